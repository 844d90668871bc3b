namespace Pellowdrift.Platform;

/// <summary>One clip being played. Its gain only ever glides, since a jump in it is heard as a click.</summary>
internal sealed class Voice(IAudioSource source, AudioClip clip, bool loops, int start = 0)
{
    /// <summary>From silence to full volume takes 20 ms.</summary>
    private const float GainStepPerFrame = 1 / (0.02f * AudioClip.SampleRate);

    private const float SampleScale = 1f / 32768;

    private float gain;

    public IAudioSource Source => source;
    public AudioClip Clip => clip;
    public bool Loops => loops;

    /// <summary>The next sample frame to be played.</summary>
    public int Position { get; private set; } = start;

    public bool HasSounded { get; private set; }
    public bool IsFadingOut { get; private set; }

    public bool IsOver => Position == clip.Frames || (IsFadingOut && gain == 0);

    public void FadeOut() => IsFadingOut = true;

    public void AddTo(Span<float> stereo)
    {
        float target = IsFadingOut ? 0 : source.Volume;

        // An effect keeps its attack; a track may be entered anywhere, and so fades in.
        if (!HasSounded && !loops)
            gain = target;

        HasSounded = true;
        var samples = clip.Samples;
        int channels = clip.Channels, frames = clip.Frames, position = Position;
        for (int i = 0; i + 1 < stereo.Length && position < frames; i += 2)
        {
            if (gain != target)
                gain = Math.Clamp(target, gain - GainStepPerFrame, gain + GainStepPerFrame);

            int left = position * channels, right = left + channels - 1;
            stereo[i] += samples[left] * SampleScale * gain;
            stereo[i + 1] += samples[right] * SampleScale * gain;
            if (++position == frames && loops)
                position = 0;
        }

        Position = position;
    }
}
