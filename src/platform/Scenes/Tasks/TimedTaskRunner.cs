namespace Pellowdrift.Platform;

internal sealed class TimedTaskRunner(Scene scene)
{
    // Keeps a wait of a whole number of frames from slipping to the next one through rounding.
    private const double Tolerance = 1e-5;

    private readonly List<TimedTask> tasks = [];
    private readonly List<TimedTask> due = [];

    public TimedTask Start(SceneObject owner, IEnumerable<Wait> steps)
    {
        var task = new TimedTask(owner, steps);
        if (!owner.ActiveInHierarchy)
            task.Stop();
        tasks.Add(task);
        task.Step();
        return task;
    }

    public void StopAll(SceneObject owner)
    {
        foreach (var task in tasks)
        {
            if (task.Owner == owner)
                task.Stop();
        }
    }

    /// <summary>Tasks that fall due in the same frame run in the order of their due times.</summary>
    public void RunDue()
    {
        tasks.RemoveAll(static task => !task.IsRunning);
        due.Clear();
        foreach (var task in tasks)
        {
            if (!IsDue(task))
                continue;

            int place = due.Count;
            while (place > 0 && due[place - 1].DueTime > task.DueTime)
                place--;
            due.Insert(place, task);
        }

        foreach (var task in due)
            task.Step();
    }

    public void RunEndOfFrame()
    {
        for (int i = 0, count = tasks.Count; i < count; i++)
        {
            if (tasks[i].Wait.IsEndOfFrame)
                tasks[i].Step();
        }
    }

    private bool IsDue(TimedTask task) =>
        !task.Wait.IsEndOfFrame && task.LastFrame < scene.FrameCount && task.DueTime <= scene.Time + Tolerance
        && task.Wait.Task?.IsCompleted != false;
}
