namespace Pellowdrift.Tools.Sounds;

/// <summary>The sound sources from which instruments and effects are built. Frequencies are in Hz, times in seconds.</summary>
internal static class Synth
{
    /// <summary>After this many decay times a sound is 52 dB down and may end.</summary>
    private const double AudibleDecays = 6;

    public static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);

    /// <summary>Something struck or plucked: partials that each die away at their own rate.</summary>
    public static Signal Struck(double frequency, double attack, params Partial[] partials)
    {
        var decay = partials.Max(partial => partial.Decay);
        return Signal
            .Render(decay * AudibleDecays, t => partials.Sum(p => p.Level * Math.Exp(-t / p.Decay) * Sine(frequency * p.Ratio * t)))
            .Faded(attack, decay);
    }

    /// <summary>A steady tone of harmonics, with a vibrato (a fraction of the pitch) that sets in gradually. The caller fades it.</summary>
    public static Signal Sustained(double frequency, double seconds, double vibrato, params double[] harmonics)
    {
        const double VibratoRate = 4.8;
        const double VibratoOnset = 0.6;
        var cycles = 0.0;
        return Signal.Render(seconds, t =>
        {
            cycles += frequency * (1 + vibrato * Math.Min(1, t / VibratoOnset) * Sine(VibratoRate * t)) / Signal.SampleRate;
            var sum = 0.0;
            for (var i = 0; i < harmonics.Length; i++)
                sum += harmonics[i] * Sine(cycles * (i + 1));
            return sum;
        });
    }

    /// <summary>A dying sine whose pitch slides: upwards it is a bubble, downwards a thump.</summary>
    public static Signal Blip(double from, double to, double decay, double attack = 0.003)
    {
        var cycles = 0.0;
        return Signal.Render(decay * AudibleDecays, t =>
        {
            var envelope = Math.Exp(-t / decay);
            cycles += double.Lerp(to, from, envelope) / Signal.SampleRate;
            return envelope * Sine(cycles);
        }).Faded(attack, decay);
    }

    /// <summary>A band of noise whose centre slides, swelling for <paramref name="attack"/> and fading for the rest.</summary>
    public static Signal Noise(Random random, double from, double to, double seconds, double attack)
    {
        var band = new Filter(resonance: 1.4);
        var hiss = new Filter();
        return Signal.Render(seconds, t =>
        {
            var centre = from * Math.Pow(to / from, t / seconds);
            return hiss.LowPass(band.BandPass(random.NextDouble() * 2 - 1, centre), centre * 1.8);
        }).Faded(attack, seconds - attack).WithPeak(1);
    }

    /// <summary>Tiny snaps scattered in time and thinning out, as of straw or paper.</summary>
    public static Signal Crackle(Random random, double frequency, double seconds, int snaps) =>
        Signal.Mix([.. Enumerable.Range(0, snaps).Select(_ =>
        {
            var position = Math.Pow(random.NextDouble(), 1.6);
            var centre = frequency * (0.6 + 0.8 * random.NextDouble());
            return (Noise(random, centre, centre, 0.014, 0.002), position * seconds, 1 - 0.85 * position);
        })]).WithPeak(1);

    /// <summary>Notes played one after another, <paramref name="step"/> seconds apart, each ringing on.</summary>
    /// <param name="falloff">The level of each note as a fraction of the one before.</param>
    public static Signal Run(Func<double, Signal> instrument, string notes, double step, double falloff = 1) =>
        Signal.Mix([.. Pitch.Frequencies(notes).Select((frequency, i) => (instrument(frequency), i * step, Math.Pow(falloff, i)))]);
}
