namespace Pellowdrift.Tools.Sounds;

/// <summary>Synthesises the game's effects and music. All noise is seeded, so every run writes the same files.</summary>
internal static class SoundGenerator
{
    public static void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, sound) in Effects.All())
            Write(name, sound);
        Write("music_earth", EarthScore.Render());
        Write("music_mars", MarsScore.Render());

        void Write(string name, params Signal[] channels) => WavWriter.Write(Path.Combine(folder, name + ".wav"), channels);
    }
}
