using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>Everything that decides the pixels of one thing drawn: two equal looks put the same pixels in the same place.</summary>
/// <param name="Drawn">The graphic, or whatever else stands for what is drawn.</param>
/// <param name="Raster">Null for a fill.</param>
internal readonly record struct Look(
    object Drawn, Raster? Raster, Matrix3x2 ToWindow, Vector2 Size, float Alpha, bool Gliding, SKRect Clip, Color Color,
    float FillAmount, bool Silhouette)
{
    // What moves changes its place; what stays has the same one. The rest is left to equality.
    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Drawn), Raster, ToWindow.M31, ToWindow.M32, Alpha);
}
