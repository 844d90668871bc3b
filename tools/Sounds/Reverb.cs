namespace Pellowdrift.Tools.Sounds;

/// <summary>A network of delay lines that feed one another. It gives the reverberation alone, without the direct sound.</summary>
internal sealed class Reverb
{
    private const double DampingFrequency = 4200;

    /// <summary>In samples; primes, so that the echoes do not pile up into a pitch.</summary>
    private static readonly int[] Delays = [557, 743, 953, 1153, 1373, 1601, 1823, 2069, 2311, 2579, 2843, 3109];

    private readonly Line[] lines;

    /// <param name="decay">Seconds in which the tail falls by 60 dB.</param>
    /// <param name="extraDelay">Samples added to every line: two rooms that differ in this sound wide as a stereo pair.</param>
    public Reverb(double decay, int extraDelay = 0) => lines = Array.ConvertAll(Delays, delay => new Line(delay + extraDelay, decay));

    public double Process(double input)
    {
        Span<double> outputs = stackalloc double[lines.Length];
        var sum = 0.0;
        for (var i = 0; i < lines.Length; i++)
            sum += outputs[i] = lines[i].Read();

        // Taking twice the mean from each line mixes them all without adding energy.
        var reflection = 2 * sum / lines.Length;
        for (var i = 0; i < lines.Length; i++)
            lines[(i + 1) % lines.Length].Write(outputs[i] - reflection + (i % 2 == 0 ? input : -input));
        return sum / lines.Length;
    }

    private sealed class Line(int delay, double decay)
    {
        private readonly double[] buffer = new double[delay];
        private readonly double gain = Math.Pow(0.001, delay / (decay * Signal.SampleRate));
        private readonly Filter damping = new(resonance: 0.6);
        private int position;

        public double Read() => buffer[position];

        public void Write(double sample)
        {
            buffer[position] = gain * damping.LowPass(sample, DampingFrequency);
            position = (position + 1) % buffer.Length;
        }
    }
}
