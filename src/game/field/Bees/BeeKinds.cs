namespace Pellowdrift.Game;

/// <summary>The kinds of bee: 0 to 18 on Earth, 19 to 37 on Mars.</summary>
public static class BeeKinds
{
    /// <summary>Kinds to a planet.</summary>
    public const int CountOfBees = 19;

    public const int Count = 2 * CountOfBees;

    /// <summary>The highest Earth kind.</summary>
    public const int MaxLvlBee = 18;

    public const int FirstMars = 19;
    public const int LastMars = 37;

    /// <summary>A location is full with this many bees, its hives included.</summary>
    public const int MaxCountBee = 12;

    /// <summary>For each location, the first kind that lives beyond it; -1 for the queen's place, where none lives.</summary>
    private static readonly int[] BeeOnALevel = [7, 13, 19, -1, 26, 32, 39];

    private static readonly Vector2[] BeeColliders =
    [
        new(1.44f, 1.03f), new(1.82f, 1.45f), new(2.4f, 2.04f), new(2.4f, 2.04f), new(2.4f, 2.04f), new(2.4f, 2.04f), new(2.4f, 2.83f),
        new(2, 2.55f), new(2.7f, 2.55f), new(2.7f, 3.08f), new(3.36f, 3.08f), new(3.36f, 3.08f), new(3.36f, 3.08f),
        new(2.91f, 3.08f), new(2.91f, 3.08f), new(2.91f, 3.08f), new(2.91f, 3.08f), new(4.53f, 4.13f), new(4.53f, 4.13f),
    ];

    public static bool IsMars(int kind) => kind >= FirstMars;

    /// <summary>The location that a kind lives on.</summary>
    public static int LookingForIndex(int kind) => Math.Max(0, Array.FindIndex(BeeOnALevel, limit => kind < limit));

    /// <summary>The size of a kind's touch box and picture, in the units of the bee's body.</summary>
    public static Vector2 Collider(int kind) => BeeColliders[kind % CountOfBees];
}
