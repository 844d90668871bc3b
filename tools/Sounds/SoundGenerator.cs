namespace Pellowdrift.Tools.Sounds;

/// <summary>
/// Synthesises the game's effects and music, and prints how loud each is as played. All noise is seeded, so every run writes the
/// same files. The music is long, so it goes into FLAC; the effects are short, and stay WAV.
/// </summary>
internal static class SoundGenerator
{
    public static void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, sound) in Effects.All())
            Write(folder, name, ".wav", sound);
        Write(folder, "music_earth", ".flac", EarthScore.Render());
        Write(folder, "music_mars", ".flac", MarsScore.Render());

        Console.Write(LevelTable.Of(folder));
    }

    private static void Write(string folder, string name, string ending, params Signal[] channels)
    {
        string path = Path.Combine(folder, name + ending);
        if (ending == ".flac")
            FlacWriter.Write(path, channels);
        else
            WavWriter.Write(path, channels);

        // A sound has one file, or the game might read the one that is out of date.
        File.Delete(Path.ChangeExtension(path, ending == ".flac" ? ".wav" : ".flac"));
    }
}
