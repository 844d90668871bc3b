namespace Pellowdrift.Platform;

/// <summary>
/// Keeps the sum under a ceiling that holds between the samples too, where a wave that is rebuilt from them can rise higher than
/// any of them. It looks a few milliseconds ahead, lowers the gain smoothly before a peak and raises it again slowly after it, and
/// passes everything that stays under the ceiling untouched, to the bit. Stereo frames go in and come out
/// <see cref="Delay"/> frames later; it never allocates, so that it can run on the device's thread.
/// </summary>
internal sealed class PeakLimiter
{
    /// <summary>dBFS of the wave between samples, a fifth of a dB under -1, for a meter's finer reading between them.</summary>
    public const double CeilingDb = -1.2;

    /// <summary>Frames over which the gain falls to meet a peak: 3 ms, too short for the ear to hear it move.</summary>
    public const int LookAhead = AudioClip.SampleRate * 3 / 1000;

    /// <summary>Samples on each side of a point between two, of which the wave there is rebuilt.</summary>
    private const int Taps = 8;

    /// <summary>Points between two samples at which the wave is looked at, plus the sample itself.</summary>
    private const int Oversampling = 4;

    /// <summary>Frames that the ring holds; more than the delay, and a power of two.</summary>
    private const int RingFrames = 256;

    /// <summary>Seconds in which the gain climbs two thirds of its way back up after a peak.</summary>
    private const double Release = 0.15;

    /// <summary>Frames from one going in to the same coming out.</summary>
    public const int Delay = Taps + LookAhead - 1;

    /// <summary>The queue holds the frames of a window and the one before it, and one slot stays free to tell full from empty.</summary>
    private const int QueueSlots = LookAhead + 2;

    private static readonly float Ceiling = (float)Math.Pow(10, CeilingDb / 20);
    private static readonly double ReleaseStep = 1 - Math.Exp(-1 / (Release * AudioClip.SampleRate));

    /// <summary>For each point between two samples, the weights of the samples around it: a sinc under a raised cosine.</summary>
    private static readonly float[][] Between = [.. Enumerable.Range(1, Oversampling - 1).Select(phase =>
        Enumerable.Range(-Taps + 1, 2 * Taps).Select(tap =>
        {
            double x = tap - (double)phase / Oversampling;
            return (float)((0.5 + 0.5 * Math.Cos(Math.PI * x / (Taps + 1))) * Math.Sin(Math.PI * x) / (Math.PI * x));
        }).ToArray())];

    /// <summary>
    /// Under this level, samples cannot rebuild a wave above the ceiling between them, however they fall: no point between two
    /// weighs its samples by more than the largest sum of one phase's weights. Rounding is left room by a thousandth.
    /// </summary>
    private static readonly float Quiet = Ceiling / (1.001f * Between.Max(weights => weights.Sum(Math.Abs)));

    /// <summary>The last frames that came in, left and right in turn.</summary>
    private readonly float[] ring = new float[2 * RingFrames];

    /// <summary>The gains that the frames of the look-ahead need, as a queue in which each is lower than those before it.</summary>
    private readonly long[] neededAt = new long[QueueSlots];

    private readonly float[] needed = new float[QueueSlots];

    /// <summary>The lowest needed gain of each window of the look-ahead, for the last windows, averaged into a smooth fall.</summary>
    private readonly float[] lowest = new float[LookAhead];

    private int head, tail;
    private double lowestSum = LookAhead;

    /// <summary>How many of <see cref="lowest"/> are below 1: none means that nothing is to be lowered.</summary>
    private int lowered;

    /// <summary>Kept in double, since the last steps of its way back to 1 are finer than a float can tell apart.</summary>
    private double gain = 1;
    private float peakBefore;
    private long frames;

    /// <summary>The last frame in which either channel was not <see cref="Quiet"/>.</summary>
    private long loudAt = long.MinValue / 2;

    public PeakLimiter() => Array.Fill(lowest, 1);

    /// <summary>Replaces each frame with the one <see cref="Delay"/> frames earlier, limited.</summary>
    public void Process(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (IsAtRest)
            {
                i = PassQuiet(stereo, i);
                if (i + 1 >= stereo.Length)
                    break;
            }

            int at = (int)(frames & (RingFrames - 1));
            (ring[2 * at], ring[2 * at + 1]) = (stereo[i], stereo[i + 1]);
            if (Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1])) >= Quiet)
                loudAt = frames;

            // The wave between the sample Taps frames back and the next is rebuilt from the samples on both sides of it, unless they
            // are all too quiet for it to reach the ceiling, as they are most of the time.
            long sample = frames - Taps;
            float peakAfter = loudAt > frames - 2 * Taps ? PeakAfter(sample) : SampleLevel(sample);
            Need(sample, Math.Max(peakBefore, peakAfter));
            peakBefore = peakAfter;

            long outgoing = sample - (LookAhead - 1);
            double target = Smoothed(outgoing);
            gain = target < gain ? target : gain + (target - gain) * ReleaseStep;
            // The last ten thousandth is 80 dB under the sound: stepping over it is not heard, and everything passes as it is again.
            if (target - gain < 1e-4)
                gain = target;

            int from = (int)(outgoing & (RingFrames - 1));
            (stereo[i], stereo[i + 1]) = ((float)(ring[2 * from] * gain), (float)(ring[2 * from + 1] * gain));
            frames++;
        }
    }

    /// <summary>
    /// Nothing is lowered and nothing is to be: the gain is 1, so is every window's lowest, the queue holds only the 1 of the frame
    /// taken in last, the frame before the next one to be looked at needs no less, and the frames on both sides of it are quiet.
    /// </summary>
    private bool IsAtRest =>
        gain == 1 && lowered == 0 && tail == After(head) && needed[head] == 1 && peakBefore <= Ceiling && loudAt <= frames - 2 * Taps;

    /// <summary>
    /// While <see cref="IsAtRest"/>, passes the quiet frames from the one that begins at <paramref name="i"/>, doing only what the
    /// full way would change, to the bit. What each needs is 1, since its samples are too quiet to rebuild a wave above the ceiling
    /// and the one before it needs 1 too; taking it into the queue leaves that 1 alone in it, with the frame's number; every
    /// window's lowest stays 1, and so does the gain. A frame multiplied by a gain of exactly 1 in double and rounded back is the
    /// frame itself, so what comes out is copied as it went in.
    /// </summary>
    /// <returns>Where the first frame begins that it did not pass, which is loud, or the end.</returns>
    private int PassQuiet(Span<float> stereo, int i)
    {
        int quiet = QuietFrames(stereo[i..]);
        for (int left = quiet; left > 0;)
        {
            // In runs that wrap round the ring neither where they go in nor where they come out, and that are shorter than the
            // distance between the two, so that what comes out was there before the run went in.
            int at = (int)(frames & (RingFrames - 1)), from = (int)((frames - Delay) & (RingFrames - 1));
            int run = Math.Min(Math.Min(left, RingFrames - Delay), RingFrames - Math.Max(at, from));
            stereo.Slice(i, 2 * run).CopyTo(ring.AsSpan(2 * at));
            ring.AsSpan(2 * from, 2 * run).CopyTo(stereo.Slice(i, 2 * run));
            (i, frames, left) = (i + 2 * run, frames + run, left - run);
        }

        if (quiet > 0)
        {
            neededAt[head] = frames - 1 - Taps;
            peakBefore = SampleLevel(frames - 1 - Taps);
        }

        return i;
    }

    /// <summary>The whole frames before the first sample that is not <see cref="Quiet"/>.</summary>
    private static int QuietFrames(ReadOnlySpan<float> stereo)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var quiet = new Vector<float>(Quiet);
            while (i + Vector<float>.Count <= stereo.Length && Vector.LessThanAll(Vector.Abs(new Vector<float>(stereo[i..])), quiet))
                i += Vector<float>.Count;
        }

        while (i < stereo.Length && Math.Abs(stereo[i]) < Quiet)
            i++;
        return i / 2;
    }

    /// <summary>The highest level of either channel on a sample and between it and the next.</summary>
    private float PeakAfter(long sample)
    {
        float peak = 0;
        for (int channel = 0; channel < 2; channel++)
        {
            peak = Math.Max(peak, Math.Abs(At(sample, channel)));
            foreach (float[] weights in Between)
            {
                float sum = 0;
                for (int tap = 0; tap < weights.Length; tap++)
                    sum += weights[tap] * At(sample - Taps + 1 + tap, channel);
                peak = Math.Max(peak, Math.Abs(sum));
            }
        }

        return peak;
    }

    private float SampleLevel(long sample) => Math.Max(Math.Abs(At(sample, 0)), Math.Abs(At(sample, 1)));

    /// <summary>Before the first frame there is silence.</summary>
    private float At(long frame, int channel) => frame < 0 ? 0 : ring[2 * (int)(frame & (RingFrames - 1)) + channel];

    /// <summary>Takes the gain that a frame needs into the queue of the look-ahead.</summary>
    private void Need(long frame, float peak)
    {
        float value = peak > Ceiling ? Ceiling / peak : 1;
        while (tail != head && needed[Before(tail)] >= value)
            tail = Before(tail);

        (neededAt[tail], needed[tail]) = (frame, value);
        tail = After(tail);
    }

    /// <summary>The average of the lowest needed gains of the windows that end on and after a frame: never above what it needs.</summary>
    private double Smoothed(long frame)
    {
        while (neededAt[head] < frame)
            head = After(head);

        int slot = (int)(frame % LookAhead + LookAhead) % LookAhead;
        float low = needed[head];
        lowered += (low < 1 ? 1 : 0) - (lowest[slot] < 1 ? 1 : 0);
        lowestSum += low - lowest[slot];
        lowest[slot] = low;
        if (lowered == 0)
        {
            // The running sum drifts, and it is set right whenever the gain is whole again.
            lowestSum = LookAhead;
            return 1;
        }

        return lowestSum / LookAhead;
    }

    private static int After(int slot) => slot == QueueSlots - 1 ? 0 : slot + 1;

    private static int Before(int slot) => slot == 0 ? QueueSlots - 1 : slot - 1;
}
