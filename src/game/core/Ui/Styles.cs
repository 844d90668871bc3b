namespace Pellowdrift.Game;

/// <summary>The game's colours and text styles. Change a size or an alignment with a <c>with</c> expression.</summary>
public static class Styles
{
    /// <summary>Opens the part of a running text that is to stand out.</summary>
    public const string Highlight = "<color=#984D16FF>";

    public static readonly Color Outline = Color.Rgb(0x4A2A12);
    public static readonly Color Ink = Color.Rgb(0x6B4220);
    public static readonly Color Honey = Color.Rgb(0xFFDD55);

    /// <summary>Headings, numbers and button labels: white, outlined, on one line.</summary>
    public static readonly TextStyle Heading = new(FontWeight.Black, 48, Color.White) { Outline = Outline, Wrap = false };

    /// <summary>The name of a thing, on paper.</summary>
    public static readonly TextStyle Name = new(FontWeight.Black, 44, Outline);

    /// <summary>Running text on paper.</summary>
    public static readonly TextStyle Body = new(FontWeight.Medium, 38, Ink);

    /// <summary>Running text on a dark ground.</summary>
    public static readonly TextStyle BodyOnDark = new(FontWeight.Medium, 38, Color.Rgb(0xE8F4FA));

    public static TextStyle Sized(this TextStyle style, float size) => style with { Size = size };

    public static TextStyle Left(this TextStyle style) => style with { Align = TextAlign.Left };
}
