namespace Pellowdrift.Game;

/// <summary>
/// The pieces that every layout is written in. Picture paths are relative to "Bees/". An object whose name is the only one of its
/// kind in the scene is bound under that name without more ado.
/// </summary>
public static partial class Ui
{
    public const string Green = "UI/button_go";
    public const string Yellow = "UI/button_honey";
    public const string Red = "UI/button_close";
    public const string Blue = "UI/button_blue";
    public const string Violet = "UI/button_violet";
    public const string Grey = "UI/button_grey";
    public const string Cyan = "UI/button_cyan";

    // A button's face sits above its lip.
    private const float Lip = 10;

    public static SceneObject Group(string name, Box box, params ReadOnlySpan<SceneObject> children) => new(name, box, children);

    /// <param name="path">Null for a picture that is set later.</param>
    public static SceneObject Picture(string name, Box box, string? path, params ReadOnlySpan<SceneObject> children) =>
        Group(name, box, children).With(new Image(path == null ? null : "Bees/" + path));

    /// <summary>A picture that nothing looks up.</summary>
    public static SceneObject Picture(Box box, string path, params ReadOnlySpan<SceneObject> children) => Picture("", box, path, children);

    /// <summary>A picture that is revealed by its fill amount.</summary>
    public static SceneObject Gauge(string name, Box box, string path, FillMethod method) =>
        Group(name, box).With(new Image("Bees/" + path) { FillMethod = method, FillAmount = 0 });

    public static SceneObject Backdrop(string name, string path) =>
        Group(name, Box.Fill).With(new Image("Bees/" + path) { Opaque = true });

    public static SceneObject Label(string name, Box box, TextStyle style, string text = "") =>
        Group(name, box).With(new Text(style, text));

    /// <summary>A label that follows the language.</summary>
    public static SceneObject Label(string name, Box box, TextStyle style, Wording wording) =>
        Label(name, box, style).With(new LocalizedText(wording));

    public static SceneObject Button(string name, Box box, string skin, params ReadOnlySpan<SceneObject> children) =>
        Picture(name, box, skin, children).With(new Button());

    /// <summary>The label of a <see cref="Button"/>; without a wording its text is set later.</summary>
    public static SceneObject Caption(string name, Wording? wording = null, float size = 44, float left = 22)
    {
        var label = Label(name, Box.Inset(left, 6, 22, 6 + Lip), Styles.Heading.Sized(size));
        return wording == null ? label : label.With(new LocalizedText(wording));
    }

    public static SceneObject TextButton(string name, Box box, string skin, string labelName, Wording? wording = null) =>
        Button(name, box, skin, Caption(labelName, wording));

    /// <summary>A button with a picture in the middle of its face.</summary>
    public static SceneObject IconButton(string name, Box box, string skin, string icon, float margin = 14, string iconName = "") =>
        Button(name, box, skin, Picture(iconName, Box.Inset(margin, margin - Lip / 2, margin, margin + Lip / 2), icon));

    /// <summary>A button with an icon on its left and a label beside it, as for a price.</summary>
    public static SceneObject PriceButton(
        string name, Box box, string skin, string iconName, string icon, string labelName, Wording? wording = null) =>
        Button(name, box, skin, Picture(iconName, Box.Left(16, Lip / 2, 62, 62), icon), Caption(labelName, wording, 42, left: 84));

    public static SceneObject ProgressBar(string name, Box box, string fillName, string fill = "UI/fill_go") =>
        Picture(name, box, "UI/track", Gauge(fillName, Box.Inset(6), fill, FillMethod.Horizontal));

    /// <summary>The pulsing "!" on the upper right corner of a button; hidden at first.</summary>
    public static SceneObject Alert(string name) =>
        Picture(name, Box.TopRight(-12, -12, 54, 54), "UI/alert").With(Motion.Pulse(1.18f, 0.9f)).Hidden();

    /// <summary>A clipped, scrolling view of <paramref name="content"/> with a thumb along its right side.</summary>
    /// <param name="viewportComponents">Added to the viewport after its scroll list, such as a recycling list.</param>
    public static SceneObject Scroll(
        string name, Box box, string viewportName, SceneObject content, params ReadOnlySpan<Component> viewportComponents)
    {
        var list = new ScrollList(content);
        var thumb = Group("", Box.Fill).With(new Image("Bees/UI/thumb"), new ScrollThumb(list));
        return Group(
            name,
            box,
            Group(viewportName, Box.Inset(0, 0, 20, 0), content).With(list).With(viewportComponents),
            Group("", new Box(new(1, 0), new(1, 1), new(-13, 8), new(-1, -8)), thumb));
    }

    public static SceneObject List(string name, params IEnumerable<SceneObject> rows) =>
        Group(name, Box.TopStrip(0, 0)).With(new ListLayout(spacing: 12, padding: 4)).Containing(rows);

    /// <summary>Equal cells that fill the box; the spacings are in percent of it.</summary>
    public static SceneObject Grid(string name, Box box, int columns, int rows, float spacingX = 0, float spacingY = 0) =>
        Group(name, box).With(new GridLayout(), new DynamicGrid(columns, rows) { SpacingX = spacingX, SpacingY = spacingY });

    /// <summary>Binds an object whose name is not unique under an id that is.</summary>
    public static SceneObject Bound(this SceneObject target, string id) =>
        target.With(new BindSystemComponent { Id = id, BindGameObject = true });

    /// <summary>Makes the picture of an Earth object change to <paramref name="marsPath"/> while Mars is shown.</summary>
    public static SceneObject OnMars(this SceneObject target, string marsPath) => target.With(new PlanetSkin("Bees/" + marsPath));
}
