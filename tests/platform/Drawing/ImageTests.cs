/*
 * Draws scene objects through Pixels, on a black screen 200 pixels square with y pointing up, and
 * checks the colours and bounds that come out. Most pictures come from Framed, whose plain red and
 * white areas let positions be worked out by hand; Draw puts one such picture in a box.
 */
using SkiaSharp;

namespace Pellowdrift.Tests;

public sealed class ImageTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A quarter of 200 is 50, counted from the left or from the bottom. Radial fills start at the
    /// top and run clockwise: a quarter is the upper right square, a half the right side. An amount
    /// above 1 fills all, and NaN nothing.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 0, 0, 50, 200)]
    [InlineData(FillMethod.Vertical, 0.25f, 0, 0, 200, 50)]
    [InlineData(FillMethod.Radial, 0.25f, 100, 100, 100, 100)]
    [InlineData(FillMethod.Radial, 0.5f, 100, 0, 100, 200)]
    [InlineData(FillMethod.Radial, 7, 0, 0, 200, 200)]
    [InlineData(FillMethod.Radial, float.NaN, 0, 0, 0, 0)]
    public void AFillShowsItsShare(FillMethod method, float amount, int x, int y, int width, int height)
    {
        var pixels = Draw(Box.Fill, new Image { Sprite = Framed(), FillMethod = method, FillAmount = amount });

        Assert.Equal(new Rect(x, y, width, height), pixels.Ink);
        // Ink gives only the outer bounds; the count shows that there are no holes within them.
        Assert.Equal(width * height, pixels.Count(color => color != SKColors.Black));
    }

    [Fact]
    public void ANineSliceKeepsItsBordersWhileAPlainPictureKeepsItsShape()
    {
        var sliced = Draw(Box.Sized(180, 60), new Image { Sprite = Framed("data-slice='10 10 10 10'") });
        // Centred, the box starts at (200 - 180) / 2 = 10 and (200 - 60) / 2 = 70. Its borders
        // stay 10 wide while the white middle stretches to 160 by 40.
        Assert.Equal(new Rect(10, 70, 180, 60), sliced.Ink);
        Assert.Equal(new Rect(20, 80, 160, 40), sliced.Around(color => color == SKColors.White));
        Assert.Equal(180 * 60 - 160 * 40, sliced.Count(color => color == SKColors.Red));

        // Without a slice the square picture is fitted to the height of 60 and centred.
        Assert.Equal(new Rect(70, 70, 60, 60), Draw(Box.Sized(180, 60), new Image { Sprite = Framed() }).Ink);
    }

    [Fact]
    public void ATintMultipliesASilhouetteReplacesAndAlphaCarriesDown()
    {
        var cyan = new Color(0, 1, 1);
        var tinted = Draw(Box.Fill, new Image { Sprite = Framed(), Color = cyan });
        var flat = Draw(Box.Fill, new Image { Sprite = Framed(), Color = cyan, Silhouette = true });
        var child = new SceneObject("", Box.Fill).With(new Image { Sprite = Framed() });
        var faded = new Pixels(new SceneObject("", Box.Fill, child) { Alpha = 0.5f });

        // Point (5, 5) lies in the red frame and (100, 100) in the white middle. Red times cyan is
        // black, white times cyan is cyan.
        Assert.Equal((SKColors.Black, SKColors.Cyan), (tinted[5, 5], tinted[100, 100]));
        Assert.Equal((SKColors.Cyan, SKColors.Cyan), (flat[5, 5], flat[100, 100]));
        // Half of 255 over black is about 127, with room for rounding.
        Assert.InRange(faded[100, 100].Green, 126, 129);
    }

    [Fact]
    public void AFlatColourTurnsWithItsObjectAndAListClipsItsRows()
    {
        var turned = new Pixels(new SceneObject("", Box.Sized(200, 10)) { Rotation = 45 }.With(new Fill(Color.White)));
        // The bar now rises to the right, so it turned anticlockwise.
        Assert.Equal((SKColors.White, SKColors.Black), (turned[150, 150], turned[150, 50]));

        // The content is 500 high, so anything drawn outside the list's 100 by 40 would widen the
        // ink.
        var content = new SceneObject("", Box.TopStrip(0, 500), new SceneObject("", Box.Fill).With(new Fill(Color.White)));
        var list = new SceneObject("", Box.Sized(100, 40), content).With(new ScrollList(content));
        Assert.Equal(new Rect(50, 80, 100, 40), new Pixels(list).Ink);
    }

    [Fact]
    public void AMissingPictureIsAFailureThatNamesIt()
    {
        using var driver = SceneDriver.Of(new SceneObject("", Box.Fill).With(new Image("Bees/Mob_99")));

        Assert.Contains("\"Bees/Mob_99\"", Assert.Single(driver.Machine.Log.Failures));
    }

    private static Pixels Draw(Box box, Image image) => new(new SceneObject("", box).With(image));

    /// <summary>A white square in a red frame, each a third of the picture wide.</summary>
    private Sprite Framed(string attributes = "")
    {
        File.WriteAllText(folder.PathOf("framed.svg"), $"""
            <svg xmlns='http://www.w3.org/2000/svg' width='30' height='30' viewBox='0 0 30 30' {attributes}>
              <rect width='30' height='30' fill='red'/><rect x='10' y='10' width='10' height='10' fill='white'/>
            </svg>
            """);
        // A new Resources for each call, as one test writes framed.svg twice with different
        // attributes.
        return new Resources(folder.Root).Sprite("framed");
    }
}
