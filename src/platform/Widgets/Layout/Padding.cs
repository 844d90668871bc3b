/*
 * Whole-number insets; GridLayout takes Left and Right off before counting columns.
 */
namespace Pellowdrift.Platform;

public readonly record struct Padding(int Left, int Top, int Right, int Bottom);
