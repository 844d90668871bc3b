namespace Pellowdrift.Game;

public static partial class Ui
{
    public const string CloseClip = "WindowShopClose";
    public const float CloseSeconds = 0.12f;

    /// <summary>The place of a full-height window; the top bar stays in view above it.</summary>
    public static Box TallWindow => Box.Inset(30, 270, 30, 40);

    /// <summary>The place of a window that is only as high as it needs to be.</summary>
    public static Box WindowOf(float height, float width = 1020) => Box.Center(0, -60, width, height);

    /// <summary>The room inside a window's frame, below its title.</summary>
    public static Box WindowContent => Box.Inset(44, 88, 44, 44);

    /// <summary>
    /// A hidden, framed window that pops in and out over a shade and shields what lies beneath. One laid out in Earth's look is
    /// drawn in Mars's while Mars is shown: a window of Earth alone never opens there, and every other is shared.
    /// </summary>
    public static SceneObject Window(string name, Theme theme, Box box, params ReadOnlySpan<SceneObject> content) =>
        Themed(Overlay(name, Picture("Panel", box, theme.Window, content)), theme);

    /// <summary>A <see cref="Window"/> that opens over another of like size, which its darker shade keeps from showing through.</summary>
    public static SceneObject CoveringWindow(string name, Theme theme, Box box, params ReadOnlySpan<SceneObject> content) =>
        Themed(Overlay(name, Picture("Panel", box, theme.Window, content), shade: 0.9f), theme);

    /// <summary>Draws Earth's panels in the window as Mars's while Mars is shown.</summary>
    public static SceneObject FollowsPlanet(this SceneObject window) => window.With(new PlanetTheme());

    /// <summary>Makes a window follow its content; <paramref name="place"/> is asked every frame while it shows.</summary>
    public static SceneObject Fitted(this SceneObject window, Func<Box> place)
    {
        window.Find("Panel").AddComponent(new FitToContent(place));
        return window;
    }

    /// <summary>As <see cref="Window"/>, around a child named "Panel" of any look.</summary>
    public static SceneObject Overlay(string name, SceneObject panel, float shade = 0.6f)
    {
        var open = new AnimationClip("WindowShopOpen")
            .Animate("Panel", Channel.Scale, (0, 0.85f), (0.2f, 1, Ease.OutBack))
            .Animate("", Channel.Alpha, (0, 0.3f), (0.08f, 1));
        var close = new AnimationClip(CloseClip)
            .Animate("Panel", Channel.Scale, (0, 1), (CloseSeconds, 0.85f, Ease.In))
            .Animate("", Channel.Alpha, (0, 1), (CloseSeconds, 0, Ease.In));

        return Group(name, Box.Fill, Shade(shade), panel, Group("Closing", Box.Fill).With(new Shield()).Hidden())
            .With(new Shield(), new Animator(open, close) { DefaultState = open.Name })
            .Hidden();
    }

    private static SceneObject Themed(SceneObject window, Theme theme) => theme == Theme.Earth ? window.FollowsPlanet() : window;

    public static SceneObject Shade(float alpha) => Group("", Box.Fill).With(new Fill(new Color(0.1f, 0.05f, 0.02f, alpha)));

    /// <summary>The plaque on a window's upper edge; without a wording its text is set later.</summary>
    public static SceneObject Title(Theme theme, string labelName, Wording? wording, string name = "") =>
        Picture(name, Box.Top(0, -56, 640, 130), theme.Title, Caption(labelName, wording, 58, left: 22));

    public static SceneObject CloseButton(string name) => IconButton(name, Box.TopRight(-8, -44, 112, 112), Red, "UI/cross", 22);

    public static SceneObject HelpButton(string name) => IconButton(name, Box.TopLeft(-8, -44, 112, 112), Blue, "UI/help", 22);
}
