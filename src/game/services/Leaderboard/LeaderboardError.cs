/*
 * Sorts failed exchanges; Rating words connectionLost differently from the rest.
 */
namespace Pellowdrift.Game;

public enum LeaderboardError
{
    connectionLost,
    serverTrouble,
    newPatch,
}
