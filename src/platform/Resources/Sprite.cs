using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>A picture, or one cell of a sheet.</summary>
public sealed class Sprite
{
    // A large picture is rasterised in bands, by as many processors as are free.
    private const int PixelsPerBand = 40_000;
    private const int MostBands = 8;

    private readonly Artwork artwork;
    private readonly SKRect? cell;
    private int sliced;
    private Vector2 size;
    private bool sizeKnown;

    internal Sprite(string path, Artwork artwork, SKRect? cell = null) => (Path, this.artwork, this.cell) = (path, artwork, cell);

    public string Path { get; }

    /// <summary>The size it was drawn for, in pixels; asked of the artwork once, as the drawing asks it in every frame.</summary>
    public Vector2 Size
    {
        get
        {
            // Rasters are made on other threads, which see the size only once all of it has been written.
            if (Volatile.Read(ref sizeKnown))
                return size;

            size = new(Source.Width, Source.Height);
            Volatile.Write(ref sizeKnown, true);
            return size;
        }
    }

    /// <summary>Asked of the artwork once, as the drawing asks it in every frame.</summary>
    internal bool IsSliced
    {
        get
        {
            // One word, so that a thread that asks while another finds out sees the answer or nothing.
            if (sliced == 0)
                sliced = artwork.Slice != null ? 2 : 1;
            return sliced == 2;
        }
    }

    private SKRect Source => cell ?? SKRect.Create(artwork.Size);

    /// <summary>A picture cut from the lower-left corner of an encoded image, at most <paramref name="maxSide"/> pixels each way.</summary>
    /// <exception cref="InvalidDataException">The bytes are no image.</exception>
    public static Sprite Decode(byte[] encoded, int maxSide)
    {
        var image = SKImage.FromEncodedData(encoded) ?? throw new InvalidDataException("The answer is not a picture.");
        var (width, height) = (Math.Min(image.Width, maxSide), Math.Min(image.Height, maxSide));
        return new Sprite("", new BitmapArtwork(image), SKRect.Create(0, image.Height - height, width, height));
    }

    public override string ToString() => Path;

    internal void Prepare() => artwork.Prepare();

    internal Sprite[] Cut()
    {
        var (columns, rows) = artwork.Grid;
        var (width, height) = (Size.X / columns, Size.Y / rows);
        return [.. Enumerable.Range(0, columns * rows)
            .Select(i => new Sprite($"{Path}[{i}]", artwork, SKRect.Create(i % columns * width, i / columns * height, width, height)))];
    }

    /// <param name="borderScale">Pixels per picture pixel in the borders of a nine-slice picture.</param>
    internal SKImage Rasterise(int width, int height, bool opaque = false, float borderScale = 1) =>
        Rasterise(width, height, opaque, canvas =>
        {
            if (artwork.Slice is { } slice)
                DrawSliced(canvas, slice, width, height, borderScale);
            else
                Draw(canvas, SKRect.Create(width, height));
        });

    /// <summary>The picture at <paramref name="size"/> in pixels, turned counter-clockwise about the middle of the raster.</summary>
    internal SKImage RasteriseTurned(int width, int height, Vector2 size, float degrees) =>
        Rasterise(width, height, opaque: false, canvas =>
        {
            // Rows run downwards, so that a turn against the clock on the screen is a negative one here.
            canvas.Translate(width / 2f, height / 2f);
            canvas.RotateDegrees(-degrees);
            Draw(canvas, SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y));
        });

    private SKImage Rasterise(int width, int height, bool opaque, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);

        // The number of bands follows from the size alone, so that every machine draws the same pixels.
        int bands = Math.Clamp(width * height / PixelsPerBand, 1, MostBands);
        Prepare();
        Parallel.For(0, bands, band =>
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(new SKRect(0, height * band / bands, width, height * (band + 1) / bands));
            canvas.Clear(opaque ? SKColors.Black : SKColors.Empty);
            draw(canvas);
        });

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    internal void Draw(SKCanvas canvas, SKRect target) => DrawPart(canvas, Source, target);

    private void DrawSliced(SKCanvas canvas, Padding slice, int width, int height, float scale)
    {
        // Borders shrink together where they would not fit. With none above and below, the ends follow the height to stay round.
        if (slice.Top + slice.Bottom == 0)
            scale = height / Size.Y;
        scale = Math.Min(scale, Math.Min(width / (float)(slice.Left + slice.Right), height / (float)(slice.Top + slice.Bottom)));

        ReadOnlySpan<float> fromX = [0, slice.Left, Size.X - slice.Right, Size.X];
        ReadOnlySpan<float> fromY = [0, slice.Top, Size.Y - slice.Bottom, Size.Y];
        ReadOnlySpan<float> toX = [0, MathF.Floor(slice.Left * scale), width - MathF.Floor(slice.Right * scale), width];
        ReadOnlySpan<float> toY = [0, MathF.Floor(slice.Top * scale), height - MathF.Floor(slice.Bottom * scale), height];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
                DrawPart(canvas, new(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]), new(toX[x], toY[y], toX[x + 1], toY[y + 1]));
        }
    }

    private void DrawPart(SKCanvas canvas, SKRect from, SKRect to)
    {
        if (from.Width <= 0 || from.Height <= 0 || to.Width <= 0 || to.Height <= 0)
            return;

        // Smoothed, for the edge of a turned picture.
        canvas.Save();
        canvas.ClipRect(to, antialias: true);
        canvas.Translate(to.Left, to.Top);
        canvas.Scale(to.Width / from.Width, to.Height / from.Height);
        canvas.Translate(-from.Left, -from.Top);
        artwork.Draw(canvas);
        canvas.Restore();
    }
}
