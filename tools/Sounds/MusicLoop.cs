namespace Pellowdrift.Tools.Sounds;

/// <summary>
/// A stereo loop that notes are played into. Every loop has the same length and tempo,
/// because the game keeps the playback position when it changes planet.
/// </summary>
internal sealed class MusicLoop
{
    public const int Bars = 16;

    /// <summary>Seconds; 90 beats a minute.</summary>
    public const double Eighth = 1.0 / 3;

    public const double BarLength = Bar.Eighths * Eighth;

    /// <summary>The loudness of every loop, so that neither planet is louder than the other.</summary>
    private const double Rms = 0.11;

    /// <summary>Hz. The bass stays out of the reverb, where it would boom on some notes and vanish on others.</summary>
    private const double ReverbLowCut = 260;

    private const int RightRoomExtraDelay = 46;

    private readonly Signal left = Signal.Silence(Bars * BarLength);
    private readonly Signal right = Signal.Silence(Bars * BarLength);

    /// <summary>Plays a sound at a time in seconds, panned from -1 (left) to 1 (right). Its tail wraps round the loop point.</summary>
    public void Play(Signal sound, double time, double gain, double pan = 0)
    {
        var (toRight, toLeft) = Math.SinCos((pan + 1) * Math.PI / 4);
        left.AddWrapped(sound, time, gain * toLeft);
        right.AddWrapped(sound, time, gain * toRight);
    }

    /// <summary>Plays a sound followed by fading echoes that bounce from side to side.</summary>
    public void PlayWithEcho(Signal sound, double time, double gain, double pan = 0)
    {
        const int Echoes = 3;
        Play(sound, time, gain, pan);
        for (var echo = 1; echo <= Echoes; echo++)
            Play(sound, time + echo * 1.5 * Eighth, gain * Math.Pow(0.3, echo), echo % 2 == 0 ? 0.7 : -0.7);
    }

    /// <summary>The finished left and right channels.</summary>
    public Signal[] Master(double reverbDecay, double reverbLevel)
    {
        Signal[] channels =
        [
            WithReverb(left, new Reverb(reverbDecay), reverbLevel),
            WithReverb(right, new Reverb(reverbDecay, RightRoomExtraDelay), reverbLevel),
        ];
        var gain = Rms / channels.Average(channel => channel.Rms);
        return Array.ConvertAll(channels, channel => channel.Scaled(gain));
    }

    private static Signal WithReverb(Signal dry, Reverb reverb, double level)
    {
        var lowCut = new Filter();
        double Process(double sample) => sample + level * reverb.Process(lowCut.HighPass(sample, ReverbLowCut));

        // A first lap fills the room, so that the kept lap begins with the tail of its own ending.
        _ = dry.Through(Process);
        return dry.Through(Process);
    }
}
