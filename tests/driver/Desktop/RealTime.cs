using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Pellowdrift.Driver;

/// <summary>Waiting for other processes, whose clocks cannot be stepped.</summary>
public static class RealTime
{
    /// <summary>Far more than even an overloaded machine needs: it only ends a run that has already gone wrong.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private static readonly TimeSpan PollPeriod = TimeSpan.FromMilliseconds(10);

    public static void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(PollPeriod))
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"After {Patience.TotalSeconds} s still not: {what}");
        }
    }
}
