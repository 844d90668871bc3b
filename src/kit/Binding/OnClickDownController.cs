namespace Pellowdrift.Kit;

/// <summary>
/// Fires on the press, or inside a scrolling list on a release over the object of a press that did not scroll: a drag meant to
/// look must not buy.
/// </summary>
public sealed class OnClickDownController : Component, IPointerTarget
{
    private bool waiting;

    public Action? Method { get; set; }

    public void OnPointerDown()
    {
        waiting = ScrollList.Around(Object) != null;
        if (!waiting)
            Method?.Invoke();
    }

    public void OnPointerUp(bool over)
    {
        bool fires = waiting && over;
        waiting = false;
        if (fires)
            Method?.Invoke();
    }
}
