namespace Pellowdrift.Game;

/// <param name="SoftPrices">By the number of levels already bought with the everyday currency.</param>
/// <param name="HardPrice">The first price in the premium currency; an upgrade of a single level keeps it.</param>
public sealed record UpgradeRow(float HardPrice, IReadOnlyList<float> SoftPrices)
{
    /// <summary>In place of a soft price: the row has a video button.</summary>
    public const float ForVideo = -1;

    /// <summary>In place of a soft price: it can be bought again and again, and its level never rises.</summary>
    public const float Repeatable = -10;

    public bool IsRepeatable => SoftPrices[0] == Repeatable;
    public bool HasOnePrice => SoftPrices[0] is ForVideo or Repeatable;
    public int Max => HasOnePrice ? 1 : 10;
    public int HighestLevel => IsRepeatable ? 0 : Max;
}
