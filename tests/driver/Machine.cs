using System.Globalization;

namespace Pellowdrift.Driver;

/// <summary>A player's machine with no window: what lasts from one run of the game to the next, under the caller's control.</summary>
public sealed class Machine(int seed = 1) : IDisposable
{
    private readonly TempFolder folder = new();
    private LocalServices? services;
    private SqlitePreferenceStore? database;
    private int runs;

    public MemoryPreferenceStore Store { get; } = new();
    public ManualClock Clock { get; init; } = new(new DateTime(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc));
    public RecordingLog Log { get; } = new();
    public RecordingShell Shell { get; } = new();
    public RecordingAudio Audio { get; } = new();

    /// <summary>What the analytics service was sent, each as "name parameter=value".</summary>
    public List<string> Events { get; } = [];

    public Settings Settings { get; set; } = new() { Account = "tester" };
    public string SystemLanguage { get; set; } = "en";
    public CultureInfo Culture { get; set; } = CultureInfo.InvariantCulture;
    public string DeviceId { get; set; } = $"{seed:x5}0123456789abcdef";
    public string DataFolder => folder.Root;

    /// <summary>
    /// Saves to a real database, which begins as a copy of <see cref="Store"/>, and lets the services work on their own thread.
    /// Such a run does not repeat exactly.
    /// </summary>
    public bool AsShipped { get; init; }

    /// <summary>Lets a test put a service of its own in place of a stand-in.</summary>
    public Func<OnlineServices, OnlineServices> Online { get; set; } = online => online;

    /// <summary>Writes a value straight into the store, as an earlier run would have.</summary>
    public StoredValue this[string key]
    {
        get => Store.Values.GetValueOrDefault(key);
        set => Store.Commit(new() { [key] = value });
    }

    /// <summary>The devices for one run; the previous run's services are shut down.</summary>
    public Device Boot()
    {
        ShutDown();
        services = new LocalServices(DataFolder, Settings, Clock, Log, Shell, (_, _) => { }, immediate: !AsShipped);
        return new Device
        {
            Resources = Resources.Shipped,
            Preferences = new Preferences(AsShipped ? Database() : Store, Log),
            Clock = Clock,
            Random = new RandomSource(seed * 7919 + runs++),
            Audio = Audio,
            Shell = Shell,
            Log = Log,
            Online = Online(services.Online with { Analytics = new RecordingAnalytics(services.Online.Analytics, Events) }),
            Settings = Settings,
            Id = DeviceId,
            SystemLanguage = SystemLanguage,
            Culture = Culture,
        };
    }

    public void ShutDown()
    {
        services?.Dispose();
        services = null;
    }

    public void Dispose()
    {
        ShutDown();
        database?.Dispose();
        folder.Dispose();
    }

    private SqlitePreferenceStore Database()
    {
        if (database == null)
        {
            database = new SqlitePreferenceStore(DataFolder, Log);
            database.Commit(Store.Load());
        }

        return database;
    }
}
