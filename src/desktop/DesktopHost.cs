using System.Globalization;
using Pellowdrift.Game;

namespace Pellowdrift.Desktop;

/// <summary>Chooses the adapters, runs the game on them, and closes them in the opposite order.</summary>
internal static class DesktopHost
{
    /// <returns>The exit code.</returns>
    /// <exception cref="StartupException">The game could not be started.</exception>
    public static int Run(Options options)
    {
        using var quit = new QuitRequest();
        var settings = DataFolder.LoadSettings(options.DataFolder);
        using var folder = DataFolder.Open(options.DataFolder);
        var time = MachineClock();
        var log = new FileLog(folder.PathOf("game.log"), time);
        foreach (string note in folder.Notes)
            log.Failure(note);
        try
        {
            Play(options, settings, folder, time, log, quit);
            return ExitCode.Success;
        }
        catch (Exception e) when (e is not StartupException)
        {
            log.Failure($"The game had to stop: {e}");
            return ExitCode.Report(ExitCode.Failure, $"The game had to stop: {e.Message} See {folder.PathOf("game.log")}.");
        }
    }

    private static void Play(Options options, Settings settings, DataFolder folder, TimeProvider time, ILog log, QuitRequest quit)
    {
        var resources = Resources.Shipped;
        resources.WarmUp(MainScene.FirstPictures);

        // The store is left alone until there is a display, or it might be recovered in a run that cannot tell the player so.
        using var video = SdlVideo.Start();
        var openingStore = Task.Run(() => new SqlitePreferenceStore(folder.Root, log));
        string placeFile = folder.PathOf(WindowPlace.FileName);
        using var window = new GameWindow(options.WindowSize, WindowPlace.Load(placeFile, log), settings.Renderer, log);

        using var systemClock = new SystemClock(folder.PathOf("latest-moment"), time, log);
        var clock = new FrameClock(systemClock);
        var mixer = new Mixer(clock, SeededByChance());
        var shell = new DesktopShell(folder, quit, log);
        using var services = new LocalServices(folder.Root, settings, systemClock, log, shell, DesktopNotifier.Show);
        string deviceId = folder.LoadDeviceId();
        using var store = openingStore.GetAwaiter().GetResult();

        var scene = MainScene.Load(new Device
        {
            Resources = resources,
            Preferences = new Preferences(store, log),
            Clock = clock,
            Random = SeededByChance(),
            Audio = mixer,
            Shell = shell,
            Log = log,
            Online = services.Online,
            Settings = settings,
            Id = deviceId,
            SystemLanguage = SystemLanguage(),
            Culture = CultureInfo.CurrentCulture,
        });

        using var sound = new SoundDevice(mixer, log);
        window.Show(WindowIcon.Pixels(resources));
        try
        {
            new GameLoop(scene, window, sound, clock, services, quit).Run();
        }
        finally
        {
            window.FollowPlace();
            window.Place?.Save(placeFile, log);
        }
    }

    /// <summary>The machine's time, made once, for the clock, the log and the services.</summary>
    private static MachineTime MachineClock() => new();

    /// <summary>A player's run, and apart from it the sound's variation, are seeded by chance; each draw comes from the seed.</summary>
    private static RandomSource SeededByChance() => new(Guid.NewGuid().GetHashCode());

    private static string SystemLanguage() =>
        CultureInfo.CurrentUICulture is { Name: not "" } culture ? culture.TwoLetterISOLanguageName : "en";
}
