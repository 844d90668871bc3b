namespace Pellowdrift.Platform;

/// <summary>How a curve travels to a key from the one before.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and settles back.</summary>
    OutBack,
}
