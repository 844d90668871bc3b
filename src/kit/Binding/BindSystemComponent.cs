namespace Pellowdrift.Kit;

/// <summary>Marks an object for the bind registry.</summary>
public sealed class BindSystemComponent : Component
{
    public bool Bind { get; init; } = true;

    /// <summary>The name it is found under; when empty or one blank, the object's own.</summary>
    public string? Id { get; init; } = "";

    /// <summary>With automatic binding: cache the object beside its text and image.</summary>
    public bool BindGameObject { get; init; }

    /// <summary>Cache only what the four settings below ask for.</summary>
    public bool ManuallyBinding { get; init; }

    public bool BindText { get; init; }
    public bool BindImg { get; init; }
    public bool BindObj { get; init; }

    /// <summary>Type names of further components to cache, separated by ";".</summary>
    public string AddBinds { get; init; } = "";

    public string BindId => Id is null or "" or " " ? Object.Name : Id;
}
