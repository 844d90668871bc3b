namespace Pellowdrift.Tools.Sounds;

/// <summary>One channel of sound. Full scale is -1 to 1; times are in seconds.</summary>
internal sealed class Signal(double[] samples)
{
    public const int SampleRate = 44100;

    public double[] Samples { get; } = samples;

    public int Length => Samples.Length;

    public double Seconds => (double)Length / SampleRate;

    public double Peak => Samples.Max(Math.Abs);

    public double Rms => Math.Sqrt(Samples.Average(sample => sample * sample));

    private static int SampleCount(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static Signal Silence(double seconds) => new(new double[SampleCount(seconds)]);

    /// <summary>Samples a function of time. It is called in order, so it may keep state.</summary>
    public static Signal Render(double seconds, Func<double, double> valueAt)
    {
        var signal = Silence(seconds);
        for (var i = 0; i < signal.Length; i++)
            signal.Samples[i] = valueAt((double)i / SampleRate);
        return signal;
    }

    /// <summary>Sums layers into a signal as long as the one that ends last.</summary>
    public static Signal Mix(params IReadOnlyList<(Signal Sound, double Start, double Gain)> layers)
    {
        var mix = new Signal(new double[layers.Max(layer => SampleCount(layer.Start) + layer.Sound.Length)]);
        foreach (var (sound, start, gain) in layers)
            mix.AddWrapped(sound, start, gain);
        return mix;
    }

    /// <summary>Adds a sound in place. Whatever runs past the end continues at the beginning.</summary>
    public void AddWrapped(Signal sound, double start, double gain)
    {
        var offset = SampleCount(start);
        for (var i = 0; i < sound.Length; i++)
            Samples[(offset + i) % Length] += sound.Samples[i] * gain;
    }

    public float[] Floats() => Array.ConvertAll(Samples, sample => (float)sample);

    /// <summary>Passes every sample, in order, through a processor.</summary>
    public Signal Through(Func<double, double> process) => new(Array.ConvertAll(Samples, process.Invoke));

    public Signal Scaled(double gain) => Through(sample => sample * gain);

    public Signal WithPeak(double peak) => Scaled(peak / Peak);

    /// <summary>Cuts the signal off, or pads it with silence.</summary>
    public Signal WithLength(double seconds)
    {
        var resized = Samples;
        Array.Resize(ref resized, SampleCount(seconds));
        return new(resized);
    }

    /// <summary>Eases both ends to exactly zero, so that the sound starts and stops without a click.</summary>
    public Signal Faded(double fadeIn, double fadeOut)
    {
        static double Ease(int samplesFromEdge, double seconds) =>
            0.5 - 0.5 * Math.Cos(Math.PI * Math.Min(1, samplesFromEdge / (seconds * SampleRate)));

        return new([.. Samples.Select((sample, i) => sample * Ease(i, fadeIn) * Ease(Length - 1 - i, fadeOut))]);
    }
}
