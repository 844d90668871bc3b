namespace Pellowdrift.Driver;

/// <summary>
/// Loudness as broadcasters measure it: K-weighted power summed over the channels, in LUFS, and the true peak between samples,
/// in dBFS. Channels are given as they reach the speakers, so a mono sound comes twice.
/// </summary>
public static class Loudness
{
    /// <summary>Seconds of the window of momentary loudness.</summary>
    private const double Window = 0.4;

    /// <summary>Seconds between the windows that are compared for the loudest.</summary>
    private const double Hop = 0.01;

    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;
    private const int Oversampling = 4;
    private const int InterpolatorTaps = 12;

    /// <summary>The loudest 400 ms, as if silence came before and after.</summary>
    public static double LoudestMomentary(IReadOnlyList<float[]> channels)
    {
        int window = Frames(Window), hop = Frames(Hop), length = channels[0].Length;
        double[] power = SummedPower(channels, padding: window);
        double loudest = double.NegativeInfinity, sum = 0;
        for (int end = 1; end < power.Length; end++)
        {
            sum += power[end] - (end >= window ? power[end - window] : 0);
            // A running sum drifts, and in silence it may drift just below zero.
            if (end % hop == 0 || end == length + window)
                loudest = Math.Max(loudest, Lufs(Math.Max(sum, 0) / window));
        }

        return loudest;
    }

    /// <summary>Over blocks of 400 ms that overlap by three quarters, leaving out silence and what is much quieter than the rest.</summary>
    public static double Integrated(IReadOnlyList<float[]> channels)
    {
        int window = Frames(Window), hop = window / 4;
        double[] power = SummedPower(channels, padding: 0);
        List<double> blocks = [];
        for (int start = 0; start + window <= power.Length; start += hop)
            blocks.Add(power.AsSpan(start, window).ToArray().Average());

        var audible = blocks.Where(block => Lufs(block) > AbsoluteGate).ToList();
        double gate = Lufs(audible.Average()) + RelativeGate;
        return Lufs(audible.Where(block => Lufs(block) > gate).Average());
    }

    /// <summary>The weights of the samples around a point between two, for each point: a windowed sinc.</summary>
    private static readonly double[][] Interpolator = [.. Enumerable.Range(1, Oversampling - 1).Select(phase =>
        Enumerable.Range(-InterpolatorTaps + 1, 2 * InterpolatorTaps).Select(tap =>
        {
            double x = tap - (double)phase / Oversampling;
            return (0.5 + 0.5 * Math.Cos(Math.PI * x / (InterpolatorTaps + 1))) * Math.Sin(Math.PI * x) / (Math.PI * x);
        }).ToArray())];

    /// <summary>The highest level that the wave reaches between its samples as well as on them.</summary>
    public static double TruePeak(IReadOnlyList<float[]> channels)
    {
        double peak = 0;
        foreach (float[] samples in channels)
        {
            for (int i = 0; i < samples.Length; i++)
            {
                peak = Math.Max(peak, Math.Abs(samples[i]));
                foreach (double[] weights in Interpolator)
                    peak = Math.Max(peak, Math.Abs(Between(samples, i, weights)));
            }
        }

        return 20 * Math.Log10(peak);
    }

    /// <summary>A clip as the mixer plays it at a volume: a mono one on both speakers.</summary>
    public static float[][] AsPlayed(AudioClip clip, float volume)
    {
        short[] samples = clip.Decode();
        var channels = new float[2][];
        for (int channel = 0; channel < 2; channel++)
        {
            int from = Math.Min(channel, clip.Channels - 1);
            channels[channel] = [.. Enumerable.Range(0, clip.Frames).Select(i => samples[i * clip.Channels + from] * volume / 32768f)];
        }

        return channels;
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds * AudioClip.SampleRate);

    private static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);

    /// <summary>The K-weighted power of each frame, summed over the channels, with silence on both sides.</summary>
    private static double[] SummedPower(IReadOnlyList<float[]> channels, int padding)
    {
        double[] power = new double[channels[0].Length + 2 * padding];
        foreach (float[] samples in channels)
        {
            var (shelf, highPass) = KWeighting();
            for (int i = 0; i < power.Length; i++)
            {
                int at = i - padding;
                double weighted = highPass.Process(shelf.Process(at >= 0 && at < samples.Length ? samples[at] : 0));
                power[i] += weighted * weighted;
            }
        }

        return power;
    }

    /// <summary>A shelf that lifts what is above 1.5 kHz by 4 dB, as the head does, and a cut below 38 Hz.</summary>
    private static (Biquad Shelf, Biquad HighPass) KWeighting()
    {
        double rate = AudioClip.SampleRate;
        double k = Math.Tan(Math.PI * 1681.974450955533 / rate), q = 0.7071752369554196;
        double high = Math.Pow(10, 3.999843853973347 / 20), band = Math.Pow(high, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        var shelf = new Biquad(
            (high + band * k / q + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);

        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        q = 0.5003270373238773;
        a0 = 1 + k / q + k * k;
        return (shelf, new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0));
    }

    /// <summary>The wave at a point between a sample and the next.</summary>
    private static double Between(float[] samples, int at, double[] weights)
    {
        int first = at - InterpolatorTaps + 1;
        if (first >= 0 && first + weights.Length <= samples.Length)
            return Dot(samples.AsSpan(first, weights.Length), weights);

        double sum = 0;
        for (int tap = 0; tap < weights.Length; tap++)
        {
            if (first + tap >= 0 && first + tap < samples.Length)
                sum += samples[first + tap] * weights[tap];
        }

        return sum;
    }

    private static double Dot(ReadOnlySpan<float> samples, double[] weights)
    {
        double sum = 0;
        for (int tap = 0; tap < weights.Length; tap++)
            sum += samples[tap] * weights[tap];
        return sum;
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public double Process(double x)
        {
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
