/*
 * Pairs a chest count with its rank; CloudRestore goes by array position, not rang.
 */
namespace Pellowdrift.Game;

public readonly record struct SavedChest(int count, int rang);
