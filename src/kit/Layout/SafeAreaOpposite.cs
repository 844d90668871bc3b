/*
 * Anchors its object, at each React of the manager, below AnchorMin.Y for Down and above
 * AnchorMax.Y otherwise. An axis missing from safeTypes spans 0 to 1.
 */
namespace Pellowdrift.Kit;

/// <summary>Fits its object to the band above or below the safe area of <paramref name="manager"/>.</summary>
public sealed class SafeAreaOpposite(SafeAreaManager manager, Area oppositeSafeArea, SafeAreaType safeTypes) : Component
{
    /// <summary>
    /// A fit made before this subscription is missed, and the next comes only once the screen
    /// changes.
    /// </summary>
    protected override void OnCreate() => manager.React += CalculateIpposite;

    private void CalculateIpposite()
    {
        if (safeTypes == SafeAreaType.None)
            return;

        var (left, right) = safeTypes.HasFlag(SafeAreaType.X) ? (manager.AnchorMin.X, manager.AnchorMax.X) : (0, 1);
        var (bottom, top) = !safeTypes.HasFlag(SafeAreaType.Y) ? (0f, 1f)
            : oppositeSafeArea == Area.Down ? (0, manager.AnchorMin.Y)
            : (manager.AnchorMax.Y, 1);
        Object.Box = Object.Box with { AnchorMin = new Vector2(left, bottom), AnchorMax = new Vector2(right, top) };
    }
}
