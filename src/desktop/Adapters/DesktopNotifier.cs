using System.ComponentModel;
using System.Diagnostics;

namespace Pellowdrift.Desktop;

/// <summary>Shows a notification through the desktop's own notifier, where it has one that can be run as a program.</summary>
internal static class DesktopNotifier
{
    private const string AppleScript = "on run texts\ndisplay notification (item 2 of texts) with title (item 1 of texts)\nend run";

    /// <summary>The texts go as arguments of their own, through no shell, so nothing in them is taken for a command.</summary>
    public static void Show(string title, string body)
    {
        if (OperatingSystem.IsLinux())
            Start("notify-send", [$"--app-name={GameWindow.Title}", "--", title, body]);
        else if (OperatingSystem.IsMacOS())
            Start("osascript", ["-e", AppleScript, "--", title, body]);
    }

    private static void Start(string program, string[] arguments)
    {
        try
        {
            Process.Start(program, arguments).Dispose();
        }
        catch (Win32Exception)
        {
            // No notifier is installed, and a reminder is not worth an error.
        }
    }
}
