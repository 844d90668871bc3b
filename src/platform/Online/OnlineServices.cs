namespace Pellowdrift.Platform;

/// <summary>
/// The online services of one run. None of them makes a frame wait: answers come as tasks, which never fault and which the
/// scene's timed tasks pick up in a later frame.
/// </summary>
public sealed record OnlineServices
{
    public required IGameServices GameServices { get; init; }
    public required IHttp Http { get; init; }

    /// <summary>The base address under which <see cref="Http"/> reaches the leaderboard's scripts; ends in "/".</summary>
    public required string LeaderboardAddress { get; init; }

    public required ISocialNetwork Social { get; init; }
    public required IAnalyticsService Analytics { get; init; }
    public required INotificationService Notifications { get; init; }
}
