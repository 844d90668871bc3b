using System.Diagnostics;
using System.Drawing;
using System.Runtime.CompilerServices;

namespace Pellowdrift.Driver;

/// <summary>The real executable in a real window, played by the display's pointer. Points are in the scene's screen coordinates.</summary>
public sealed class DesktopGame : IDisposable
{
    public const string FirstFrameLine = "first frame";

    private static readonly Vector2 ScreenSize = new(1080, 1920);
    private static readonly TimeSpan RepeatPeriod = TimeSpan.FromSeconds(0.5);

    private readonly VirtualDisplay display;
    private readonly PlayerFolder folder;
    private readonly Vector2 windowSize;
    private string? window;

    /// <summary>Starts the game and waits for its first frame, which shows the loading screen.</summary>
    /// <param name="windowSize">In pixels; half the screen's if not given.</param>
    /// <param name="sound">Variables that give it a sound device; none by default.</param>
    /// <param name="build">The folder of another build of the game, to measure against this one; this one's if not given.</param>
    public DesktopGame(
        VirtualDisplay display, PlayerFolder folder, Vector2? windowSize = null, IReadOnlyDictionary<string, string>? sound = null,
        string? build = null)
        : this(display, folder, windowSize ?? ScreenSize / 2, sized: true, sound, build)
    {
    }

    private DesktopGame(
        VirtualDisplay display, PlayerFolder folder, Vector2 windowSize, bool sized,
        IReadOnlyDictionary<string, string>? sound = null, string? build = null)
    {
        this.display = display;
        this.folder = folder;
        this.windowSize = windowSize;
        string[] size = sized ? ["--size", $"{windowSize.X}x{windowSize.Y}"] : [];
        Child = new("dotnet", [Executable(build), "--data-dir", folder.Root, .. size], Environment(display, sound));
        try
        {
            Child.WaitForLine(line => line == FirstFrameLine);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public ChildProcess Child { get; }

    /// <summary>The X window's id, as xdotool takes it.</summary>
    public string Window => window ??= display.Xdotool("search --sync --onlyvisible --name ^Pellowdrift$")[0];

    /// <summary>Where the window is on the display, and its size, as the window manager tells.</summary>
    public Rectangle Geometry
    {
        get
        {
            var shell = display.Xdotool($"getwindowgeometry --shell {Window}")
                .Select(line => line.Split('=')).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
            return new Rectangle(shell["X"], shell["Y"], shell["WIDTH"], shell["HEIGHT"]);
        }
    }

    /// <summary>Starts the game with no size asked for, as a player does, and waits for its first frame. It takes no clicks.</summary>
    public static DesktopGame AsLeft(VirtualDisplay display, PlayerFolder folder) => new(display, folder, ScreenSize / 2, sized: false);

    /// <summary>Starts the executable in English and with nothing audible, and waits for nothing.</summary>
    /// <param name="display">Null for none at all.</param>
    public static ChildProcess Launch(VirtualDisplay? display, params string[] arguments) =>
        new("dotnet", [Executable(), .. arguments], Environment(display));

    /// <summary>As <see cref="Launch"/>, with the error output going to a file in place of the pipe.</summary>
    public static ChildProcess LaunchWithErrorsTo(string errors, VirtualDisplay? display, params string[] arguments) => new(
        "sh",
        ["-c", "exec dotnet \"$@\" 2>>\"$PELLOWDRIFT_ERRORS\"", "sh", Executable(), .. arguments],
        new Dictionary<string, string?>(Environment(display)) { ["PELLOWDRIFT_ERRORS"] = errors });

    private static string Executable(string? build = null) => Path.Combine(build ?? AppContext.BaseDirectory, "Pellowdrift.dll");

    private static Dictionary<string, string?> Environment(VirtualDisplay? display, IReadOnlyDictionary<string, string>? sound = null)
    {
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display?.Name,
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_VIDEO_DRIVER"] = null,
            ["SDL_VIDEODRIVER"] = null,
            ["SDL_AUDIO_DRIVER"] = "dummy",
            ["LC_ALL"] = "en_US.UTF-8",
            ["PELLOWDRIFT_TRACE_FIRST_FRAME"] = "1",
        };
        foreach (var (name, value) in sound ?? new Dictionary<string, string>())
            environment[name] = value;

        return environment;
    }

    /// <summary>Points of the field, closer together than a hive is wide or high.</summary>
    public static IEnumerable<Vector2> PointsAllOver(GameDriver game) =>
        from y in Enumerable.Range(-4, 9)
        from x in Enumerable.Range(-3, 7)
        select game.Scene.MainCamera.WorldToScreen(new Vector2(x, y) * 0.8f);

    /// <summary>Clicks each point in turn, with no time between press and release.</summary>
    public void Click(params IEnumerable<Vector2> points) =>
        display.Xdotool(string.Join(' ', points.Select(point => $"{MoveTo(point)} click --delay 0 1")));

    public void Drag(Vector2 from, Vector2 to) => display.Xdotool($"{MoveTo(from)} mousedown 1 {MoveTo(to)} mouseup 1");

    public void Minimise() => display.Xdotool($"windowminimize --sync {Window}");

    public void MoveAndResize(Rectangle place) =>
        display.Xdotool($"windowmove --sync {Window} {place.X} {place.Y} windowsize --sync {Window} {place.Width} {place.Height}");

    /// <summary>
    /// Maximises the window or gives it back its size, by a double click on its title bar. The window manager reports the top of
    /// the window a title bar's height below where it is, and the title bar lies above that.
    /// </summary>
    public void ToggleMaximised()
    {
        const int titleBar = 20;
        var geometry = Geometry;
        display.Xdotool($"mousemove {geometry.X + geometry.Width / 2} {geometry.Y - titleBar - titleBar / 2} click --repeat 2 --delay 80 1");
    }

    /// <summary>
    /// Closes the window as its title bar's button and the window manager's shortcut do, by asking the window manager to close it,
    /// and gives the exit code. The shortcut itself would not do: the display's first key makes the window manager take its
    /// shortcuts back and grab them again one by one, and a key that comes meanwhile goes to the window as a plain key.
    /// </summary>
    public int CloseWindow()
    {
        display.Close(Window);
        try
        {
            return Child.WaitForExit();
        }
        catch (TimeoutException e) when (!Child.Process.HasExited)
        {
            // Whether the request went astray, or the game did not finish quitting.
            throw new TimeoutException($"{e.Message} {Diagnosis()}", e);
        }
    }

    /// <summary>What tells a close that never reached the game from a game that could not finish quitting.</summary>
    private string Diagnosis()
    {
        string active = string.Join(' ', display.ActiveWindow());
        var threads = ChildProcess.Threads(Child.Process.Id);
        return $"Its window {Window} is {(display.HasWindow(Window) ? "still there" : "gone")}, and the active one is {active}. " +
            $"It used {ChildProcess.ProcessorTime(Child.Process.Id, TimeSpan.FromSeconds(1)).TotalMilliseconds:0} ms of processor " +
            $"time in a second. Its threads:{string.Concat(threads.Select(thread => $"\n  {thread}"))}\n" +
            $"The end of its log:{string.Concat(folder.Log.TakeLast(10).Select(line => $"\n  {line}"))}";
    }

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") => RealTime.WaitUntil(
        () =>
        {
            Child.ThrowIfEnded();
            return condition();
        },
        what);

    /// <summary>Does something again and again, as a player would while a loading screen or a moving window is in the way.</summary>
    public void Repeat(Action gesture, Func<bool> until, [CallerArgumentExpression(nameof(until))] string what = "")
    {
        Stopwatch? sinceGesture = null;
        WaitUntil(
            () =>
            {
                if (until())
                    return true;

                if (sinceGesture == null || sinceGesture.Elapsed > RepeatPeriod)
                {
                    gesture();
                    sinceGesture = Stopwatch.StartNew();
                }

                return false;
            },
            what);
    }

    public void Dispose() => Child.Dispose();

    private string MoveTo(Vector2 point)
    {
        var letterbox = Letterbox.Fit(ScreenSize, (int)windowSize.X, (int)windowSize.Y);
        var pixel = letterbox.Origin + (point with { Y = ScreenSize.Y - point.Y }) * letterbox.Scale;
        return $"mousemove --window {Window} {(int)pixel.X} {(int)pixel.Y}";
    }
}
