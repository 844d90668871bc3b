namespace Pellowdrift.Platform;

/// <summary>A name was looked up where more than one object carries it, so that any of them could have been meant.</summary>
public sealed class AmbiguousNameException(string name, IEnumerable<SceneObject> carriers) : InvalidOperationException(
    $"\"{name}\" is carried by {string.Join(", ", carriers.Select(carrier => $"\"{Where(carrier)}\""))}; "
    + "a name that repeats is looked up under a parent beneath which it is the only one.")
{
    public string Name => name;

    /// <summary>The path from the scene's root, with "#N" for an unnamed object that is its parent's Nth child.</summary>
    private static string Where(SceneObject carrier)
    {
        if (carrier.Parent is not { } parent)
            return carrier.Name;

        string step = carrier.Name != "" ? carrier.Name : $"#{parent.Children.ToList().IndexOf(carrier)}";
        return parent.Parent == null ? step : $"{Where(parent)}/{step}";
    }
}
