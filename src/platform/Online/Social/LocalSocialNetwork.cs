using System.Text;
using System.Text.Json;

namespace Pellowdrift.Platform;

/// <summary>A social network whose members are the accounts that have logged in through one services folder, all of them friends.</summary>
internal sealed class LocalSocialNetwork(
    string dataFolder,
    SharedFolder servicesFolder,
    Account account,
    EventJournal journal,
    IShell shell,
    ILog log,
    WorkQueue work) : ISocialNetwork
{
    private const int MaxLoginBytes = 256;

    private static readonly GraphReply Unavailable = GraphReply.Failed("The services folder cannot be used");

    private readonly AccountRecords<SocialMember> members =
        new(servicesFolder, "social", account, () => ServiceJson.Default.SocialMember, log);

    // Holds the account's id, so that a login does not carry over to another account set for the same data folder.
    private readonly string loginPath = Path.Combine(dataFolder, "social-login");

    private Task? initialization;
    private volatile bool loggedIn;

    public bool IsInitialized => initialization is { IsCompleted: true };
    public bool IsLoggedIn => loggedIn;
    public bool AutoLogAppEvents { get; set; }

    /// <summary>What a killed game left of its writes of the membership, for a job at start.</summary>
    public void RemoveStaleDrafts(DateTime modifiedBefore) => members.RemoveStaleDrafts(modifiedBefore);

    public Task InitializeAsync() => initialization ??= work.Post("Restoring the social login", RestoreLogin);

    public void ActivateApp()
    {
        if (AutoLogAppEvents)
            LogAppEvent("app_activated");
    }

    // A local login never expires. What can be lost is the membership, when the services folder is emptied or changed.
    public void RefreshAccessToken() => work.Post("Refreshing the social login", () =>
    {
        if (loggedIn)
            Join();
    });

    public Task<bool> LogInAsync(IReadOnlyList<string> readPermissions) => work.Ask("Logging in", LogIn, failed: false);

    public void LogOut()
    {
        loggedIn = false;
        work.Post("Logging out", () =>
        {
            // Again, for a login that was still under way.
            loggedIn = false;
            ServiceFiles.Delete(loginPath);
        });
    }

    public Task<GraphReply> GetAsync(string path) => work.Ask("A graph request", () => Answer(path), Unavailable);

    public bool ShareLink(string link) => shell.Share(new ShareIntent("text/plain", link, Subject: ""));

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (IsInitialized)
            journal.Append("social", name, parameters);
    }

    private void RestoreLogin() =>
        loggedIn = ServiceFiles.Read(loginPath, MaxLoginBytes) is { } id && Encoding.UTF8.GetString(id) == account.Id;

    private bool LogIn()
    {
        Join();
        AtomicFile.Write(loginPath, Encoding.UTF8.GetBytes(account.Id));
        loggedIn = true;
        return true;
    }

    private void Join()
    {
        var member = new SocialMember(account.Id, account.Name);
        if (members.ReadOwn() != member)
            members.WriteOwn(member);
    }

    private GraphReply Answer(string path) => path switch
    {
        GraphPaths.Me or GraphPaths.Friends when !loggedIn => GraphReply.Failed("Not logged in"),
        GraphPaths.Me => new(JsonSerializer.SerializeToUtf8Bytes(Identity(), ServiceJson.Default.SocialIdentity)),
        GraphPaths.Friends => new(JsonSerializer.SerializeToUtf8Bytes(Friends(), ServiceJson.Default.SocialFriends)),
        _ when path.EndsWith(GraphPaths.PictureSuffix, StringComparison.Ordinal) =>
            new(HoneycombIdenticon.DrawPng(path[..^GraphPaths.PictureSuffix.Length])),
        _ => GraphReply.Failed("Unknown request"),
    };

    private SocialIdentity Identity() => new(account.Id, account.Name.Split(' ')[0]);

    private SocialFriends Friends() => new([
        .. members.ReadAll()
            .Where(member => member.Id != account.Id)
            .DistinctBy(member => member.Id)
            .OrderBy(member => member.Name, StringComparer.OrdinalIgnoreCase),
    ]);
}
