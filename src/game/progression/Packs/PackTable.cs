/*
 * Gives the size, name and description of each pack for a slot number. Packs asks for the texts
 * whenever it draws a row and reads the same amount lists when it grants a pack, so the amount
 * shown and the amount given agree.
 */
namespace Pellowdrift.Game;

/// <summary>What the packs hold and what they are called.</summary>
public static class PackTable
{
    /// <summary>
    /// Slots 0 to 8 on Earth; Mars stops at 7, before NoAds.
    /// </summary>
    public const int CountOfDonates = 9;
    public const int CountOfMarsDonates = 8;
    public const int CountOfAnoncesForShop = 2;

    /// <summary>
    /// In slot order from Tiny. The text ids have a gap after the first, so they are listed rather
    /// than computed.
    /// </summary>
    private static readonly Txt[] AmberNames =
    [
        Txt.PackAmberTinyName48, Txt.PackAmberSmallName51, Txt.PackAmberMediumName52, Txt.PackAmberLargeName53, Txt.PackAmberHugeName54,
    ];

    /// <summary>From the tiny pack to the huge.</summary>
    public static IReadOnlyList<float> DonateListAmber { get; } = [60, 200, 500, 1200, 3500];

    /// <inheritdoc cref="DonateListAmber"/>
    public static IReadOnlyList<float> DonateListBit { get; } = [600, 2000, 5000, 12000, 35000];

    /// <summary>
    /// The last arm serves Tiny to Huge: slot 5 becomes index 2, the medium name and 500 amber.
    /// NoAds needs its own arm, as its index would be 5, past the end of both lists.
    /// </summary>
    public static DonateDataStruct DonateData(Localization texts, int slot) => slot switch
    {
        PackSlot.DoubleIncome => new(texts[Txt.PackDoubleIncomeName42], texts[Txt.PackDoubleIncomeInfo43]),
        PackSlot.DoubleBalance => new(texts[Txt.PackDoubleHoneyName44], texts[Txt.PackDoubleHoneyInfo45]),
        PackSlot.Video => new(texts[Txt.PackVideoName47], AmberInfo(texts, VideoAds.AmberPerVideo, Txt.AmberSingular46)),
        PackSlot.NoAds => new(texts[Txt.PackNoAdsName55], texts[Txt.PackNoAdsInfo56]),
        _ => new(texts[AmberNames[slot - PackSlot.Tiny]], AmberInfo(texts, DonateListAmber[slot - PackSlot.Tiny], Txt.AmberPlural50)),
    };

    /// <summary>
    /// The five names are reached by adding to the first id, so they must stay consecutive in Txt
    /// and in slot order. Slot 5 gives the id two after the tiny name, and 5000.
    /// </summary>
    public static DonateDataStruct DonateMarsData(Localization texts, int slot) => slot switch
    {
        PackSlot.DoubleIncome => new(texts[Txt.MarsPackDoubleIncomeName143], texts[Txt.MarsPackDoubleIncomeInfo144]),
        PackSlot.DoubleBalance => new(texts[Txt.MarsPackDoubleScrapName145], texts[Txt.MarsPackDoubleScrapInfo146]),
        PackSlot.Video => BitCoinPack(texts, Txt.MarsPackVideoName147, VideoAds.BitCoinsPerVideo),
        _ => BitCoinPack(texts, Txt.MarsPackTinyName149 + (slot - PackSlot.Tiny), DonateListBit[slot - PackSlot.Tiny]),
    };

    private static string AmberInfo(Localization texts, float amount, Txt unit) => $"{texts[Txt.PackContains49]} {amount} {texts[unit]}";

    private static DonateDataStruct BitCoinPack(Localization texts, Txt name, float amount) =>
        new(texts.Format(name, texts[Txt.BitCoins141]), texts.Format(Txt.MarsPackContains148, amount, texts[Txt.BitCoins141]));
}
