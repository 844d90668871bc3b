namespace Pellowdrift.Game;

/// <summary>Gives a window's panel the place that follows from what it holds just now, so that no window stands half empty.</summary>
public sealed class FitToContent(Func<Box> place) : LayoutGroup
{
    public override void Arrange() => Object.Box = place();
}
