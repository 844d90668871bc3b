using static Pellowdrift.Game.CustomItemsBaseData;

namespace Pellowdrift.Game;

/// <summary>Hats and glasses: each is bought once, and can then be worn by any number of Earth kinds.</summary>
public sealed class Customisation(GameController game) : Feature(game)
{
    private const int Nothing = BeesCustomed.Nothing;

    private FieldPlacements placements = null!;

    public CustomItemsBaseData customBeesData { get; } = new();
    public BeesCustomed BeesCustomizaded { get; } = new(game.SaL);
    public WardrobeWindow Window { get; } = new(game);

    public void InitCustom()
    {
        placements = FieldPlacements.InitCustomPositions(Device.Resources);
        LoadCustom();
        LoadBeeCustomed();
        Window.Init(placements);
    }

    /// <summary>Replaces what is owned and worn, and stores and shows it. Whatever a list is too short for counts as absent.</summary>
    /// <param name="hats">The item of each Earth kind, or -1; <paramref name="glasses"/> likewise.</param>
    public void Restore(IReadOnlyList<bool> bought, IReadOnlyList<int> hats, IReadOnlyList<int> glasses)
    {
        for (int item = 0; item < AMOUNT_OF_CUSTOMS; item++)
            SaveCustom(item, bought.ElementAtOrDefault(item));
        DressKinds(kind => (hats.Skip(kind).FirstOrDefault(Nothing), glasses.Skip(kind).FirstOrDefault(Nothing)));
        DressField();
        Window.CustomChangeBeeId(0);
    }

    /// <summary>Puts on a bee of the field what its kind wears.</summary>
    public void Dress(BeeController bee)
    {
        Dress(bee.View.GlassesObj, BeesCustomizaded.GetGlasses(bee.ID), bee.ID);
        Dress(bee.View.HatObj, BeesCustomizaded.GetHat(bee.ID), bee.ID);
    }

    /// <summary>Whether the item is owned, a gift, or within the player's means.</summary>
    internal bool CanTake(int item) =>
        customBeesData.IsBought(item) || GetValueType(item) == CustomPriceType.real
        || CurrencyOf(item) is { } currency && GC.Wallet.Covers(currency, GetValue(item));

    /// <summary>Buys the item unless it is owned, then puts it on the kind or takes it off.</summary>
    /// <returns>False, with the player told, when it is out of reach.</returns>
    internal bool BuyCustom(int beeId, int item)
    {
        if (!CanTake(item))
        {
            Tell(Txt.CustomCannotAfford266);
            return false;
        }

        if (!customBeesData.IsBought(item) && CurrencyOf(item) is { } currency)
            GC.Wallet.Edit(currency, -GetValue(item));
        SaveCustom(item, true);
        int worn = BeesCustomizaded.HasAny(beeId, item) ? Nothing : item;
        if (Is(item, CustomType.hat))
            BeesCustomizaded.SetHat(beeId, worn);
        else
            BeesCustomizaded.SetGlasses(beeId, worn);
        GC.Cloud.SaveData();
        DressField();
        return true;
    }

    private void LoadCustom()
    {
        for (int item = 0; item < AMOUNT_OF_CUSTOMS; item++)
            customBeesData.SetBought(item, SaL.B(SaveKeys.CustomBought(item)));
    }

    private void LoadBeeCustomed() =>
        DressKinds(kind => (SaL.IntOr(SaveKeys.BeeCustomedHat(kind), Nothing), SaL.IntOr(SaveKeys.BeeCustomedGlasses(kind), Nothing)));

    private void SaveCustom(int item, bool owned)
    {
        customBeesData.SetBought(item, owned);
        if (owned)
            SaL.B(SaveKeys.CustomBought(item), true);
        else
            SaL.DK(SaveKeys.CustomBought(item));
    }

    private void DressKinds(Func<int, (int Hat, int Glasses)> outfitOf)
    {
        for (int kind = 0; kind < BeeKinds.CountOfBees; kind++)
        {
            var (hat, glasses) = outfitOf(kind);
            BeesCustomizaded.SetHat(kind, Admit(hat, CustomType.hat));
            BeesCustomizaded.SetGlasses(kind, Admit(glasses, CustomType.glasses));
        }
    }

    // A save may disagree with itself: glasses in a hat's place are left off, and what is worn must have been bought.
    private int Admit(int item, CustomType type)
    {
        if (!Is(item, type))
            return Nothing;

        SaveCustom(item, true);
        return item;
    }

    private void DressField()
    {
        foreach (var bee in GC.Bees.Shown)
            Dress(bee);
    }

    private void Dress(SceneObject accessory, int item, int kind)
    {
        accessory.Active = item != Nothing;
        if (!accessory.Active)
            return;

        // The size and the turn stay as long as it is worn, and its picture is rasterised for them.
        accessory.Get<Image>().Sprite = Picture(PictureOf(item));
        var (position, scale, degrees) = placements.Of(kind, CustomItemsBaseData.GetType(item));
        (accessory.Position, accessory.Zoom, accessory.Tilt) = (position, scale.X, degrees);
    }
}
