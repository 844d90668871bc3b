namespace Pellowdrift.Platform;

public interface IClock
{
    /// <summary>The clock that the player cannot move: it never runs backwards, within a run or from one run to the next.</summary>
    DateTime UtcNow { get; }

    /// <summary>The system's own clock, as the player has set it.</summary>
    DateTime LocalNow { get; }
}
