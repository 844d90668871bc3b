/*
 * Chooses which property of its target an animation track sets; Scale sets both axes.
 */
namespace Pellowdrift.Platform;

public enum Channel
{
    X,
    Y,
    Scale,
    ScaleX,
    ScaleY,
    Rotation,
    Alpha,
}
