namespace Pellowdrift.Kit;

public sealed class OnClickDownController : Component, IPointerTarget
{
    public Action? Method { get; set; }

    public void OnPointerDown() => Method?.Invoke();
}
