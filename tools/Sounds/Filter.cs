/*
 * Computes the high, band and low outputs together from two stored states, which each call moves
 * on by one sample. An instance therefore serves one signal, called once per sample and in order.
 */
namespace Pellowdrift.Tools.Sounds;

/// <summary>A two-pole state-variable filter. Its frequency (Hz) may change from sample to sample.</summary>
internal sealed class Filter(double resonance = 0.707)
{
    private double bandState;
    private double lowState;

    public double HighPass(double input, double frequency) => Step(input, frequency).High;

    public double BandPass(double input, double frequency) => Step(input, frequency).Band;

    public double LowPass(double input, double frequency) => Step(input, frequency).Low;

    private (double High, double Band, double Low) Step(double input, double frequency)
    {
        var gain = Math.Tan(Math.PI * frequency / Signal.SampleRate);
        var feedback = 1 / resonance + gain;
        var high = (input - feedback * bandState - lowState) / (1 + gain * feedback);
        var band = gain * high + bandState;
        var low = gain * band + lowState;
        // Trapezoidal integration: each state takes in the new value twice, once above for the
        // output and once here for the next sample.
        bandState = band + gain * high;
        lowState = low + gain * band;
        return (high, band, low);
    }
}
