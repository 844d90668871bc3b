/*
 * Checks scene components on their own, without a game: layout, timed effects, the debug switcher
 * and singletons. SceneDriver puts the given objects into a scene of 1080 by 1920 and steps it,
 * and the tests then read rectangles, alpha, positions and activity. The expected numbers depend
 * on that screen size and on the driver's frame length.
 */
namespace Pellowdrift.Tests;

public sealed class ComponentTests
{
    [Fact]
    public void APanelFollowsTheSafeAreaAndItsOppositeTakesTheRest()
    {
        var manager = new SafeAreaManager(SafeAreaType.Y, AreaUpdateTiming.EveryFrame);
        var panel = new SceneObject("", Box.Fill).With(manager);
        var notch = new SceneObject("", Box.Fill).With(new SafeAreaOpposite(manager, Area.Up, SafeAreaType.Y));
        using var driver = SceneDriver.Of(panel, notch);
        int fits = 0;
        manager.React += () => fits++;

        driver.Step(3);
        driver.Scene.SafeArea = new Rect(40, 0, 1000, 1800);
        driver.Step(3);

        // Six frames ran with EveryFrame timing, yet React is raised just for the first fit and
        // for the changed area.
        Assert.Equal(2, fits);
        // Only Y is followed, so the inset of 40 and the width of 1000 are ignored. The opposite
        // panel gets what is left on top: 1920 - 1800 = 120.
        Assert.Equal(new Rect(0, 0, 1080, 1800), panel.ScreenRect);
        Assert.Equal(new Rect(0, 1800, 1080, 120), notch.ScreenRect);
    }

    [Fact]
    public void AGridFillsItsPanelWithTheActiveCells()
    {
        // Cell 1 is inactive and takes no place, so cell 4 is fourth in the top row and cell 5
        // opens the lower one. SpacingX of 2 comes to 20 here, 2 percent of 1000: a cell is (1000
        // - 3 * 20) / 4 = 235 wide, and the fourth starts at 3 * 255 = 765.
        var cells = Enumerable.Range(0, 6).Select(i => new SceneObject("", Box.Point) { Active = i != 1 }).ToArray();
        using var driver = SceneDriver.Of(
            new SceneObject("", Box.BottomLeft(0, 0, 1000, 200), cells).With(new GridLayout(), new DynamicGrid(4, 2) { SpacingX = 2 }));

        driver.Step();

        Assert.Equal(new Rect(765, 100, 235, 100), cells[4].ScreenRect);
        Assert.Equal(new Rect(0, 0, 235, 100), cells[5].ScreenRect);
    }

    [Fact]
    public void AFadingLabelRisesHidesItselfAndStartsOverWhenShownAgain()
    {
        var label = new SceneObject("", Box.Point).With(new FadeoutEffect(0.5f), new FlyoutEffect(1, moveSpeed: 100));
        using var driver = SceneDriver.Of(label);
        driver.Wait(0.9f);
        Assert.InRange(label.Alpha, 0.55f, 0.65f);

        // Hiding and showing again has to reset both effects: 0.45 seconds later the label is
        // opaque and in place, as the fade starts only after 0.5.
        label.Active = false;
        label.Active = true;
        driver.Wait(0.45f);
        Assert.Equal((1, Vector2.Zero), (label.Alpha, label.Position));
        driver.WaitUntil(() => !label.Active);

        Assert.Equal(0.9 + 1.45, driver.Scene.Time, tolerance: 0.04);
        // The rise starts 1 second after showing, and the label hides at about 1.45: 0.45 * 100 =
        // 45.
        Assert.InRange(label.Position.Y, 40, 48);
    }

    [Fact]
    public void AnEffectHidesItselfEachTimeItsClipHasPlayed()
    {
        var effect = new SceneObject("", Box.Point).With(Motion.PopIn(0.5f), new AnimationAnimEnd()).Hidden();
        using var driver = SceneDriver.Of(effect);

        for (int use = 0; use < 2; use++)
        {
            effect.Active = true;
            driver.Wait(0.45f);
            Assert.True(effect.Active);
            driver.Wait(0.1f);
            Assert.False(effect.Active);
        }
    }

    [Fact]
    public void TheDebugPanelWaitsForItsSnapshotAndThenSwitchesItsObjects()
    {
        var target = new SceneObject("Target", Box.Point).With(new TurnController { TurnOff = true });
        using var driver = SceneDriver.Of(target, new SceneObject("", Box.Point).With(new UISwitcher([target])));
        bool ActiveAfterPress()
        {
            driver.Press(new Vector2(100, 1900));
            driver.Release();
            return target.Active;
        }

        // Too early a press changes nothing: the target stays off, as TurnController left it.
        Assert.False(ActiveAfterPress());
        driver.Wait(5);
        Assert.True(ActiveAfterPress());
        Assert.False(ActiveAfterPress());
    }

    [Fact]
    public void ASecondSingletonIsDestroyedWithoutDisturbingTheFirst()
    {
        // The first in scene order stays. The second loses its whole object, not just the
        // component, and destroying the first leaves no instance behind.
        var first = new Only();
        using var driver = SceneDriver.Of(
            new SceneObject("First", Box.Point).With(first),
            new SceneObject("Second", Box.Point).With(new Only()));

        Assert.Same(first, Only.Instance(driver.Scene));
        Assert.Equal([first.Object], driver.Scene.Root.Children);
        Assert.Contains("eliminating Second while preserving First", Assert.Single(driver.Machine.Log.Infos));

        first.Object.Destroy();
        Assert.Null(Only.Instance(driver.Scene));
    }

    private sealed class Only : SingletonBehaviour<Only>;
}
