namespace Pellowdrift.Platform;

/// <summary>
/// The pointer and the back key, in screen pixels. The host queues events at any time; a frame takes them up to the end of one
/// press, so that no click is lost however fast they come.
/// </summary>
public sealed class Input
{
    private readonly Scene scene;
    private readonly Queue<(Kind Kind, Vector2 Position, float Notches)> queue = [];
    private SceneObject? pressed;
    private ScrollList? scrolled;

    internal Input(Scene scene) => this.scene = scene;

    private enum Kind
    {
        Press,
        Move,
        Release,
        Cancel,
        Wheel,
        Back,
    }

    public Vector2 Position { get; private set; }
    public Vector2 PressPosition { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    public bool BackDown { get; private set; }

    /// <summary>The latest press landed on a widget, so it is not meant for the world.</summary>
    public bool PressTakenByWidget { get; private set; }

    public void Press(Vector2 position) => queue.Enqueue((Kind.Press, position, 0));

    public void Move(Vector2 position) => queue.Enqueue((Kind.Move, position, 0));

    public void Release(Vector2 position) => queue.Enqueue((Kind.Release, position, 0));

    public void Wheel(Vector2 position, float notchesUp) => queue.Enqueue((Kind.Wheel, position, notchesUp));

    public void Back() => queue.Enqueue((Kind.Back, default, 0));

    /// <summary>Ends a press whose release will never be heard of.</summary>
    internal void Cancel() => queue.Enqueue((Kind.Cancel, default, 0));

    internal void Dispatch()
    {
        PointerDown = PointerUp = BackDown = false;
        while (!PointerUp && queue.TryDequeue(out var next))
        {
            if (next.Kind is Kind.Press or Kind.Move or Kind.Release)
                Position = next.Position;

            switch (next.Kind)
            {
                case Kind.Press when !PointerHeld && IsOnScreen(Position):
                    BeginPress();
                    break;
                case Kind.Move:
                    scrolled?.Drag(Position);
                    break;
                case Kind.Release or Kind.Cancel when PointerHeld:
                    EndPress(cancelled: next.Kind == Kind.Cancel);
                    break;
                case Kind.Wheel when IsOnScreen(next.Position):
                    ScrollList.Around(scene.WidgetAt(next.Position))?.Wheel(next.Notches);
                    break;
                case Kind.Back:
                    BackDown = true;
                    break;
            }
        }
    }

    /// <summary>A window of another shape shows more than the screen beside it, which takes no input.</summary>
    private bool IsOnScreen(Vector2 point) => new Rect(Vector2.Zero, scene.ScreenSize).Contains(point);

    private void BeginPress()
    {
        PointerDown = PointerHeld = true;
        PressPosition = Position;
        var widget = scene.WidgetAt(Position);
        PressTakenByWidget = widget != null;
        scrolled = ScrollList.Around(widget);

        // A press that catches a flying list only stops it.
        pressed = scrolled?.IsFlying == true ? null : widget ?? scene.ObjectAt(Position);
        scrolled?.Grab(Position);
        Notify(pressed, static target => target.OnPointerDown());
    }

    private void EndPress(bool cancelled)
    {
        PointerHeld = false;
        PointerUp = true;

        // A release may come far from the press with no move in between.
        if (!cancelled)
            scrolled?.Drag(Position);
        bool over = !cancelled && scrolled?.IsDragged != true && scene.ObjectAt(Position) == pressed;
        scrolled?.LetGo();
        Notify(pressed, over ? static target => target.OnPointerUp(true) : static target => target.OnPointerUp(false));
        pressed = null;
        scrolled = null;
    }

    private void Notify(SceneObject? receiver, Action<IPointerTarget> callback)
    {
        for (int i = 0; i < receiver?.Components.Count; i++)
        {
            if (receiver.Components[i] is IPointerTarget target and Component { IsActive: true })
                scene.Guard(target, callback);
        }
    }
}
