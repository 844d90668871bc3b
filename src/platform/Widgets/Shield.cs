namespace Pellowdrift.Platform;

/// <summary>Takes the presses within its rectangle and does nothing with them.</summary>
public sealed class Shield : Component, IPointerTarget;
