using SkiaSharp;

namespace Pellowdrift.Tests;

public sealed class RendererTests
{
    private static readonly SKColorType Native = SKImageInfo.PlatformColorType;

    /// <summary>Pixels in this order are left to Skia alone, as those of a graphics card are.</summary>
    private static readonly SKColorType Foreign = Native == SKColorType.Bgra8888 ? SKColorType.Rgba8888 : SKColorType.Bgra8888;

    [Theory]
    [InlineData("Effects/rays", 33, 1.3f, 1.3f, 0)]
    [InlineData("Mob_3", 0, -1.1f, 0.9f, 0)]
    [InlineData("Mob_3", 90, 1, 1, 500)]
    [InlineData("UI/clock_minute", -135, 0.7f, 0.7f, -400)]
    [InlineData("UI/window", 0, 0.85f, 0.85f, 0)]
    [InlineData("UI/window", 0, 1, 1, 500)]
    [InlineData("UI/window", 20, 0.3f, 1, 0)]
    public void ATurnedScaledAndTintedPictureLooksAsSkiaWouldDrawIt(string picture, float rotation, float scaleX, float scaleY, float x)
    {
        var image = new Image("Bees/" + picture) { Color = new Color(1, 0.7f, 0.2f, 0.8f) };
        var shown = new SceneObject("", Box.Center(x + 0.6f, 0.6f, 900, 900)) { Rotation = rotation, Scale = new(scaleX, scaleY) };
        using var driver = SceneDriver.Of(shown.With(image));
        using var renderer = new Renderer();

        var differences = Draw(renderer, driver.Scene, 960, Native).Zip(Draw(renderer, driver.Scene, 960, Foreign), Difference);

        // Of half a million pixels, the few whose middles lie on the very edge of a turned picture may fall to either side.
        Assert.InRange(differences.Count(difference => difference > 4), 0, 40);
    }

    [Fact]
    public void AWindowsFirstFrameIsExactAndAfterResizingItStretchesWhatItHasUntilItIsExactAgain()
    {
        using var game = GameDriver.Start(SaveGame.Early);
        using var exact = new Renderer();
        using var live = new Renderer(live: true);
        Assert.Equal(Draw(exact, game.Scene, 320, Native), Draw(live, game.Scene, 320, Native));

        var wanted = Draw(exact, game.Scene, 352, Native);
        var stretched = Draw(live, game.Scene, 352, Native);
        Assert.False(live.IsIncomplete);
        Assert.InRange(wanted.Zip(stretched, Difference).Average(), 0.1, 15);

        RealTime.WaitUntil(() => Draw(live, game.Scene, 352, Native).SequenceEqual(wanted));
    }

    private static int Difference(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    private static SKColor[] Draw(Renderer renderer, Scene scene, int height, SKColorType order)
    {
        using var bitmap = new SKBitmap(height * 9 / 16, height, order, SKAlphaType.Premul);
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels());
        renderer.Draw(scene, surface, bitmap.Width, height);
        return bitmap.Pixels;
    }
}
