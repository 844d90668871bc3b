namespace Pellowdrift.Tools.Sounds;

/// <summary>
/// A lazy stroll in C major over guitar, bass and shaker. The marimba sings the theme and the flute answers; then the flute leads a
/// variation that the marimba breaks into runs; a quiet passage turns to A minor over a softer band; four bars climb back, and the
/// theme returns with the two singers' halves swapped, the marimba's an octave up, a counter-melody beside them, a strummed guitar, and an ending of its own that
/// turns back to the beginning.
/// </summary>
internal static class EarthScore
{
    /// <summary>How late the off-beats come, as a fraction of an eighth.</summary>
    private const double Swing = 0.16;

    private static readonly (Bar Bar, bool OnFlute)[] Theme =
    [
        (new("C3 G2", "G3 C4 E4 G4", "E5 G5 G5 -  E5 D5 C5 - "), false),
        (new("A2 E2", "A3 C4 E4 G4", "C5 E5 E5 -  C5 B4 A4 - "), false),
        (new("F2 A2", "A3 C4 F4 A4", "A4 C5 F5 -  E5 C5 A4 C5"), false),
        (new("G2 B2", "G3 B3 D4 G4", "D5 -  -  B4 G4 -  .  . "), false),
        (new("C3 G2", "G3 C4 E4 G4", "E5 G5 G5 -  A5 G5 E5 - "), false),
        (new("E2 G2", "G3 B3 E4 G4", "G5 -  E5 D5 B4 -  G4 - "), false),
        (new("F2 C3", "A3 C4 F4 A4", "A4 C5 F5 -  A5 -  G5 F5"), false),
        (new("G2 D3", "G3 B3 D4 G4", "D5 -  E5 D5 G5 -  .  . "), false),
        (new("F2 C3", "A3 C4 F4 A4", "A5 -  -  -  G5 -  F5 - "), true),
        (new("G2 D3", "G3 B3 D4 G4", "G5 -  -  D5 B4 -  D5 - "), true),
        (new("E2 B2", "G3 B3 E4 G4", "E5 -  G5 -  -  -  E5 D5"), true),
        (new("A2 C3", "A3 C4 E4 A4", "C5 -  E5 -  A4 -  -  . "), true),
        (new("D3 A2", "A3 D4 F4 A4", "D5 -  F5 -  A5 -  -  G5"), true),
        (new("G2 B2", "G3 B3 D4 G4", "G5 -  F5 E5 D5 -  B4 - "), true),
        (new("C3 E2", "G3 C4 E4 G4", "C5 -  -  -  -  -  -  . "), true),
        (new("G2 B2", "G3 B3 D4 F4", ".  .  .  .  G4 A4 B4 D5"), false),
    ];

    /// <summary>The theme's chords under new tunes: the flute first, then the marimba in runs.</summary>
    private static readonly (Bar Bar, bool OnFlute)[] Variation =
    [
        (new("C3 G2", "G3 C4 E4 G4", "G5 -  E5 -  C5 D5 E5 G5"), true),
        (new("A2 E2", "A3 C4 E4 G4", "A5 -  G5 E5 -  -  C5 - "), true),
        (new("F2 A2", "A3 C4 F4 A4", "F5 -  A5 -  C6 -  A5 F5"), true),
        (new("G2 B2", "G3 B3 D4 G4", "G5 -  -  -  D5 -  .  . "), true),
        (new("C3 G2", "G3 C4 E4 G4", "E5 -  G5 -  C6 -  B5 G5"), true),
        (new("E2 G2", "G3 B3 E4 G4", "B5 -  G5 -  E5 -  -  D5"), true),
        (new("F2 C3", "A3 C4 F4 A4", "C5 -  F5 -  A5 G5 F5 E5"), true),
        (new("G2 D3", "G3 B3 D4 G4", "D5 -  -  -  .  .  G4 B4"), true),
        (new("F2 C3", "A3 C4 F4 A4", "C5 A4 C5 F5 A5 F5 C5 A4"), false),
        (new("G2 D3", "G3 B3 D4 G4", "B4 D5 G5 B5 D6 B5 G5 D5"), false),
        (new("E2 B2", "G3 B3 E4 G4", "E5 G5 B5 G5 E5 -  B4 - "), false),
        (new("A2 C3", "A3 C4 E4 A4", "A4 C5 E5 A5 -  -  E5 C5"), false),
        (new("D3 A2", "A3 D4 F4 A4", "D5 F5 A5 D6 -  C6 A5 F5"), false),
        (new("G2 B2", "G3 B3 D4 G4", "G5 -  F5 -  D5 -  B4 - "), false),
        (new("C3 E2", "G3 C4 E4 G4", "C5 E5 G5 C6 -  -  G5 - "), false),
        (new("G2 B2", "G3 B3 D4 F4", "F5 -  D5 -  B4 -  G4 - "), false),
    ];

    /// <summary>
    /// The theme's chords and tune: the flute takes the marimba's half, drawn out and lagging behind the beat, and the marimba the
    /// flute's, an octave up; then a new ending.
    /// </summary>
    private static readonly (Bar Bar, bool OnFlute)[] Reprise =
    [
        (new("C3 G2", "G3 C4 E4 G4", "E5 -  G5 -  -  E5 D5 C5"), true),
        (new("A2 E2", "A3 C4 E4 G4", "E5 -  C5 -  B4 -  A4 - "), true),
        (new("F2 A2", "A3 C4 F4 A4", "A4 -  C5 F5 -  -  E5 C5"), true),
        (new("G2 B2", "G3 B3 D4 G4", "D5 -  B4 -  G4 -  -  . "), true),
        (new("C3 G2", "G3 C4 E4 G4", "E5 -  G5 -  A5 -  G5 E5"), true),
        (new("E2 G2", "G3 B3 E4 G4", "G5 -  -  E5 D5 -  B4 - "), true),
        (new("F2 C3", "A3 C4 F4 A4", "A4 -  C5 -  F5 -  A5 G5"), true),
        (new("G2 D3", "G3 B3 D4 G4", "F5 -  E5 -  D5 -  -  . "), true),
        .. Theme[8..14].Select(bar => (OctaveUp(bar.Bar), false)),
        (new("F2 A2", "A3 C4 F4 A4", "A5 -  G5 -  F5 -  E5 D5"), false),
        (new("G2 B2", "G3 B3 D4 F4", "B4 -  D5 -  G5 -  F5 D5"), true),
    ];

    /// <summary>Long notes in A minor, with room between them.</summary>
    private static readonly Bar[] Quiet =
    [
        new("A2 E2", "A3 C4 E4 A4", "E5 -  -  -  C5 -  -  - "),
        new("F2 C3", "A3 C4 F4 A4", "A4 -  -  -  -  -  .  . "),
        new("C3 G2", "G3 C4 E4 G4", "G4 -  -  -  E5 -  -  - "),
        new("G2 D3", "G3 B3 D4 G4", "D5 -  -  -  -  -  .  . "),
        new("A2 E2", "A3 C4 E4 A4", "C5 -  -  -  E5 -  A5 - "),
        new("E2 B2", "G3 B3 E4 G4", "G5 -  -  -  -  -  .  . "),
        new("F2 C3", "A3 C4 F4 A4", "F5 -  -  -  E5 -  C5 - "),
        new("G2 D3", "G3 B3 D4 G4", "D5 -  -  -  -  -  .  . "),
        new("D3 A2", "A3 D4 F4 A4", "A4 -  -  -  D5 -  -  - "),
        new("A2 E2", "A3 C4 E4 A4", "C5 -  -  -  -  -  .  . "),
        new("F2 C3", "A3 C4 F4 A4", "A4 -  C5 -  F5 -  -  - "),
        new("C3 G2", "G3 C4 E4 G4", "E5 -  -  -  -  -  .  . "),
        new("D3 A2", "A3 D4 F4 A4", "F5 -  -  -  D5 -  -  - "),
        new("E2 B2", "G3 B3 E4 G4", "E5 -  -  -  B4 -  -  - "),
        new("F2 C3", "A3 C4 F4 A4", "C5 -  -  -  A4 -  -  - "),
        new("G2 D3", "G3 B3 D4 G4", "B4 -  -  -  -  -  .  . "),
    ];

    /// <summary>Four bars that climb from the quiet passage back to the theme.</summary>
    private static readonly Bar[] Climb =
    [
        new("F2 A2", "A3 C4 F4 A4", "A4 C5 F5 -  A4 C5 F5 - "),
        new("G2 B2", "G3 B3 D4 G4", "B4 D5 G5 -  B4 D5 G5 - "),
        new("A2 C3", "A3 C4 E4 A4", "C5 E5 A5 -  C5 E5 A5 - "),
        new("G2 B2", "G3 B3 D4 F4", "B5 -  A5 -  G5 F5 E5 D5"),
    ];

    /// <summary>The chord note that the guitar picks on each eighth: rolling in the theme, rocking in the variation.</summary>
    private static readonly int[] Picking = [0, 2, 1, 3, 0, 2, 3, 1];

    private static readonly int[] OtherPicking = [0, 1, 2, 3, 2, 1, 3, 2];

    /// <summary>In the reprise the guitar strums the whole chord on the second and fourth beats and picks between them.</summary>
    private static readonly int[][] Strumming = [[0], [], [0, 1, 2, 3], [3], [1], [], [0, 1, 2, 3], [2]];

    /// <summary>Seconds between the strings of a strum, from the lowest up.</summary>
    private const double StrumSpread = 0.012;

    /// <summary>The chord notes of the counter-melody that the marimba plays on the beats while the flute sings.</summary>
    private static readonly int[] CounterLine = [1, 2, 3, 2];

    public static Signal[] Render()
    {
        var score = MusicLoop.Form<(Bar Bar, bool OnFlute)>(
            Theme, Variation, [.. Quiet.Select(bar => (bar, false))], [.. Climb.Select(bar => (bar, false))], Reprise);
        var loop = new MusicLoop();
        var random = new Random(1);
        for (var index = 0; index < score.Length; index++)
        {
            var ((bar, onFlute), section, climb) = score[index];
            var start = index * MusicLoop.BarLength;
            PlayMelody(loop, bar, start, onFlute, section == Section.Quiet ? 0.6 : 1);
            PlayHarmony(loop, bar, start, random, section, climb);
            PlayRhythm(loop, bar, start, random, section, climb);
            if (section == Section.Return)
                PlayCounterLine(loop, bar, start, onFlute);
        }

        return loop.Master(reverbDecay: 1.5, reverbLevel: 0.55);
    }

    private static void PlayMelody(MusicLoop loop, Bar bar, double start, bool onFlute, double level)
    {
        foreach (var note in bar.MelodyNotes())
        {
            var time = start + Swung(note.Start);
            if (onFlute)
                loop.Play(Instruments.Flute(note.Frequency, start + Swung(note.Start + note.Length) - time), time, 0.3 * level, pan: 0.1);
            else
                loop.Play(Instruments.Marimba(note.Frequency), time, (note.Start % 2 == 0 ? 0.62 : 0.5) * level, pan: 0.15);
        }
    }

    /// <summary>
    /// In the reprise, whichever of marimba and flute is not singing answers it: the marimba walks the chord on the beats under the
    /// flute, and the flute holds the chord's third and then its fifth above the marimba.
    /// </summary>
    private static void PlayCounterLine(MusicLoop loop, Bar bar, double start, bool melodyOnFlute)
    {
        var chord = Pitch.Frequencies(bar.Chord);
        if (melodyOnFlute)
        {
            for (var beat = 0; beat < CounterLine.Length; beat++)
                loop.Play(Instruments.Marimba(chord[CounterLine[beat]]), start + Swung(2 * beat), beat == 0 ? 0.3 : 0.22, pan: -0.25);
        }
        else
        {
            var half = MusicLoop.BarLength / 2;
            loop.Play(Instruments.Flute(2 * chord[1], half - MusicLoop.Eighth / 2), start, 0.11, pan: -0.3);
            loop.Play(Instruments.Flute(2 * chord[2], half - MusicLoop.Eighth / 2), start + half, 0.11, pan: -0.3);
        }
    }

    private static void PlayHarmony(MusicLoop loop, Bar bar, double start, Random random, Section section, double climb)
    {
        var chord = Pitch.Frequencies(bar.Chord);
        var picking = section == Section.Variation ? OtherPicking : Picking;
        for (var eighth = 0; eighth < Bar.Eighths; eighth++)
        {
            // In the quiet passage the guitar picks only on the beats.
            var touch = (0.24 + 0.07 * random.NextDouble()) * (section == Section.Quiet ? 0.6 : climb);
            if (section == Section.Return)
            {
                var strings = Strumming[eighth];
                for (var i = 0; i < strings.Length; i++)
                {
                    var gain = strings.Length > 1 ? 0.55 * touch : touch;
                    loop.Play(Instruments.Pluck(chord[strings[i]]), start + Swung(eighth) + i * StrumSpread, gain, pan: -0.4);
                }
            }
            else if (section != Section.Quiet || eighth % 2 == 0)
            {
                loop.Play(Instruments.Pluck(chord[picking[eighth]]), start + Swung(eighth), touch, pan: -0.4);
            }
        }

        // The reprise's pad leaves out the root, which the bass has, for the chord's top note.
        var pad = section == Section.Quiet ? 0.045 : 0.03;
        foreach (var frequency in section == Section.Return ? chord[1..] : chord[..3])
            loop.Play(Instruments.Pad(frequency, MusicLoop.BarLength - MusicLoop.Eighth), start, pad, pan: 0.5);
    }

    private static void PlayRhythm(MusicLoop loop, Bar bar, double start, Random random, Section section, double climb)
    {
        var bass = Pitch.Frequencies(bar.Bass);
        var soft = section == Section.Quiet ? 0.6 : 1;
        loop.Play(Instruments.PluckedBass(bass[0]), start, 0.4 * soft);
        loop.Play(Instruments.PluckedBass(bass[1]), start + Swung(4), 0.32 * soft);
        if (section == Section.Variation)
            loop.Play(Instruments.PluckedBass(2 * bass[0]), start + Swung(3), 0.16);
        else if (section == Section.Return)
            loop.Play(Instruments.PluckedBass(2 * bass[0]), start + Swung(6), 0.18);

        for (var eighth = 0; eighth < Bar.Eighths; eighth++)
        {
            var shake = Synth.Noise(random, 5200, 4400, 0.08, attack: 0.015);
            if (section != Section.Quiet)
                loop.Play(shake, start + Swung(eighth), (eighth % 4 == 2 ? 0.05 : 0.022) * climb, pan: 0.45);
        }
    }

    private static Bar OctaveUp(Bar bar) => bar with
    {
        Melody = string.Join(' ', bar.Melody.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(step => step is [var letter, var octave] && char.IsDigit(octave) ? $"{letter}{octave + 1 - '0'}" : step)),
    };

    private static double Swung(int eighth) => (eighth + eighth % 2 * Swing) * MusicLoop.Eighth;
}
