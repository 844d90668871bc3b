namespace Pellowdrift.Game;

/// <summary>What a row of the bee shop shows: its texts, its prices, and the bees bought with either currency.</summary>
public record struct ShopDataStruct(string Name, string Info, float PriceH, float PriceA, int LvlRes, int LvlAmb);
