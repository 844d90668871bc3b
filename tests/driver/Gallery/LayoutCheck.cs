namespace Pellowdrift.Driver;

public static class LayoutCheck
{
    private const float SmallestTarget = 88;

    /// <summary>Texts on screen that do not fit their box at a readable size, and buttons too small to hit.</summary>
    public static IEnumerable<string> Faults(Scene scene) =>
        scene.All<Text>().Where(text => text.IsActive && text.Enabled && text.Overflows)
            .Select(text => $"\"{text.Value}\" overflows {text.Object}")
            .Concat(scene.All<Button>().Where(IsTooSmall).Select(button => $"{button.Object} is only {button.Object.Size}"));

    private static bool IsTooSmall(Button button) =>
        button.IsActive && Math.Min(button.Object.Size.X, button.Object.Size.Y) < SmallestTarget;
}
