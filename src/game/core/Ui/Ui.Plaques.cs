namespace Pellowdrift.Game;

// The margins follow from the height, since the ends of these pictures do.
public static partial class Ui
{
    /// <summary>The heading of a celebration; without a wording its text is set later.</summary>
    public static SceneObject Ribbon(Box box, string labelName, float size, Wording? wording = null)
    {
        float height = HeightOf(box);
        var label = Label(labelName, Box.Inset(height * 0.88f, height / 7, height * 0.88f, height / 3), Styles.Heading.Sized(size));
        return Picture(box, "UI/ribbon", wording == null ? label : label.With(new LocalizedText(wording)));
    }

    /// <summary>A number or a short text on a dark, rounded ground.</summary>
    public static SceneObject Pill(string name, Box box, Theme theme, string labelName, float size = 48)
    {
        float margin = HeightOf(box) / 5;
        return Picture(name, box, theme.Pill, Label(labelName, Box.Inset(margin, 0, margin, 0), Styles.Heading.Sized(size)));
    }

    /// <summary>A <see cref="Pill"/> with an icon that juts out over its left end.</summary>
    public static SceneObject IconPill(Box box, Theme theme, string icon, string labelName, TextStyle style)
    {
        const float overhang = 40;
        float height = HeightOf(box);
        float side = height * 1.22f;
        var label = Label(labelName, Box.Inset(side - overhang + 2, 0, height / 5, 0), style);
        return Picture(box, theme.Pill, Picture(Box.Left(-overhang, 0, side, side), icon), label);
    }

    /// <summary>For a box that does not stretch with its parent's height.</summary>
    private static float HeightOf(Box box) => box.OffsetMax.Y - box.OffsetMin.Y;
}
