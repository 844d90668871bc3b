namespace Pellowdrift.Platform;

/// <summary>
/// Puts together the stand-ins for the online services. Data folders that name the same services folder meet there, and nothing
/// leaves the machine unless a leaderboard address is set.
/// </summary>
public sealed class LocalServices : IDisposable
{
    /// <summary>How long the quit waits for the service work asked for; a write left undone is made again by the next run.</summary>
    private static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(2);

    /// <summary>No write takes this long, so a draft as old as this is left by a writer that was killed.</summary>
    private static readonly TimeSpan StaleDraftAge = TimeSpan.FromMinutes(10);

    private readonly WorkQueue work;
    private readonly LocalGameServices gameServices;
    private readonly LocalNotifications notifications;
    private readonly NetworkHttp? network;
    private readonly ILog log;

    /// <param name="log">Also called from a background thread, unless <paramref name="immediate"/>.</param>
    /// <param name="showNotification">Shows a title and a body through the desktop's notifier.</param>
    /// <param name="immediate">
    /// Makes a run repeat exactly: the stand-ins work on the calling thread and answer with completed tasks, and writes to a saved
    /// game are held until the next read or <see cref="Dispose"/>.
    /// </param>
    public LocalServices(
        string dataFolder,
        Settings settings,
        IClock clock,
        ILog log,
        IShell shell,
        Action<string, string> showNotification,
        bool immediate = false)
    {
        // One within the data folder is nobody else's; one elsewhere is shared with whoever names it too.
        string servicesPath = Path.GetFullPath(Path.Combine(dataFolder, settings.ServicesFolder));
        bool withinDataFolder = servicesPath.StartsWith(Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder)) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        var servicesFolder = new SharedFolder(servicesPath, withOthers: !withinDataFolder);
        var account = new Account(settings.Account);

        this.log = log;
        work = new WorkQueue(log, immediate);
        gameServices = new LocalGameServices(servicesFolder, account, work, holdWrites: immediate);
        notifications = new LocalNotifications(dataFolder, clock, log, work, showNotification);
        network = string.IsNullOrWhiteSpace(settings.LeaderboardAddress) ? null : new NetworkHttp(log);
        var journal = new EventJournal(dataFolder, clock, work);
        var leaderboard = new LocalLeaderboard(servicesFolder, account, settings.LeaderboardSalt, clock, log, work);
        var social = new LocalSocialNetwork(dataFolder, servicesFolder, account, journal, shell, log, work);

        Online = new OnlineServices
        {
            GameServices = gameServices,
            Http = network ?? (IHttp)leaderboard,
            LeaderboardAddress = network is null ? LocalLeaderboard.Address : settings.LeaderboardAddress.Trim().TrimEnd('/') + "/",
            Social = social,
            Analytics = new LocalAnalytics(journal),
            Notifications = notifications,
        };

        // Apart, so that a folder which is refused keeps no other clean.
        var now = clock.UtcNow;
        var modifiedBefore = now.Ticks > StaleDraftAge.Ticks ? now - StaleDraftAge : DateTime.MinValue;
        work.Post("Clearing away the saved game's old drafts", () => gameServices.RemoveStaleDrafts(modifiedBefore));
        work.Post("Clearing away the leaderboard's old drafts", () => leaderboard.RemoveStaleDrafts(modifiedBefore));
        work.Post("Clearing away the social network's old drafts", () => social.RemoveStaleDrafts(modifiedBefore));
    }

    public OnlineServices Online { get; }

    /// <summary>Shows the scheduled reminder, once, if it has fallen due. For the host to call while the game is minimised.</summary>
    public void DeliverDueNotification() => notifications.DeliverIfDue();

    /// <summary>
    /// Gives up the requests still on the network, and waits a little for the rest of the work asked for, so that what is written
    /// reaches its file. A write still under way after that is left whole or not made at all, never half made.
    /// </summary>
    public void Dispose()
    {
        network?.Dispose();
        gameServices.Flush();
        if (!work.Drain(QuitWait))
            log.Info($"Service work was still under way after {QuitWait.TotalSeconds:0} s, and is left to the next run");
    }
}
