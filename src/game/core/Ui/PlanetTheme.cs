namespace Pellowdrift.Game;

/// <summary>
/// Draws a window that both planets share in the look of the planet shown: while Mars is on view, each of Earth's panels in it is
/// drawn as its Mars counterpart. It goes by the pictures shown, so that rows which a list makes later and pictures which code
/// sets are themed too, at the end of each frame, once lists have made the rows that scrolled into view.
/// </summary>
public sealed class PlanetTheme : Component
{
    private static readonly Dictionary<string, string> ToEarth = Theme.Mars.Panels
        .Zip(Theme.Earth.Panels, (mars, earth) => ("Bees/" + mars, "Bees/" + earth))
        .ToDictionary();

    /// <summary>Also the pictures drawn exactly as Earth's card, under names of their own.</summary>
    private static readonly Dictionary<string, string> ToMars = ToEarth
        .Select(pair => (pair.Value, pair.Key))
        .Concat([("Bees/Quests/Back_0", "Bees/" + Theme.Mars.Card), ("Bees/Friends/pos_0", "Bees/" + Theme.Mars.Card)])
        .ToDictionary();

    /// <summary>The grounds on which text is written straight: the window itself, and the wells sunk into it.</summary>
    private static readonly HashSet<string> Grounds =
        [.. new[] { Theme.Earth.Window, Theme.Earth.Well, Theme.Mars.Window, Theme.Mars.Well }.Select(path => "Bees/" + path)];

    /// <summary>Earth's grounds are light paper and Mars's dark steel, so what is written straight on them in dark ink is written light there.</summary>
    private static readonly Dictionary<Color, Color> InkToMars = new()
    {
        [Styles.Outline] = Color.Rgb(0xF2F8FC),
        [Styles.Ink] = Color.Rgb(0xD6E4F0),
    };

    private static readonly Dictionary<Color, Color> InkToEarth = InkToMars.ToDictionary(pair => pair.Value, pair => pair.Key);

    private bool showsMars;

    protected override void OnEnable() => Object.StartTask(Follow());

    private IEnumerable<Wait> Follow()
    {
        while (true)
        {
            bool mars = GameController.GC(Scene).Planets.OnMars;
            if (mars || showsMars)
            {
                showsMars = mars;
                Skin(Object, mars ? ToMars : ToEarth, mars ? InkToMars : InkToEarth, onGround: false);
            }

            yield return Wait.EndOfFrame;
        }
    }

    // Every frame while a window shows on Mars, so it walks the tree without allocating.
    private void Skin(SceneObject target, Dictionary<string, string> counterparts, Dictionary<Color, Color> inks, bool onGround)
    {
        if (target.TryGet<Image>() is { Sprite: { } sprite } image)
        {
            if (counterparts.TryGetValue(sprite.Path, out string? path))
                image.Sprite = Scene.Device.Resources.Sprite(path);
            onGround = Grounds.Contains(image.Sprite.Path);
        }
        else if (onGround && target.TryGet<Text>() is { } text && inks.TryGetValue(text.Color, out var ink))
        {
            text.Color = ink;
        }

        for (int i = 0; i < target.Children.Count; i++)
            Skin(target.Children[i], counterparts, inks, onGround);
    }
}
