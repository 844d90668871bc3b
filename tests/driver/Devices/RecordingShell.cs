/*
 * Stands in for the device's shell by noting in memory what the game asks of it, with Refuses
 * switching sharing, file writing and links to failure.
 */
namespace Pellowdrift.Driver;

public sealed class RecordingShell : IShell
{
    public List<ShareIntent> Shared { get; } = [];
    public List<string> OpenedLinks { get; } = [];
    public List<int> Vibrations { get; } = [];
    public Dictionary<string, byte[]> Files { get; } = [];
    public bool QuitAsked { get; set; }

    /// <summary>While set, files cannot be written, nothing is taken for sharing and no link opens.</summary>
    public bool Refuses { get; set; }

    public bool Share(ShareIntent intent)
    {
        if (!Refuses)
            Shared.Add(intent);
        return !Refuses;
    }

    public string WriteDataFile(string name, byte[] content)
    {
        // The throw comes before the assignment, so a refused write leaves any earlier content
        // under that name.
        Files[name] = Refuses ? throw new IOException("The disk is full.") : content;
        return "/data/" + name;
    }

    public bool OpenLink(string link)
    {
        // Noted even when refused, unlike a share.
        OpenedLinks.Add(link);
        return !Refuses;
    }

    public void Vibrate(int milliseconds) => Vibrations.Add(milliseconds);

    public void Quit() => QuitAsked = true;
}
