namespace Pellowdrift.Tools.Sounds;

/// <summary>Each plays one note of a frequency in Hz; those that can hold a note also take its length in seconds.</summary>
internal static class Instruments
{
    public static Signal Marimba(double frequency)
    {
        // Shorter bars ring for less time.
        var decay = 0.3 * Math.Sqrt(440 / frequency);
        return Synth.Struck(frequency, 0.003, new(1, 1, decay), new(2, 0.06, decay / 2), new(4, 0.25, decay / 5), new(9.9, 0.03, 0.012));
    }

    public static Signal Woodblock(double frequency) => Synth.Struck(frequency, 0.002, new(1, 1, 0.022), new(2.6, 0.3, 0.008));

    public static Signal Chime(double frequency) =>
        Synth.Struck(frequency, 0.003, new(1, 1, 0.16), new(2, 0.22, 0.1), new(3, 0.07, 0.05), new(4.2, 0.04, 0.025));

    public static Signal Coin(double frequency) =>
        Synth.Struck(frequency, 0.002, new(1, 1, 0.06), new(2.76, 0.2, 0.03), new(5.4, 0.04, 0.012));

    /// <summary>A nylon string: upper harmonics die first, and those with a node where it is plucked are missing.</summary>
    public static Signal Pluck(double frequency)
    {
        const double PluckedAt = 0.22;
        return Synth.Struck(frequency, 0.004, [.. Enumerable.Range(1, 9).Select(n =>
            new Partial(n, Math.Sin(Math.PI * n * PluckedAt) / Math.Pow(n, 1.5), 0.5 / Math.Pow(n, 0.7)))]);
    }

    /// <summary>Rich in low harmonics, so that it carries on small speakers.</summary>
    public static Signal PluckedBass(double frequency) =>
        Synth.Struck(frequency, 0.008, new(1, 1, 0.42), new(2, 0.55, 0.3), new(3, 0.25, 0.18), new(4, 0.1, 0.1));

    public static Signal Flute(double frequency, double seconds)
    {
        var length = seconds + 0.08;
        var tone = Synth.Sustained(frequency, length, vibrato: 0.004, 1, 0.25, 0.1, 0.025).Faded(0.06, Math.Max(0.16, length / 2));
        var breath = Synth.Noise(new Random((int)frequency), frequency * 2, frequency * 2, length, attack: 0.04);
        return Signal.Mix((tone, 0, 1), (breath, 0, 0.05));
    }

    public static Signal Horn(double frequency, double seconds) =>
        Synth.Sustained(frequency, seconds, vibrato: 0.004, 1, 0.55, 0.3, 0.15, 0.07, 0.03).Faded(0.025, seconds * 0.7);

    /// <summary>Swells in and lingers past its length, so that one chord melts into the next.</summary>
    public static Signal Pad(double frequency, double seconds)
    {
        const double Overlap = 1.1;
        return Synth.Sustained(frequency, seconds + Overlap, vibrato: 0, 1, 0.4, 0.22, 0.1, 0.05, 0.025).Faded(Overlap, Overlap);
    }

    public static Signal SynthBass(double frequency, double seconds) =>
        Synth.Sustained(frequency, seconds, vibrato: 0, 1, 0.5, 0.2, 0.06).Faded(0.04, seconds * 0.6);

    public static Signal SynthLead(double frequency, double seconds)
    {
        var length = seconds + 0.25;
        return Synth.Sustained(frequency, length, vibrato: 0.005, 1, 0.08, 0.2, 0.02, 0.05).Faded(0.07, length * 0.7);
    }

    /// <summary>A glassy note: a sine whose phase is bent by a quickly fading one at three times its pitch.</summary>
    public static Signal Glass(double frequency) =>
        Signal
            .Render(1.4, t => Math.Exp(-t / 0.24) * Synth.Sine(frequency * t + 0.14 * Math.Exp(-t / 0.12) * Synth.Sine(3 * frequency * t)))
            .Faded(0.006, 0.3);
}
