/*
 * Flags for the axes that follow the safe area; they combine.
 */
namespace Pellowdrift.Kit;

[Flags]
public enum SafeAreaType
{
    None = 0,
    X = 1,
    Y = 2,
}
