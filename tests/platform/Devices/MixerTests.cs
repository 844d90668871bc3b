/*
 * Plays small generated WAV clips through a mixer and checks the samples that come out. Simple
 * tests pull frames from an untimed mixer with Mix, or with Heard when the limiter's look-ahead
 * has to be skipped. Tests of timing use a second mixer on a manual clock: they play an effect,
 * then call KeepPace, which moves the clock and mixes whole device buffers into one growing
 * recording. Left then gives that recording's left channel, where an index is a frame number since
 * the start. Output is interleaved stereo, so a frame is two floats.
 */
using System.Runtime.InteropServices;

namespace Pellowdrift.Tests;

public sealed class MixerTests
{
    /// <summary>
    /// A quarter of full scale: 8192 / 32768 is exactly 0.25 as a float, which lets tests compare
    /// levels for equality.
    /// </summary>
    private const short Quarter = 8192;
    private const int DeviceBuffer = 512;

    /// <summary>
    /// The ceiling is given in decibels, and samples are compared as amplitudes, hence 10^(dB /
    /// 20): -6 dB would be about 0.5.
    /// </summary>
    private static readonly float Ceiling = (float)Math.Pow(10, Mixer.PeakCeiling / 20);

    private static readonly EffectGroup Drops = new(voices: 8, thins: true);

    private readonly Mixer mixer = new();
    private readonly IAudioSource source;

    /// <summary>A mixer that follows a clock, as in the game, and what it has mixed.</summary>
    private readonly ManualClock clock = new(new DateTime(2030, 5, 1));
    private readonly Mixer timed;
    private readonly IAudioSource timedSource;
    /// <summary>
    /// Interleaved output of the timed mixer since the test began; it only grows, so half its count
    /// is the next frame to be mixed.
    /// </summary>
    private readonly List<float> heard = [];
    /// <summary>
    /// How far the simulated device has got in time. It is kept apart from the clock because one
    /// test moves it alone.
    /// </summary>
    private TimeSpan elapsed;

    /// <summary>
    /// xUnit builds a new instance for each test, so no voices or recording carry over. The fixed
    /// seed makes the timed mixer's random choices the same on every run.
    /// </summary>
    public MixerTests()
    {
        source = mixer.CreateSource();
        timed = new Mixer(clock, new RandomSource(3));
        timedSource = timed.CreateSource();
    }

    [Fact]
    public void EffectsOverlapUnderTheSourcesVolumeAndThenEnd()
    {
        source.Volume = 0.5f;
        source.PlayOneShot(Steady(Quarter, frames: 2));
        source.PlayOneShot(AudioClip.FromWav("stereo", Wav([Quarter, -Quarter], channels: 2)));

        // At half volume each clip gives 0.125. Frame 0 sums to 0.125 + 0.125 on the left and
        // 0.125 - 0.125 on the right; frame 1 has only the mono clip, on both sides; frame 2 is
        // past both.
        Assert.Equal([0.25f, 0, 0.125f, 0.125f, 0, 0], Heard(3));
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void ATrackLoopsAndItsPositionCanBeCarriedOverToAShorterOne()
    {
        source.Clip = Steady(Quarter, frames: 1000);
        source.Play();
        // 2700 frames of a 1000-frame loop leave the position at 700, and 700 carried over to a
        // loop of 300 frames wraps to 100.
        Assert.Equal(0.25f, Mix(2700)[^1]);
        Assert.Equal(700, source.TimeSamples);

        SwitchTrack(Steady(Quarter, frames: 300));
        Assert.Equal(100, source.TimeSamples);
    }

    /// <summary>Once its fade-in is over, a track is copied as it is, however the device cuts its buffers.</summary>
    [Fact]
    public void ASteadyTrackPlaysEverySampleInItsChannelAndPlaceWhateverTheBuffers()
    {
        short[] samples = [.. Enumerable.Range(0, 2000).Select(i => (short)(i * 37 % 20000 - 10000))];
        source.Clip = AudioClip.FromWav("stereo", Wav(samples, channels: 2));
        source.Play();
        float[] whole = Mix(5000);

        var other = new Mixer();
        var again = other.CreateSource();
        again.Clip = source.Clip;
        again.Play();
        var cut = new List<float>();
        // Uneven buffer sizes are taken in turn, and the last is cut short so that both runs come
        // to exactly 5000 frames.
        for (int i = 0; cut.Count < whole.Length; i++)
            cut.AddRange(Mix(Math.Min(new[] { 1, 7, 333, 512, 64 }[i % 5], 5000 - cut.Count / 2), other));

        Assert.Equal(whole, cut);
        // By frame 3000 the fade-in is over. The output runs LookAheadFrames behind the track, so
        // that delay is taken off before wrapping round the 1000 stereo frames of the clip.
        for (int frame = 3000; frame < 5000; frame++)
        {
            int played = (frame - Mixer.LookAheadFrames) % 1000;
            Assert.Equal(samples[played * 2] / 32768f, whole[2 * frame]);
            Assert.Equal(samples[played * 2 + 1] / 32768f, whole[2 * frame + 1]);
        }
    }

    [Fact]
    public void ChangesOfVolumeTrackAndDeviceGlideOverAtLeast20MsAtTheRealVolume()
    {
        const float volume = 0.4f;
        const int fade = AudioClip.SampleRate / 50;
        source.Clip = Steady(2 * Quarter);
        // The track is at 0.5 of full scale, so every level below is 0.5 or -0.5 times this
        // volume. The steps run in order, each starting from the level where the last one ended.
        source.Volume = volume;
        (string Change, Action Make, float Level)[] steps =
        [
            ("play", source.Play, 0.5f * volume),
            ("silence", () => source.Volume = 0, 0),
            ("volume", () => source.Volume = volume, 0.5f * volume),
            ("planet", () => SwitchTrack(Steady(-2 * Quarter)), -0.5f * volume),
            ("device closing", mixer.FadeAllOut, 0),
            ("device open", mixer.FadeAllIn, -0.5f * volume),
            ("stop", source.Stop, 0),
        ];

        float before = 0;
        foreach (var (change, make, level) in steps)
        {
            make();
            float[] left = [.. Mix(2000).Where((_, i) => i % 2 == 0)];
            // One frame short of 20 ms, more than 5% of the change must still be left to go. From
            // 0.2 to -0.2, for instance, the level has to be over 0.02 away from its goal.
            Assert.True(Math.Abs(left[fade - 1] - level) > 0.05f * Math.Abs(level - before), change);
            Assert.Equal(level, left[^1]);
            // The previous level is put in front so that a jump on the very first frame counts
            // too. No two neighbouring samples may differ by more than 0.001.
            Assert.InRange(left.Prepend(before).Zip(left, (a, b) => Math.Abs(a - b)).Max(), 0, 0.001f);
            before = level;
        }
    }

    [Fact]
    public void ClosingWaitsForTheFadeAndASilentBufferAfterIt()
    {
        source.Clip = Steady(Quarter);
        source.Play();
        Mix(2000);
        mixer.FadeAllOut();
        // A zero timeout asks for the state at this moment, since nothing else is mixing that
        // could end the wait.
        Assert.False(mixer.WaitUntilSilent(TimeSpan.Zero));

        Mix(Mixer.FadeFrames + 1);
        Assert.All(Mix(DeviceBuffer), sample => Assert.Equal(0, sample));
        // One buffer of zeros has been handed out, yet the wait may not end until another has been
        // mixed after it.
        Assert.False(mixer.WaitUntilSilent(TimeSpan.Zero));
        Mix(DeviceBuffer);
        Assert.True(mixer.WaitUntilSilent(TimeSpan.Zero));
    }

    [Theory]
    [InlineData(5.0)]
    [InlineData(7.3)]
    [InlineData(16.7)]
    [InlineData(30.1)]
    public void AnEffectStartsOnTheSampleOfItsMomentWhereverTheBuffersBegin(double millisecondsApart)
    {
        var tick = Impulse();
        // Effects start only after a tenth of a second has been mixed, and another tenth at the
        // end lets the last one through the look-ahead.
        KeepPace(TimeSpan.FromSeconds(0.1));
        for (int i = 0; i < 6; i++)
        {
            timedSource.PlayOneShot(tick);
            KeepPace(TimeSpan.FromMilliseconds(millisecondsApart));
        }

        KeepPace(TimeSpan.FromSeconds(0.1));
        // An impulse is one non-zero frame, so each non-zero index is the start of an effect. The
        // starts may be a frame off the exact distance, as that is seldom a whole number of
        // frames.
        int[] starts = [.. Left().Select((sample, frame) => (sample, frame)).Where(pair => pair.sample != 0).Select(pair => pair.frame)];
        Assert.Equal(6, starts.Length);
        double frames = millisecondsApart * AudioClip.SampleRate / 1000;
        Assert.All(starts.Zip(starts.Skip(1), (a, b) => b - a), apart => Assert.InRange(apart, frames - 1, frames + 1));
    }

    /// <summary>
    /// A frame that runs many steps, as a hidden window's does, has each step's effect heard a step after the last one's: not all
    /// of them at once as the frame begins, where copies of one effect on one sample would be heard as one.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(20)]
    public void TheEffectsOfTheStepsOfOneFrameAreHeardAsFarApartAsTheSteps(int stepsAFrame)
    {
        var machine = new Machine { Clock = clock };
        machine.Audio.Speakers = timed;
        using var driver = new SceneDriver(machine, new Scene(machine.Boot())) { FrameSeconds = stepsAFrame * Scene.Step };
        var (speaker, tick) = (machine.Audio.CreateSource(), Impulse());
        driver.Scene.Root.Add(new SceneObject("", Box.Point).With(new EveryStep(() => speaker.PlayOneShot(tick))));
        // Counts steps in spite of its name: 60 steps are run as 60, 5 or 3 frames, so each case
        // must give 60 starts.
        const int frames = 60;
        for (int frame = 0; frame < frames / stepsAFrame; frame++)
        {
            // The device goes on mixing while the game waits for its next frame.
            elapsed += TimeSpan.FromSeconds(driver.FrameSeconds);
            MixToPace();
            driver.Step();
        }

        KeepPace(TimeSpan.FromSeconds(frames * Scene.Step));
        int[] starts = [.. Left().Select((sample, frame) => (sample, frame)).Where(pair => pair.sample != 0).Select(pair => pair.frame)];
        Assert.Equal(frames, starts.Length);
        double step = Scene.Step * AudioClip.SampleRate;
        Assert.All(starts.Zip(starts.Skip(1), (a, b) => b - a), apart => Assert.InRange(apart, step - 1, step + 1));
        Assert.Equal(TimeSpan.Zero, timed.Lag);
    }

    [Fact]
    public void AStreamOfOftenHeardEffectsIsNoToneAtTheFrameOrBufferRateAndLosesNoDrop()
    {
        const double frameRate = 60;
        var drop = Impulse();
        var bees = new RandomSource(11);
        int plays = 0;
        for (int frame = 0; frame < 10 * frameRate; frame++)
        {
            // Thirty chances a frame over 600 frames, at one in 120 each, come to about 150 plays
            // at irregular moments.
            for (int bee = 0; bee < 30; bee++)
            {
                if (bees.OneIn(120))
                {
                    timedSource.PlayOneShot(drop, Drops);
                    plays++;
                }
            }

            KeepPace(TimeSpan.FromSeconds(1 / frameRate));
        }

        KeepPace(TimeSpan.FromSeconds(0.1));
        float[] left = Left();
        // A drop played at another pitch may cover more than one sample, so a run of non-zero
        // samples counts once, at its first.
        Assert.Equal(plays, left.Where((sample, i) => sample != 0 && (i == 0 || left[i - 1] == 0)).Count());
        foreach (double rate in new[] { frameRate, (double)AudioClip.SampleRate / DeviceBuffer })
        {
            // Starts tied to a regular beat would pile power on the multiples of its rate. The
            // first ten multiples are compared with the points halfway between them, where
            // irregular starts would give about as much.
            double lines = Enumerable.Range(1, 10).Average(k => Power(left, k * rate));
            double between = Enumerable.Range(1, 10).Average(k => Power(left, (k + 0.5) * rate));
            Assert.InRange(lines / between, 0, 3);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyOftenHeardEffectsVaryInPitchAndLevel(bool often)
    {
        var clicks = new EffectGroup(voices: 2, thins: false);
        const int frames = 400;
        var clip = Steady(Quarter, frames);
        List<(float Peak, int Length)> plays = [];
        for (int i = 0; i < 12; i++)
        {
            // The recording's end before the play marks where its window begins. The 60 ms that
            // follow let the 400 frames finish, so that each window holds one play.
            int from = heard.Count / 2;
            timedSource.PlayOneShot(clip, often ? clicks : null);
            KeepPace(TimeSpan.FromMilliseconds(60));
            float[] play = Left()[from..];
            plays.Add((play.Max(), play.Count(sample => sample != 0)));
        }

        double most = Math.Pow(10, Mixer.LevelSpread / 20);
        Assert.All(plays, play => Assert.InRange(play.Peak, 0.25 / most, 0.25 * most));
        // A higher pitch plays the clip in fewer frames and a lower one in more, so the length is
        // divided by the pitch factor, with a frame to spare at each end.
        Assert.All(plays, play => Assert.InRange(play.Length, frames / (1 + Mixer.PitchSpread) - 1, frames / (1 - Mixer.PitchSpread) + 1));
        // Plays in a group must all differ in the pair of peak and length, while plays without a
        // group must be identical.
        Assert.Equal(often ? 12 : 1, plays.Distinct().Count());
    }

    [Fact]
    public void AFloodOfEffectsNeitherPilesUpNorOverloadsNorEndsTheTrack()
    {
        source.Clip = Steady(Quarter);
        // Nothing is mixed during the loop, so no voice can end by itself and the count is held
        // down by the mixer's limits alone.
        for (int i = 0; i < 500; i++)
        {
            source.Play();
            source.PlayOneShot(Steady(short.MaxValue), i % 2 == 0 ? Drops : null);
        }

        Assert.InRange(mixer.VoiceCount, 2, Mixer.MaxVoices);
        float[] loud = Heard(AudioClip.SampleRate / 10);
        Assert.InRange(loud.Max(Math.Abs), 0.5f, Ceiling);
        // Exactly 0.25 after three seconds shows both that the track outlived the flood and that
        // the limiter's gain is back at 1.
        Assert.Equal(0.25f, Mix(3 * AudioClip.SampleRate)[^1]);
    }

    /// <summary>
    /// A tone near the top of the range whose samples miss its crests, under two full-scale effects: the wave between the samples
    /// stays under the ceiling, the gain moves without a click, and once it is over the quiet track passes to the bit again.
    /// </summary>
    [Fact]
    public void ALoudSumIsHeldUnderTheCeilingBetweenSamplesAndAQuietOnePassesUntouched()
    {
        short[] tone = [.. Enumerable.Range(0, 4000).Select(i => (short)(24000 * Math.Sin(Math.Tau * 11025 * i / AudioClip.SampleRate + Math.PI / 4)))];
        source.Clip = Steady(Quarter / 2, 1000);
        source.Play();
        // Gets the track past its fade-in, so that only the effects change the level from here on.
        Mix(2 * Mixer.FadeFrames);
        source.PlayOneShot(AudioClip.FromWav("tone", Wav(tone)));
        source.PlayOneShot(Steady(short.MaxValue, 3000));
        float[] loud = Heard(4000);
        float[][] channels = [[.. loud.Where((_, i) => i % 2 == 0)], [.. loud.Where((_, i) => i % 2 == 1)]];

        // TruePeak is in decibels and looks between the samples. The lower bound fails a limiter
        // that turns the sum down much more than it needs to.
        Assert.InRange(Loudness.TruePeak(channels), Mixer.PeakCeiling - 1, -1);
        Assert.All(Mix(AudioClip.SampleRate * 2)[^2000..], sample => Assert.Equal(Quarter / 2 / 32768f, sample));

        // Where the effects begin, the gain falls over the look-ahead: the steepest it goes is the steepest that the sum goes.
        float[] onset = [.. Enumerable.Range(0, 200).Select(i => channels[0][i + 1] - channels[0][i])];
        // The steepest step of the tone is twice its amplitude, from trough to crest; a tenth more
        // is allowed for the gain moving and the other sounds.
        Assert.InRange(onset.Max(Math.Abs), 0, 1.1f * 2 * 24000 / 32768f);
    }

    /// <summary>
    /// Bursts that have to be lowered, after three seconds of quiet, which the limiter passes at rest once it has come back up to
    /// 1; or of the same quiet with a stray louder sample every 12 frames, which keeps it looking at every frame, though none comes
    /// near the ceiling. What is heard differs only where the strays are, to the bit.
    /// </summary>
    [Fact]
    public void QuietPassedAtRestLeavesTheLimiterAsLookingAtEveryFrameWould()
    {
        const int quiet = 3 * AudioClip.SampleRate, burst = 3000, period = quiet + burst;
        // The bursts and the strays are on the right alone, so that a frame is loud by one of its samples.
        short[] Samples(bool stray) => [.. Enumerable.Range(0, 4 * period).Select(i => (i / 2 % period, i % 2) switch
        {
            ( >= quiet, 1) => (short)(30000 * Math.Sin(Math.Tau * 11025 * (i / 2) / AudioClip.SampleRate + Math.PI / 4)),
            (var at, 1) when stray && at % 12 == 0 && at is > 1200 and < quiet - 12 => (short)15000,
            _ => (short)(2000 * Math.Sin(i / 2 * 0.05)),
        })];
        float[] Heard(short[] samples)
        {
            var alone = new Mixer();
            alone.CreateSource().PlayOneShot(AudioClip.FromWav("bursts", Wav(samples, channels: 2)));
            // Dropping the look-ahead lines the output up with the input, so one index means the
            // same sample in both.
            return Mix(Mixer.LookAheadFrames + samples.Length / 2, alone)[(2 * Mixer.LookAheadFrames)..];
        }

        var (calm, stirred) = (Samples(stray: false), Samples(stray: true));
        var (heardCalm, heardStirred) = (Heard(calm), Heard(stirred));

        // The two inputs must differ at the same indices as the two outputs. A gain that differed
        // anywhere between the runs would change samples that went in equal.
        Assert.Equal(
            Enumerable.Range(0, calm.Length).Where(i => calm[i] != stirred[i]),
            Enumerable.Range(0, calm.Length).Where(i => heardCalm[i] != heardStirred[i]));
        Assert.InRange(heardCalm[(2 * quiet)..(2 * period)].Max(Math.Abs), 0.5f, Ceiling);
    }

    [Fact]
    public void ALoneCopyOfAGroupKeepsItsLevelAndAPileOfThemThinsOut()
    {
        var drop = Steady(Quarter, 400);
        float PeakOfNext()
        {
            int from = heard.Count / 2;
            timedSource.PlayOneShot(drop, Drops);
            KeepPace(TimeSpan.FromMilliseconds(40));
            return Left()[from..].Max();
        }

        float alone = PeakOfNext();
        // A long rest lets the group forget the first drop, so that the pile starts afresh.
        KeepPace(TimeSpan.FromSeconds(5));
        float[] pile = [.. Enumerable.Range(0, 12).Select(_ => PeakOfNext())];

        Assert.InRange(20 * Math.Log10(alone / 0.25), -Mixer.LevelSpread, Mixer.LevelSpread);
        // After a dozen drops 40 ms apart, the last is 8 to 20 dB down: a peak of about 0.1 to
        // 0.025 instead of 0.25.
        Assert.InRange(20 * Math.Log10(pile[^1] / 0.25), -20, -8);
        // Compares the peaks with themselves sorted from loud to soft. Each may be up to 0.02
        // below the one in its sorted place, which leaves room for the random level of each copy.
        Assert.Equal(pile, pile.Order().Reverse(), (a, b) => a >= b - 0.02f);
    }

    /// <summary>At its limit a group lets the copy go that is furthest gone, and it fades out rather than stopping.</summary>
    [Fact]
    public void AGroupAtItsLimitFadesOutItsOldestCopyWithoutAClick()
    {
        var group = new EffectGroup(voices: 2, thins: false);
        source.PlayOneShot(Steady(Quarter / 2, 20_000), group);
        Mix(8000);
        source.PlayOneShot(Steady(Quarter, 20_000), group);
        Mix(2000);
        float[] before = Mix(1);
        // The third copy is silent, so the level changes only by what the oldest one loses. That
        // one is about 13,000 frames into its 20,000 at the end, so it goes because of the limit
        // and not because its clip ran out.
        source.PlayOneShot(Steady(0, 20_000), group);
        float[] left = [.. Mix(3000).Where((_, i) => i % 2 == 0)];

        double most = Math.Pow(10, Mixer.LevelSpread / 20);
        Assert.InRange(left[^1], 0.25 / most, 0.25 * most);
        Assert.InRange(before[0] - left[^1], 0.125 / most, 0.125 * most);
        // The lower bound shows that the level did move, and the upper one spreads the fall of
        // about 0.125 over some hundred frames; the factor 1.2 allows for the copy's random level.
        Assert.InRange(left.Zip(left.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 1e-5f, 0.125f * 1.2f / 100);
    }

    [Fact]
    public void ASoundThatTheMixerCannotPlayIsRefusedByName()
    {
        // In order: an empty file, one without samples, one whose data is a byte shorter than its
        // header says, one at another sample rate, and one with three channels.
        byte[][] files = [[], Wav([]), Wav([1, 2])[..^1], Wav([1], rate: 22050), Wav([1, 2, 3], channels: 3)];

        foreach (byte[] wav in files)
            Assert.Contains("buzz", Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("buzz", wav)).Message);
    }

    /// <summary>Moves the clock on, and mixes as a device does, a buffer at a time and a buffer ahead of what it plays.</summary>
    private void KeepPace(TimeSpan time)
    {
        // The clock moves before the mixing, so effects played before this call are already in the
        // past when their buffers are mixed.
        clock.Advance(time);
        elapsed += time;
        MixToPace();
    }

    private void MixToPace()
    {
        // Whole buffers only, so the recording ends at least one buffer and less than two ahead of
        // elapsed.
        while (heard.Count / 2 < elapsed.TotalSeconds * AudioClip.SampleRate + DeviceBuffer)
            heard.AddRange(Mix(DeviceBuffer, timed));
    }

    private float[] Left() => [.. heard.Where((_, i) => i % 2 == 0)];

    private static AudioClip Impulse() => AudioClip.FromWav("tick", Wav([Quarter]));

    /// <summary>The power of one frequency in a signal.</summary>
    private static double Power(float[] samples, double frequency)
    {
        // One bin of a Fourier transform, not scaled by length, so only ratios within the same
        // signal mean anything. Zero samples add nothing and are skipped, which is quick for
        // sparse impulses; i still counts them, so the phase holds.
        double step = Math.Tau * frequency / AudioClip.SampleRate, re = 0, im = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            if (samples[i] != 0)
                (re, im) = (re + samples[i] * Math.Cos(step * i), im - samples[i] * Math.Sin(step * i));
        }

        return re * re + im * im;
    }

    private static AudioClip Steady(short level, int frames = 100) =>
        AudioClip.FromWav("steady", Wav([.. Enumerable.Repeat(level, frames)]));

    /// <summary>
    /// A plain 44-byte header and 16-bit PCM. The RIFF size leaves out its own first 8 bytes, hence
    /// 36 plus the data: two mono samples give 40 in a file of 48 bytes.
    /// </summary>
    private static byte[] Wav(short[] samples, short channels = 1, int rate = AudioClip.SampleRate) =>
    [
        .. "RIFF"u8, .. Bytes(36 + 2 * samples.Length), .. "WAVE"u8,
        .. "fmt "u8, .. Bytes(16), .. Bytes<short>(1, channels),
        .. Bytes(rate, 2 * channels * rate), .. Bytes<short>((short)(2 * channels), 16),
        .. "data"u8, .. Bytes(2 * samples.Length), .. Bytes<short>(samples),
    ];

    /// <summary>
    /// Writes values in the machine's own byte order, which has to be little-endian for WAV. The
    /// type sets the width: a bare number is a 4-byte int, so two-byte fields ask for short.
    /// </summary>
    private static byte[] Bytes<T>(params ReadOnlySpan<T> values)
        where T : struct => MemoryMarshal.AsBytes(values).ToArray();

    private void SwitchTrack(AudioClip next)
    {
        // Read before the old track stops and set only once the new one plays, so the position is
        // carried over to the new clip.
        int position = source.TimeSamples;
        source.Stop();
        source.Clip = next;
        source.Play();
        source.TimeSamples = position;
    }

    /// <summary>Mixes what the limiter has yet to let through, and the frames after it.</summary>
    private float[] Heard(int frames) => Mix(Mixer.LookAheadFrames + frames)[(2 * Mixer.LookAheadFrames)..];

    /// <summary>
    /// Each call moves the mixer on by that many frames, so the order of calls is part of a test.
    /// Without a mixer given, it is the untimed one.
    /// </summary>
    private float[] Mix(int frames, Mixer? from = null)
    {
        float[] stereo = new float[2 * frames];
        (from ?? mixer).Mix(stereo);
        return stereo;
    }

    /// <summary>
    /// Calls the action at each update of the scene, which gives the test one effect per step.
    /// </summary>
    private sealed class EveryStep(Action play) : Behaviour
    {
        protected internal override void Update(float deltaTime) => play();
    }
}
