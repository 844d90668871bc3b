/*
 * Converts between levels and total experience; getLevelAtExperience inverts getExperienceAtLevel
 * by trying one level after another.
 */
namespace Pellowdrift.Game;

public static class LevelCurve
{
    public const int MaxLevel = 15_000;

    /// <summary>The experience at which a level begins. Saved progress depends on the single-precision rounding here.</summary>
    public static long getExperienceAtLevel(long level)
    {
        if (level <= 16)
            return 120 * level;

        var (square, linear, constant) = level switch
        {
            <= 30 => (1.5f, -29.5f, 360f),
            <= 349 => (3.5165f, -151.5f, 2200f),
            <= 499 => (5.5165f, -181.5f, 3200f),
            _ => (8.5165f, -200.5f, 5500f),
        };
        float l = level;
        // The cast drops the fraction before the multiplication by 12: level 17 gives 433.5 -
        // 501.5 + 360 = 292, so 3504.
        return 12 * (long)(l * square * l + l * linear + constant);
    }

    public static long getLevelAtExperience(long experience)
    {
        long level = 0;
        // Stops at the last level whose start has been reached: 1920 gives 16, a negative amount
        // 0, and nothing exceeds MaxLevel.
        while (level < MaxLevel && getExperienceAtLevel(level + 1) <= experience)
            level++;
        return level;
    }
}
