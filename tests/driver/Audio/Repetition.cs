namespace Pellowdrift.Driver;

/// <summary>
/// How much of a loop of music is heard only once. A passage of <see cref="Passage"/> seconds, starting on any eighth, counts as
/// heard before where its waveform's normalised correlation with a passage elsewhere in the loop, on another eighth that it does
/// not overlap, reaches <see cref="Alike"/>. The loop goes round, so the passages that run over its end go on at its beginning.
/// </summary>
public static class Repetition
{
    public const double Passage = 4;
    public const double Alike = 0.8;

    /// <summary>The waveforms are compared at half the game's rate, as one channel, which is enough to tell music apart.</summary>
    private const int Decimation = 2;

    /// <param name="Distinct">Seconds of the loop, from its beginning on, that had not been heard before.</param>
    /// <param name="Soonest">
    /// Seconds after which a passage soonest comes again, either way round the loop; infinite if none does.
    /// </param>
    /// <param name="SoonestAt">Seconds into the loop of the first of those two passages.</param>
    /// <param name="MostAlike">The highest correlation of any two passages that do not overlap, and where they begin, in seconds.</param>
    public sealed record Report(double Distinct, double Soonest, double SoonestAt, (double Correlation, double First, double Second) MostAlike);

    /// <param name="eighth">Seconds of the music's eighth note, the grid that its passages start on.</param>
    public static Report Of(IReadOnlyList<float[]> channels, double eighth)
    {
        int step = (int)Math.Round(eighth * AudioClip.SampleRate / Decimation);
        float[] mono = Mono(channels);
        int blocks = mono.Length / step, window = (int)Math.Round(Passage / eighth);
        var products = BlockProducts(mono, step, blocks);

        double Window(int a, int b)
        {
            double sum = 0;
            for (int k = 0; k < window; k++)
                sum += products[(a + k) % blocks, (b + k) % blocks];
            return sum;
        }

        double[] energy = [.. Enumerable.Range(0, blocks).Select(a => Window(a, a))];
        int distinct = 0, soonest = int.MaxValue, soonestAt = 0;
        (double Correlation, int First, int Second) mostAlike = (double.NegativeInfinity, 0, 0);
        for (int a = 0; a < blocks; a++)
        {
            bool heardBefore = false;
            for (int b = 0; b < blocks; b++)
            {
                int apart = Math.Abs(a - b), around = Math.Min(apart, blocks - apart);
                if (around < window)
                    continue;

                double alike = Window(a, b) / Math.Sqrt(energy[a] * energy[b]);
                if (alike > mostAlike.Correlation)
                    mostAlike = (alike, a, b);
                if (alike < Alike)
                    continue;

                heardBefore |= b < a;
                if (around < soonest)
                    (soonest, soonestAt) = (around, Math.Min(a, b));
            }

            distinct += heardBefore ? 0 : 1;
        }

        double seconds = (double)step * Decimation / AudioClip.SampleRate;
        return new Report(
            distinct * seconds,
            soonest == int.MaxValue ? double.PositiveInfinity : soonest * seconds,
            soonestAt * seconds,
            (mostAlike.Correlation, mostAlike.First * seconds, mostAlike.Second * seconds));
    }

    private static float[] Mono(IReadOnlyList<float[]> channels)
    {
        float[] mono = new float[channels[0].Length / Decimation];
        foreach (float[] channel in channels)
        {
            for (int i = 0; i < mono.Length; i++)
            {
                for (int k = 0; k < Decimation; k++)
                    mono[i] += channel[i * Decimation + k];
            }
        }

        return mono;
    }

    /// <summary>The product of every block of an eighth with every other.</summary>
    private static double[,] BlockProducts(float[] mono, int step, int blocks)
    {
        var products = new double[blocks, blocks];
        Parallel.For(0, blocks, a =>
        {
            var first = mono.AsSpan(a * step, step);
            for (int b = a; b < blocks; b++)
                products[a, b] = products[b, a] = Dot(first, mono.AsSpan(b * step, step));
        });
        return products;
    }

    private static double Dot(ReadOnlySpan<float> x, ReadOnlySpan<float> y)
    {
        var sum = Vector<float>.Zero;
        int i = 0;
        for (; i + Vector<float>.Count <= x.Length; i += Vector<float>.Count)
            sum += new Vector<float>(x[i..]) * new Vector<float>(y[i..]);

        double total = Vector.Sum(sum);
        for (; i < x.Length; i++)
            total += x[i] * y[i];
        return total;
    }
}
