namespace Pellowdrift.Tests;

public sealed class AttentionTests
{
    private static readonly TimeSpan Now = TimeSpan.FromMinutes(10);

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

        Assert.Equal(expected, attention.Rate(displayRate, Now));
    }
}
