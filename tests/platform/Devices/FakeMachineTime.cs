namespace Pellowdrift.Tests;

/// <summary>A machine whose clock can be set without any time passing.</summary>
internal sealed class FakeMachineTime : TimeProvider
{
    private TimeSpan uptime;

    public DateTime Wall { get; set; } = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => uptime.Ticks;

    public override DateTimeOffset GetUtcNow() => Wall;

    public void Pass(TimeSpan time) => (uptime, Wall) = (uptime + time, Wall + time);
}
