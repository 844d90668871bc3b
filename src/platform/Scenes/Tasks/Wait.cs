namespace Pellowdrift.Platform;

/// <summary>
/// What a timed task waits for before its next step. That step never runs earlier than the next frame, bar <see cref="EndOfFrame"/>.
/// </summary>
public readonly struct Wait
{
    private Wait(float delay, Task? task, bool endOfFrame) => (Delay, Task, IsEndOfFrame) = (delay, task, endOfFrame);

    public static Wait NextFrame => default;

    /// <summary>Until everything else of the current frame has run.</summary>
    public static Wait EndOfFrame => new(0, null, true);

    internal float Delay { get; }
    internal Task? Task { get; }
    internal bool IsEndOfFrame { get; }

    public static Wait Seconds(float seconds) => new(seconds, null, false);

    /// <summary>Until a service has answered.</summary>
    public static Wait For(Task answer) => new(0, answer, false);
}
