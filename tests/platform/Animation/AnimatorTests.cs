/*
 * Checks that Animator raises events, poses objects and moves between clips as time passes. The
 * constructor puts the animator on "Lid", with "Hinge" as its child, and registers handlers that
 * write "a", "b" or "c" to the shared list events, which the tests compare at the end.
 */
namespace Pellowdrift.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly List<string> events = [];
    private readonly Animator animator = new();
    private readonly SceneDriver driver;

    public AnimatorTests()
    {
        driver = SceneDriver.Of(new SceneObject("Lid", Box.Point, new SceneObject("Hinge", Box.Point)).With(animator));
        foreach (string name in new[] { "a", "b", "c" })
            animator.On(name, () => events.Add(name));
    }

    public void Dispose() => driver.Dispose();

    [Fact]
    public void ALongFrameRaisesEveryEventItPassesInOrderAndEndsOnTheLastPose()
    {
        animator.AddClip(new AnimationClip("Rest") { Loop = true }.Animate("", Channel.Y, (0, 0), (1, 1)));
        animator.Play(new AnimationClip("Open") { Next = "Rest" }
            .Animate("Hinge", Channel.Rotation, (0, 10), (0.2f, 90, Ease.OutBack))
            .AddEvent(0.2f, "c").AddEvent(0, "a").AddEvent(0.1f, "b"));
        // Play sets the first key's pose at once, before any frame has run.
        Assert.Equal(10, driver["Hinge"].Rotation);

        // One frame of 0.3 seconds jumps past the whole clip of 0.2. The hinge must still end on
        // exactly 90, although OutBack overshoots on the way, and Next then starts "Rest".
        driver.FrameSeconds = 0.3f;
        driver.Step();

        Assert.Equal(["a", "b", "c"], events);
        Assert.Equal(90, driver["Hinge"].Rotation);
        Assert.Equal("Rest", animator.State);
    }

    [Fact]
    public void ALoopRaisesItsEventsEachRoundAtItsSpeedUntilItsObjectIsHidden()
    {
        animator.Speed = 2;
        animator.Play(new AnimationClip("Spin") { Loop = true }.Animate("", Channel.X, (0, 0), (1, 100)).AddEvent(0.5f, "a"));

        // At double speed 1.6 seconds are 3.2 of the clip: events at 0.5, 1.5 and 2.5, and X a
        // fifth of the way to 100.
        driver.Wait(1.6f);
        Assert.Equal(20, driver["Lid"].Position.X, tolerance: 0.1);
        driver["Lid"].Active = false;
        driver["Lid"].Active = true;
        driver.Wait(1);

        Assert.Equal(["a", "a", "a"], events);
    }

    [Fact]
    public void AHandlerThatPlaysAnotherClipEndsTheEventsOfTheFirst()
    {
        // This replaces the handler from the constructor, so "a" is not recorded. "b" is due at
        // the same moment but belongs to the clip just left, and is dropped.
        animator.On("a", () => animator.Play(new AnimationClip("Second").AddEvent(0.5f, "c")));
        animator.Play(new AnimationClip("First").AddEvent(0.1f, "a").AddEvent(0.1f, "b"));

        driver.Wait(1);

        Assert.Equal(["c"], events);
        Assert.Null(animator.State);
    }
}
