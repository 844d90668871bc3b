using static Pellowdrift.Tools.Sounds.Instruments;
using static Pellowdrift.Tools.Sounds.Signal;
using static Pellowdrift.Tools.Sounds.Synth;

namespace Pellowdrift.Tools.Sounds;

/// <summary>The sound effects. The game sums them with each other and the music, so the more often one plays, the lower its peak.</summary>
internal static class Effects
{
    /// <summary>Hz. Short blips leave an offset behind, which this removes.</summary>
    private const double LowCut = 45;

    public static IEnumerable<(string Name, Signal Sound)> All() =>
    [
        ("break_0", Finish(HivePop(seed: 1, pitch: 1), peak: 0.34)),
        ("break_1", Finish(HivePop(seed: 2, pitch: 1.12), peak: 0.34)),
        ("break_2", Finish(HivePop(seed: 3, pitch: 0.89), peak: 0.34)),
        ("spawnhoney", Finish(HoneyDrop(), peak: 0.06)),
        ("flowerup", Finish(FlowerBloom(), peak: 0.2)),
        ("floweruse", Finish(FlowerMagic(), peak: 0.26)),
        ("beedisc", Finish(Discovery(), peak: 0.4)),
        ("beetrans", Finish(Merge(), peak: 0.28)),
        ("buy", Finish(Purchase(), peak: 0.24)),
        ("menu", Finish(Window(), peak: 0.18)),
        ("button", Finish(Woodblock(Pitch.Frequency("E5")), peak: 0.18)),
        ("levelup", Finish(LevelUp(), peak: 0.34)),
        ("quest", Finish(QuestDone(), peak: 0.3)),
        ("amber", Finish(Amber(), peak: 0.15)),
        ("exp", Finish(Experience(), peak: 0.11)),
        ("book_open", Finish(BookOpen(), peak: 0.22)),
        ("book_close", Finish(BookClose(), peak: 0.28)),
    ];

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
        (Blip(330, 660, decay: 0.06, attack: 0.06), 0, 0.8),
        (Run(Chime, "G5 D6", step: 0.11), 0.12, 0.6)));

    private static Signal FlowerMagic() => InRoom(seconds: 0.75, Mix(
        (Noise(new Random(4), 900, 4200, 0.4, attack: 0.18), 0, 0.3),
        (Run(Coin, "E5 G5 A5 C6 D6 E6 G6 A6", step: 0.04), 0, 0.7)));

    private static Signal Merge() => InRoom(seconds: 0.6, Mix(
        (Blip(240, 520, decay: 0.03), 0, 0.9),
        (Blip(330, 780, decay: 0.03), 0.07, 0.9),
        (Run(Marimba, "G5 C6", step: 0.045), 0.15, 0.55)));

    private static Signal Discovery() => InRoom(seconds: 1.8, Mix(
        (Run(frequency => Horn(frequency, 0.13), "G4 C5 E5", step: 0.12), 0, 0.7),
        (Horn(Pitch.Frequency("G5"), 0.24), 0.36, 0.7),
        (Horn(Pitch.Frequency("E5"), 0.12), 0.6, 0.6),
        (Run(frequency => Horn(frequency, 0.85), "C4 C5 E5 G5", step: 0.008), 0.72, 0.38),
        (Run(Chime, "C6 E6 G6 C7", step: 0.07), 0.72, 0.3)));

    private static Signal LevelUp() => InRoom(seconds: 1.3, Mix(
        (Run(Marimba, "C5 D5 E5 G5 A5", step: 0.06), 0, 0.6),
        (Run(Chime, "C6 E6 G6", step: 0.015), 0.34, 0.55),
        (Flute(Pitch.Frequency("C6"), 0.45), 0.34, 0.3)));

    private static Signal QuestDone() => InRoom(seconds: 1, Mix(
        (Run(Chime, "D5 G5", step: 0.012), 0, 0.7),
        (Run(Chime, "E5 G5 C6", step: 0.012), 0.18, 0.75)));

    private static Signal Purchase() => Mix(
        (Woodblock(330), 0, 0.6),
        (Run(Coin, "A5 E6", step: 0.075), 0.02, 1));

    private static Signal Window() => Mix(
        (Noise(new Random(5), 500, 1500, 0.13, attack: 0.05), 0, 0.4),
        (Run(Woodblock, "G4 C5", step: 0.06), 0, 1));

    private static Signal Amber() => Run(Coin, "G6 C7", step: 0.03);

    private static Signal Experience() => Blip(780, 1250, decay: 0.022);

    private static Signal BookOpen()
    {
        var random = new Random(6);
        return Mix(
            (Blip(210, 150, decay: 0.02), 0, 0.5),
            (Noise(random, 900, 2600, 0.22, attack: 0.12), 0, 0.9),
            (Noise(random, 2800, 1600, 0.16, attack: 0.03), 0.18, 0.6),
            (Crackle(random, 3000, 0.2, snaps: 9), 0.1, 0.3));
    }

    private static Signal BookClose()
    {
        var random = new Random(7);
        return Mix(
            (Noise(random, 2200, 800, 0.14, attack: 0.09), 0, 0.4),
            (Noise(random, 700, 350, 0.07, attack: 0.003), 0.12, 0.7),
            (Blip(220, 100, decay: 0.028), 0.12, 1));
    }

    private static Signal InRoom(double seconds, Signal dry)
    {
        var reverb = new Reverb(decay: 0.7);
        return dry.WithLength(seconds).Through(sample => sample + 0.45 * reverb.Process(sample)).Faded(0.001, 0.4);
    }

    private static Signal Finish(Signal sound, double peak)
    {
        var filter = new Filter();
        return sound.Through(sample => filter.HighPass(sample, LowCut)).Faded(0.001, 0.015).WithPeak(peak);
    }
}
