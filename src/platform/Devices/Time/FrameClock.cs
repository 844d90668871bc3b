namespace Pellowdrift.Platform;

/// <summary>
/// Stands still between calls of <see cref="CatchUp"/>. The machine's sleep is noticed only on waking; with this clock the game
/// can still be paused at the moment it fell asleep and resumed at the present, and so is paid for the time away.
/// </summary>
public sealed class FrameClock(IClock source) : IClock
{
    private long ticks = source.UtcNow.Ticks;

    public DateTime UtcNow => new(Volatile.Read(ref ticks), DateTimeKind.Utc);

    public DateTime LocalNow => source.LocalNow - (source.UtcNow - UtcNow);

    /// <summary>Moves on to the present, unless that is more than <paramref name="limit"/> ahead.</summary>
    public bool TryCatchUp(TimeSpan limit)
    {
        var now = source.UtcNow;
        if (now - UtcNow > limit)
            return false;

        Volatile.Write(ref ticks, now.Ticks);
        return true;
    }

    public void CatchUp() => TryCatchUp(TimeSpan.MaxValue);
}
