namespace Pellowdrift.Tools.Sounds;

/// <summary>A slow drift in A minor: an echoing lead over wide pads, a glassy arpeggio and a breathing bass.</summary>
internal static class MarsScore
{
    /// <summary>The pads of the two sides are tuned apart by this fraction of their pitch, which makes them shimmer.</summary>
    private const double PadDetune = 0.002;

    private static readonly Bar[] Tune =
    [
        new("A2 A2", "A3 C4 E4 G4", "E5 -  -  -  B4 -  C5 - "),
        new("A2 G2", "A3 C4 E4 G4", "A4 -  -  -  -  -  .  . "),
        new("F2 F2", "F3 A3 C4 E4", "A4 -  C5 -  E5 -  G5 - "),
        new("F2 G2", "F3 A3 C4 E4", "E5 -  -  -  -  -  .  . "),
        new("C3 C3", "G3 C4 E4 G4", "G5 -  -  -  E5 -  D5 - "),
        new("C3 A2", "G3 C4 E4 G4", "E5 -  -  -  B4 -  C5 - "),
        new("G2 G2", "G3 B3 D4 A4", "D5 -  -  -  -  -  B4 - "),
        new("E2 E2", "G3 B3 D4 E4", "G4 -  -  -  -  -  .  . "),
        new("D2 D2", "F3 A3 D4 F4", "A4 -  D5 -  F5 -  -  E5"),
        new("D2 E2", "F3 A3 C4 F4", "D5 -  -  -  A5 -  -  - "),
        new("F2 F2", "F3 A3 C4 G4", "G5 -  -  -  E5 -  C5 - "),
        new("F2 G2", "F3 A3 C4 E4", "E5 -  -  -  -  -  .  . "),
        new("A2 A2", "A3 C4 E4 G4", "C5 -  E5 -  A5 -  -  G5"),
        new("G2 G2", "G3 B3 D4 G4", "D5 -  -  -  B4 -  D5 - "),
        new("F2 F2", "F3 A3 C4 E4", "C5 -  -  -  A4 -  C5 - "),
        new("E2 G2", "G3 B3 D4 E4", "B4 -  -  -  -  -  .  . "),
    ];

    /// <summary>The chord note of the arpeggio on each eighth, in groups of three, three and two.</summary>
    private static readonly int[] Arpeggio = [0, 2, 3, 1, 2, 3, 1, 2];

    public static Signal[] Render()
    {
        var loop = new MusicLoop();
        for (var index = 0; index < MusicLoop.Bars; index++)
        {
            var bar = Tune[index];
            var start = index * MusicLoop.BarLength;
            PlayMelody(loop, bar, start);
            PlayHarmony(loop, bar, start);
            PlayBass(loop, bar, start);
        }

        return loop.Master(reverbDecay: 3.4, reverbLevel: 0.7);
    }

    private static void PlayMelody(MusicLoop loop, Bar bar, double start)
    {
        foreach (var note in bar.MelodyNotes())
            loop.PlayWithEcho(Instruments.SynthLead(note.Frequency, Seconds(note.Length)), start + Seconds(note.Start), 0.3);
    }

    private static void PlayHarmony(MusicLoop loop, Bar bar, double start)
    {
        var chord = Pitch.Frequencies(bar.Chord);
        foreach (var frequency in chord)
        {
            loop.Play(Instruments.Pad(frequency * (1 - PadDetune), MusicLoop.BarLength), start, 0.05, pan: -0.7);
            loop.Play(Instruments.Pad(frequency * (1 + PadDetune), MusicLoop.BarLength), start, 0.05, pan: 0.7);
        }

        for (var eighth = 0; eighth < Bar.Eighths; eighth++)
        {
            var note = Instruments.Glass(2 * chord[Arpeggio[eighth]]);
            loop.PlayWithEcho(note, start + Seconds(eighth), eighth % 3 == 0 ? 0.13 : 0.08, pan: eighth % 2 == 0 ? -0.4 : 0.5);
        }
    }

    private static void PlayBass(MusicLoop loop, Bar bar, double start)
    {
        var bass = Pitch.Frequencies(bar.Bass);
        loop.Play(Instruments.SynthBass(bass[0], Seconds(6)), start, 0.22);
        loop.Play(Instruments.SynthBass(bass[1], Seconds(2)), start + Seconds(6), 0.17);
    }

    private static double Seconds(int eighths) => eighths * MusicLoop.Eighth;
}
