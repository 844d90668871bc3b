using static SDL.SDL3;

namespace Pellowdrift.Desktop;

/// <summary>Shares through the clipboard and opens links in the browser. For the window's thread only.</summary>
internal sealed class DesktopShell(DataFolder folder, QuitRequest quit, ILog log) : IShell
{
    public bool Share(ShareIntent intent) => LogIfFailed(SDL_SetClipboardText(intent.Text), "The clipboard could not be set");

    public string WriteDataFile(string name, byte[] content)
    {
        string path = folder.PathOf(Path.GetFileName(name));
        AtomicFile.Write(path, content);
        return path;
    }

    public bool OpenLink(string link) =>
        WebLink.TryRead(link, out var uri) && LogIfFailed(SDL_OpenURL(uri.AbsoluteUri), "The browser could not be opened");

    public void Vibrate(int milliseconds)
    {
        // A desktop has nothing to shake.
    }

    public void Quit() => quit.Make();

    private bool LogIfFailed(bool succeeded, string failure)
    {
        if (!succeeded)
            log.Failure($"{failure}: {SDL_GetError()}");

        return succeeded;
    }
}
