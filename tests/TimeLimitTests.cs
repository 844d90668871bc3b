/*
 * Runs the test assembly again in a child process with the limit set to one second, and checks
 * that a test which sleeps for ever ends that run with an error naming it.
 */
namespace Pellowdrift.Tests;

public sealed class TimeLimitTests
{
    [Fact]
    public void ATestThatNeverEndsStopsTheRunAndIsNamed()
    {
        string self = Path.Combine(AppContext.BaseDirectory, "Pellowdrift.Tests.dll");
        // "-explicit only" is needed because NeverEnds is marked explicit, which keeps it out of
        // an ordinary run.
        using var run = new ChildProcess(
            "dotnet",
            [self, "-noLogo", "-noColor", "-explicit", "only", "-method", $"{typeof(TimeLimitTests).FullName}.{nameof(NeverEnds)}"],
            new Dictionary<string, string?> { [TimeLimitAttribute.Variable] = "1" });

        Assert.NotEqual(0, run.WaitForExit());
        Assert.Contains(run.Errors, line => line.StartsWith($"{typeof(TimeLimitTests).FullName}.{nameof(NeverEnds)} [FAIL]", StringComparison.Ordinal));
    }

    /// <summary>Run only by the test above, in a run of its own.</summary>
    [Fact(Explicit = true)]
    public void NeverEnds() => Thread.Sleep(Timeout.Infinite);
}
