namespace Pellowdrift.Platform;

/// <summary>
/// A component that makes its object take presses: within its rectangle for a widget, within its collider for an object of the
/// world. Whatever lies beneath gets nothing.
/// </summary>
public interface IPointerTarget
{
    void OnPointerDown()
    {
    }

    /// <summary>The press that began on this object has ended, wherever the pointer is now.</summary>
    /// <param name="over">It ended on the object, and did not turn into a scroll.</param>
    void OnPointerUp(bool over)
    {
    }
}
