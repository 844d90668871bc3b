namespace Pellowdrift.Tools.Bench;

/// <summary>
/// What a player hears: the real executable's sound, written by SDL's disk driver into a pipe and read from there, since the
/// driver opens its file anew with every stream. Music and sounds are at their defaults unless one of them is switched off.
/// </summary>
internal static class SoundBench
{
    private const int Channels = 2;

    /// <summary>LUFS, integrated over a whole capture.</summary>
    private const double Quietest = -23, Loudest = -16;

    /// <summary>dBFS, between the samples as well as on them.</summary>
    private const double PeakCeiling = -1;

    /// <summary>LU by which the drops alone stay under the music alone.</summary>
    private const double DropsUnderMusic = 3;

    /// <summary>Loading, and the flight to Mars, are over by then.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(14);

    private static readonly TimeSpan Length = TimeSpan.FromSeconds(60);

    private static readonly string[] Programs = ["mkfifo"];

    private static readonly Field[] Fields =
    [
        new("12 bees on the first location", () => Saves.FullField, OnMars: false),
        new("24 bees on Earth", () => WithSpoiler(new(0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 7, 7, 8, 8, 9, 9, 10, 10, 11, 11, 12, 12)), false),
        new("12 bees on Mars", () => WithSpoiler(new SaveGame(0, 1, 19, 20, 20, 21, 21, 22, 22, 23, 23, 24, 24, 25).WithMars()), true),
    ];

    public static IEnumerable<Figure> Measure()
    {
        string[] missing = [.. VirtualDisplay.Missing, .. Programs.Where(program => !ChildProcess.IsInstalled(program))];
        if (missing is not [])
        {
            Console.WriteLine($"The sound as played is not measured. Not installed: {string.Join(", ", missing)}.");
            yield break;
        }

        using var display = new VirtualDisplay();
        foreach (var field in Fields)
        {
            var heard = Capture(display, field, field.Save());
            double loudness = Loudness.Integrated(heard);
            string met = loudness is >= Quietest and <= Loudest ? "met" : "MISSED";
            yield return new Figure(
                $"{field.Name}, loudness", loudness, double.PositiveInfinity, "LUFS", $"target {Quietest} to {Loudest} {met}");
            yield return new Figure($"{field.Name}, true peak", Loudness.TruePeak(heard), PeakCeiling, "dBTP", $"over {Length.TotalSeconds} s");
        }

        // The music alone is the same on every field of a planet.
        Dictionary<bool, double> musicAlone = [];
        foreach (var field in Fields)
        {
            double drops = Loudness.Integrated(Capture(display, field, field.Save().With(SaveKeys.Music, 0.0)));
            if (!musicAlone.TryGetValue(field.OnMars, out double music))
                musicAlone[field.OnMars] = music = Loudness.Integrated(Capture(display, field, field.Save().With(SaveKeys.Sound, 0.0)));

            yield return new Figure(
                $"{field.Name}, the drops over the music", drops - music, -DropsUnderMusic, "LU", $"drops {drops:0.0}, music {music:0.0} LUFS");
        }
    }

    private static SaveGame WithSpoiler(SaveGame save) => save.With(SaveKeys.SpoilerMarsOpen, true);

    /// <summary>The channels of <see cref="Length"/> of play, once the field has settled.</summary>
    private static float[][] Capture(VirtualDisplay display, Field field, SaveGame save)
    {
        using var folder = new PlayerFolder(save);
        string pipe = folder.PathOf("sound");
        ChildProcess.Run("mkfifo", [pipe]);
        var received = new MemoryStream();
        long wanted = (long)((Settle + Length).TotalSeconds * AudioClip.SampleRate) * Channels * sizeof(float);
        var reader = new Thread(() =>
        {
            using var stream = new FileStream(pipe, FileMode.Open, FileAccess.Read);
            byte[] buffer = new byte[1 << 16];
            for (int read; (read = stream.Read(buffer)) > 0;)
            {
                lock (received)
                    received.Write(buffer, 0, read);
            }
        })
        { IsBackground = true };
        reader.Start();

        var driver = new Dictionary<string, string> { ["SDL_AUDIO_DRIVER"] = "disk", ["SDL_AUDIO_DISK_OUTPUT_FILE"] = pipe };
        using (var game = new DesktopGame(display, folder, sound: driver))
        {
            if (field.OnMars)
            {
                using var twin = GameDriver.Start(save, new Machine { AsShipped = true });
                twin.Wait(10);
                Thread.Sleep(Settle / 2);
                game.Click(twin.Aim(twin["SwapWorldImage"]));
            }

            game.WaitUntil(() =>
            {
                lock (received)
                    return received.Length >= wanted;
            });
        }

        reader.Join();
        if (folder.Failures.FirstOrDefault() is { } failure)
            throw new InvalidOperationException($"The game failed while it was heard: {failure}");

        byte[] bytes;
        lock (received)
            bytes = received.ToArray();

        int frames = (int)(Length.TotalSeconds * AudioClip.SampleRate);
        var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(bytes.AsSpan(0, (int)wanted))[^(frames * Channels)..];
        var channels = new float[Channels][];
        for (int channel = 0; channel < Channels; channel++)
        {
            channels[channel] = new float[frames];
            for (int frame = 0; frame < frames; frame++)
                channels[channel][frame] = samples[frame * Channels + channel];
        }

        return channels;
    }

    private sealed record Field(string Name, Func<SaveGame> Save, bool OnMars);
}
