namespace Pellowdrift.Platform;

/// <summary>The game's way out to the rest of the machine.</summary>
public interface IShell
{
    /// <summary>Hands something over for sharing; false when the machine would not take it.</summary>
    bool Share(ShareIntent intent);

    /// <summary>Writes a file into the data folder, replacing one of that name, and gives its full path.</summary>
    string WriteDataFile(string name, byte[] content);

    /// <summary>Opens an http or https link in the browser; false for anything else, or when that failed.</summary>
    bool OpenLink(string link);

    void Vibrate(int milliseconds);

    /// <summary>Asks the host to quit once the current frame is over.</summary>
    void Quit();
}
