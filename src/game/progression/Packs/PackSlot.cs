namespace Pellowdrift.Game;

/// <summary>The places in a pack window, alike on both planets but for the last, which Mars lacks.</summary>
public static class PackSlot
{
    public const int DoubleIncome = 0;
    public const int DoubleBalance = 1;
    public const int Video = 2;

    // Five amounts of the planet's premium currency.
    public const int Tiny = 3;
    public const int Small = 4;
    public const int Medium = 5;
    public const int Large = 6;
    public const int Huge = 7;

    public const int NoAds = 8;
}
