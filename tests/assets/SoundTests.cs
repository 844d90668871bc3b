namespace Pellowdrift.Tests;

public sealed class SoundTests
{
    public static TheoryData<string> Paths => [.. Resources.Shipped.SoundPaths];

    [Theory]
    [MemberData(nameof(Paths))]
    public void ASoundIsAudibleAndNeitherClipsNorClicks(string path)
    {
        var clip = Resources.Shipped.Sound(path);
        float[] samples = Array.ConvertAll(clip.Decode(), sample => sample / 32768f);
        var (first, last) = (samples[0], samples[^clip.Channels]);

        Assert.InRange(samples.Max(Math.Abs), 0.05f, 0.98f);
        Assert.InRange(Math.Sqrt(samples.Average(sample => sample * sample)), 0.01, 0.5);
        if (path.Contains("music", StringComparison.Ordinal))
        {
            Assert.True(clip.Seconds >= 30);
            Assert.Equal(first, last, tolerance: 0.03);
        }
        else
        {
            Assert.Equal(0, Math.Max(Math.Abs(first), Math.Abs(last)), tolerance: 0.01);
        }
    }
}
