namespace Pellowdrift.Platform;

public enum StoreRecovery
{
    None,
    RestoredFromCopy,
    StartedAfresh,
}
