namespace Pellowdrift.Platform;

/// <summary>
/// Text that wraps and shrinks to its object's rectangle. It reads the tags <c>&lt;color=#RRGGBBAA&gt;</c>, <c>&lt;/color&gt;</c> and
/// <c>&lt;sprite index=N&gt;</c>, the last from the scene's <see cref="InlineSprites"/>.
/// </summary>
public sealed class Text : Graphic
{
    public Text(TextStyle style, string value = "")
    {
        Style = style;
        Color = style.Color;
        Value = value;
    }

    public TextStyle Style { get; }
    public string Value { get; set; }

    /// <summary>It had to shrink below <see cref="TextStyle.SmallestSize"/> to fit.</summary>
    public bool Overflows => FontSize < Math.Min(Style.Size, TextStyle.SmallestSize);

    /// <summary>The size at which it is drawn, once shrunk to fit its box.</summary>
    public float FontSize => TextLayout.Fit(Value, Style, Object.Size).FontSize;

    /// <summary>The height that it needs at its full size, in the width that it has.</summary>
    public float PreferredHeight => TextLayout.Fit(Value, Style, Object.Size with { Y = float.MaxValue }).Size.Y;

    /// <summary>Whether the font can draw a character.</summary>
    public static bool CanDraw(char character) => Fonts.Covers(character);
}
