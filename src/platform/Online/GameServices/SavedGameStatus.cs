namespace Pellowdrift.Platform;

public enum SavedGameStatus
{
    Found,

    /// <summary>The account has no saved game of that name yet.</summary>
    None,

    /// <summary>There is no telling whether the account has one.</summary>
    Failed,
}
