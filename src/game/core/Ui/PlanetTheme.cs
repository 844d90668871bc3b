namespace Pellowdrift.Game;

/// <summary>
/// Draws a window that both planets share in the look of the planet shown: while Mars is on view, each of Earth's panels in it is
/// drawn as its Mars counterpart. It goes by the pictures shown, so that rows which a list makes later and pictures which code
/// sets are themed too.
/// </summary>
public sealed class PlanetTheme : Behaviour
{
    private static readonly Dictionary<string, string> ToEarth = Theme.Mars.Panels
        .Zip(Theme.Earth.Panels, (mars, earth) => ("Bees/" + mars, "Bees/" + earth))
        .ToDictionary();

    /// <summary>Also the pictures drawn exactly as Earth's card, under names of their own.</summary>
    private static readonly Dictionary<string, string> ToMars = ToEarth
        .Select(pair => (pair.Value, pair.Key))
        .Concat([("Bees/Quests/Back_0", "Bees/" + Theme.Mars.Card), ("Bees/Friends/pos_0", "Bees/" + Theme.Mars.Card)])
        .ToDictionary();

    private bool showsMars;

    protected override void LateUpdate()
    {
        bool mars = GameController.GC(Scene).Planets.OnMars;
        if (!mars && !showsMars)
            return;

        showsMars = mars;
        Skin(Object, mars ? ToMars : ToEarth);
    }

    // Every frame while a window shows on Mars, so it walks the tree without allocating.
    private void Skin(SceneObject target, Dictionary<string, string> counterparts)
    {
        if (target.TryGet<Image>() is { Sprite: { } sprite } image && counterparts.TryGetValue(sprite.Path, out string? path))
            image.Sprite = Scene.Device.Resources.Sprite(path);
        for (int i = 0; i < target.Children.Count; i++)
            Skin(target.Children[i], counterparts);
    }
}
