/*
 * Tells which of a bee's two places an item fills.
 */
namespace Pellowdrift.Game;

public enum CustomType
{
    hat,
    glasses,
}
