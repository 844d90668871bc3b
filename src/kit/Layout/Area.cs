/*
 * Tells SafeAreaOpposite which side of the safe area to fill.
 */
namespace Pellowdrift.Kit;

public enum Area
{
    Up,
    Down,
}
