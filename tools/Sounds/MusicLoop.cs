namespace Pellowdrift.Tools.Sounds;

/// <summary>
/// A stereo loop that notes are played into. Every loop has the same length and tempo,
/// because the game keeps the playback position when it changes planet.
/// </summary>
internal sealed class MusicLoop
{
    /// <summary>A theme, its variation, a quiet passage, four bars that climb back, and a reprise of the theme: three minutes.</summary>
    public const int Bars = 68;

    /// <summary>Seconds; 90 beats a minute.</summary>
    public const double Eighth = 1.0 / 3;

    public const double BarLength = Bar.Eighths * Eighth;

    /// <summary>LUFS as played, at the game's music volume: every loop is as loud, so that neither planet is louder.</summary>
    private const double PlayedLoudness = -21;

    /// <summary>dBFS of the samples; between them the wave rises a little higher, and stays below -1 dBFS.</summary>
    private const double Ceiling = -2;

    /// <summary>Seconds in which the limiter's gain falls before a peak, and rises again after it.</summary>
    private const double LimiterAttack = 0.01;

    private const double LimiterRelease = 0.25;

    /// <summary>Hz. The bass stays out of the reverb, where it would boom on some notes and vanish on others.</summary>
    private const double ReverbLowCut = 260;

    private const int RightRoomExtraDelay = 46;

    private readonly Signal left = Signal.Silence(Bars * BarLength);
    private readonly Signal right = Signal.Silence(Bars * BarLength);

    /// <summary>
    /// The bars of a piece in the order of its sections, each with how far the climb has swelled by then, from the quiet passage's
    /// level towards the full band's, at which every other section plays (1).
    /// </summary>
    /// <param name="reprise">The theme's tune over its chords, voiced anew, with its own ending that leads back to the beginning.</param>
    public static (T Bar, Section Section, double Climb)[] Form<T>(T[] theme, T[] variation, T[] quiet, T[] climb, T[] reprise)
    {
        (T Bar, Section Section)[] bars =
        [
            .. theme.Select(bar => (bar, Section.Theme)),
            .. variation.Select(bar => (bar, Section.Variation)),
            .. quiet.Select(bar => (bar, Section.Quiet)),
            .. climb.Select(bar => (bar, Section.Climb)),
            .. reprise.Select(bar => (bar, Section.Return)),
        ];
        if (bars.Length != Bars)
            throw new InvalidOperationException($"The score has {bars.Length} bars, not {Bars}.");

        int climbStart = theme.Length + variation.Length + quiet.Length;
        return
        [
            .. bars.Select((bar, index) =>
                (bar.Bar, bar.Section, bar.Section == Section.Climb ? (index - climbStart + 1.0) / (climb.Length + 1) : 1)),
        ];
    }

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

        // Limiting takes a little off the loudness, so the level is set once before it and once after.
        for (int pass = 0; pass < 2; pass++)
        {
            double played = Loudness.Integrated(Array.ConvertAll(channels, channel => channel.Scaled(GameAudio.MusicVolume).Floats()));
            var scaled = Array.ConvertAll(channels, channel => channel.Scaled(Math.Pow(10, (PlayedLoudness - played) / 20)));
            channels = new Limiter(LimiterAttack, LimiterRelease).Apply(scaled, Math.Pow(10, Ceiling / 20), loops: true);
        }

        return channels;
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
