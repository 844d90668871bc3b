namespace Pellowdrift.Game;

/// <summary>What an upgrade's row shows: its texts, its next prices, and the levels bought with either currency.</summary>
public record struct UpgradeDataStruct(string Name, string Info, float PriceH, float PriceA, int LvlRes, int LvlAmb);
