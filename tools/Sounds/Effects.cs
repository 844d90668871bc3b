using static Pellowdrift.Tools.Sounds.Instruments;
using static Pellowdrift.Tools.Sounds.Signal;
using static Pellowdrift.Tools.Sounds.Synth;

namespace Pellowdrift.Tools.Sounds;

/// <summary>
/// The sound effects, each set to a loudness as played: its loudest 400 ms on both speakers, a few LU either side of a common
/// level. The ones heard most often sit lowest, and the discovery of a bee highest.
/// </summary>
internal static class Effects
{
    /// <summary>Hz. Short blips leave an offset behind, which this removes.</summary>
    private const double LowCut = 45;

    /// <summary>LUFS as played, a few LU above the music, so that an effect is heard over it without jumping out.</summary>
    private const double Level = -17;

    /// <summary>dBFS. No effect comes closer to full scale, between samples included.</summary>
    private const double PeakCeiling = -1.5;

    /// <summary>Seconds within which every effect reaches its peak, so that none seems to lag the click.</summary>
    private const double Onset = 0.01;

    /// <summary>Seconds of silence after the end, so that the fade that closes a sound finds nothing left to cut.</summary>
    private const double Tail = 0.03;

    /// <exception cref="InvalidOperationException">An effect would break one of the rules above; all those that do are named.</exception>
    public static IReadOnlyList<(string Name, Signal Sound)> All()
    {
        List<string> faults = [];
        var all = Designs().Select(design => (design.Name, Finish(design.Name, design.Sound, design.Relative, faults))).ToList();
        return faults is [] ? all : throw new InvalidOperationException(string.Join(Environment.NewLine, faults));
    }

    private static IEnumerable<(string Name, Signal Sound, double Relative)> Designs() =>
    [
        ("break_0", HivePop(seed: 1, pitch: 1), -1),
        ("break_1", HivePop(seed: 2, pitch: 1.12), -1),
        ("break_2", HivePop(seed: 3, pitch: 0.89), -1),
        ("spawnhoney", HoneyDrop(), -5),
        ("flowerup", FlowerBloom(), 0),
        ("floweruse", FlowerMagic(), 1),
        ("beedisc", Discovery(), 4),
        ("beetrans", Merge(), 1),
        ("buy", Purchase(), 0),
        ("menu", Window(), -2),
        ("button", Button(), -4.5),
        ("levelup", LevelUp(), 3),
        ("quest", QuestDone(), 2),
        ("amber", Amber(), -2),
        ("exp", Experience(), -4),
        ("book_open", BookOpen(), -1),
        ("book_close", BookClose(), -1),
    ];

    /// <summary>A woodblock with a tick of 2 to 4 kHz on top, which the marimba of the music never has.</summary>
    private static Signal Button() => Mix(
        (Tick(seed: 8), 0, 0.6),
        (Woodblock(Pitch.Frequency("E5")), 0, 1));

    /// <summary>A 12 ms burst of noise around 3 kHz.</summary>
    private static Signal Tick(int seed) => Noise(new Random(seed), 3400, 2600, 0.012, attack: 0.0008);

    private static Signal HivePop(int seed, double pitch)
    {
        var random = new Random(seed);
        return Mix(
            (Blip(260 * pitch, 120 * pitch, decay: 0.03), 0, 0.7),
            (Noise(random, 1500 * pitch, 700, 0.09, attack: 0.004), 0, 0.45),
            (Crackle(random, 2600 * pitch, 0.22, snaps: 22), 0.005, 0.5),
            (Blip(300 * pitch, 820 * pitch, decay: 0.03), 0.035, 0.9));
    }

    /// <summary>A bare sine with a gentle onset, to stay easy on the ear through hours of repeats.</summary>
    private static Signal HoneyDrop() => Blip(370, 560, decay: 0.016, attack: 0.01);

    private static Signal FlowerBloom() => InRoom(seconds: 0.9, Mix(
        (Chime(Pitch.Frequency("G5")), 0, 0.7),
        (Blip(330, 660, decay: 0.06, attack: 0.005), 0, 0.5),
        (Chime(Pitch.Frequency("D6")), 0.11, 0.45)));

    private static Signal FlowerMagic() => InRoom(seconds: 0.75, Mix(
        (Noise(new Random(4), 900, 4200, 0.4, attack: 0.18), 0, 0.2),
        (Run(Coin, "E5 G5 A5 C6 D6 E6 G6 A6", step: 0.04, falloff: 0.88), 0, 0.8)));

    private static Signal Merge() => InRoom(seconds: 0.6, Mix(
        (Blip(240, 520, decay: 0.03), 0, 0.9),
        (Blip(330, 780, decay: 0.03), 0.07, 0.9),
        (Run(Marimba, "G5 C6", step: 0.045), 0.15, 0.55)));

    /// <summary>A bright chord struck at once, then a horn call that climbs to a held chord, no louder than the first.</summary>
    private static Signal Discovery() => InRoom(seconds: 1.8, Mix(
        (Run(Chime, "C6 E6 G6", step: 0.0015), 0, 0.7),
        (Run(frequency => Horn(frequency, 0.13), "G4 C5 E5", step: 0.12), 0.02, 0.5),
        (Horn(Pitch.Frequency("G5"), 0.24), 0.36, 0.45),
        (Horn(Pitch.Frequency("E5"), 0.12), 0.6, 0.42),
        (Run(frequency => Horn(frequency, 0.85), "C4 C5 E5 G5", step: 0.008), 0.72, 0.22),
        (Run(Chime, "C6 E6 G6 C7", step: 0.07), 0.72, 0.2)));

    private static Signal LevelUp() => InRoom(seconds: 1.3, Mix(
        (Chime(Pitch.Frequency("C6")), 0, 0.7),
        (Run(Marimba, "C5 D5 E5 G5 A5", step: 0.06, falloff: 0.9), 0, 0.6),
        (Run(Chime, "C6 E6 G6", step: 0.015), 0.34, 0.22),
        (Flute(Pitch.Frequency("C6"), 0.45), 0.34, 0.22)));

    private static Signal QuestDone() => InRoom(seconds: 1, Mix(
        (Run(Chime, "D5 G5", step: 0.004), 0, 0.8),
        (Run(Chime, "E5 G5 C6", step: 0.012), 0.18, 0.45)));

    private static Signal Purchase() => Mix(
        (Woodblock(330), 0, 0.6),
        (Coin(Pitch.Frequency("A5")), 0.002, 1),
        (Coin(Pitch.Frequency("E6")), 0.075, 0.7));

    private static Signal Window() => Mix(
        (Tick(seed: 9), 0, 0.6),
        (Noise(new Random(5), 500, 1500, 0.13, attack: 0.05), 0, 0.4),
        (Run(Woodblock, "G4 C5", step: 0.06), 0, 1));

    private static Signal Amber() => Run(Coin, "G6 C7", step: 0.03);

    private static Signal Experience() => Blip(780, 1250, decay: 0.022);

    /// <summary>The cover lifts with a soft knock, and the pages fan out after it.</summary>
    private static Signal BookOpen()
    {
        var random = new Random(6);
        return Mix(
            (Blip(210, 150, decay: 0.02), 0, 0.8),
            (Noise(random, 1800, 900, 0.05, attack: 0.002), 0, 0.5),
            (Noise(random, 900, 2600, 0.22, attack: 0.08), 0.01, 0.45),
            (Noise(random, 2800, 1600, 0.16, attack: 0.03), 0.18, 0.3),
            (Crackle(random, 3000, 0.2, snaps: 9), 0.08, 0.2));
    }

    /// <summary>The cover lands with a thud at once, and the air it pushes out trails after.</summary>
    private static Signal BookClose()
    {
        var random = new Random(7);
        return Mix(
            (Blip(220, 100, decay: 0.028), 0, 1),
            (Noise(random, 700, 350, 0.07, attack: 0.003), 0, 0.7),
            (Noise(random, 2200, 800, 0.14, attack: 0.01), 0.01, 0.25));
    }

    private static Signal InRoom(double seconds, Signal dry)
    {
        var reverb = new Reverb(decay: 0.7);
        return dry.WithLength(seconds).Through(sample => sample + 0.45 * reverb.Process(sample)).Faded(0.001, 0.4);
    }

    /// <param name="relative">LU from <see cref="Level"/>.</param>
    private static Signal Finish(string name, Signal sound, double relative, List<string> faults)
    {
        var filter = new Filter();
        var filtered = sound.WithLength(sound.Seconds + Tail).Through(sample => filter.HighPass(sample, LowCut)).Faded(0.001, Tail);

        // What comes later is held under the first hit; if the first hit is much the quieter, the design is at fault.
        int onset = (int)(Onset * Signal.SampleRate);
        double early = filtered.Samples[..onset].Max(Math.Abs) / filtered.Peak;
        if (early < Math.Pow(10, -3.0 / 20))
            faults.Add($"\"{name}\" is only {20 * Math.Log10(early):0.0} dB from its peak after {Onset * 1000} ms.");
        filtered = new Limiter(0.002, 0.05).Apply([filtered], 0.995 * early * filtered.Peak, from: onset)[0];

        var played = new[] { filtered.Floats(), filtered.Floats() };
        var finished = filtered.Scaled(Math.Pow(10, (Level + relative - Loudness.LoudestMomentary(played)) / 20));

        double peak = Loudness.TruePeak([finished.Floats()]);
        if (peak > PeakCeiling)
            faults.Add($"\"{name}\" would peak at {peak:0.0} dBFS to be as loud as asked.");

        if (Array.IndexOf(finished.Samples, finished.Samples.MaxBy(Math.Abs)) >= onset)
            faults.Add($"\"{name}\" peaks later than {Onset * 1000} ms.");

        return finished;
    }
}
