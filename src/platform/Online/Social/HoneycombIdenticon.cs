/*
 * Draws a square PNG whose look depends only on the id. DrawPng hashes the id and takes every
 * choice from the hash: the last byte sets the hue of the backdrop and of one filling, and earlier
 * bytes pick a filling for each cell. It moves the origin to the middle, then has DrawCell paint
 * the cells row by row, with Filling supplying the gradients.
 */
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>A profile picture made from an id: a comb of nineteen cells, filled symmetrically, on a colour of its own.</summary>
internal static class HoneycombIdenticon
{
    private const int Size = 200;
    private const int Rings = 2;

    // Centre to corner. Small enough for the comb to survive a round frame.
    private const float CellRadius = 20;

    private static readonly SKColor Outline = new(0xFF4A2A12);
    private static readonly Filling Honey = new(new SKColor(0xFFFFDD55), new SKColor(0xFFF7A51B));
    private static readonly Filling Wax = new(new SKColor(0xFFFFF6DE), new SKColor(0xFFF3DDAA));

    public static byte[] DrawPng(string id)
    {
        var genes = SHA256.HashData(Encoding.UTF8.GetBytes(id));
        // Dividing by 256 keeps the hue below 360: a byte of 128 gives 180.
        var hue = genes[^1] * 360f / 256;
        var jelly = new Filling(SKColor.FromHsl(hue, 62, 50), SKColor.FromHsl(hue, 66, 34));

        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        var canvas = surface.Canvas;
        canvas.Translate(Size / 2f, Size / 2f);
        using (var sky = new Filling(SKColor.FromHsl(hue, 72, 80), SKColor.FromHsl(hue, 58, 60)).ToPaint(Size / 2f))
            canvas.DrawPaint(sky);

        // Honey is listed twice, so it gets two of the four remainders, about half the cells.
        Filling[] fillings = [Honey, Honey, Wax, jelly];
        for (var row = -Rings; row <= Rings; row++)
        {
            // Columns count half cells from the middle, so that a cell and its mirror image differ only in sign.
            var reach = 2 * Rings - Math.Abs(row);
            // Steps of two half cells give rows of 3, 4, 5, 4 and 3 cells.
            for (var column = -reach; column <= reach; column += 2)
            {
                // Five bytes are set aside for each row, as the column's size is at most 4. The
                // highest index is 4 * 5 + 2 = 22, so no cell uses the byte of the hue.
                var gene = genes[(row + Rings) * (2 * Rings + 1) + Math.Abs(column)];
                DrawCell(canvas, column * CellRadius * MathF.Sqrt(3) / 2, row * CellRadius * 1.5f, fillings[gene % fillings.Length]);
            }
        }

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void DrawCell(SKCanvas canvas, float x, float y, Filling filling)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. Enumerable.Range(0, 6).Select(corner => Corner(corner, CellRadius))], close: true);
        using var hexagon = builder.Detach();
        using var fill = filling.ToPaint(CellRadius);
        using var outline = Stroke(Outline, 4);
        using var highlight = Stroke(SKColors.White.WithAlpha(150), 3);

        // Path, gradient and highlight are all laid out around the cell's own centre; restoring
        // keeps one cell's shift out of the next.
        canvas.Save();
        canvas.Translate(x, y);
        canvas.DrawPath(hexagon, fill);
        canvas.DrawPath(hexagon, outline);
        // Runs inside the upper left edge, from corner 4 to the top.
        canvas.DrawLine(Corner(4, CellRadius * 0.62f), Corner(3, CellRadius * 0.62f), highlight);
        canvas.Restore();
    }

    /// <summary>Corner 0 is at the bottom, 3 at the top.</summary>
    private static SKPoint Corner(int index, float radius)
    {
        // Sine gives x and cosine y, and y grows downwards, which puts corner 0 at the bottom.
        var (sin, cos) = MathF.SinCos(index * MathF.PI / 3);
        return new SKPoint(sin * radius, cos * radius);
    }

    private static SKPaint Stroke(SKColor colour, float width) => new()
    {
        Color = colour,
        IsAntialias = true,
        IsStroke = true,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private readonly record struct Filling(SKColor Top, SKColor Bottom)
    {
        public SKPaint ToPaint(float halfHeight)
        {
            SKPoint from = new(0, -halfHeight), to = new(0, halfHeight);
            // The paint holds its own reference to the shader, so this one can be released here.
            // The caller disposes of the paint.
            using var shader = SKShader.CreateLinearGradient(from, to, [Top, Bottom], SKShaderTileMode.Clamp);
            return new SKPaint { IsAntialias = true, Shader = shader };
        }
    }
}
