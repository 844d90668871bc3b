/*
 * Loads two typefaces from the assembly's embedded resources when the class is first used, and
 * builds a new SKFont on one of them at each call to Create. The caller owns that font and
 * disposes it, as Covers does, while the typefaces stay shared.
 */
using SkiaSharp;

namespace Pellowdrift.Platform;

internal static class Fonts
{
    private const float CondensedWidth = 0.86f;

    private static readonly SKTypeface Medium = Load("Roboto-Medium.ttf");
    private static readonly SKTypeface Black = Load("Roboto-Black.ttf");

    /// <summary>Unhinted, so that a text measures the same at every size of window.</summary>
    public static SKFont Create(FontWeight weight, float size) =>
        new(weight == FontWeight.Black ? Black : Medium, size, scaleX: weight == FontWeight.Condensed ? CondensedWidth : 1)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
        };

    /// <summary>
    /// Needs the glyph in each weight; Condensed is Medium's typeface scaled to 0.86 of its width.
    /// </summary>
    public static bool Covers(char character) => Enum.GetValues<FontWeight>().All(weight =>
    {
        using var font = Create(weight, 1);
        return font.ContainsGlyph(character);
    });

    private static SKTypeface Load(string name)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(name);
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
