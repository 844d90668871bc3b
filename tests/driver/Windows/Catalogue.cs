namespace Pellowdrift.Driver;

/// <summary>The game's windows, as the scene declares them, in the orders in which the tests go through them.</summary>
public static class Catalogue
{
    /// <summary>Those opened from the field come first, Earth's before Mars's, in the order in which the scene stacks them.</summary>
    public static IReadOnlyList<GameWindow> All { get; } =
        [.. MainScene.Windows.OrderBy(window => window.Opening is [] ? 2 : (int)window.Planet)];

    /// <summary>The windows in the order in which the scene draws them, the one in front first.</summary>
    public static IEnumerable<GameWindow> FrontFirst(Scene scene)
    {
        var drawn = scene.Root.SelfAndDescendants().Index().ToDictionary(each => each.Item, each => each.Index);
        return All.OrderByDescending(window => drawn[scene.Root.Find(window.Root)]);
    }
}
