using System.Collections.Concurrent;

namespace Pellowdrift.Platform;

/// <summary>
/// Pictures, sounds and texts by resource path: the path of a file below the assets folder, without its ending. They never change,
/// so games in one process may share them. Asking for one that is missing fails, naming it.
/// </summary>
public sealed class Resources(string folder)
{
    private readonly ConcurrentDictionary<string, Sprite> sprites = [];
    private readonly ConcurrentDictionary<string, IReadOnlyList<Sprite>> sheets = [];
    private readonly ConcurrentDictionary<string, AudioClip> sounds = [];

    /// <summary>The assets beside the executable.</summary>
    public static Resources Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public Sprite Sprite(string path) =>
        sprites.GetOrAdd(path, static (key, self) => new Sprite(key, new SvgArtwork(self.Locate(key, ".svg"))), this);

    /// <summary>The pictures of a sheet, row by row from its top left.</summary>
    public IReadOnlyList<Sprite> Sheet(string path) => sheets.GetOrAdd(path, static (key, self) => self.Sprite(key).Cut(), this);

    /// <summary>A long sound is kept compressed, in FLAC, and read from its file as it plays; a short one in WAV, and held.</summary>
    public AudioClip Sound(string path) => sounds.GetOrAdd(path, static (key, self) => self.ReadSound(key), this);

    /// <summary>The resource paths of all sounds.</summary>
    public IEnumerable<string> SoundPaths => List(".wav").Concat(List(".flac")).Distinct().Order(StringComparer.Ordinal);

    public string Text(string path, string ending = ".txt") => File.ReadAllText(Locate(path, ending));

    /// <summary>The resource paths of all files with that ending.</summary>
    public IEnumerable<string> List(string ending) => Directory.EnumerateFiles(folder, "*" + ending, SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(folder, file)[..^ending.Length].Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    /// <summary>
    /// Reads every short sound and every picture on a background thread, so that no frame has to. Returns at once. A long sound,
    /// such as a planet's music, is looked through when it is first asked for: it is needed only seconds after the start, and the
    /// other planet's perhaps never.
    /// </summary>
    /// <param name="first">The pictures that are needed soonest.</param>
    public Task WarmUp(params IEnumerable<string> first) => Task.Factory.StartNew(
        () =>
        {
            foreach (string path in first)
                Sprite(path).Prepare();
            foreach (string path in List(".wav"))
            {
                // A damaged sound fails again, by name, when the game asks for it; the rest are read all the same.
                try
                {
                    Sound(path);
                }
                catch (InvalidDataException)
                {
                }
            }
            foreach (string path in List(".svg"))
                Sprite(path).Prepare();

            // Parsing leaves far more garbage than play ever will, so the room that it took is given back.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        },
        TaskCreationOptions.LongRunning);

    private AudioClip ReadSound(string path)
    {
        string compressed = Path.Combine(folder, path + ".flac");
        return File.Exists(compressed)
            ? AudioClip.FromFlac(path, compressed)
            : AudioClip.FromWav(path, File.ReadAllBytes(Locate(path, ".wav")));
    }

    private string Locate(string path, string ending)
    {
        string file = Path.Combine(folder, path + ending);
        return File.Exists(file) ? file : throw new FileNotFoundException($"The resource \"{path}\" ({ending}) is missing.");
    }
}
