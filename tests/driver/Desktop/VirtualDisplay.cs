namespace Pellowdrift.Driver;

/// <summary>An X display of its own, with a window manager, as a player has.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly string[] Programs = ["Xvfb", "openbox", "xdotool", "xmessage", "xprop", "wmctrl"];

    private readonly ChildProcess server;
    private readonly ChildProcess? windowManager;

    /// <param name="size">Of the screen in pixels, as "1280x1200".</param>
    public VirtualDisplay(string size = "1280x1200")
    {
        // The server picks a free number, and prints it once it takes connections.
        server = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", $"{size}x24", "-nolisten", "tcp", "-noreset"]);
        try
        {
            Name = ":" + server.WaitForLine(_ => true);
            windowManager = new ChildProcess("openbox", ["--sm-disable", "--startup", "echo ready"], Variables);
            windowManager.WaitForLine(line => line == "ready");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The programs that are needed and not installed.</summary>
    public static string[] Missing => [.. Programs.Where(program => !ChildProcess.IsInstalled(program))];

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    private Dictionary<string, string?> Variables => new() { ["DISPLAY"] = Name };

    /// <summary>Runs a chain of xdotool commands, whose words are separated by blanks.</summary>
    public string[] Xdotool(string commands) => ChildProcess.Run("xdotool", commands.Split(' '), Variables);

    /// <summary>Lays a window of another program over the whole screen, in front of all others, until it is disposed.</summary>
    public ChildProcess Cover()
    {
        var cover = new ChildProcess("xmessage", ["-geometry", "+0+0", "Over all"], Variables);
        try
        {
            Xdotool("search --sync --onlyvisible --name ^xmessage$ windowmove --sync 0 0 windowsize --sync 100% 100% windowactivate --sync");
            return cover;
        }
        catch
        {
            cover.Dispose();
            throw;
        }
    }

    /// <summary>Whether a window of that id is still there.</summary>
    public bool HasWindow(string id)
    {
        using var query = new ChildProcess("xdotool", ["getwindowname", id], Variables);
        return query.WaitForExit() == 0;
    }

    /// <summary>Asks the window manager to close a window, as a player does: it asks the window's program in turn.</summary>
    /// <param name="id">As xdotool gives it.</param>
    public void Close(string id) => ChildProcess.Run("wmctrl", ["-i", "-c", id], Variables);

    /// <summary>The window that the window manager calls active, as the root window's property gives it.</summary>
    public string[] ActiveWindow()
    {
        using var query = new ChildProcess("xprop", ["-root", "_NET_ACTIVE_WINDOW"], Variables);
        query.WaitForExit();
        return [.. query.Output, .. query.Errors];
    }

    public void Dispose()
    {
        windowManager?.Dispose();

        // Killed outright, the server would leave its socket behind.
        if (!server.Process.HasExited)
            server.EndBy("TERM");
        server.Dispose();
    }
}
