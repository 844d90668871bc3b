/*
 * Scrolls a 500 high list of 1000 rows by wheel, drag and flick, and checks both where it comes to
 * rest and whether a press on a row counts. Each row writes its index to calls, once for the down
 * listener and once for the button's click. In a list both wait for the release, since until then
 * the press may still turn into a scroll. Rows are 100 high, and a larger offset lies further down
 * the list.
 */
namespace Pellowdrift.Tests;

public sealed class ScrollTests : IDisposable
{
    private const int Rows = 1000;

    private static readonly Vector2 Middle = new(540, 960);

    private readonly List<string> calls = [];
    private readonly SceneDriver driver;
    private readonly ScrollList list;
    private readonly RecyclingList recycler;

    /// <summary>Five rows in view, each of them a button.</summary>
    public ScrollTests()
    {
        var content = new SceneObject("", Box.TopStrip(0, 0));
        list = new ScrollList(content);
        recycler = new RecyclingList(() => new SceneObject("", Box.Fill).With(new Button()))
        {
            FillRow = (index, row) =>
            {
                Orvik.OnClickDownListener(row, () => calls.Add($"buy {index}"));
                row.Get<Button>().Clicked = () => calls.Add($"click {index}");
            },
        };
        driver = SceneDriver.Of(new SceneObject("", Box.Sized(600, 500), content).With(list, recycler));
        recycler.SetCount(Rows);
    }

    public void Dispose() => driver.Dispose();

    [Fact]
    public void TheWheelScrollsWithinTheEndsAndPressesNothing()
    {
        // Each call goes on from where the last left the list: the wheel up finds it at the top,
        // and two notches down move it 190 each.
        Assert.Equal(0, OffsetAfterWheel(3));
        Assert.Equal(380, OffsetAfterWheel(-2), tolerance: 0.1);
        Assert.Equal(Rows * 100 - 500, OffsetAfterWheel(-1e6f), tolerance: 1.0);
        Assert.Empty(calls);
    }

    /// <summary>The screen is 1080 pixels wide, so a press may wander 10.8 pixels and still buy.</summary>
    [Theory]
    [InlineData("a click", new float[] { }, 0, true)]
    [InlineData("a trembling click", new float[] { 3, 6 }, 0, true)]
    [InlineData("a click that wanders just short of a scroll", new float[] { -10, 0, 0, 10 }, 0, true)]
    [InlineData("a drag down", new float[] { 0, 200 }, 200, false)]
    [InlineData("a short drag", new float[] { 0, 12 }, 12, false)]
    [InlineData("a drag across", new float[] { 40, 0 }, 0, false)]
    [InlineData("a drag that comes back", new float[] { 0, 150, 0, 0 }, 0, false)]
    public void APressInAListBuysOnReleaseUnlessItMovedFarEnoughToScroll(string gesture, float[] moves, float offset, bool buys)
    {
        // The middle lies 250 below the top of the view, so at an offset of 100 it is at 350 in
        // the content: row 3.
        list.Offset = 100;
        driver.Press(Middle);
        for (int i = 0; i < moves.Length; i += 2)
        {
            Assert.Empty(calls);
            // Moves are pairs of x and y counted from the press, not from the last move.
            driver.MoveTo(Middle + new Vector2(moves[i], moves[i + 1]));
        }

        // Held still, so that the list does not glide on.
        driver.Wait(0.5f);
        driver.Release();
        driver.Wait(0.5f);

        Assert.Equal(100 + offset, list.Offset, tolerance: 0.1);
        Assert.True(buys == calls.Order().SequenceEqual(["buy 3", "click 3"]), $"{gesture}: {string.Join(", ", calls)}");
    }

    [Fact]
    public void AReleaseFarFromThePressWithNoMoveBetweenBuysNothing()
    {
        driver.Press(Middle);
        // The distance of 60 is known only from the release itself, and it is over the 10.8
        // allowed.
        driver.Scene.Input.Release(Middle + new Vector2(0, 60));
        driver.Step();

        Assert.Empty(calls);
    }

    [Fact]
    public void AFlickGlidesOnAndThePressThatCatchesItBuysNothing()
    {
        Flick();
        Assert.True(list.Offset > 400);
        calls.Clear();

        driver.Press(Middle);
        // The press alone stops the glide, so the offset is read before the release and must stay
        // exactly there.
        float caughtAt = list.Offset;
        driver.Release();
        driver.Wait(1);

        Assert.Equal(caughtAt, list.Offset);
        Assert.Empty(calls);
    }

    [Fact]
    public void RowsAreReusedAndWhatIsClippedTakesNoPress()
    {
        // The view runs from 50050 to 50550: half of row 500 to half of row 505. Row 500 also
        // extends 50 above the view, and there a press must miss it.
        list.Offset = 50_050;
        driver.Step();

        Assert.Equal([500, 501, 502, 503, 504, 505], recycler.Rows.Keys.Order());
        Assert.Equal(6, list.Content.Children.Count);
        Assert.Equal("500", driver.Scene.WidgetAt(Middle + new Vector2(0, 240))?.Name);
        Assert.Null(driver.Scene.WidgetAt(Middle + new Vector2(0, 260)));
    }

    [Fact]
    public void AListThatIsRefilledInMidGlideRestsAtItsTop()
    {
        Flick();
        recycler.SetCount(20);
        driver.Wait(1);

        // Exactly five rows fit only at offset 0; any glide left over would bring a sixth into
        // view.
        Assert.Equal([0, 1, 2, 3, 4], recycler.Rows.Keys.Order());
    }

    private float OffsetAfterWheel(float notchesUp)
    {
        driver.Wheel(Middle, notchesUp);
        driver.Wait(1.5f);
        return list.Offset;
    }

    private void Flick()
    {
        driver.Press(Middle);
        for (int frame = 1; frame <= 4; frame++)
            driver.MoveTo(Middle + new Vector2(0, 50 * frame));
        driver.Release();
        driver.Wait(0.2f);
    }
}
