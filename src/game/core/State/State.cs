/*
 * Names the eight flags that StateFlags packs into one byte, with a bit for each plain name by its
 * place in the list that InitStateMachine fills. SetState and CheckState drop the "!" to find the
 * bit, then read the mark as "cleared".
 */
namespace Pellowdrift.Game;

/// <summary>The names of the state flags. A leading "!" means the flag cleared.</summary>
public static class State
{
    public const string OpenWindow = "OpenWindow";
    public const string DiscoveryWindow = "DiscoveryWindow";
    public const string LevelUp = "LevelUp";
    public const string BackSwapping = "BackSwapping";
    public const string LootingOffline = "LootingOffline";
    public const string Loading = "Loading";
    public const string QueenSalesWindowActive = "QueenSalesWindowActive";
    public const string RateGame = "RateGame";

    /// <summary>
    /// Built from the plain name, so both forms reach the same bit.
    /// </summary>
    public const string NotOpenWindow = "!" + OpenWindow;
    public const string NotDiscoveryWindow = "!" + DiscoveryWindow;
    public const string NotLevelUp = "!" + LevelUp;
    public const string NotBackSwapping = "!" + BackSwapping;
    public const string NotLootingOffline = "!" + LootingOffline;
    public const string NotLoading = "!" + Loading;
    public const string NotQueenSalesWindowActive = "!" + QueenSalesWindowActive;
    public const string NotRateGame = "!" + RateGame;
}
