using static Pellowdrift.Game.CustomPriceType;
using static Pellowdrift.Game.CustomType;

namespace Pellowdrift.Game;

/// <summary>The catalogue of hats and glasses, and which of them the player owns.</summary>
public sealed class CustomItemsBaseData
{
    public const int AMOUNT_OF_CUSTOMS = 20;

    private static readonly (CustomType CustomViewType, CustomPriceType PriceType, float Price)[] Items =
    [
        (glasses, honey, 10_000), (hat, amber, 25), (hat, honey, 100_000), (glasses, honey, 1_000_000), (hat, honey, 10_000_000),
        (glasses, amber, 30), (glasses, amber, 30), (hat, scrap, 10_000), (hat, real, 100), (glasses, amber, 30),
        (hat, amber, 30), (glasses, real, 100), (hat, bithoney, 10), (glasses, amber, 30), (hat, amber, 30),
        (glasses, amber, 200), (glasses, bithoney, 100), (hat, amber, 200), (glasses, amber, 200), (hat, amber, 200),
    ];

    private readonly bool[] bought = new bool[AMOUNT_OF_CUSTOMS];

    public IReadOnlyList<bool> Bought => bought;

    public static CustomType GetType(int id) => Items[id].CustomViewType;

    /// <summary>That of a gift is neither shown nor charged.</summary>
    public static float GetValue(int id) => Items[id].Price;

    public static CustomPriceType GetValueType(int id) => Items[id].PriceType;

    /// <summary>Null where the price is in nothing that the wallet holds.</summary>
    public static Currency? CurrencyOf(int id) => GetValueType(id) switch
    {
        honey => Currency.Honey,
        amber => Currency.Amber,
        scrap => Currency.Scrap,
        bithoney => Currency.BitCoin,
        _ => null,
    };

    /// <summary>Whether any number at all names an item of that type.</summary>
    public static bool Is(int id, CustomType type) => id is >= 0 and < AMOUNT_OF_CUSTOMS && GetType(id) == type;

    /// <summary>The path below "Bees/".</summary>
    public static string PictureOf(int id) => $"Custom/custom_0{id}";

    public bool IsBought(int id) => bought[id];

    internal void SetBought(int id, bool value) => bought[id] = value;
}
