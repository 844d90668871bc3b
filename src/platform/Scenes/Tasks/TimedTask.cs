/*
 * Advances an iterator one yielded wait at a time, recording the due time and frame by which the
 * runner decides when to call Step again.
 */
namespace Pellowdrift.Platform;

public sealed class TimedTask
{
    private readonly IEnumerator<Wait> steps;

    internal TimedTask(SceneObject owner, IEnumerable<Wait> steps)
    {
        Owner = owner;
        this.steps = steps.GetEnumerator();
    }

    public bool IsRunning { get; private set; } = true;

    internal SceneObject Owner { get; }
    internal Wait Wait { get; private set; }
    internal double DueTime { get; private set; }
    internal long LastFrame { get; private set; }

    /// <summary>
    /// Only clears the flag, so a task stopped during its own step still runs to its next yield.
    /// </summary>
    public void Stop() => IsRunning = false;

    internal void Step()
    {
        var scene = Owner.Scene;
        try
        {
            if (IsRunning && steps.MoveNext())
            {
                Wait = steps.Current;
                DueTime = scene.Time + Wait.Delay;
                LastFrame = scene.FrameCount;
                // Only a new wait leaves here; a finished iterator, an earlier stop or an
                // exception reaches Stop below.
                return;
            }
        }
        catch (Exception e)
        {
            scene.Device.Log.Failure($"A timed task of \"{Owner}\" failed: {e}");
        }

        Stop();
    }
}
