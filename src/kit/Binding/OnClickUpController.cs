/*
 * Runs its action on a release over the object, and ignores one elsewhere.
 */
namespace Pellowdrift.Kit;

public sealed class OnClickUpController : Component, IPointerTarget
{
    public Action? Method { get; set; }

    public void OnPointerUp(bool over)
    {
        if (over)
            Method?.Invoke();
    }
}
