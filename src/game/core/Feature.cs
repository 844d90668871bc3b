namespace Pellowdrift.Game;

/// <summary>One feature of a running game, with the short ways to everything that features commonly need.</summary>
public abstract class Feature(GameController game)
{
    protected GameController GC => game;
    protected Scene Scene => game.Scene;
    protected Device Device => game.Scene.Device;
    protected RandomSource Random => Device.Random;
    protected Orvik.SavesLoadSystem SaL => game.SaL;
    protected Localization Texts => game.Texts;
    protected NumberText Numbers => game.Numbers;

    /// <summary>Rewrites the texts that are put together at run time; fixed labels follow the language by themselves.</summary>
    protected internal virtual void OnLanguageChanged()
    {
    }

    protected SceneObject Obj(string bindId) => game.BS.RequireObj(bindId);

    protected Text Label(string bindId) => game.BS.GetCacheTxt(bindId);

    protected Image Img(string bindId) => game.BS.GetCacheImg(bindId);

    /// <summary>The picture at a path below "Bees/".</summary>
    protected Sprite Picture(string path) => game.Sprites.SpriteLoader("/" + path);

    protected void OnPress(string bindId, Action action) => Orvik.OnClickDownListener(Obj(bindId), action);

    protected TimedTask After(float seconds, Action action, int times = 1) => StartTask(Orvik.IETimer(action, seconds, times));

    protected TimedTask StartTask(IEnumerable<Wait> steps) => game.Object.StartTask(steps);

    /// <summary>Text with its numbers written as the player's machine writes them.</summary>
    protected string Local(FormattableString text) => text.ToString(Device.Culture);

    protected void Tell(Txt message, Action? then = null) => Tell(Texts[message], then);

    /// <summary>An OK message. With an action it can be left only through OK.</summary>
    protected void Tell(string message, Action? then = null) => game.DW.CreateDialogueWindow(message, Texts[Txt.Ok7], then);

    protected void Ask(string question, Action yes) => game.DW.CreateDialogueWindow(question, Texts[Txt.Yes5], Texts[Txt.No6], yes);
}
