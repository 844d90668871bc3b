namespace Pellowdrift.Platform;

/// <param name="Size">The font size in pixels; a text that does not fit its box shrinks from there.</param>
public sealed record TextStyle(FontWeight Weight, float Size, Color Color)
{
    /// <summary>Below this size a text is too small to read, and counts as overflowing its box.</summary>
    public const float SmallestSize = 28;

    public Color? Outline { get; init; }
    public TextAlign Align { get; init; } = TextAlign.Center;

    /// <summary>Starts at the top of its box instead of being centred between top and bottom.</summary>
    public bool FromTop { get; init; }

    public bool Wrap { get; init; } = true;

    /// <summary>For text from outside the game: tags are not read, and it is kept to one line, cut short with "…" if need be.</summary>
    public bool Plain { get; init; }

    internal float OutlineWidth(float size) => Outline == null ? 0 : Math.Min(size * 0.11f, 9);
}
