namespace Pellowdrift.Platform;

public enum StoreRecovery
{
    None,

    /// <summary>The store could be read but not written, and what it held was put in a new one.</summary>
    Salvaged,

    /// <summary>The store was damaged or missing, and the good copy took its place.</summary>
    RestoredFromCopy,

    /// <summary>The store was damaged or missing, there was no good copy, and the game starts afresh.</summary>
    StartedAfresh,

    /// <summary>The store and its good copy were both damaged, and the game starts afresh.</summary>
    CopyDamagedToo,
}
