namespace Pellowdrift.Tools.Sounds;

/// <summary>A lazy stroll in C major: the marimba sings the first half and the flute answers, over guitar, bass and shaker.</summary>
internal static class EarthScore
{
    /// <summary>How late the off-beats come, as a fraction of an eighth.</summary>
    private const double Swing = 0.16;

    private static readonly (Bar Bar, bool OnFlute)[] Tune =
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

    /// <summary>The chord note that the guitar picks on each eighth.</summary>
    private static readonly int[] Picking = [0, 2, 1, 3, 0, 2, 3, 1];

    public static Signal[] Render()
    {
        var loop = new MusicLoop();
        var random = new Random(1);
        for (var index = 0; index < MusicLoop.Bars; index++)
        {
            var (bar, onFlute) = Tune[index];
            var start = index * MusicLoop.BarLength;
            PlayMelody(loop, bar, start, onFlute);
            PlayHarmony(loop, bar, start, random);
            PlayRhythm(loop, bar, start, random);
        }

        return loop.Master(reverbDecay: 1.5, reverbLevel: 0.55);
    }

    private static void PlayMelody(MusicLoop loop, Bar bar, double start, bool onFlute)
    {
        foreach (var note in bar.MelodyNotes())
        {
            var time = start + Swung(note.Start);
            if (onFlute)
                loop.Play(Instruments.Flute(note.Frequency, start + Swung(note.Start + note.Length) - time), time, 0.3, pan: 0.1);
            else
                loop.Play(Instruments.Marimba(note.Frequency), time, note.Start % 2 == 0 ? 0.62 : 0.5, pan: 0.15);
        }
    }

    private static void PlayHarmony(MusicLoop loop, Bar bar, double start, Random random)
    {
        var chord = Pitch.Frequencies(bar.Chord);
        for (var eighth = 0; eighth < Bar.Eighths; eighth++)
        {
            var touch = 0.24 + 0.07 * random.NextDouble();
            loop.Play(Instruments.Pluck(chord[Picking[eighth]]), start + Swung(eighth), touch, pan: -0.4);
        }

        foreach (var frequency in chord[..3])
            loop.Play(Instruments.Pad(frequency, MusicLoop.BarLength - MusicLoop.Eighth), start, 0.03, pan: 0.5);
    }

    private static void PlayRhythm(MusicLoop loop, Bar bar, double start, Random random)
    {
        var bass = Pitch.Frequencies(bar.Bass);
        loop.Play(Instruments.PluckedBass(bass[0]), start, 0.4);
        loop.Play(Instruments.PluckedBass(bass[1]), start + Swung(4), 0.32);

        for (var eighth = 0; eighth < Bar.Eighths; eighth++)
        {
            var shake = Synth.Noise(random, 5200, 4400, 0.08, attack: 0.015);
            loop.Play(shake, start + Swung(eighth), eighth % 4 == 2 ? 0.05 : 0.022, pan: 0.45);
        }
    }

    private static double Swung(int eighth) => (eighth + eighth % 2 * Swing) * MusicLoop.Eighth;
}
