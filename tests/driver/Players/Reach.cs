using System.Text.RegularExpressions;

namespace Pellowdrift.Driver;

/// <summary>How often each button has been pressed. Numbered buttons, such as those in the rows of a list, count as one.</summary>
public sealed partial class Reach
{
    private readonly Dictionary<string, int> presses = [];

    public int Buttons => presses.Count;
    public IEnumerable<string> NeverPressed => presses.Where(button => button.Value == 0).Select(button => button.Key).Order();

    public int PressesOf(SceneObject target) => presses.GetValueOrDefault(NameOf(target));

    /// <summary>Takes note of every button of a scene, shown or not.</summary>
    public void Survey(Scene scene)
    {
        foreach (var button in scene.Root.SelfAndDescendants().Where(IsButton))
            presses.TryAdd(NameOf(button), 0);
    }

    public void Count(SceneObject? pressed)
    {
        if (pressed != null && IsButton(pressed))
            presses[NameOf(pressed)] = PressesOf(pressed) + 1;
    }

    public void Add(Reach other)
    {
        foreach (var (name, count) in other.presses)
            presses[name] = presses.GetValueOrDefault(name) + count;
    }

    private static bool IsButton(SceneObject target) =>
        target.Components.Any(component => component is Button or OnClickDownController or OnClickUpController);

    private static string NameOf(SceneObject target) => Numbers().Replace(target.Path, "#");

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numbers();
}
