namespace Pellowdrift.Platform;

/// <summary>
/// Runs the stand-ins' file work one job at a time, in the order asked, so that a read sees every earlier write. No job's failure
/// gets out: it is logged under the job's activity.
/// </summary>
/// <param name="immediate">Run each job on the calling thread instead of in the background.</param>
internal sealed class WorkQueue(ILog log, bool immediate)
{
    private readonly Lock gate = new();
    private readonly HashSet<string> failingActivities = [];
    private Task last = Task.CompletedTask;

    /// <param name="failed">The answer should the job throw.</param>
    public Task<T> Ask<T>(string activity, Func<T> job, T failed)
    {
        if (immediate)
            return Task.FromResult(Attempt(activity, job, failed));

        lock (gate)
        {
            var answer = last.ContinueWith(
                _ => Attempt(activity, job, failed),
                CancellationToken.None,
                TaskContinuationOptions.RunContinuationsAsynchronously,
                TaskScheduler.Default);
            last = answer;
            return answer;
        }
    }

    public Task Post(string activity, Action job) => Ask(
        activity,
        () =>
        {
            job();
            return true;
        },
        failed: false);

    /// <summary>Waits for the jobs asked for so far, but no longer than <paramref name="limit"/>.</summary>
    /// <returns>Whether they are done.</returns>
    public bool Drain(TimeSpan limit) => Volatile.Read(ref last).Wait(limit);

    private T Attempt<T>(string activity, Func<T> job, T failed)
    {
        try
        {
            var answer = job();
            failingActivities.Remove(activity);
            return answer;
        }
        catch (Exception e)
        {
            // A full disk fails every save; only the first of a streak is news.
            if (failingActivities.Add(activity))
                log.Failure($"{activity} failed: {e.Message}");

            return failed;
        }
    }
}
