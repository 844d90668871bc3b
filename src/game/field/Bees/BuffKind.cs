namespace Pellowdrift.Game;

/// <summary>What a flower or crystal gives a bee. A flower's colour is the number of its buff.</summary>
public enum BuffKind
{
    /// <summary>No drops for a while, then one amber.</summary>
    Amber,

    /// <summary>Ten drops a second.</summary>
    Speed,

    /// <summary>Ten points of experience a second in place of drops.</summary>
    Experience,
}
