namespace Pellowdrift.Platform;

/// <summary>How notifications should be presented. A notifier follows as much of it as it can.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public bool PopsUp { get; init; }
    public bool ShowsBadge { get; init; }
    public bool ShowsLights { get; init; }
    public bool Vibrates { get; init; }
    public bool HighPriority { get; init; }
    public bool PublicOnLockScreen { get; init; }
}
