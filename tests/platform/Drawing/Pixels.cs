using SkiaSharp;

namespace Pellowdrift.Tests;

/// <summary>What the renderer makes of some objects on a small black screen. Coordinates are the screen's: y points up.</summary>
internal sealed class Pixels
{
    public const int Side = 200;

    private readonly SKColor[] colors;

    public Pixels(params ReadOnlySpan<SceneObject> objects)
    {
        using var machine = new Machine();
        var scene = new Scene(machine.Boot(), new Vector2(Side));
        scene.Share(new InlineSprites([Resources.Shipped.Sprite("Bees/cy_0")]));
        scene.Root.Add(new SceneObject("", Box.Fill, objects).With(new Fill(Color.Black)));

        using var bitmap = SKBitmap.Decode(Renderer.Screenshot(scene));
        colors = bitmap.Pixels;
    }

    public SKColor this[int x, int y] => colors[(Side - 1 - y) * Side + x];

    /// <summary>The smallest rectangle around all that is drawn.</summary>
    public Rect Ink => Around(color => color != SKColors.Black);

    public int Count(Func<SKColor, bool> matches) => colors.Count(matches);

    /// <summary>The smallest rectangle around the pixels that match; empty when none does.</summary>
    public Rect Around(Func<SKColor, bool> matches)
    {
        var points = Enumerable.Range(0, colors.Length)
            .Where(i => matches(colors[i]))
            .Select(i => new Vector2(i % Side, Side - 1 - i / Side))
            .ToList();
        if (points.Count == 0)
            return default;

        var min = points.Aggregate(Vector2.Min);
        return new Rect(min, points.Aggregate(Vector2.Max) - min + Vector2.One);
    }
}
