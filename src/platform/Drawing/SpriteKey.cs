using System.Runtime.CompilerServices;

namespace Pellowdrift.Platform;

/// <summary>
/// A picture at a size; <paramref name="Density"/> is raster pixels per unit of that size. A picture with a <paramref name="Turn"/>,
/// in degrees counter-clockwise, is turned inside a raster that holds all of it.
/// </summary>
internal readonly record struct SpriteKey(Sprite Sprite, Vector2 Size, float Density, bool Opaque, float Turn = 0)
{
    // Sprites are told apart as objects, and keys of one sprite by their size.
    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Sprite), Size.X, Size.Y);

    public Raster Rasterise()
    {
        var pixels = Vector2.Max(Vector2.Round(Size * Density), Vector2.One);
        if (Turn == 0)
            return new Raster(Sprite.Rasterise((int)pixels.X, (int)pixels.Y, Opaque, Density), Rect.Around(Vector2.Zero, Size));

        // The raster's pixels are as large as those of an upright one, so that it is drawn at its own size.
        float angle = float.DegreesToRadians(Turn);
        var (cos, sin) = (Math.Abs(MathF.Cos(angle)), Math.Abs(MathF.Sin(angle)));
        var around = new Vector2(pixels.X * cos + pixels.Y * sin, pixels.X * sin + pixels.Y * cos);
        var (width, height) = ((int)MathF.Ceiling(around.X - 1e-3f), (int)MathF.Ceiling(around.Y - 1e-3f));
        var outer = new Vector2(width, height);
        var image = Sprite.RasteriseTurned(width, height, pixels, Turn);
        return new Raster(image, Rect.Around(Vector2.Zero, outer / Density));
    }
}
