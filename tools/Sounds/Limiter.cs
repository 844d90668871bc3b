namespace Pellowdrift.Tools.Sounds;

/// <summary>
/// Lowers the gain of all channels together wherever a sample would pass a ceiling: gradually before the peak and slowly after
/// it, so that it is heard as a touch of compression and not as distortion.
/// </summary>
/// <param name="attack">Seconds in which the gain could fall from 1 to 0; a few dB take a fraction of that.</param>
/// <param name="release">Seconds in which it could rise from 0 to 1 again.</param>
internal sealed class Limiter(double attack, double release)
{
    /// <param name="ceiling">As a sample value.</param>
    /// <param name="from">The first sample that the limiter may touch.</param>
    /// <param name="loops">The signal is a loop, so the ramps carry over from its end to its beginning.</param>
    public Signal[] Apply(Signal[] channels, double ceiling, int from = 0, bool loops = false)
    {
        int length = channels[0].Length, laps = loops ? 2 : 1;
        double fall = 1 / (attack * Signal.SampleRate), rise = 1 / (release * Signal.SampleRate);
        double[] gain = new double[length];
        for (int i = 0; i < length; i++)
            gain[i] = i < from ? 1 : Math.Min(1, ceiling / channels.Max(channel => Math.Abs(channel.Samples[i])));

        for (int step = 0; step < laps * length; step++)
        {
            int i = length - 1 - step % length;
            if (loops || i + 1 < length)
                gain[i] = Math.Min(gain[i], gain[(i + 1) % length] + fall);
        }

        for (int step = 0; step < laps * length; step++)
        {
            int i = step % length;
            if (loops || i > 0)
                gain[i] = Math.Min(gain[i], gain[(i + length - 1) % length] + rise);
        }

        return Array.ConvertAll(channels, channel => new Signal([.. channel.Samples.Select((sample, i) => sample * gain[i])]));
    }
}
