namespace Pellowdrift.Game;

/// <summary>The magnet of one location. It keeps its charge while other locations are shown; nothing of it is saved.</summary>
/// <param name="maxMagnetTime">The charge time at the first level of its upgrade.</param>
public sealed class Magnet(float maxMagnetTime)
{
    public float MaxMagnetTime => maxMagnetTime;

    /// <summary>The charge time in force; 0 while its upgrade is not bought.</summary>
    public float CurrentMagnetTime { get; set; }

    public float MagnetTimer { get; set; }

    /// <summary>It is charged.</summary>
    public bool MagnetCheck { get; set; }

    /// <summary>It has yet to look for a pair.</summary>
    public bool MagnetCompliet { get; set; }

    /// <summary>The two bees that it is pulling together.</summary>
    public (BeeController MagnetTarget1, BeeController MagnetTarget2)? Pair { get; set; }

    public bool MagnetUsed => Pair != null;
}
