namespace Pellowdrift.Platform;

/// <summary>A name was looked up where more than one object carries it, so that any of them could have been meant.</summary>
public sealed class AmbiguousNameException(string name, IEnumerable<SceneObject> carriers) : InvalidOperationException(
    $"\"{name}\" is carried by {string.Join(", ", carriers.Select(carrier => $"\"{carrier.Path}\""))}; "
    + "a name that repeats is looked up under a parent beneath which it is the only one.")
{
    public string Name => name;
}
