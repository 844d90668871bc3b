using System.Runtime.InteropServices;

namespace Pellowdrift.Tests;

public sealed class MixerTests
{
    private const short Quarter = 8192;

    private readonly Mixer mixer = new();
    private readonly IAudioSource source;

    public MixerTests() => source = mixer.CreateSource();

    [Fact]
    public void EffectsOverlapUnderTheSourcesVolumeAndThenEnd()
    {
        source.Volume = 0.5f;
        source.PlayOneShot(Steady(Quarter, frames: 2));
        source.PlayOneShot(AudioClip.FromWav("stereo", Wav([Quarter, -Quarter], channels: 2)));

        Assert.Equal([0.25f, 0, 0.125f, 0.125f, 0, 0], Mix(3));
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void ATrackLoopsAndItsPositionCanBeCarriedOverToAShorterOne()
    {
        source.Clip = Steady(Quarter, frames: 1000);
        source.Play();
        Assert.Equal(0.25f, Mix(2700)[^1]);
        Assert.Equal(700, source.TimeSamples);

        SwitchTrack(Steady(Quarter, frames: 300));
        Assert.Equal(100, source.TimeSamples);
    }

    [Fact]
    public void ChangesOfVolumeAndTrackTakeEffectWithoutAClick()
    {
        source.Clip = Steady(2 * Quarter);
        (Action Change, float Level)[] steps =
        [
            (source.Play, 0.5f),
            (() => source.Volume = 0, 0),
            (() => source.Volume = 1, 0.5f),
            (() => SwitchTrack(Steady(-2 * Quarter)), -0.5f),
            (source.Stop, 0),
        ];

        List<float> heard = [0];
        foreach (var (change, level) in steps)
        {
            change();
            heard.AddRange(Mix(2000));
            Assert.Equal(level, heard[^1]);
        }

        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.005f);
    }

    [Fact]
    public void AFloodOfEffectsNeitherPilesUpNorOverloadsNorEndsTheTrack()
    {
        source.Clip = Steady(Quarter);
        for (int i = 0; i < 500; i++)
        {
            source.Play();
            source.PlayOneShot(Steady(short.MaxValue));
        }

        Assert.InRange(mixer.VoiceCount, 2, Mixer.MaxVoices);
        Assert.All(Mix(100), sample => Assert.InRange(sample, 0.9f, 1));
        Assert.Equal(0.25f, Mix(2000)[^1]);
    }

    [Fact]
    public void ASoundThatTheMixerCannotPlayIsRefusedByName()
    {
        byte[][] files = [[], Wav([]), Wav([1, 2])[..^1], Wav([1], rate: 22050), Wav([1, 2, 3], channels: 3)];

        foreach (byte[] wav in files)
            Assert.Contains("buzz", Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("buzz", wav)).Message);
    }

    private static AudioClip Steady(short level, int frames = 100) =>
        AudioClip.FromWav("steady", Wav([.. Enumerable.Repeat(level, frames)]));

    private static byte[] Wav(short[] samples, short channels = 1, int rate = AudioClip.SampleRate) =>
    [
        .. "RIFF"u8, .. Bytes(36 + 2 * samples.Length), .. "WAVE"u8,
        .. "fmt "u8, .. Bytes(16), .. Bytes<short>(1, channels),
        .. Bytes(rate, 2 * channels * rate), .. Bytes<short>((short)(2 * channels), 16),
        .. "data"u8, .. Bytes(2 * samples.Length), .. Bytes<short>(samples),
    ];

    private static byte[] Bytes<T>(params ReadOnlySpan<T> values)
        where T : struct => MemoryMarshal.AsBytes(values).ToArray();

    private void SwitchTrack(AudioClip next)
    {
        int position = source.TimeSamples;
        source.Stop();
        source.Clip = next;
        source.Play();
        source.TimeSamples = position;
    }

    private float[] Mix(int frames)
    {
        float[] stereo = new float[2 * frames];
        mixer.Mix(stereo);
        return stereo;
    }
}
