using SkiaSharp;

namespace Pellowdrift.Platform;

public static class WindowIcon
{
    /// <summary>The icon's width and height in pixels.</summary>
    public const int Size = 128;

    /// <summary>Rows from the top down, four bytes a pixel: red, green, blue, and alpha, which is not multiplied in.</summary>
    public static byte[] Pixels(Resources resources)
    {
        using var image = resources.Sprite("Bees/UI/app_icon").Rasterise(Size, Size);
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        return bitmap.Bytes;
    }
}
