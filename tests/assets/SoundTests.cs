using System.Security.Cryptography;

namespace Pellowdrift.Tests;

public sealed class SoundTests
{
    /// <summary>dBFS, between samples included.</summary>
    private const double PeakCeiling = -1;

    /// <summary>Seconds: both pieces go at 90 beats a minute.</summary>
    private const double MusicEighth = 1 / 3.0;

    /// <summary>LU from the effects' median.</summary>
    private const double LevelSpread = 6;

    public static TheoryData<string> Paths => [.. Resources.Shipped.SoundPaths];

    public static TheoryData<string> EffectPaths => [.. Resources.Shipped.SoundPaths.Where(path => !IsMusic(path))];

    [Theory]
    [MemberData(nameof(Paths))]
    public void ASoundIsAudibleAndNeitherClipsNorClicks(string path)
    {
        var clip = Resources.Shipped.Sound(path);
        float[] samples = Array.ConvertAll(clip.Decode(), sample => sample / 32768f);
        var (first, last) = (samples[0], samples[^clip.Channels]);

        Assert.InRange(samples.Max(Math.Abs), 0.05f, 0.98f);
        Assert.InRange(Math.Sqrt(samples.Average(sample => sample * sample)), 0.01, 0.5);
        Assert.InRange(Loudness.TruePeak(Loudness.AsPlayed(clip, 1)), -40, PeakCeiling);
        if (IsMusic(path))
            Assert.Equal(first, last, tolerance: 0.03);
        else
            Assert.Equal(0, Math.Max(Math.Abs(first), Math.Abs(last)), tolerance: 0.01);
    }

    [Fact]
    public void EveryEffectAsPlayedIsWithin6LuOfTheirMedian()
    {
        var loudness = EffectPaths.ToDictionary(
            row => row.Data, row => Loudness.LoudestMomentary(Loudness.AsPlayed(Resources.Shipped.Sound(row.Data), GameAudio.SoundVolume)));
        double median = loudness.Values.Order().ElementAt(loudness.Count / 2);

        Assert.All(loudness, effect => Assert.InRange(effect.Value, median - LevelSpread, median + LevelSpread));
        Assert.InRange(loudness["Sounds/beedisc"], median + 2, median + LevelSpread);
    }

    [Fact]
    public void EachPlanetsMusicIsAsLoudAsTheOthersAtTheGamesVolumeAndThreeMinutesLong()
    {
        var clips = SoundClipsOfMusic().Select(Resources.Shipped.Sound).ToList();
        double[] loudness = [.. clips.Select(clip => Loudness.Integrated(Loudness.AsPlayed(clip, GameAudio.MusicVolume)))];

        Assert.All(loudness, lufs => Assert.InRange(lufs, -23, -17));
        Assert.InRange(loudness.Max() - loudness.Min(), 0, 1);
        Assert.All(clips, clip => Assert.InRange(clip.Seconds, 150, 240));
        Assert.Single(clips.Select(clip => clip.Frames).Distinct());
    }

    /// <summary>It sounds as soon as it is asked for, and its tail dies away on its own rather than being cut off.</summary>
    [Theory]
    [MemberData(nameof(EffectPaths))]
    public void AnEffectPeaksWithin10MsAndFadesOutBeforeItEnds(string path)
    {
        float[] samples = Loudness.AsPlayed(Resources.Shipped.Sound(path), 1)[0];
        float peak = samples.Max(Math.Abs);
        int tenMs = AudioClip.SampleRate / 100;

        Assert.Equal(peak, samples[..tenMs].Max(Math.Abs));
        Assert.InRange(samples[^(2 * tenMs)..].Max(Math.Abs), 0, peak * Math.Pow(10, -40 / 20.0));
    }

    /// <summary>
    /// Clicks that come often start with a tick of noise in 2 to 4 kHz, which no instrument of the music has: a woodblock alone
    /// puts 30 dB less there.
    /// </summary>
    [Theory]
    [InlineData("Sounds/button")]
    [InlineData("Sounds/menu")]
    public void AFrequentClickStartsWithATickAbove2Khz(string path)
    {
        float[] start = Loudness.AsPlayed(Resources.Shipped.Sound(path), 1)[0][..(AudioClip.SampleRate * 15 / 1000)];
        double all = start.Sum(sample => (double)sample * sample);

        Assert.InRange(10 * Math.Log10(BandEnergy(start, 2000, 4000) / all), -22, 0);
    }

    /// <summary>The loudness that the standard's meter reads for steady tones, and the peak that lies between samples.</summary>
    [Theory]
    [InlineData(997, 0.1, 2, -20.0, -20.0)]
    [InlineData(997, 0.1, 1, -23.0, -20.0)]
    [InlineData(100, 0.1, 2, -21.8, -20.0)]
    [InlineData(11025, 0.5, 2, -2.6, -9.0)]
    public void TheMeterReadsKnownTonesAsTheStandardSays(double frequency, double amplitude, int channels, double lufs, double peak)
    {
        // The quarter of the sample rate is sampled half-way between its crests, so its samples miss 3 dB of its peak.
        double phase = frequency == AudioClip.SampleRate / 4 ? Math.PI / 4 : 0;
        float[] tone = [.. Enumerable.Range(0, AudioClip.SampleRate * 2)
            .Select(i => (float)(amplitude * Math.Sin(Math.Tau * frequency * i / AudioClip.SampleRate + phase)))];
        float[][] heard = [.. Enumerable.Repeat(tone, channels)];

        Assert.Equal(lufs, Loudness.Integrated(heard), tolerance: 0.2);
        Assert.Equal(lufs, Loudness.LoudestMomentary(heard), tolerance: 0.2);
        Assert.Equal(20 * Math.Log10(amplitude), Loudness.TruePeak(heard), tolerance: 0.2);
        Assert.Equal(peak, 20 * Math.Log10(tone.Max(Math.Abs)), tolerance: 0.1);
    }

    [Theory]
    [MemberData(nameof(MusicPaths))]
    public void CompressedMusicDecodesToExactlyWhatWasEncodedAndPlaysTheSameFromAnyPoint(string path)
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "assets", path + ".flac");
        byte[] file = File.ReadAllBytes(shipped);
        var clip = AudioClip.FromFlac(path, shipped);
        short[] samples = clip.Decode();

        // The file carries the checksum of the samples that went into it.
        Assert.Equal(file[26..42], MD5.HashData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(samples.AsSpan())));

        var mixer = new Mixer();
        var track = mixer.CreateSource();
        track.Clip = clip;
        // Half the volume keeps every sample exact, and far under the limiter's ceiling.
        track.Volume = 0.5f;
        track.Play();
        foreach (int from in new[] { 0, 4095, 4096, 1_234_567, clip.Frames - 700 })
        {
            track.TimeSamples = from;
            float[] heard = new float[2 * 2 * Mixer.FadeFrames];
            mixer.Mix(heard);
            for (int frame = Mixer.FadeFrames + Mixer.LookAheadFrames + 50; frame < heard.Length / 2; frame += 7)
                Assert.Equal(samples[(from + frame - Mixer.LookAheadFrames) % clip.Frames * 2] / 65536f, heard[2 * frame], tolerance: 1e-6f);
        }

        using var folder = new TempFolder();
        File.WriteAllBytes(folder.PathOf("short.flac"), file[..^100]);
        Assert.Contains(path, Assert.Throws<InvalidDataException>(() => AudioClip.FromFlac(path, folder.PathOf("short.flac"))).Message);
    }

    /// <summary>Round and round, as the game loops it: nearly all of a piece is heard once, and nothing comes back within a minute.</summary>
    [Theory]
    [MemberData(nameof(MusicPaths))]
    public void APieceHoldsTwoAndAHalfMinutesOfMusicHeardOnceAndNoPassageComesBackWithinAMinute(string path)
    {
        var report = Repetition.Of(Loudness.AsPlayed(Resources.Shipped.Sound(path), 1), MusicEighth);

        Assert.InRange(report.Distinct, 150, double.PositiveInfinity);
        Assert.InRange(report.Soonest, 60, double.PositiveInfinity);
    }

    /// <summary>Noise in three parts of 10 s, the last the same as the first: around the loop, it follows itself.</summary>
    [Fact]
    public void APassageThatComesBackIsFoundAcrossTheLoopsEnd()
    {
        var noise = new RandomSource(4);
        int part = 10 * AudioClip.SampleRate;
        float[] first = [.. Enumerable.Range(0, part).Select(_ => noise.Range(-0.3f, 0.3f))];
        float[] second = [.. Enumerable.Range(0, part).Select(_ => noise.Range(-0.3f, 0.3f))];
        float[] loop = [.. first, .. second, .. first];

        var report = Repetition.Of([loop, loop], MusicEighth);

        // Passages that run over the loop's end into its beginning are partly new.
        Assert.InRange(report.Distinct, 20, 20 + Repetition.Passage);
        Assert.Equal(10, report.Soonest, tolerance: MusicEighth);
        Assert.Equal(1, report.MostAlike.Correlation, tolerance: 1e-3);
    }

    [Fact]
    public void MusicPlaysAndCrossfadesWithoutAllocatingOnTheDevicesThread()
    {
        var (earth, mars) = (Resources.Shipped.Sound("Sounds/music_earth"), Resources.Shipped.Sound("Sounds/music_mars"));
        var mixer = new Mixer();
        var track = mixer.CreateSource();
        float[] buffer = new float[2 * 512];
        long allocated = 0;
        void Mix(int buffers)
        {
            for (int i = 0; i < buffers; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                mixer.Mix(buffer);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        // A planet switch, as the game makes it: the other track from the same position, across many blocks.
        void Switch(AudioClip next)
        {
            int position = track.TimeSamples;
            track.Stop();
            track.Clip = next;
            track.Play();
            track.TimeSamples = position;
            Mix(40);
        }

        // What is compiled or loaded once, for either track and for a switch between them, is left out.
        track.Clip = earth;
        track.Play();
        Mix(20);
        Switch(mars);
        Switch(earth);

        // On a loaded machine a round has now and then met an allocation once, which the mixing does not repeat; what the mixing
        // allocates, it allocates in every round.
        long fewest = long.MaxValue;
        for (int round = 0; round < 3 && fewest > 0; round++)
        {
            allocated = 0;
            foreach (var next in new[] { mars, earth, mars })
                Switch(next);
            fewest = Math.Min(fewest, allocated);
        }

        Assert.Equal(0, fewest);
        Assert.InRange(buffer.Max(Math.Abs), 0.01f, 1);
    }

    [Fact]
    public void ABlockThatWillNotDecodeSilencesItsTrackAndNothingElse()
    {
        // The first block, after the stream's information, gets a subframe of a reserved type under a checksum that fits again.
        byte[] file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "Sounds", "music_earth.flac"));
        const int firstFrame = 4 + 4 + 34, firstSubframe = firstFrame + 6;
        Assert.Equal(0x80, file[4]);
        int end = firstFrame;
        ushort crc = 0;
        do
            crc = FlacChecksum.Crc16(crc, file[end++]);
        while (crc != 0 || file[end] != 0xFF || (file[end + 1] & 0xFE) != 0xF8);
        file[firstSubframe] = 0x04;
        System.Buffers.Binary.BinaryPrimitives.WriteUInt16BigEndian(
            file.AsSpan(end - 2), FlacChecksum.Crc16(file.AsSpan(firstFrame, end - 2 - firstFrame)));

        var mixer = new Mixer();
        var (track, effects) = (mixer.CreateSource(), mixer.CreateSource());
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.PathOf("damaged.flac"), file);
        track.Clip = AudioClip.FromFlac("damaged", folder.PathOf("damaged.flac"));
        track.Play();
        effects.PlayOneShot(Resources.Shipped.Sound("Sounds/button"));
        float[] heard = new float[2 * 512];
        mixer.Mix(heard);
        Assert.InRange(heard.Max(Math.Abs), 0.05f, 1);

        // The blocks after the damaged one still play.
        track.TimeSamples = 3 * 4096;
        for (int i = 0; i < 8; i++)
            mixer.Mix(heard);
        Assert.InRange(heard.Max(Math.Abs), 0.01f, 1);
    }

    /// <summary>A planet's music stays in its file, some ten megabytes: opened, it holds where its frames are, and little more.</summary>
    [Theory]
    [MemberData(nameof(MusicPaths))]
    public void OpenedMusicTakesASmallPartOfItsFilesSize(string path)
    {
        string file = Path.Combine(AppContext.BaseDirectory, "assets", path + ".flac");
        long before = GC.GetAllocatedBytesForCurrentThread();
        _ = AudioClip.FromFlac(path, file);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, new FileInfo(file).Length / 20);
    }

    /// <summary>Music is read from its file as it plays, and the file may change under it, cut short or written over in place.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MusicWhoseFileChangesAsItPlaysFallsSilentAndTheOtherSoundsPlayOn(bool cutShort)
    {
        using var folder = new TempFolder();
        string file = folder.PathOf("music.flac");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "Sounds", "music_earth.flac"), file);
        var clip = AudioClip.FromFlac("music", file);
        var mixer = new Mixer();
        var (track, effects) = (mixer.CreateSource(), mixer.CreateSource());
        track.Clip = clip;
        track.Play();
        float[] heard = new float[2 * 512];
        for (int i = 0; i < 8; i++)
            mixer.Mix(heard);
        Assert.InRange(heard.Max(Math.Abs), 0.01f, 1);

        using (var stream = new FileStream(file, FileMode.Open, FileAccess.Write))
        {
            if (cutShort)
            {
                stream.SetLength(stream.Length / 2);
            }
            else
            {
                byte[] over = new byte[stream.Length / 2];
                Array.Fill(over, (byte)0x55);
                stream.Position = stream.Length - over.Length;
                stream.Write(over);
            }
        }

        // Near its end, the piece is in the half of the file that changed.
        track.TimeSamples = clip.Frames * 7 / 8;
        for (int i = 0; i < 8; i++)
            mixer.Mix(heard);
        Assert.Equal(0, heard.Max(Math.Abs));

        effects.PlayOneShot(Resources.Shipped.Sound("Sounds/button"));
        mixer.Mix(heard);
        Assert.InRange(heard.Max(Math.Abs), 0.05f, 1);
    }

    [Fact]
    public async Task ADamagedSoundLeavesTheOthersToBeReadAheadAndFailsByNameWhenAskedFor()
    {
        using var folder = new TempFolder();
        string shipped = Path.Combine(AppContext.BaseDirectory, "assets", "Sounds");
        Directory.CreateDirectory(folder.PathOf("Sounds"));
        File.WriteAllBytes(folder.PathOf("Sounds/a.flac"), File.ReadAllBytes(Path.Combine(shipped, "music_earth.flac"))[..100_000]);
        File.Copy(Path.Combine(shipped, "button.wav"), folder.PathOf("Sounds/b.wav"));
        var resources = new Resources(folder.Root);

        await resources.WarmUp();

        // What was read ahead is kept.
        File.Delete(folder.PathOf("Sounds/b.wav"));
        Assert.Equal(Resources.Shipped.Sound("Sounds/button").Frames, resources.Sound("Sounds/b").Frames);
        Assert.Contains("\"Sounds/a\"", Assert.Throws<InvalidDataException>(() => resources.Sound("Sounds/a")).Message);
    }

    public static TheoryData<string> MusicPaths => [.. SoundClipsOfMusic()];

    private static IEnumerable<string> SoundClipsOfMusic() => Resources.Shipped.SoundPaths.Where(IsMusic);

    private static bool IsMusic(string path) => path.Contains("music", StringComparison.Ordinal);

    /// <summary>The energy between two frequencies, summed over the bins of a transform of the whole signal.</summary>
    private static double BandEnergy(float[] samples, double low, double high)
    {
        double sum = 0, step = (double)AudioClip.SampleRate / samples.Length;
        for (double frequency = Math.Ceiling(low / step) * step; frequency <= high; frequency += step)
        {
            double w = Math.Tau * frequency / AudioClip.SampleRate, re = 0, im = 0;
            for (int i = 0; i < samples.Length; i++)
                (re, im) = (re + samples[i] * Math.Cos(w * i), im - samples[i] * Math.Sin(w * i));

            // Each bin stands for its mirror image too, and the transform's energy is the signal's times its length.
            sum += 2 * (re * re + im * im) / samples.Length;
        }

        return sum;
    }
}
