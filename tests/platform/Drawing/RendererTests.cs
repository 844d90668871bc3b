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

    // Along the rows of the raster, as a bee at its own size is drawn, moved by a fraction of a pixel, mirrored, cut by the edge.
    [InlineData("Mob_3", 0, 1, 0.9f, 0.37f)]
    [InlineData("Mob_3", 0, -1, 1, -0.61f)]
    [InlineData("UI/window", 0, -1, 0.8f, 400.3f)]
    [InlineData("UI/window", 0, 1.001f, 1.3f, -377.9f)]

    // Untinted, where the opaque and the clear are drawn by short cuts.
    [InlineData("Mob_3", 0, -1, 1, 0.37f, false)]
    [InlineData("UI/window", 0, -1, 1, 200.6f, false)]
    public void ATurnedScaledAndTintedPictureLooksAsSkiaWouldDrawIt(
        string picture, float rotation, float scaleX, float scaleY, float x, bool tinted = true)
    {
        var image = new Image("Bees/" + picture) { Color = tinted ? new Color(1, 0.7f, 0.2f, 0.8f) : Color.White };
        var shown = new SceneObject("", Box.Center(x + 0.6f, 0.6f, 900, 900)) { Rotation = rotation, Scale = new(scaleX, scaleY) };
        using var driver = SceneDriver.Of(shown.With(image));
        using var renderer = new Renderer();

        var differences = Draw(renderer, driver.Scene, 960, Native).Zip(Draw(renderer, driver.Scene, 960, Foreign), Difference);

        // Of half a million pixels, the few whose middles lie on the very edge of a turned picture may fall to either side.
        Assert.InRange(differences.Count(difference => difference > 4), 0, 40);
    }

    /// <summary>
    /// A tilt is turned once, in the raster, and a rotation in every frame: the picture lies in the same place either way, also under
    /// a parent that mirrors or squashes it. A scale of its own that differs both ways would shear it, and keeps the tilt out of
    /// the raster.
    /// </summary>
    [Theory]
    [InlineData("Custom/custom_04", 23, 1, 1, 1, 1)]
    [InlineData("Custom/custom_09", -17, 1.3f, 1.3f, -1, 1)]
    [InlineData("Mob_3", 100, 0.8f, 0.8f, 1.2f, 0.7f)]
    [InlineData("Mob_3", 40, 1.2f, 0.9f, 1, 1)]
    public void ATiltedPictureLiesWhereTheSameRotationPutsIt(
        string picture, float degrees, float scaleX, float scaleY, float parentX, float parentY)
    {
        var differences = Drawn(tilted: true).Zip(Drawn(tilted: false), Difference).ToList();

        // Turned once from the drawing, the picture is a little sharper than one turned from its upright raster.
        Assert.InRange(differences.Average(), 0, 0.3);
        Assert.InRange(differences.Count(difference => difference > 64), 0, 50);

        SKColor[] Drawn(bool tilted)
        {
            var shown = new SceneObject("", Box.Center(40, -30, 500, 500)) { Scale = new(scaleX, scaleY) }.With(new Image("Bees/" + picture));
            (shown.Tilt, shown.Rotation) = tilted ? (degrees, 0f) : (0f, degrees);
            using var driver = SceneDriver.Of(new SceneObject("", Box.Center(0, 0, 700, 700), shown) { Scale = new(parentX, parentY) });
            using var renderer = new Renderer();
            return Draw(renderer, driver.Scene, 960, Native);
        }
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

    /// <summary>
    /// Bees wander, labels fly, a window opens, scrolls and closes, the planet changes under a shared dialogue, a location fades to
    /// the next and a bee is dragged, in a window of the screen's shape and in a wide and a tall one with edges. Every frame drawn
    /// in parts onto the last must equal one drawn whole, in memory and in a window of OpenGL, which keeps the frame on the card.
    /// </summary>
    [Theory]
    [InlineData(288, 512, false)]
    [InlineData(700, 330, false)]
    [InlineData(270, 600, false)]
    [InlineData(288, 512, true)]
    [InlineData(700, 330, true)]
    public void EveryFrameDrawnInPartsIsTheFrameDrawnWhole(int width, int height, bool withOpenGL)
    {
        string reason = "";
        using var window = withOpenGL ? WindowlessOpenGL.TryCreate(width, height, out reason) : null;
        Assert.SkipWhen(withOpenGL && window == null, $"No OpenGL off screen: {reason}");
        using var game = GameDriver.Start(SaveGame.Late);
        using var parts = new Renderer(redrawing: Redrawing.Partly);
        using var whole = new Renderer();
        using var kept = new SKBitmap(width, height, Native, SKAlphaType.Premul);
        using var onto = SKSurface.Create(kept.Info, kept.GetPixels());
        using var fresh = new SKBitmap(width, height, Native, SKAlphaType.Premul);
        using var anew = SKSurface.Create(fresh.Info, fresh.GetPixels());
        var (frame, inParts) = (0, 0);
        game.AfterFrame = () =>
        {
            frame++;
            window?.Show(game.Scene, kept);
            if (window == null)
                parts.Draw(game.Scene, onto, width, height);
            var changed = window?.Target.Changed ?? parts.Changed;
            inParts += changed is [var only] && only == new PixelRect(0, 0, width, height) ? 0 : 1;

            anew.Canvas.Clear(SKColors.Magenta);
            whole.Draw(game.Scene, anew, width, height);
            if (!kept.GetPixelSpan().SequenceEqual(fresh.GetPixelSpan()))
                Assert.Fail($"Frame {frame} differs at {Differences(kept, fresh, width)} after drawing {string.Join(' ', changed)}.");
        };

        game.Wait(1.5f);
        game.Click(game.Bees()[0].Object);
        game.Wait(0.5f);
        game.Open("LowButtonShop");
        game.Wait(1);

        // A list scrolled by the wheel and by a drag, its rows clipped at its edges.
        var list = game["ShopContent"].Parent!.ScreenRect;
        game.Wheel(list.Center, -2);
        game.Wait(0.5f);
        game.Press(list.Center);
        for (int step = 0; step < 10; step++)
            game.MoveTo(list.Center + new Vector2(0, 12 * step));
        game.Release();
        game.Wait(0.5f);
        game.Open("ShopBackButton");

        // On Mars, the dialogue that the planets share takes the Mars theme as it opens.
        game.SwapPlanet();
        game.Escape();
        game.Wait(0.5f);
        game.Answer("No");
        game.Wait(0.5f);
        game.SwapPlanet();
        game.GoTo(1);
        var bee = game.Bees()[^1].Object;
        game.Press(bee);
        for (int step = 0; step < 20; step++)
            game.MoveTo(bee.ScreenPosition + new Vector2(-15, 10));
        game.Release();
        game.Wait(1);

        Assert.InRange(inParts, 1, frame);
    }

    /// <summary>
    /// While the next location's background, or the other planet's, is still being made, the parts beside the screen keep the
    /// last one blurred rather than going bare for a few frames.
    /// </summary>
    [Fact]
    public void TheEdgesBesideTheScreenNeverGoBareWhileTheNextBackgroundIsMade()
    {
        using var game = GameDriver.Start(SaveGame.Late);
        using var renderer = new Renderer(live: true, Redrawing.Partly);
        using var bitmap = new SKBitmap(700, 330, Native, SKAlphaType.Premul);
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels());
        var bare = new SKColor(0x24, 0x15, 0x0A);
        var (frame, bareFrames) = (0, new List<int>());
        game.AfterFrame = () =>
        {
            renderer.Draw(game.Scene, surface, 700, 330);
            if (++frame > 1 && (bitmap.GetPixel(20, 165) == bare || bitmap.GetPixel(680, 40) == bare))
                bareFrames.Add(frame);
        };

        game.Wait(0.5f);
        game.GoTo(1);
        game.SwapPlanet();
        game.GoTo(2);
        Assert.Empty(bareFrames);
    }

    /// <summary>Drawing in parts draws around the change; the graphics card, which keeps no last frame, draws all of it.</summary>
    [Theory]
    [InlineData(Redrawing.Partly)]
    [InlineData(Redrawing.WhenChanged)]
    public void AFrameThatLooksTheSameDrawsNothingAndAChangeDrawsAroundItsOldAndNewPlace(Redrawing redrawing)
    {
        var moving = new SceneObject("", Box.Center(-300, 0, 100, 100)).With(new Fill(Color.White));
        var behind = new SceneObject("", Box.Fill).With(new Image("Bees/UI/window"));
        var still = new SceneObject("", Box.Center(300, 600, 200, 200)).With(new Image("Bees/Mob_3"));
        using var driver = SceneDriver.Of(behind, moving, still);
        using var renderer = new Renderer(redrawing: redrawing);
        using var bitmap = new SKBitmap(540, 960, Native, SKAlphaType.Premul);
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels());
        var whole = new PixelRect(0, 0, 540, 960);
        IReadOnlyList<PixelRect> Draw()
        {
            renderer.Draw(driver.Scene, surface, 540, 960);
            return renderer.Changed;
        }

        Assert.Equal([whole], Draw());
        Assert.Empty(Draw());

        // At half the screen's size, from 95 to 145 across and then 40 screen pixels further.
        moving.Position += new Vector2(40, 0);
        var drawn = Assert.Single(Draw());
        if (redrawing == Redrawing.WhenChanged)
        {
            Assert.Equal(whole, drawn);
        }
        else
        {
            Assert.InRange(drawn.X, 90, 95);
            Assert.InRange(drawn.X + drawn.Width, 165, 170);
            Assert.InRange(drawn.Y, 450, 455);
            Assert.InRange(drawn.Height, 50, 60);
        }

        still.Alpha = 0.5f;
        Assert.Single(Draw());
        renderer.Forget();
        Assert.Equal([whole], Draw());
        Assert.Empty(Draw());
    }

    /// <summary>
    /// A picture that glides at its own size, as a bee in the field does, keeps to quarters of a pixel: moved up by a twentieth of
    /// a pixel at a time it is drawn anew only as it passes from one quarter to the next, and each frame drawn in parts is the frame
    /// drawn whole. At a quarter, upright or mirrored and tinted, it looks as Skia draws it there.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureGlidingAtItsOwnSizeKeepsToQuartersOfAPixelAndLooksAsSkiaDrawsIt(bool mirroredAndTinted)
    {
        var bee = new SceneObject("", Box.Center(0.3f, 0.6f, 200, 160)) { Scale = new(mirroredAndTinted ? -1 : 1, 1) };
        bee.With(new Image("Bees/Mob_3") { Color = mirroredAndTinted ? new Color(1, 0.7f, 0.2f, 0.8f) : Color.White });
        using var driver = SceneDriver.Of(
            new SceneObject("", Box.Fill).With(new Image("Bees/UI/window")),
            new SceneObject("", Box.Fill).With(new Camera(new SceneObject("", Box.Point, new SceneObject("Layer", Box.Point, bee)))));
        using var renderer = new Renderer(redrawing: Redrawing.Partly);
        using var bitmap = new SKBitmap(540, 960, Native, SKAlphaType.Premul);
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels());
        renderer.Draw(driver.Scene, surface, 540, 960);

        // A screen pixel is half a pixel of this window.
        int drawn = 0;
        for (int step = 0; step < 10; step++)
        {
            bee.Position += new Vector2(0, 0.1f);
            renderer.Draw(driver.Scene, surface, 540, 960);
            drawn += renderer.Changed.Count > 0 ? 1 : 0;
            AssertDrawnWhole(driver.Scene, bitmap);
        }

        Assert.InRange(drawn, 2, 3);
        using var exact = new Renderer();
        var differences = Draw(exact, driver.Scene, 960, Native).Zip(Draw(exact, driver.Scene, 960, Foreign), Difference);
        Assert.InRange(differences.Count(difference => difference > 4), 0, 40);
    }

    /// <summary>
    /// Two opaque things that stay where they are but change their order: the one that comes up hides the other, which is drawn
    /// over again.
    /// </summary>
    [Fact]
    public void WhatStaysButChangesItsOrderIsDrawnAgain()
    {
        var large = new SceneObject("", Box.Center(0, 0, 400, 400)).With(new Fill(Color.White));
        var small = new SceneObject("", Box.Center(0, 0, 200, 200)).With(new Fill(new Color(1, 0, 0, 1)));
        using var parts = new InParts(large, small);
        parts.Draw();

        large.BringToFront();
        parts.Draw();

        parts.AssertDrawnWhole();
    }

    /// <summary>What moves under an opaque panel, and peeks out beside it, is drawn again only beside it.</summary>
    [Fact]
    public void WhatPeeksOutFromUnderAPanelIsDrawnAgainOnlyWhereItShows()
    {
        // At half the screen's size the panel reaches from 70 to 470 across, and the moving one from 395 to 495.
        var moving = new SceneObject("", Box.Center(350, 0, 200, 100)).With(new Fill(new Color(1, 0, 0, 1)));
        var panel = new SceneObject("", Box.Center(0, 0, 800, 800)).With(new Fill(Color.White));
        using var parts = new InParts(moving, panel);
        parts.Draw();

        moving.Position += new Vector2(0, 40);
        var drawn = Assert.Single(parts.Draw());
        Assert.InRange(drawn.X, 465, 470);
        Assert.InRange(drawn.X + drawn.Width, 495, 500);

        parts.AssertDrawnWhole();
    }

    /// <summary>
    /// What changes wholly under an opaque panel draws nothing, though the panel's cover stops short of its bounds by less than a
    /// pixel, as that of a window's title does over a countdown beneath it: a change with no pixels would keep a still screen busy.
    /// </summary>
    [Fact]
    public void WhatChangesWhollyUnderAPanelDrawsNothing()
    {
        // At half the screen's size the panel's cover reaches down from 282, and the bounds of what lies beneath from 281.5.
        var beneath = new SceneObject("", Box.Center(0, 276.5f, 200, 233)).With(new Fill(new Color(1, 0, 0, 1)));
        var panel = new SceneObject("", Box.Center(0, 0, 800, 800)).With(new Fill(Color.White));
        using var parts = new InParts(beneath, panel);
        parts.Draw();

        beneath.Get<Fill>().Color = new Color(0, 0, 1, 1);
        Assert.Empty(parts.Draw());

        parts.AssertDrawnWhole();
    }

    /// <summary>
    /// Among three hundred things that stay, each is paired with itself in the last frame: only one that moves, and then one that
    /// comes to the front of all, is drawn again.
    /// </summary>
    [Fact]
    public void AmongManyThatStayOnlyWhatMovesOrComesToTheFrontIsDrawnAgain()
    {
        // At half the screen's size each square is 15 pixels wide, with 10 between them.
        var squares = new List<SceneObject>();
        for (int row = 0; row < 15; row++)
        {
            for (int column = 0; column < 20; column++)
                squares.Add(new SceneObject("", Box.Center(-475 + 50 * column, -350 + 50 * row, 30, 30)).With(new Fill(Color.White)));
        }

        using var parts = new InParts([.. squares]);
        parts.Draw();
        Assert.Empty(parts.Draw());

        // The one in the middle, from 275 to 290 across, goes 10 pixels to the right.
        squares[7 * 20 + 10].Position += new Vector2(20, 0);
        var moved = Assert.Single(parts.Draw());
        Assert.InRange(moved.X, 271, 275);
        Assert.InRange(moved.X + moved.Width, 300, 304);
        Assert.InRange(moved.Y, 468, 473);
        Assert.InRange(moved.Y + moved.Height, 487, 492);

        // The first, from 25 to 40 across, is drawn last.
        squares[0].BringToFront();
        var raised = Assert.Single(parts.Draw());
        Assert.InRange(raised.X, 21, 25);
        Assert.InRange(raised.X + raised.Width, 40, 44);
        Assert.InRange(raised.Height, 15, 21);

        Assert.Empty(parts.Draw());
        parts.AssertDrawnWhole();
    }

    /// <summary>
    /// Two that move with only their corners over each other are drawn again as two rectangles, rather than one around both that
    /// is mostly bare; what they share is drawn twice, to the same pixels.
    /// </summary>
    [Fact]
    public void TwoThatMoveCornerToCornerAreDrawnAgainApart()
    {
        // At half the screen's size, from 170 to 270 across and down from 380, and from 250 to 350 and down from 460.
        var first = new SceneObject("", Box.Center(-100, -100, 200, 200)).With(new Image("Bees/Mob_3"));
        var second = new SceneObject("", Box.Center(60, 60, 200, 200)).With(new Fill(new Color(1, 0, 0, 0.8f)));
        var behind = new SceneObject("", Box.Fill).With(new Image("Bees/UI/window"));
        using var parts = new InParts(behind, first, second);
        parts.Draw();

        first.Position += new Vector2(10, 0);
        second.Position += new Vector2(0, 10);
        var drawn = parts.Draw();
        Assert.Equal(2, drawn.Count);
        Assert.All(drawn, rect => Assert.InRange(rect.Width * rect.Height, 50 * 50, 115 * 115));

        parts.AssertDrawnWhole();
    }

    /// <summary>
    /// A picture whose raster has been let go while it was hidden, as the rasters' budget lets go of the longest unused, is made
    /// again when it shows once more; and a screenshot, whose renderer goes with its rasters, leaves none behind for the window.
    /// </summary>
    [Fact]
    public void APictureLetGoIsMadeAgainAndAScreenshotLeavesNoRastersBehind()
    {
        // At half the screen's size each is over 2000 pixels square, and the two together are more than the rasters may keep.
        var first = new SceneObject("", Box.Sized(4200, 4200)).With(new Image("Bees/UI/window"));
        var second = new SceneObject("", Box.Sized(4200, 4000)).With(new Image("Bees/UI/window")).Hidden();
        using var parts = new InParts(first, second);
        parts.Draw();
        (first.Active, second.Active) = (false, true);
        parts.Draw();
        (first.Active, second.Active) = (true, false);
        Assert.NotEmpty(parts.Draw());
        parts.AssertDrawnWhole();

        _ = Renderer.Screenshot(parts.Scene, 960);
        first.Position += new Vector2(30, 0);
        Assert.NotEmpty(parts.Draw());
        parts.AssertDrawnWhole();
    }

    /// <summary>A scene drawn in parts into a window of 540×960 that keeps its last frame.</summary>
    private sealed class InParts(params ReadOnlySpan<SceneObject> objects) : IDisposable
    {
        private readonly SceneDriver driver = SceneDriver.Of(objects);
        private readonly Renderer renderer = new(redrawing: Redrawing.Partly);
        private readonly SKBitmap bitmap = new(540, 960, Native, SKAlphaType.Premul);
        private SKSurface? surface;

        /// <returns>Where the frame drew.</returns>
        public IReadOnlyList<PixelRect> Draw()
        {
            surface ??= SKSurface.Create(bitmap.Info, bitmap.GetPixels());
            renderer.Draw(driver.Scene, surface, 540, 960);
            return renderer.Changed;
        }

        public Scene Scene => driver.Scene;

        public void AssertDrawnWhole() => RendererTests.AssertDrawnWhole(driver.Scene, bitmap);

        public void Dispose()
        {
            surface?.Dispose();
            bitmap.Dispose();
            renderer.Dispose();
            driver.Dispose();
        }
    }

    /// <summary>That what has been drawn in parts is what the scene drawn whole looks like, to the byte.</summary>
    private static void AssertDrawnWhole(Scene scene, SKBitmap drawn)
    {
        using var whole = new Renderer();
        using var wanted = new SKBitmap(drawn.Width, drawn.Height, Native, SKAlphaType.Premul);
        using (var anew = SKSurface.Create(wanted.Info, wanted.GetPixels()))
            whole.Draw(scene, anew, drawn.Width, drawn.Height);
        Assert.True(drawn.GetPixelSpan().SequenceEqual(wanted.GetPixelSpan()), Differences(drawn, wanted, drawn.Width));
    }

    /// <summary>The first few pixels that differ, and how many do.</summary>
    private static string Differences(SKBitmap a, SKBitmap b, int width)
    {
        var (left, right) = (a.Pixels, b.Pixels);
        var differ = Enumerable.Range(0, left.Length).Where(i => left[i] != right[i]).ToList();
        return $"{differ.Count} pixels, first {string.Join(' ', differ.Take(6).Select(i => $"({i % width}, {i / width}) {left[i]} {right[i]}"))}";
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
