/*
 * Combinable flags that choose when SafeAreaManager compares the screen with its last fit.
 */
namespace Pellowdrift.Kit;

[Flags]
public enum AreaUpdateTiming
{
    AtCreate = 1,
    AtEnable = 2,
    AtFirstFrame = 4,
    EveryFrame = 8,
    EveryPhysicsStep = 16,
}
