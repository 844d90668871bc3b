namespace Pellowdrift.Driver;

/// <summary>A clock that moves only when told to, on a machine whose time zone is UTC.</summary>
public sealed class ManualClock(DateTime utc) : IClock
{
    public DateTime UtcNow { get; private set; } = DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow, DateTimeKind.Local);

    public void Advance(TimeSpan time)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(time, TimeSpan.Zero);
        UtcNow += time;
    }
}
