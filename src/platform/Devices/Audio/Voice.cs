namespace Pellowdrift.Platform;

/// <summary>
/// One clip being played. Its gain only ever glides, since a jump in it is heard as a click. An effect's voice is used again for
/// the next effect once it is over, so that playing an effect takes no memory.
/// </summary>
internal sealed class Voice
{
    private const float SampleScale = 1f / 32768;

    private readonly ClipReader reader = new();
    private double step;
    private double position;
    private float gain;
    private float rampTarget;
    private float rampStep;
    private bool hasFailed;
    private int fadeFrames = Mixer.FadeFrames;

    /// <summary>An effect, to be prepared and begun.</summary>
    public Voice()
    {
        Source = null!;
        Clip = null!;
    }

    /// <summary>A track, which loops from <paramref name="start"/> and fades in.</summary>
    public Voice(MixerSource source, AudioClip clip, int start)
    {
        Prepare(source, clip, pitch: 1, group: null);
        (Loops, Level, position) = (true, 1, start);
    }

    public MixerSource Source { get; private set; }
    public AudioClip Clip { get; private set; }
    public EffectGroup? Group { get; private set; }
    public bool Loops { get; }

    /// <summary>A factor on the source's volume.</summary>
    public float Level { get; private set; }

    /// <summary>The mixer's frame on which an effect begins.</summary>
    public long StartFrame { get; private set; }

    /// <summary>The next sample frame of the clip to be played.</summary>
    public int Position => (int)position;

    /// <summary>How much of the clip has been played, from 0 to 1.</summary>
    public double Progress => position / Clip.Frames;

    public bool HasSounded { get; private set; }
    public bool IsFadingOut { get; private set; }

    public bool IsOver => hasFailed || position >= Clip.Frames || (IsFadingOut && gain == 0);

    /// <summary>Takes a clip and what it needs to be read; done before the voice is handed to the device's thread.</summary>
    /// <param name="pitch">1 as recorded; above 1 it plays faster and higher.</param>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Source), nameof(Clip))]
    public void Prepare(MixerSource source, AudioClip clip, double pitch, EffectGroup? group)
    {
        (Source, Clip, Group, step) = (source, clip, group, pitch);
        reader.Take(clip);
    }

    /// <summary>Starts an effect on a frame of the mixer's own count, at full gain, so that it keeps its attack.</summary>
    public void Begin(long startFrame, float level)
    {
        (StartFrame, Level, position, gain, rampTarget, rampStep) = (startFrame, level, 0, 0, 0, 0);
        (HasSounded, IsFadingOut, hasFailed, fadeFrames) = (false, false, false, Mixer.FadeFrames);
    }

    /// <param name="frames">How long the fade takes; the mixer's fade time unless the voice has to make room quickly.</param>
    public void FadeOut(int frames = Mixer.FadeFrames) => (IsFadingOut, fadeFrames) = (true, frames);

    /// <summary>Its clip turned out to be damaged where it played: it is heard no more.</summary>
    public void Fail() => hasFailed = true;

    /// <summary>Adds the part that falls into a buffer whose first frame is <paramref name="bufferStart"/> of the mixer's count.</summary>
    public void AddTo(Span<float> stereo, long bufferStart)
    {
        int frames = stereo.Length / 2;
        long wait = StartFrame - bufferStart;
        if (wait >= frames || IsOver)
            return;

        float target = IsFadingOut ? 0 : Source.Volume * Level;
        if (!HasSounded && !Loops)
            gain = rampTarget = target;

        HasSounded = true;
        int channels = Clip.Channels, length = Clip.Frames;
        for (int frame = (int)Math.Max(wait, 0); frame < frames && position < length; frame++)
        {
            // A track at its own pitch and a steady gain, as the music is nearly always, goes block by block.
            if (gain == target && step == 1 && channels <= 2 && position == Math.Floor(position))
            {
                frame += AddSteadily(stereo[(2 * frame)..], channels, length) - 1;
                continue;
            }

            // So does an effect of one channel at another pitch and a steady gain, as most effects are.
            if (gain == target && channels == 1 && !Loops && AddPitched(stereo[(2 * frame)..], length) is > 0 and var added)
            {
                frame += added - 1;
                continue;
            }

            if (gain != target)
                Glide(target);

            int whole = (int)position;
            float between = (float)(position - whole);
            int next = whole + 1 < length ? whole + 1 : Loops ? 0 : -1;
            if (channels == 1)
            {
                float sample = Between(whole, next, between, channel: 0) * SampleScale * gain;
                stereo[2 * frame] += sample;
                stereo[2 * frame + 1] += sample;
            }
            else
            {
                for (int channel = 0; channel < 2; channel++)
                    stereo[2 * frame + channel] += Between(whole, next, between, channel) * SampleScale * gain;
            }

            position += step;
            if (Loops && position >= length)
                position -= length;
        }
    }

    /// <summary>The wave of a channel between two frames; <paramref name="next"/> is -1 past the end, where it is silent.</summary>
    private float Between(int whole, int next, float between, int channel)
    {
        float sample = reader.Sample(whole, channel);
        if (between != 0)
            sample += between * ((next < 0 ? 0 : reader.Sample(next, channel)) - sample);
        return sample;
    }

    /// <summary>
    /// As the frame-by-frame way adds them, to the bit, the frames of a clip of one channel that does not loop, up to the end of
    /// the buffer, or to the last frame whose next one lies in the same block and the clip.
    /// </summary>
    /// <returns>How many frames were added.</returns>
    private int AddPitched(Span<float> stereo, int length)
    {
        int first = (int)position;
        var samples = reader.From(first);
        return Resample(stereo, samples, first, Math.Min(first + samples.Length, length) - 1, ref position, step, gain);
    }

    /// <summary>
    /// Adds <paramref name="samples"/>, of which the first is frame <paramref name="first"/>, read at steps of
    /// <paramref name="pitch"/> from <paramref name="position"/>, while that stays before <paramref name="end"/>.
    /// </summary>
    /// <remarks>
    /// Apart from the finding of the block, since a call, as to decode one, keeps no number of floating point in a register, and a
    /// loop that might make one would keep its place in memory.
    /// </remarks>
    private static int Resample(
        Span<float> stereo, ReadOnlySpan<short> samples, int first, int end, ref double position, double pitch, float level)
    {
        double at = position;
        int added = 0;
        for (int frames = stereo.Length / 2; added < frames && at < end; added++, at += pitch)
        {
            // The place is never negative, nor beyond the clip, so the processor's own conversion gives the whole frame.
            int whole = double.ConvertToIntegerNative<int>(at);
            float between = (float)(at - whole), sample = samples[whole - first];
            if (between != 0)
                sample += between * (samples[whole - first + 1] - sample);

            sample = sample * SampleScale * level;
            stereo[2 * added] += sample;
            stereo[2 * added + 1] += sample;
        }

        position = at;
        return added;
    }

    /// <summary>As the frame-by-frame way adds them, to the bit, the frames up to the end of the buffer, the block or the clip.</summary>
    /// <returns>How many frames were added.</returns>
    private int AddSteadily(Span<float> stereo, int channels, int length)
    {
        int whole = (int)position;
        var samples = reader.From(whole);
        int frames = Math.Min(stereo.Length / 2, Math.Min(samples.Length / channels, length - whole));
        if (channels == 2)
        {
            int i = 0;
            if (Vector.IsHardwareAccelerated)
            {
                var (scale, steady) = (new Vector<float>(SampleScale), new Vector<float>(gain));
                for (; i + Vector<short>.Count <= 2 * frames; i += Vector<short>.Count)
                {
                    Vector.Widen(new Vector<short>(samples[i..]), out var low, out var high);
                    Span<float> first = stereo[i..], second = stereo[(i + Vector<int>.Count)..];
                    (new Vector<float>(first) + Vector.ConvertToSingle(low) * scale * steady).CopyTo(first);
                    (new Vector<float>(second) + Vector.ConvertToSingle(high) * scale * steady).CopyTo(second);
                }
            }

            for (; i < 2 * frames; i++)
                stereo[i] += samples[i] * SampleScale * gain;
        }
        else
        {
            for (int i = 0; i < frames; i++)
            {
                float sample = samples[i] * SampleScale * gain;
                stereo[2 * i] += sample;
                stereo[2 * i + 1] += sample;
            }
        }

        position += frames;
        if (Loops && position >= length)
            position -= length;
        return frames;
    }

    /// <summary>Moves the gain towards the target so that it gets there in the fade time, whatever the distance.</summary>
    private void Glide(float target)
    {
        if (target != rampTarget)
            (rampTarget, rampStep) = (target, Math.Max(Math.Abs(target - gain), 1e-3f) / fadeFrames);

        gain = Math.Clamp(target, gain - rampStep, gain + rampStep);
    }
}
