/*
 * Checks SystemClock, which must not follow a system clock that is set back or forth, and
 * FrameClock on top of it. Time is faked: assigning Wall sets the system clock alone, while Pass
 * lets real time go by. The clocks of a test share the file "latest-moment", through which a later
 * run learns how far an earlier one got.
 */
namespace Pellowdrift.Tests;

public sealed class ClockTests : IDisposable
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    private readonly LoggingFolder folder = new();

    private FakeMachineTime Machine => folder.Time;

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(-30)]
    [InlineData(30)]
    public void SettingTheSystemClockDoesNotMoveARunningClock(int days)
    {
        using var clock = Start();
        var start = clock.UtcNow;

        Machine.Wall += TimeSpan.FromDays(days);
        Machine.Pass(Hour);

        Assert.Equal(start + Hour, clock.UtcNow);
    }

    [Fact]
    public void ALaterRunNeverStartsBeforeTheLatestMomentSeen()
    {
        DateTime latest;
        using (var first = Start())
        {
            // Only the asking matters here, not the answer: the clock is read at several moments
            // before the run ends.
            _ = first.UtcNow;
            Machine.Pass(Hour);
            _ = first.UtcNow;
            Machine.Pass(TimeSpan.FromSeconds(0.5));
            latest = first.UtcNow;
        }

        // A day back, the second run goes on from the latest moment. Two days forward then puts
        // the wall a day ahead of it, so the third run takes the wall's time.
        Machine.Wall -= TimeSpan.FromDays(1);
        using (var second = Start())
            Assert.InRange(second.UtcNow, latest, latest.AddSeconds(1));

        Machine.Wall += TimeSpan.FromDays(2);
        using var third = Start();
        Assert.Equal(Machine.Wall, third.UtcNow);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("9999-12-31T23:59:59.9999999Z")]
    public void ADamagedRecordIsIgnored(string record)
    {
        // The second record is a well-formed date, but at the very end of the calendar. Believing
        // it would hold the clock there for good.
        File.WriteAllText(folder.PathOf("latest-moment"), record);

        using var clock = Start();

        Assert.Equal(Machine.Wall, clock.UtcNow);
    }

    [Fact]
    public void AClockSetToTheEndOfTheCalendarStartsFromTheLastMomentAndRunsOnFromThere()
    {
        // LastMoment leaves room before the end of DateTime, so that adding hours or converting to
        // local time doesn't overflow.
        Machine.Wall = new DateTime(9999, 12, 31, 12, 0, 0, DateTimeKind.Utc);
        using var clock = Start();
        Assert.Equal(SystemClock.LastMoment, clock.UtcNow);
        Assert.True(clock.LocalNow.ToUniversalTime() <= SystemClock.LastMoment);

        Machine.Pass(TimeSpan.FromHours(11));
        Assert.Equal(SystemClock.LastMoment.AddHours(11), clock.UtcNow);
        Assert.Empty(folder.LogLines);
    }

    [Fact]
    public void AfterTheMachinesSleepTheFrameClockStillShowsWhenItFellAsleep()
    {
        using var source = Start();
        var clock = new FrameClock(source);
        var limit = TimeSpan.FromSeconds(5);
        Machine.Pass(TimeSpan.FromSeconds(1));
        Assert.True(clock.TryCatchUp(limit));
        var fellAsleep = Machine.Wall;

        Machine.Pass(Hour);
        // An hour is over the limit of 5 seconds, so TryCatchUp refuses and the frame clock keeps
        // the old time until CatchUp is called.
        Assert.False(clock.TryCatchUp(limit));
        Assert.Equal(fellAsleep, clock.UtcNow);

        clock.CatchUp();
        Assert.Equal(fellAsleep + Hour, clock.UtcNow);
    }

    private SystemClock Start() => new(folder.PathOf("latest-moment"), Machine, folder.Log);
}
