namespace Pellowdrift.Tests;

/// <summary>One services folder, and any number of data folders that name it.</summary>
internal sealed class ServicesWorld : TempFolder
{
    public const string Salt = "pepper7";

    public ManualClock Clock { get; } = new(new DateTime(2030, 5, 1));
    public RecordingLog Log { get; } = new();
    public RecordingShell Shell { get; } = new();
    public List<(string Title, string Body)> Shown { get; } = [];

    public string ServicesFolder => PathOf("services");

    /// <param name="device">The data folder's name.</param>
    /// <param name="servicesFolder">Where the services folder is, from the data folder.</param>
    public LocalServices Start(string account, string device = "device", bool immediate = true, string servicesFolder = "../services")
    {
        var dataFolder = Directory.CreateDirectory(PathOf(device)).FullName;
        var settings = new Settings { Account = account, ServicesFolder = servicesFolder, LeaderboardSalt = Salt };
        return new LocalServices(dataFolder, settings, Clock, Log, Shell, (title, body) => Shown.Add((title, body)), immediate);
    }

    public string[] Files(string folder = "") => Directory.GetFiles(PathOf(folder), "*", SearchOption.AllDirectories);
}
