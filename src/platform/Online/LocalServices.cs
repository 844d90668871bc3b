namespace Pellowdrift.Platform;

/// <summary>
/// Puts together the stand-ins for the online services. Data folders that name the same services folder meet there, and nothing
/// leaves the machine unless a leaderboard address is set.
/// </summary>
public sealed class LocalServices : IDisposable
{
    private readonly WorkQueue work;
    private readonly LocalGameServices gameServices;
    private readonly LocalNotifications notifications;
    private readonly NetworkHttp? network;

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
        var servicesFolder = Path.Combine(dataFolder, settings.ServicesFolder);
        var account = new Account(settings.Account);

        work = new WorkQueue(log, immediate);
        gameServices = new LocalGameServices(servicesFolder, account, work, holdWrites: immediate);
        notifications = new LocalNotifications(dataFolder, clock, log, work, showNotification);
        network = string.IsNullOrWhiteSpace(settings.LeaderboardAddress) ? null : new NetworkHttp(log);
        var journal = new EventJournal(dataFolder, clock, work);

        Online = new OnlineServices
        {
            GameServices = gameServices,
            Http = network ?? (IHttp)new LocalLeaderboard(servicesFolder, account, settings.LeaderboardSalt, clock, log, work),
            LeaderboardAddress = network is null ? LocalLeaderboard.Address : settings.LeaderboardAddress.Trim().TrimEnd('/') + "/",
            Social = new LocalSocialNetwork(dataFolder, servicesFolder, account, journal, shell, log, work),
            Analytics = new LocalAnalytics(journal),
            Notifications = notifications,
        };
    }

    public OnlineServices Online { get; }

    /// <summary>Shows the scheduled reminder, once, if it has fallen due. For the host to call while the game is minimised.</summary>
    public void DeliverDueNotification() => notifications.DeliverIfDue();

    /// <summary>Gives up the requests still on the network, and waits until everything written has reached its file.</summary>
    public void Dispose()
    {
        network?.Dispose();
        gameServices.Flush();
        work.Drain();
    }
}
