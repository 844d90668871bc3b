/*
 * Converts colours, transforms and rectangles to Skia's types for drawing.
 */
using SkiaSharp;

namespace Pellowdrift.Platform;

internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>
    /// Matrix3x2 multiplies row vectors and Skia column vectors, so the terms go in transposed: M21
    /// comes second, not M12.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>The window pixels that a rectangle covers under a transform without rotation.</summary>
    public static SKRect PixelsUnder(this Rect rect, Matrix3x2 toWindow)
    {
        var (a, b) = (Vector2.Round(Vector2.Transform(rect.Min, toWindow)), Vector2.Round(Vector2.Transform(rect.Max, toWindow)));
        // A transform that flips an axis swaps the corners, so the edges are put back in order.
        return new SKRect(a.X, a.Y, b.X, b.Y).Standardized;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
