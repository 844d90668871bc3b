/*
 * Measures the sound the game makes, both its loudness and the memory it takes. For loudness,
 * Split stands in as the game's audio and gives it a Fan for each source, which passes calls on to
 * one Part per Listener; a Part lets music, effects or both through to its listener's own Mixer.
 * After each frame the listeners mix up to the machine's clock, and once Record is called they
 * keep the samples for Loudness to judge. The memory test skips all this and plays straight into a
 * single Mixer.
 */
namespace Pellowdrift.Tests;

/// <summary>The real game, heard through the real mixer as the sound device pulls it, a buffer at a time and a buffer ahead.</summary>
public sealed class SoundAsHeardTests
{
    /// <summary>
    /// In frames; a buffer holds twice as many floats, left and right in turn.
    /// </summary>
    private const int DeviceBuffer = 512;

    private const string Drop = "Sounds/spawnhoney";

    /// <summary>Twelve bees on the first location, each dropping honey every two seconds.</summary>
    private static SaveGame FullField => new SaveGame(0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6).With(SaveKeys.SpoilerMarsOpen, true);

    [Fact]
    public void AFullFieldIsHeardAtItsLoudnessUnderTheCeilingWithItsDropsUnderTheMusic()
    {
        const int seconds = 60;
        var machine = new Machine(3);
        // The order matters twice. The results are read back by position, and Fan and Split answer
        // reads from the first, which therefore has to be the one that hears everything. The
        // speakers are set before the game starts, so that the sources it creates come from Split.
        Listener[] listeners = [new(machine, seconds, music: true, effects: true), new(machine, seconds, true, false), new(machine, seconds, false, true)];
        machine.Audio.Speakers = new Split(listeners);
        using var game = GameDriver.Start(FullField, machine);
        game.AfterFrame = () => Array.ForEach(listeners, listener => listener.KeepPace());
        // Three seconds pass unrecorded, so the start is not part of the measurement.
        game.Wait(3);

        Array.ForEach(listeners, listener => listener.Record());
        int dropsBefore = machine.Audio.Played[Drop];
        game.Wait(seconds);

        var (all, music, drops) = (listeners[0].Heard, listeners[1].Heard, listeners[2].Heard);
        // The whole mix must lie within this loudness and its peak stay at or under -1. The drops
        // alone must lie 3 to 12 below the music alone.
        Assert.InRange(Loudness.Integrated(all), -23, -16);
        Assert.InRange(Loudness.TruePeak(all), -40, -1);
        Assert.InRange(Loudness.Integrated(drops), Loudness.Integrated(music) - 12, Loudness.Integrated(music) - 3);
        // Twelve bees with a drop every two seconds make 6 a second, so about 360 in the minute;
        // 300 to 420 are allowed.
        Assert.InRange(machine.Audio.Played[Drop] - dropsBefore, 5 * seconds, 7 * seconds);
    }

    [Fact]
    public void AnEffectTakesNoMemoryOnTheGamesThreadNorOnTheDevicesOnceUnderWay()
    {
        var machine = new Machine();
        var mixer = new Mixer(machine.Clock, new RandomSource(5));
        machine.Audio.Speakers = mixer;
        using var game = GameDriver.Start(new SaveGame(0), machine);
        // SpawnHoney stands at both ends, so as the list repeats it is played twice in a row.
        string[] sounds = [Sounds.SpawnHoney, Sounds.Break, Sounds.GetExp, Sounds.Button, Sounds.Buy, Sounds.SpawnHoney];
        float[] buffer = new float[2 * DeviceBuffer];
        // Returns the bytes allocated while playing. The counter covers the current thread alone,
        // so the mixing, which a device would do on its own thread, is called here too. GC is the
        // runtime's collector, while game.GC belongs to the game. The buffer is made outside so
        // that it does not count.
        long Play(int effects)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < effects; i++)
            {
                game.GC.Audio.PlaySound(sounds[i % sounds.Length]);
                machine.Clock.Advance(TimeSpan.FromMilliseconds(7));
                if (i % 2 == 0)
                    mixer.Mix(buffer);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // What is compiled, found or made once is left out.
        Play(200);

        Assert.Equal(0, Play(600));
        // Several effects still sound together at the end, so the zero was not measured on a
        // silent mixer, and 800 effects have not pushed the voices over the limit.
        Assert.InRange(mixer.VoiceCount, 2, Mixer.MaxVoices);
    }

    /// <summary>A mixer of its own that hears the music, the effects or both, and what it has mixed since it began to record.</summary>
    private sealed class Listener(Machine machine, int seconds, bool music, bool effects)
    {
        /// <summary>
        /// The same seed for each listener gives their mixers the same random numbers.
        /// </summary>
        private readonly Mixer mixer = new(machine.Clock, new RandomSource(5));
        private readonly float[] buffer = new float[2 * DeviceBuffer];
        private readonly DateTime start = machine.Clock.UtcNow;
        /// <summary>
        /// Frames mixed since the listener was made, always whole buffers.
        /// </summary>
        private long mixed;
        /// <summary>
        /// The first frame to keep. Until Record is called it lies beyond any frame, so nothing is
        /// stored.
        /// </summary>
        private long recordFrom = long.MaxValue;

        /// <summary>
        /// Left and right channel, each exactly as long as the recording.
        /// </summary>
        public float[][] Heard { get; } = [new float[seconds * AudioClip.SampleRate], new float[seconds * AudioClip.SampleRate]];

        public TimeSpan Lag
        {
            get => mixer.Lag;
            set => mixer.Lag = value;
        }

        public IAudioSource CreateSource() => new Part(mixer.CreateSource(), music, effects);

        public void Record() => recordFrom = mixed;

        /// <summary>
        /// Mixes whole buffers until one buffer ahead of the clock, as a device would ask for them.
        /// With no time passed 512 frames are due and one buffer is mixed; a second call at the
        /// same moment mixes none. After a long gap the loop catches up.
        /// </summary>
        public void KeepPace()
        {
            double due = (machine.Clock.UtcNow - start).TotalSeconds * AudioClip.SampleRate + DeviceBuffer;
            for (; mixed < due; mixed += DeviceBuffer)
            {
                mixer.Mix(buffer);
                for (int frame = 0; frame < DeviceBuffer; frame++)
                {
                    // Place in the recording: with recordFrom at 1 024, frame 3 of the buffer that
                    // starts there goes to 3. Frames before the start are negative and those past
                    // the end are dropped, so running ahead does no harm.
                    long at = mixed + frame - recordFrom;
                    if (at >= 0 && at < Heard[0].Length)
                        (Heard[0][at], Heard[1][at]) = (buffer[2 * frame], buffer[2 * frame + 1]);
                }
            }
        }
    }

    /// <summary>Each source of the game plays on every listener.</summary>
    private sealed class Split(Listener[] listeners) : IAudio
    {
        /// <summary>
        /// Set on all listeners at once, so the first can answer for them.
        /// </summary>
        public TimeSpan Lag
        {
            get => listeners[0].Lag;
            set => Array.ForEach(listeners, listener => listener.Lag = value);
        }

        public IAudioSource CreateSource() => new Fan([.. listeners.Select(listener => listener.CreateSource())]);
    }

    /// <summary>
    /// Makes several sources look like one. Writes and calls go to each part, and reads come from
    /// the first. TimeSamples depends on that first part hearing the music, since a part without
    /// music never starts its track.
    /// </summary>
    private sealed class Fan(IAudioSource[] parts) : IAudioSource
    {
        public float Volume
        {
            get => parts[0].Volume;
            set => Array.ForEach(parts, part => part.Volume = value);
        }

        public AudioClip? Clip
        {
            get => parts[0].Clip;
            set => Array.ForEach(parts, part => part.Clip = value);
        }

        public int TimeSamples
        {
            get => parts[0].TimeSamples;
            set => Array.ForEach(parts, part => part.TimeSamples = value);
        }

        public void Play() => Array.ForEach(parts, part => part.Play());

        public void Stop() => Array.ForEach(parts, part => part.Stop());

        public void PlayOneShot(AudioClip clip, EffectGroup? group) => Array.ForEach(parts, part => part.PlayOneShot(clip, group));
    }

    /// <summary>A listener's source, which lets the tracks or the effects through.</summary>
    private sealed class Part(IAudioSource source, bool music, bool effects) : IAudioSource
    {
        public float Volume { get => source.Volume; set => source.Volume = value; }

        public AudioClip? Clip { get => source.Clip; set => source.Clip = value; }

        public int TimeSamples { get => source.TimeSamples; set => source.TimeSamples = value; }

        /// <summary>
        /// Only the start is held back. Clip, volume and position still reach the source, so
        /// reading them back works on a silent part too.
        /// </summary>
        public void Play()
        {
            if (music)
                source.Play();
        }

        public void Stop() => source.Stop();

        public void PlayOneShot(AudioClip clip, EffectGroup? group)
        {
            if (effects)
                source.PlayOneShot(clip, group);
        }
    }
}
