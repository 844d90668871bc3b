using System.Drawing;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pellowdrift.Desktop;

/// <summary>
/// Where the window was left and how large it was, in the desktop's coordinates, with its size as it was before it was maximised.
/// Kept in the data folder beside the settings, for the next start; a file that cannot be read is as none.
/// </summary>
internal sealed record WindowPlace(int X, int Y, int Width, int Height, bool Maximised)
{
    public const string FileName = "window.json";

    /// <summary>Of the title bar, at least this much has to lie on a screen for the player to take hold of the window.</summary>
    private const int Grip = 100;

    [JsonIgnore]
    public Size Size => new(Width, Height);

    public static WindowPlace? Load(string path, ILog log)
    {
        try
        {
            if (!File.Exists(path))
                return null;

            var place = JsonSerializer.Deserialize<WindowPlace>(File.ReadAllBytes(path));
            if (place is { Width: >= CommandLine.MinSide and <= CommandLine.MaxSide, Height: >= CommandLine.MinSide and <= CommandLine.MaxSide })
                return place;

            log.Failure($"{path} holds no size of a window, and is left aside.");
        }
        catch (Exception e) when (e.IsFileFault() || e is JsonException)
        {
            log.Failure($"{path} cannot be read, and is left aside: {e.Message}");
        }

        return null;
    }

    public void Save(string path, ILog log)
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(this));
        }
        catch (Exception e) when (e.IsFileFault())
        {
            log.Failure($"Where the window was left could not be kept: {e.Message}");
        }
    }

    /// <summary>Whether the title bar lies on one of these screens, far enough in to be taken hold of.</summary>
    public bool IsShownOn(IEnumerable<Rectangle> screens) => screens.Any(screen =>
        Y >= screen.Top && Y < screen.Bottom - Grip / 2
        && Math.Min(X + Width, screen.Right) - Math.Max(X, screen.Left) >= Math.Min(Grip, Width));
}
