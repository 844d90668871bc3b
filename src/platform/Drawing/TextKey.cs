/*
 * Fits a text to its box and rasterises it together with its inline sprites. Drawing works in
 * layout units from the block's top left, which the canvas translation and scale turn into pixels.
 * The outline pass comes first and the fill goes over it; the raster is returned with its
 * rectangle relative to the box's centre.
 */
using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>A text in a box. It is drawn once into a raster, so that outlines fade cleanly and scaling needs no new glyphs.</summary>
internal readonly record struct TextKey(string Value, TextStyle Style, Color Color, Vector2 Box, float Density, InlineSprites? Sprites)
{
    // From the middle of a line down to the baseline, in ems: half the height of a capital.
    private const float Baseline = 0.355f;

    public Raster Rasterise()
    {
        var layout = TextLayout.Fit(Value, Style, Box);
        float margin = Style.OutlineWidth(layout.FontSize) + layout.FontSize * 0.1f;
        var block = layout.Size;
        // The added pixel keeps both sides at least 1, since Skia makes no surface of zero size.
        var pixels = Vector2.Round((block + new Vector2(2 * margin)) * Density) + Vector2.One;

        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        surface.Canvas.Translate((pixels.X - block.X * Density) / 2, (pixels.Y - block.Y * Density) / 2);
        surface.Canvas.Scale(Density);
        if (Style.Outline is { } outline)
            Draw(surface.Canvas, layout, outline);
        Draw(surface.Canvas, layout, null);

        var slack = (Box - block) / 2;
        // Align values 0, 1 and 2 give -1, 0 and 1: a block 60 wide in a box of 100 moves by -20,
        // 0 or 20.
        var center = new Vector2(slack.X * ((int)Style.Align - 1), Style.FromTop ? slack.Y : 0);
        return new Raster(surface.Snapshot(), Rect.Around(center, pixels / Density));
    }

    /// <summary>
    /// Keys that differ only in style, colour, density or sprites share a hash, but equality still
    /// tells them apart.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Value, Box);

    private void Draw(SKCanvas canvas, TextLayout layout, Color? outline)
    {
        float em = layout.FontSize;
        using var font = Fonts.Create(Style.Weight, em);
        // A stroke is centred on the glyph's edge, so it takes double the width to leave a full
        // outline outside; the fill then covers the inner half.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = outline != null,
            StrokeWidth = 2 * Style.OutlineWidth(em),
            StrokeJoin = SKStrokeJoin.Round,
        };

        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            float left = (layout.Size.X - line.Width * em) * (int)Style.Align / 2;
            float middle = (i + 0.5f) * TextLayout.LineHeight * em;
            foreach (var (piece, x) in line.Pieces)
            {
                float side = TextLayout.SpriteWidth * em;
                var square = SKRect.Create(left + x * em, middle - side / 2, side, side);
                paint.Color = (outline ?? piece.Color ?? Color).ToSkia();
                // A negative sprite index marks text. Sprites are skipped in the outline pass, and
                // an index outside the list draws nothing.
                if (piece.Sprite < 0)
                    canvas.DrawText(piece.Text, left + x * em, middle + Baseline * em, SKTextAlign.Left, font, paint);
                else if (outline == null)
                    Sprites?.Sprites.ElementAtOrDefault(piece.Sprite)?.Draw(canvas, square);
            }
        }
    }
}
