namespace Pellowdrift.Game;

/// <summary>What the bees let fall. A Mars kind drops in scrap what the Earth kind 19 below it drops in honey.</summary>
public static class Drops
{
    /// <summary>Seconds between two drops of a bee.</summary>
    public const float HoneySpawnDelay = 2;

    private static readonly HoneyStruct[] Table =
    [
        new(0, 1, 0), new(0, 1, 5), new(0, 1, 2), new(1, 1, 0), new(1, 2, 9), new(1, 2, 3), new(2, 2, 0), new(2, 3, 9), new(2, 3, 3),
        new(3, 3, 0), new(3, 4, 5), new(3, 4, 3), new(4, 4, 0), new(4, 5, 9), new(4, 5, 3), new(5, 5, 0), new(5, 6, 9), new(5, 6, 3),
        new(6, 6, 0),
    ];

    /// <summary>The worth of a drop, by its power.</summary>
    public static IReadOnlyList<float> Honey { get; } = [1, 1e1f, 1e2f, 1e3f, 1e4f, 1e5f, 1e6f, 1e7f];

    public static IReadOnlyList<float> ScrapList => Honey;

    public static HoneyStruct HoneyPower(int kind) => Table[kind % BeeKinds.CountOfBees];

    /// <summary>The mean worth that one bee drops in a second.</summary>
    public static float PerSecond(int kind)
    {
        var (power, maxPower, chance) = HoneyPower(kind);
        return chance < 1
            ? Honey[power] / HoneySpawnDelay
            : (Honey[power] * (chance - 1) + Honey[maxPower]) / (HoneySpawnDelay * chance);
    }
}
