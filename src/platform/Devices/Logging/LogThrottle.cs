namespace Pellowdrift.Platform;

/// <summary>Lets each message through once a minute, so that one that comes every frame does not push the rest out of the log.</summary>
internal sealed class LogThrottle(TimeProvider time)
{
    /// <summary>Stops the repeats that differ in some number.</summary>
    private const int MaxMessagesPerPeriod = 60;

    private static readonly TimeSpan Period = TimeSpan.FromMinutes(1);

    private readonly HashSet<string> admitted = [];
    private long periodStart = time.GetTimestamp();
    private int refused;

    /// <param name="leftOut">For the first message of a period, how many the period before refused; otherwise 0.</param>
    public bool Admit(string message, out int leftOut)
    {
        leftOut = 0;
        if (time.GetElapsedTime(periodStart) >= Period)
        {
            (leftOut, refused, periodStart) = (refused, 0, time.GetTimestamp());
            admitted.Clear();
        }

        if (admitted.Count < MaxMessagesPerPeriod && admitted.Add(message))
            return true;

        refused++;
        return false;
    }
}
