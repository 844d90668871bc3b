namespace Pellowdrift.Tools.Sounds;

/// <summary>
/// A slow drift in A minor: an echoing lead over wide pads, a glassy arpeggio and a breathing bass. The theme comes back varied
/// over a pulsing bass; then the band thins to pads and a few glass notes, climbs for four bars, and the theme returns over wider
/// pads, its tune an octave down under a second voice, its arpeggio turned round and doubled an octave up, and an ending of its own that
/// turns back to the beginning.
/// </summary>
internal static class MarsScore
{
    /// <summary>The pads of the two sides are tuned apart by this fraction of their pitch, which makes them shimmer.</summary>
    private const double PadDetune = 0.002;

    private static readonly Bar[] Theme =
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
        new("F2 G2", "F3 A3 C4 E4", "E5 -  -  -  G5 -  E5 - "),
        new("A2 A2", "A3 C4 E4 G4", "C5 -  E5 -  A5 -  -  G5"),
        new("G2 G2", "G3 B3 D4 G4", "D5 -  -  -  B4 -  D5 - "),
        new("F2 F2", "F3 A3 C4 E4", "C5 -  -  -  A4 -  C5 - "),
        new("E2 G2", "G3 B3 D4 E4", "B4 -  -  -  -  -  .  . "),
    ];

    /// <summary>The theme's chords under a new tune.</summary>
    private static readonly Bar[] Variation =
    [
        new("A2 A2", "A3 C4 E4 G4", "A5 -  -  -  G5 -  E5 - "),
        new("A2 G2", "A3 C4 E4 G4", "C5 -  -  -  -  -  .  . "),
        new("F2 F2", "F3 A3 C4 E4", "C5 -  E5 -  A5 -  G5 - "),
        new("F2 G2", "F3 A3 C4 E4", "G5 -  -  -  E5 -  .  . "),
        new("C3 C3", "G3 C4 E4 G4", "E5 -  G5 -  C6 -  -  - "),
        new("C3 A2", "G3 C4 E4 G4", "B5 -  -  -  G5 -  E5 - "),
        new("G2 G2", "G3 B3 D4 A4", "D5 -  G5 -  B5 -  A5 - "),
        new("E2 E2", "G3 B3 D4 E4", "G5 -  -  -  -  -  .  . "),
        new("D2 D2", "F3 A3 D4 F4", "F5 -  A5 -  D6 -  -  C6"),
        new("D2 E2", "F3 A3 C4 F4", "A5 -  -  -  F5 -  -  - "),
        new("F2 F2", "F3 A3 C4 G4", "C6 -  -  -  A5 -  G5 - "),
        new("F2 G2", "F3 A3 C4 E4", "A5 -  -  -  -  -  .  . "),
        new("A2 A2", "A3 C4 E4 G4", "E5 -  G5 -  C6 -  -  B5"),
        new("G2 G2", "G3 B3 D4 G4", "B5 -  -  -  G5 -  D5 - "),
        new("F2 F2", "F3 A3 C4 E4", "C5 -  -  -  F5 -  E5 - "),
        new("E2 G2", "G3 B3 D4 E4", "E5 -  -  -  -  -  .  . "),
    ];

    /// <summary>Pads and a lead that sings every other bar or less.</summary>
    private static readonly Bar[] Quiet =
    [
        new("D2 D2", "F3 A3 D4 E4", "A4 -  -  -  -  -  -  - "),
        new("A2 A2", "A3 C4 E4 G4", ".  .  .  .  .  .  .  . "),
        new("F2 F2", "F3 A3 C4 E4", "C5 -  -  -  -  -  -  - "),
        new("C3 C3", "G3 C4 E4 G4", ".  .  .  .  .  .  .  . "),
        new("D2 D2", "F3 A3 D4 F4", "D5 -  -  -  -  -  E5 - "),
        new("A2 A2", "A3 C4 E4 G4", "C5 -  -  -  -  -  .  . "),
        new("G2 G2", "G3 B3 D4 G4", "B4 -  -  -  -  -  -  - "),
        new("E2 E2", "G3 B3 D4 E4", ".  .  .  .  .  .  .  . "),
        new("F2 F2", "F3 A3 C4 E4", "A4 -  -  -  C5 -  -  - "),
        new("C3 C3", "G3 C4 E4 G4", "E5 -  -  -  -  -  .  . "),
        new("D2 D2", "F3 A3 D4 F4", "F5 -  -  -  E5 -  D5 - "),
        new("A2 A2", "A3 C4 E4 G4", "E5 -  -  -  -  -  .  . "),
        new("F2 F2", "F3 A3 C4 E4", "F5 -  -  -  -  -  -  - "),
        new("G2 G2", "G3 B3 D4 G4", "G4 -  -  -  D5 -  -  - "),
        new("E2 E2", "G3 B3 D4 E4", "E5 -  -  -  -  -  -  - "),
        new("E2 E2", "G3 B3 D4 E4", "E4 -  -  -  G4 -  B4 - "),
    ];

    /// <summary>The theme to an ending that falls to the chord before the first, to begin again.</summary>
    private static readonly Bar[] Reprise =
    [
        .. Theme[..14],
        new("D2 D2", "F3 A3 D4 F4", "F5 -  E5 -  D5 -  C5 - "),
        new("E2 E2", "G3 B3 D4 E4", "B4 -  -  -  D5 -  -  - "),
    ];

    /// <summary>Four bars that climb from the quiet passage back to the theme.</summary>
    private static readonly Bar[] Climb =
    [
        new("F2 F2", "F3 A3 C4 E4", "A4 -  C5 -  E5 -  F5 - "),
        new("G2 G2", "G3 B3 D4 G4", "G5 -  -  -  D5 -  B4 - "),
        new("A2 A2", "A3 C4 E4 G4", "C5 -  E5 -  A5 -  B5 - "),
        new("E2 G2", "G3 B3 D4 E4", "B5 -  -  -  -  -  .  . "),
    ];

    /// <summary>The chord note of the arpeggio on each eighth, in groups of three, three and two; falling in the variation.</summary>
    private static readonly int[] Arpeggio = [0, 2, 3, 1, 2, 3, 1, 2];

    private static readonly int[] FallingArpeggio = [3, 1, 0, 2, 1, 0, 2, 1];

    /// <summary>The reprise's arpeggio, in the same groups, each turned round from the middle of the chord.</summary>
    private static readonly int[] TurnedArpeggio = [1, 3, 2, 0, 3, 2, 0, 3];

    public static Signal[] Render()
    {
        var score = MusicLoop.Form(Theme, Variation, Quiet, Climb, Reprise);
        var loop = new MusicLoop();
        for (var index = 0; index < score.Length; index++)
        {
            var (bar, section, climb) = score[index];
            var start = index * MusicLoop.BarLength;
            PlayMelody(loop, bar, start, section == Section.Quiet ? 0.55 : 1, section == Section.Return ? 0.5 : 1);
            PlayHarmony(loop, bar, start, section, climb);
            PlayBass(loop, bar, start, section);
            if (section == Section.Return)
                PlaySecondVoice(loop, bar, start);
        }

        return loop.Master(reverbDecay: 3.4, reverbLevel: 0.7);
    }

    /// <param name="octave">A factor on the pitch: the reprise sings the tune an octave down, under a second voice.</param>
    private static void PlayMelody(MusicLoop loop, Bar bar, double start, double level, double octave)
    {
        foreach (var note in bar.MelodyNotes())
        {
            var lead = Instruments.SynthLead(octave * note.Frequency, Seconds(note.Length));
            loop.PlayWithEcho(lead, start + Seconds(note.Start), 0.3 * level);
        }
    }

    /// <summary>Over the lead in the reprise, a softer voice holds the chord's fifth and then its third, an octave up.</summary>
    private static void PlaySecondVoice(MusicLoop loop, Bar bar, double start)
    {
        var chord = Pitch.Frequencies(bar.Chord);
        loop.Play(Instruments.SynthLead(2 * chord[2], Seconds(4)), start, 0.12, pan: -0.5);
        loop.Play(Instruments.SynthLead(2 * chord[1], Seconds(4)), start + Seconds(4), 0.12, pan: -0.5);
    }

    private static void PlayHarmony(MusicLoop loop, Bar bar, double start, Section section, double climb)
    {
        var chord = Pitch.Frequencies(bar.Chord);
        var pad = section == Section.Quiet ? 0.035 : 0.05;

        // The reprise spreads the chord wide: root and fifth below, third and top an octave up.
        double[] voicing = section == Section.Return ? [chord[0], chord[2], 2 * chord[1], 2 * chord[3]] : chord;
        foreach (var frequency in voicing)
        {
            loop.Play(Instruments.Pad(frequency * (1 - PadDetune), MusicLoop.BarLength), start, pad, pan: -0.7);
            loop.Play(Instruments.Pad(frequency * (1 + PadDetune), MusicLoop.BarLength), start, pad, pan: 0.7);
        }

        var arpeggio = section switch { Section.Variation => FallingArpeggio, Section.Return => TurnedArpeggio, _ => Arpeggio };
        for (var eighth = 0; eighth < Bar.Eighths; eighth++)
        {
            // The quiet passage keeps a glass note on the first beat and the last, and none between.
            if (section == Section.Quiet && eighth is not (0 or 6))
                continue;

            var note = Instruments.Glass(2 * chord[arpeggio[eighth]]);
            var gain = (eighth % 3 == 0 ? 0.13 : 0.08) * (section == Section.Quiet ? 0.6 : climb);
            loop.PlayWithEcho(note, start + Seconds(eighth), gain, pan: eighth % 2 == 0 ? -0.4 : 0.5);
            if (section == Section.Return && eighth % 2 == 1)
                loop.PlayWithEcho(Instruments.Glass(4 * chord[arpeggio[eighth]]), start + Seconds(eighth), 0.035, pan: 0.7);
        }
    }

    /// <summary>Long notes, which pulse three-three-two in the variation, breathe in halves in the reprise and hush when quiet.</summary>
    private static void PlayBass(MusicLoop loop, Bar bar, double start, Section section)
    {
        var bass = Pitch.Frequencies(bar.Bass);
        if (section == Section.Return)
        {
            loop.Play(Instruments.SynthBass(bass[0], Seconds(4)), start, 0.22);
            loop.Play(Instruments.SynthBass(2 * bass[1], Seconds(4)), start + Seconds(4), 0.14);
            return;
        }

        if (section == Section.Variation)
        {
            foreach (var eighth in new[] { 0, 3, 6 })
                loop.Play(Instruments.SynthBass(eighth < 6 ? bass[0] : bass[1], Seconds(eighth < 6 ? 3 : 2)), start + Seconds(eighth), 0.2);
            return;
        }

        var soft = section == Section.Quiet ? 0.6 : 1;
        loop.Play(Instruments.SynthBass(bass[0], Seconds(6)), start, 0.22 * soft);
        loop.Play(Instruments.SynthBass(bass[1], Seconds(2)), start + Seconds(6), 0.17 * soft);
    }

    private static double Seconds(int eighths) => eighths * MusicLoop.Eighth;
}
