namespace Pellowdrift.Platform;

public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>A login lasts from one run to the next, but is known only once the network is initialised.</summary>
    bool IsLoggedIn { get; }

    /// <summary>Whether the network logs events of its own accord, such as each activation.</summary>
    bool AutoLogAppEvents { get; set; }

    /// <summary>Harmless to call again, also while an earlier call is under way.</summary>
    Task InitializeAsync();

    /// <summary>Reports that the game has started or come back to the front.</summary>
    void ActivateApp();

    /// <summary>Keeps the current login alive.</summary>
    void RefreshAccessToken();

    /// <summary>Answers whether the player is now logged in.</summary>
    Task<bool> LogInAsync(IReadOnlyList<string> readPermissions);

    void LogOut();

    /// <summary>Sends a graph request, one of <see cref="GraphPaths"/>. All but pictures fail while logged out.</summary>
    Task<GraphReply> GetAsync(string path);

    /// <summary>Offers a link for sharing; false when the machine would not take it.</summary>
    bool ShareLink(string link);

    /// <summary>Dropped until the network is initialised.</summary>
    void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);
}
