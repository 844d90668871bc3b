namespace Pellowdrift.Platform;

/// <summary>A picture at a size; <paramref name="Density"/> is raster pixels per unit of that size.</summary>
internal readonly record struct SpriteKey(Sprite Sprite, Vector2 Size, float Density, bool Opaque)
{
    public Raster Rasterise()
    {
        var pixels = Vector2.Max(Vector2.Round(Size * Density), Vector2.One);
        return new Raster(Sprite.Rasterise((int)pixels.X, (int)pixels.Y, Opaque, Density), Rect.Around(Vector2.Zero, Size));
    }
}
