/*
 * Checks how Attention chooses a frame rate from focus, pointer movement and changes on the
 * screen. The tests report these with made-up times around Now, so nothing waits, and then ask for
 * Rate, WakesForInput or IsStill at a given moment.
 */
namespace Pellowdrift.Tests;

public sealed class AttentionTests
{
    private static readonly TimeSpan Now = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Without focus the rate drops to AsideRate, unless the pointer moved in about the last 3
    /// seconds: 2.9 counts, 3.1 doesn't. A slower display wins, so 12 stays 12, but a display rate
    /// of 0 is no such limit and gives AsideRate.
    /// </summary>
    [Theory]
    [InlineData(true, null, 60, 60)]
    [InlineData(false, null, 60, Attention.AsideRate)]
    [InlineData(false, 0.5, 60, 60)]
    [InlineData(false, 2.9, 144, 144)]
    [InlineData(false, 3.1, 60, Attention.AsideRate)]
    [InlineData(false, null, 0, Attention.AsideRate)]
    [InlineData(true, null, 0, 0)]
    [InlineData(false, null, 12, 12)]
    public void TheRateFollowsTheFocusAndAPointerLatelyMovedOverTheWindow(
        bool focused, double? secondsSincePointerMoved, float displayRate, float expected)
    {
        var attention = new Attention();
        attention.Focus(focused);
        if (secondsSincePointerMoved is { } seconds)
            attention.PointerMoved(Now - TimeSpan.FromSeconds(seconds));

        // Bees fly on the screen, so that each frame shows something new.
        attention.Changed(Now - TimeSpan.FromSeconds(1.0 / 60));
        attention.Changed(Now);
        Assert.Equal(expected, attention.Rate(displayRate, Now));
    }

    /// <summary>Seconds before now of the last two frames that showed something new, a frame apart, as things in motion do.</summary>
    [Theory]
    [InlineData(true, null, 60, 60, false)]
    [InlineData(true, 0.4, 60, 60, false)]
    [InlineData(true, 0.6, 60, Attention.StillRate, true)]
    [InlineData(true, 0.6, 0, Attention.StillRate, true)]
    [InlineData(true, 0.6, 12, 12, true)]
    [InlineData(false, 0.6, 60, Attention.AsideRate, true)]
    [InlineData(false, 0.4, 60, Attention.AsideRate, true)]
    public void AScreenThatStaysTheSameIsDrawnLessOftenAndWaitsForInput(
        bool focused, double? secondsSinceMotion, float displayRate, float expected, bool wakes)
    {
        var attention = new Attention();
        attention.Focus(focused);
        // With no change reported at all the screen doesn't count as still, so null expects the
        // full rate.
        if (secondsSinceMotion is { } seconds)
        {
            attention.Changed(Now - TimeSpan.FromSeconds(seconds + 1.0 / 60));
            attention.Changed(Now - TimeSpan.FromSeconds(seconds));
        }

        Assert.Equal(expected, attention.Rate(displayRate, Now));
        // A window without focus waits for input even 0.4 seconds after motion, when a focused one
        // still runs freely.
        Assert.Equal(wakes, attention.WakesForInput(Now));
    }

    [Fact]
    public void AChangeOnItsOwnLeavesTheScreenStillAndASecondOneSoonAfterOrInputEndsIt()
    {
        var attention = new Attention();
        Assert.False(attention.IsStill(Now));

        // A counter that ticks once a second.
        for (int second = 0; second < 3; second++)
            attention.Changed(Now + TimeSpan.FromSeconds(second));
        // The last tick was 0.1 seconds ago, but the one before it 1.1, so a lone change doesn't
        // count as motion.
        Assert.True(attention.IsStill(Now + TimeSpan.FromSeconds(2.1)));

        // Something begins to move.
        attention.Changed(Now + TimeSpan.FromSeconds(2.15));
        Assert.False(attention.IsStill(Now + TimeSpan.FromSeconds(2.2)));
        // The change before last decides: it came at 2, now 0.5 seconds ago. Counted from the last
        // one, only 0.35 would have passed, too little to be still.
        Assert.True(attention.IsStill(Now + TimeSpan.FromSeconds(2.5)));

        // Input needs no second event to end the stillness, which returns exactly StillAfter
        // later.
        attention.PointerMoved(Now + TimeSpan.FromSeconds(3));
        Assert.False(attention.IsStill(Now + TimeSpan.FromSeconds(3.1)));
        Assert.True(attention.IsStill(Now + TimeSpan.FromSeconds(3) + Attention.StillAfter));
    }
}
