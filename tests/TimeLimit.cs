using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Xunit.v3;

[assembly: Pellowdrift.Tests.TimeLimit]

namespace Pellowdrift.Tests;

/// <summary>
/// Stops the run, naming the test, when a test runs longer than any test may, so that one that waits for ever cannot hold up the
/// run for good. A test's own waits for real time are bounded, and fail it with what it waited for, long before this.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class TimeLimitAttribute : BeforeAfterTestAttribute
{
    /// <summary>Names a shorter limit, in seconds, for the run that shows the limit at work.</summary>
    public const string Variable = "PELLOWDRIFT_TEST_LIMIT_SECONDS";

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(
        double.TryParse(Environment.GetEnvironmentVariable(Variable), CultureInfo.InvariantCulture, out double seconds) ? seconds : 240);

    private static readonly ConcurrentDictionary<string, (string Name, Stopwatch Time)> Running = new();

    static TimeLimitAttribute()
    {
        // A thread of its own: the pool's may all be held by the very test that does not end.
        new Thread(Watch) { IsBackground = true, Name = "Test time limit" }.Start();
    }

    public override void Before(MethodInfo methodUnderTest, IXunitTest test) =>
        Running[test.UniqueID] = (test.TestDisplayName, Stopwatch.StartNew());

    public override void After(MethodInfo methodUnderTest, IXunitTest test) => Running.TryRemove(test.UniqueID, out _);

    private static void Watch()
    {
        while (true)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(1, Limit.TotalSeconds / 4)));
            foreach (var (name, time) in Running.Values.Where(test => test.Time.Elapsed > Limit))
            {
                Console.Error.WriteLine($"{name} [FAIL]: it has run for longer than {Limit.TotalSeconds:0} s, the most that a test may.");
                Environment.FailFast($"{name} has run for longer than {Limit.TotalSeconds:0} s; the run stops here.");
            }
        }
    }
}
