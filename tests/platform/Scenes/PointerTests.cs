/*
 * Drives presses through a scene where a button lies over a bee in the camera's world and a hidden
 * shield can cover both. The constructor builds that scene anew for each test, and its listeners
 * write to the shared calls list. The tests send input through a driver and compare the list, so
 * both what was called and its order count.
 */
namespace Pellowdrift.Tests;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Middle = new(540, 960);

    private readonly List<string> calls = [];
    private readonly SceneDriver driver;

    public PointerTests()
    {
        // The collider reaches both Middle and the point 200 away from it, where the button, 100
        // high, no longer is.
        var bee = new SceneObject("Bee", Box.Point).With(new BoxCollider(new Vector2(900)));
        var button = new SceneObject("Button", Box.Sized(400, 100)).With(new Button { Clicked = () => calls.Add("click") });
        Orvik.OnClickDownListener(bee, () => calls.Add("bee"));
        Orvik.OnClickDownListener(button, () => calls.Add("down"));
        driver = SceneDriver.Of(
            new SceneObject("", Box.Fill).With(new Camera(new SceneObject("", Box.Point, new SceneObject("Layer", Box.Point, bee)))),
            button,
            new SceneObject("Shield", Box.Fill).With(new Shield()).Hidden());
    }

    public void Dispose() => driver.Dispose();

    [Fact]
    public void ClicksFasterThanFramesAreAllDeliveredInOrder()
    {
        foreach (var point in new[] { Middle, Middle + new Vector2(0, 200), Middle })
        {
            driver.Scene.Input.Press(point);
            driver.Scene.Input.Release(point);
        }

        // Three clicks were queued before any frame, so three steps are given to deliver them.
        driver.Step(3);

        Assert.Equal(["down", "click", "bee", "down", "click"], calls);
    }

    /// <summary>A window wider or taller than the screen's shape shows more beside it, which is only to look at.</summary>
    [Theory]
    [InlineData(-100, 960, false)]
    [InlineData(1180, 960, false)]
    [InlineData(540, -40, false)]
    [InlineData(540, 1960, false)]
    [InlineData(1060, 960, true)]
    public void NothingBesideTheScreenTakesAPress(float x, float y, bool takes)
    {
        // The button spans x from -260 to 1340 and y from -240 to 2160, so the first four points
        // lie on it and are refused only for being outside the 1080 by 1920 screen.
        var wide = new SceneObject("Wide", Box.Sized(1600, 2400)).With(new Button { Clicked = () => calls.Add("wide") });
        using var beside = SceneDriver.Of(new SceneObject("", Box.Fill).With(new Camera(new SceneObject("", Box.Point))), wide);
        beside.Press(new Vector2(x, y));
        beside.Release();

        Assert.Equal(takes ? ["wide"] : [], calls);
    }

    [Fact]
    public void AShieldTakesPressesFromWidgetsAndWorldAlike()
    {
        driver["Shield"].Active = true;

        foreach (var point in new[] { Middle, Middle + new Vector2(0, 200) })
        {
            driver.Press(point);
            driver.Release();
        }

        Assert.Empty(calls);
        Assert.Contains("covered", Assert.Throws<InvalidOperationException>(() => driver.Click("Button")).Message);
    }

    [Fact]
    public void AButtonClicksAtItsVeryEdgeAlthoughItDips()
    {
        driver.Press(Middle + new Vector2(198, 0));
        // The button reaches 200 from its centre; scaled below 0.95 that is less than 190, so the
        // pointer at 198 is outside the dipped shape and the release still has to count.
        Assert.True(driver["Button"].Scale.X < 0.95f);
        driver.Release();
        driver.Wait(0.3f);

        Assert.Equal(["down", "click"], calls);
        Assert.Equal(Vector2.One, driver["Button"].Scale);
    }

    [Theory]
    [InlineData("moved away")]
    [InlineData("covered")]
    [InlineData("minimised")]
    public void AnInterruptedPressIsNoClick(string how)
    {
        driver.Press(Middle);
        // The down listener has already run at the press, which is why each case leaves "down" and
        // lacks only "click".
        if (how == "moved away")
            driver.MoveTo(Middle + new Vector2(0, 200));
        else if (how == "covered")
            driver["Shield"].Active = true;
        else
            driver.Minimise(TimeSpan.FromSeconds(1));
        driver.Release();

        Assert.Equal(["down"], calls);
        Assert.False(driver.Scene.Input.PointerHeld);
    }
}
