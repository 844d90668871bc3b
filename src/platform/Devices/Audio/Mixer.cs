namespace Pellowdrift.Platform;

/// <summary>
/// Sums what its sources play. The sound device calls <see cref="Mix"/> on a thread of its own; with no device nobody does, and
/// the sources work all the same, in silence.
/// </summary>
/// <param name="clock">
/// The game's clock, which stands still within a frame. An effect asked for 5 ms of it after another starts 5 ms after it, to the
/// sample, wherever the buffers of the device begin. Without a clock each effect starts at the next buffer.
/// </param>
/// <param name="random">Varies the effects that are heard often.</param>
public sealed class Mixer(IClock? clock = null, RandomSource? random = null) : IAudio
{
    /// <summary>Any change of gain takes 25 ms, from silence to full volume as from one volume to another.</summary>
    public const int FadeFrames = AudioClip.SampleRate / 40;

    /// <summary>The most that ever plays at once, apart from the sources' tracks.</summary>
    public const int MaxVoices = 32;

    /// <summary>How far, either way, an often heard effect may differ in pitch from its recording: a third of a semitone.</summary>
    public const double PitchSpread = 0.02;

    /// <summary>How far, either way, an often heard effect may differ in level, in dB.</summary>
    public const double LevelSpread = 1;

    /// <summary>Frames by which what is heard trails what is mixed, for the limiter to see a peak coming.</summary>
    public const int LookAheadFrames = PeakLimiter.Delay;

    /// <summary>The ceiling of what is heard, between samples included, in dBFS.</summary>
    public const double PeakCeiling = PeakLimiter.CeilingDb;

    /// <summary>
    /// Frames. An often heard effect starts up to half this much before or after its moment. The game's frames come at a steady
    /// rate, and a stream of effects that started on them would be heard as a tone of that rate; spread over a frame, it is not.
    /// </summary>
    public const int StartSpread = AudioClip.SampleRate * 16 / 1000;

    /// <summary>Frames. Two copies of one clip start at least this far apart, or the second joins the first and doubles it.</summary>
    public const int CopyGap = AudioClip.SampleRate * 4 / 1000;

    /// <summary>Beyond this many the oldest effect fades out, which leaves room to do so before it has to be cut off.</summary>
    private const int CrowdedVoices = 24;

    /// <summary>
    /// Seconds over which a group counts how many of its copies have just begun: each counts fully as it begins, and a second later
    /// for a little more than a third.
    /// </summary>
    private const double GroupMemory = 1;

    /// <summary>Frames of the fade of a copy that makes room for another of its group: short, and still no click.</summary>
    private const int StealFrames = AudioClip.SampleRate / 200;

    /// <summary>Frames by which the moment of an effect is kept ahead of what has been mixed, so that it is never already past.</summary>
    private const int Margin = AudioClip.SampleRate / 500;

    /// <summary>
    /// Frames. An effect due further ahead than this means that the game's clock has run on while nothing was mixed, as while
    /// minimised; its moments are then counted from what has been mixed again.
    /// </summary>
    private const int MostAhead = AudioClip.SampleRate / 10;

    /// <summary>Oldest first.</summary>
    private readonly List<Voice> voices = new(MaxVoices + 1);

    /// <summary>The voices of effects that are over, to be used again.</summary>
    private readonly Stack<Voice> spare = new(MaxVoices + 1);

    /// <summary>For each group, how many of its copies have just begun, and the frame that the count was taken on.</summary>
    private readonly Dictionary<EffectGroup, (double Copies, long Frame)> groups = [];

    private readonly Lock gate = new();
    private readonly RandomSource draw = random ?? new RandomSource(1);
    private readonly PeakLimiter limiter = new();

    /// <summary>Buffers mixed in a row at no volume at all.</summary>
    private int silentBuffers;

    /// <summary>Frames mixed since the start.</summary>
    private long mixed;

    /// <summary>The frames of the buffer mixed last, which the device plays while the mixer waits for the next call.</summary>
    private int lastBuffer;

    /// <summary>The frame of the mixer's count that a tick of the clock falls on is that tick, at the mixer's rate, plus this.</summary>
    private long? clockToFrame;

    /// <summary>Frames by which the moment of an effect asked for now follows the present; set and read on the game's thread.</summary>
    private long lagFrames;

    private float master = 1;
    private float masterTarget = 1;
    private volatile bool isSilent;

    public int VoiceCount
    {
        get
        {
            lock (gate)
                return voices.Count;
        }
    }

    public TimeSpan Lag
    {
        get => TimeSpan.FromSeconds((double)lagFrames / AudioClip.SampleRate);
        set => lagFrames = (long)Math.Max(0, Math.Round(value.TotalSeconds * AudioClip.SampleRate));
    }

    public IAudioSource CreateSource() => new MixerSource(this);

    /// <summary>Fills the buffer with what comes next: left and right in turn, within ±1, at <see cref="AudioClip.SampleRate"/>.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
            {
                // An exception would end the whole game from the device's thread; a block that will not decode ends its voice.
                try
                {
                    voice.AddTo(stereo, mixed);
                }
                catch (InvalidDataException)
                {
                    voice.Fail();
                }
            }

            RemoveEnded();
            lastBuffer = stereo.Length / 2;
            mixed += lastBuffer;
        }

        limiter.Process(stereo);
        lock (gate)
            ApplyMaster(stereo);
    }

    /// <summary>Fades everything to silence, as before the device closes, and holds it there.</summary>
    public void FadeAllOut()
    {
        lock (gate)
        {
            masterTarget = 0;
            (silentBuffers, isSilent) = (0, false);
        }
    }

    /// <summary>Fades in again, from silence.</summary>
    public void FadeAllIn()
    {
        lock (gate)
        {
            (master, masterTarget, silentBuffers, isSilent) = (0, 1, 0, false);
        }
    }

    /// <summary>Waits until the fade of <see cref="FadeAllOut"/> has been mixed and a buffer of silence after it.</summary>
    /// <returns>False if that took longer than the time given, as when no device asks for sound.</returns>
    /// <remarks>A wait of real time: the device's thread plays the fade at the speed of sound, and it may have stopped asking.</remarks>
    public bool WaitUntilSilent(TimeSpan limit) => SpinWait.SpinUntil(() => isSilent, limit);

    /// <summary>Fades one track out and another in; either may be missing.</summary>
    internal void ChangeTrack(Voice? from, Voice? to)
    {
        lock (gate)
        {
            from?.FadeOut();
            if (from is { IsOver: true })
                voices.Remove(from);

            if (to is not null)
                Add(to);
        }
    }

    /// <summary>Everything that takes memory or time is done before the device's thread is kept waiting, and nothing after.</summary>
    internal void PlayEffect(MixerSource source, AudioClip clip, EffectGroup? group)
    {
        var (spread, pitch, level) = (0, 1.0, 1f);
        if (group is not null)
        {
            spread = draw.Range(-StartSpread / 2, StartSpread / 2 + 1);
            pitch = 1 + draw.Range((float)-PitchSpread, (float)PitchSpread);
            level = MathF.Pow(10, draw.Range((float)-LevelSpread, (float)LevelSpread) / 20);
        }

        Voice? voice;
        lock (gate)
            spare.TryPop(out voice);

        voice ??= new Voice();
        voice.Prepare(source, clip, pitch, group);
        lock (gate)
        {
            if (group is not null)
            {
                BeginInGroup(voice, group, spread, level);
            }
            else if (!BeginAlone(voice))
            {
                Keep(voice);
                return;
            }

            Add(voice);
        }
    }

    /// <summary>An effect that is not heard often starts on its moment, unless a copy already does.</summary>
    private bool BeginAlone(Voice voice)
    {
        long start = Moment(0);
        foreach (var copy in voices)
        {
            // Copies that start on the same sample would be heard as one, only many times as loud.
            if (IsCopy(copy, voice) && copy.StartFrame == start && !copy.IsFadingOut)
                return false;
        }

        voice.Begin(start, 1);
        return true;
    }

    /// <summary>An effect of a group starts near its moment, apart from its copies, and at the level that the group allows.</summary>
    private void BeginInGroup(Voice voice, EffectGroup group, int spread, float level)
    {
        long start = Moment(StartSpread / 2) + spread;
        for (bool moved = true; moved;)
        {
            moved = false;
            foreach (var copy in voices)
            {
                if (IsCopy(copy, voice) && Math.Abs(copy.StartFrame - start) < CopyGap)
                    (start, moved) = (copy.StartFrame + CopyGap, true);
            }
        }

        var (copies, frame) = groups.GetValueOrDefault(group);
        copies = copies * Math.Exp(-Math.Max(start - frame, 0) / (GroupMemory * AudioClip.SampleRate)) + 1;
        groups[group] = (copies, Math.Max(start, frame));
        if (group.Thins)
            level /= (float)Math.Sqrt(copies);

        MakeRoom(group);
        voice.Begin(start, level);
    }

    private static bool IsCopy(Voice copy, Voice of) => !copy.Loops && copy.Source == of.Source && copy.Clip == of.Clip;

    /// <summary>At the group's limit, the copy that is furthest gone and quietest fades out quickly to leave its place.</summary>
    private void MakeRoom(EffectGroup group)
    {
        int sounding = 0;
        Voice? leaving = null;
        foreach (var voice in voices)
        {
            if (voice.Group != group || voice.IsFadingOut)
                continue;

            sounding++;
            if (leaving is null || Left(voice) < Left(leaving))
                leaving = voice;
        }

        if (sounding >= group.Voices)
            leaving!.FadeOut(StealFrames);
    }

    /// <summary>How much is left of a copy to be heard: its level, times what is left of a clip that dies away.</summary>
    private static double Left(Voice voice) => voice.Level * (1 - voice.Progress);

    /// <summary>
    /// The frame on which something asked for now is due, at least <paramref name="early"/> frames ahead of the mix, and
    /// <see cref="Lag"/> after that.
    /// </summary>
    private long Moment(int early)
    {
        if (clock is null)
            return mixed + lagFrames;

        // What has been mixed runs ahead of what is heard by up to a buffer, so a new count starts that much later still.
        long tick = (long)((Int128)clock.UtcNow.Ticks * AudioClip.SampleRate / TimeSpan.TicksPerSecond);
        long soonest = mixed + early + Margin;
        if (clockToFrame is not { } offset || tick + offset < soonest || tick + offset > soonest + MostAhead)
            clockToFrame = offset = soonest + lastBuffer - tick;

        return tick + offset + lagFrames;
    }

    private void ApplyMaster(Span<float> stereo)
    {
        if (master == masterTarget)
        {
            // The second buffer of silence is mixed once the first is with the device, and with it the end of the fade.
            if (master == 0)
            {
                stereo.Clear();
                isSilent = ++silentBuffers >= 2;
            }

            return;
        }

        silentBuffers = 0;
        const float step = 1f / FadeFrames;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            master = Math.Clamp(masterTarget, master - step, master + step);
            stereo[i] *= master;
            stereo[i + 1] *= master;
        }
    }

    private void Add(Voice added)
    {
        if (voices.Count >= CrowdedVoices && voices.Find(voice => !voice.Loops && !voice.IsFadingOut) is { } crowding)
            crowding.FadeOut();

        if (voices.Count >= MaxVoices && voices.FindIndex(voice => voice.IsFadingOut) is >= 0 and var oldest)
            Retire(oldest);

        voices.Add(added);
    }

    /// <summary>Keeps the order of those that go on, and the voices of effects that are over for those to come.</summary>
    private void RemoveEnded()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].IsOver)
                Retire(i);
        }
    }

    private void Retire(int index)
    {
        var voice = voices[index];
        voices.RemoveAt(index);
        if (!voice.Loops)
            Keep(voice);
    }

    private void Keep(Voice voice)
    {
        if (spare.Count < MaxVoices)
            spare.Push(voice);
    }
}
