using static Pellowdrift.Game.CustomItemsBaseData;

namespace Pellowdrift.Game;

/// <summary>Hats and glasses: each is bought once, and can then be worn by any number of Earth kinds.</summary>
public sealed class Customisation(GameController game) : Feature(game)
{
    private static readonly CustomType[] Types = [CustomType.hat, CustomType.glasses];

    private FieldPlacements placements = null!;

    public CustomItemsBaseData customBeesData { get; } = new();
    public BeesCustomed BeesCustomizaded { get; } = new(game.SaL);
    public WardrobeWindow Window { get; } = new(game);

    public void InitCustom()
    {
        placements = FieldPlacements.Load(Device.Resources);
        for (int item = 0; item < AMOUNT_OF_CUSTOMS; item++)
            customBeesData.SetBought(item, SaL.B(SaveKeys.CustomBought(item)));
        DressKinds(BeesCustomizaded.Stored);
        Window.Init(placements);
    }

    /// <summary>Replaces what is owned and worn, and stores and shows it. Whatever a list is too short for counts as absent.</summary>
    /// <param name="hats">The item of each Earth kind, or -1; <paramref name="glasses"/> likewise.</param>
    public void Restore(IReadOnlyList<bool> bought, IReadOnlyList<int> hats, IReadOnlyList<int> glasses)
    {
        for (int item = 0; item < AMOUNT_OF_CUSTOMS; item++)
            SaveCustom(item, bought.ElementAtOrDefault(item));
        DressKinds((kind, type) => (type == CustomType.hat ? hats : glasses).Skip(kind).FirstOrDefault(BeesCustomed.Nothing));
        DressField();
        Window.CustomChangeBeeId(0);
    }

    /// <summary>Puts on a bee of the field what its kind wears.</summary>
    public void Dress(BeeController bee)
    {
        Dress(bee.View.GlassesObj, bee.ID, CustomType.glasses);
        Dress(bee.View.HatObj, bee.ID, CustomType.hat);
    }

    /// <summary>Whether the item is owned, a gift, or within the player's means.</summary>
    public bool CanTake(int item) =>
        customBeesData.IsBought(item) || GetValueType(item) == CustomPriceType.real
        || CurrencyOf(item) is { } currency && GC.Wallet.Covers(currency, GetValue(item));

    /// <summary>Buys the item unless it is owned, then puts it on the kind or takes it off.</summary>
    /// <returns>False, with the player told, when it is out of reach.</returns>
    public bool BuyCustom(int beeId, int item)
    {
        if (!CanTake(item))
        {
            Tell(Txt.CustomCannotAfford266);
            return false;
        }

        if (!customBeesData.IsBought(item) && CurrencyOf(item) is { } currency)
            GC.Wallet.Edit(currency, -GetValue(item));
        SaveCustom(item, true);
        BeesCustomizaded.Set(beeId, CustomItemsBaseData.GetType(item), BeesCustomizaded.HasAny(beeId, item) ? BeesCustomed.Nothing : item);
        GC.Cloud.SaveData();
        DressField();
        return true;
    }

    private void SaveCustom(int item, bool owned)
    {
        customBeesData.SetBought(item, owned);
        if (owned)
            SaL.B(SaveKeys.CustomBought(item), true);
        else
            SaL.DK(SaveKeys.CustomBought(item));
    }

    // The source may disagree with itself: glasses in a hat's place are left off, and what is worn must have been bought.
    private void DressKinds(Func<int, CustomType, int> source)
    {
        for (int kind = 0; kind < BeeKinds.CountOfBees; kind++)
        {
            foreach (var type in Types)
            {
                int item = source(kind, type);
                bool fits = Is(item, type);
                BeesCustomizaded.Set(kind, type, fits ? item : BeesCustomed.Nothing);
                if (fits)
                    SaveCustom(item, true);
            }
        }
    }

    private void DressField()
    {
        foreach (var bee in GC.Bees.Shown)
            Dress(bee);
    }

    private void Dress(SceneObject accessory, int kind, CustomType type)
    {
        int item = BeesCustomizaded.Get(kind, type);
        accessory.Active = item != BeesCustomed.Nothing;
        if (!accessory.Active)
            return;

        accessory.Get<Image>().Sprite = Picture(PictureOf(item));
        (accessory.Position, accessory.Scale, accessory.Rotation) = placements.Of(kind, type);
    }
}
