namespace Pellowdrift.Platform;

public enum HttpFailure
{
    None,
    CouldNotConnect,
    CouldNotResolve,

    /// <summary>A time-out, an error status, an oversized reply or an unusable address.</summary>
    Other,
}
