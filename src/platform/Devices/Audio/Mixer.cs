namespace Pellowdrift.Platform;

/// <summary>
/// Sums what its sources play. The sound device calls <see cref="Mix"/> on a thread of its own; with no device nobody does, and
/// the sources work all the same, in silence.
/// </summary>
public sealed class Mixer : IAudio
{
    /// <summary>The most that ever plays at once, apart from the sources' tracks.</summary>
    public const int MaxVoices = 32;

    /// <summary>Beyond this many the oldest effect fades out, which leaves room to do so before it has to be cut off.</summary>
    private const int CrowdedVoices = 24;

    /// <summary>Up to this level the sum passes unchanged.</summary>
    private const float LimiterKnee = 0.8f;

    /// <summary>Oldest first.</summary>
    private readonly List<Voice> voices = [];

    private readonly Lock gate = new();

    public int VoiceCount
    {
        get
        {
            lock (gate)
                return voices.Count;
        }
    }

    public IAudioSource CreateSource() => new MixerSource(this);

    /// <summary>Fills the buffer with what comes next: left and right in turn, within ±1, at <see cref="AudioClip.SampleRate"/>.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(stereo);

            voices.RemoveAll(voice => voice.IsOver);
        }

        foreach (ref float sample in stereo)
            sample = Limit(sample);
    }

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

    internal void PlayEffect(IAudioSource source, AudioClip clip)
    {
        lock (gate)
        {
            // Copies that start on the same sample would be heard as one, only many times as loud.
            foreach (var voice in voices)
            {
                if (voice is { HasSounded: false, Loops: false, IsFadingOut: false } && voice.Source == source && voice.Clip == clip)
                    return;
            }

            Add(new Voice(source, clip, loops: false));
        }
    }

    private static float Limit(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        float excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }

    private void Add(Voice added)
    {
        if (voices.Count >= CrowdedVoices)
            voices.Find(voice => !voice.Loops && !voice.IsFadingOut)?.FadeOut();

        if (voices.Count >= MaxVoices && voices.Find(voice => voice.IsFadingOut) is { } oldest)
            voices.Remove(oldest);

        voices.Add(added);
    }
}
