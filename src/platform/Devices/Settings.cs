namespace Pellowdrift.Platform;

/// <summary>What the optional <c>settings.json</c> of the data folder can set.</summary>
public sealed record Settings
{
    /// <summary>The game's store page; "{0}" stands for the application identifier.</summary>
    public string StorePageLink { get; init; } = "";

    public string DeveloperPageLink { get; init; } = "";
    public string OtherDeveloperPageLink { get; init; } = "";
    public string ApplicationId { get; init; } = "pellowdrift";
    public string StoreAppId { get; init; } = "";

    /// <summary>Base address of the leaderboard's scripts. Empty: the services folder answers instead.</summary>
    public string LeaderboardAddress { get; init; } = "";

    public string LeaderboardSalt { get; init; } = "";
    public string AdvertisingKey { get; init; } = "";

    /// <summary>Where the stand-ins for the online services keep their files, relative to the data folder.</summary>
    public string ServicesFolder { get; init; } = "services";

    /// <summary>The player's account with the online services. Empty: the system's user name.</summary>
    public string Account { get; init; } = "";

    public RendererChoice Renderer { get; init; }

    // The generated text would print the salt and the key.
    public override string ToString() => nameof(Settings);
}
