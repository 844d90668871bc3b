namespace Pellowdrift.Driver;

public sealed class RecordingShell : IShell
{
    public List<ShareIntent> Shared { get; } = [];
    public List<string> OpenedLinks { get; } = [];
    public List<int> Vibrations { get; } = [];
    public Dictionary<string, byte[]> Files { get; } = [];
    public bool QuitAsked { get; set; }

    public bool Share(ShareIntent intent)
    {
        Shared.Add(intent);
        return true;
    }

    public string WriteDataFile(string name, byte[] content)
    {
        Files[name] = content;
        return "/data/" + name;
    }

    public bool OpenLink(string link)
    {
        OpenedLinks.Add(link);
        return true;
    }

    public void Vibrate(int milliseconds) => Vibrations.Add(milliseconds);

    public void Quit() => QuitAsked = true;
}
