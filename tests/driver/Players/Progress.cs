namespace Pellowdrift.Driver;

/// <summary>What the player owns, as the running game holds it: what closing and starting again must not change.</summary>
public sealed class Progress
{
    /// <summary>The keys of what has been won and is still on its way to the player.</summary>
    public static IReadOnlyList<string> Promises { get; } =
    [
        SaveKeys.SSExp, SaveKeys.SSAmber, SaveKeys.SSTimeSkip, SaveKeys.SSCardPiece,
        .. ChestTable.Ranks.Select((_, rank) => SaveKeys.SSChest(rank)),
    ];

    private readonly List<(string Name, string Value)> parts = [];
    private double amberWithPromised;
    private long experienceWithPromised;

    public static Progress Of(GameController gc)
    {
        var progress = new Progress();
        void Add<T>(string name, params IEnumerable<T> values) => progress.parts.Add((name, string.Join(' ', values)));

        // With the lucky-bee upgrade a bee of the lowest kind may turn out higher each time it is loaded.
        int luckiest = gc.UpgradeEarth(EarthUpgradeIndex.LuckyBee) > 0 ? 3 : 0;
        Add("bees", gc.Bees.Registry.Kinds.Select(kind => Math.Max(kind, luckiest)).Order());
        Add("discoveries", Enumerable.Range(0, BeeKinds.Count)
            .Where(kind => kind > luckiest && (gc.Bees.IsDiscovered(kind) || gc.Bees.Registry.Arriving.Contains(kind))));
        Add("balances", gc.Wallet.MainResources, gc.Wallet.Amber, gc.Wallet.Scrap, gc.Wallet.BitCoine);
        Add("hives", gc.Hives.CountOfHives, gc.Hives.CountOfGoldHives);
        Add("experience", gc.Experience.CurrentExp, gc.Experience.CurrentLvl);
        Add("bosses", gc.Bosses.BeeBossPower, gc.Bosses.BossMarsLvl);
        Add("shop", gc.Shop.ShopData.Select(row => (row.LvlRes, row.LvlAmb, row.PriceH)));
        Add("upgrades", new UpgradeSet[] { gc.EarthUpgrades, gc.MarsUpgrades }.SelectMany(Lasting));
        Add("altar", gc.Altar.RunesPower.Append(gc.Altar.AltarHoney));
        Add("modules", gc.Modules.ChipsLevels.Append(gc.Modules.Chips));
        Add("packs", gc.Packs.DonatexRes, gc.Packs.DonateMarsxRes, gc.Packs.NoAds ? 1 : 0);
        Add("wardrobe", gc.Custom.customBeesData.Bought);
        Add("outfits", gc.Custom.BeesCustomizaded.Hat.Concat(gc.Custom.BeesCustomizaded.Glasses));
        Add("chests", Enumerable.Range(0, 3).Select(rank => gc.Chests[rank].GetCount()));
        Add("cards", gc.Cards.GetData().Booster.Concat(gc.Cards.GetData().Level));
        Add("language", gc.Texts.Language);
        Add("quests", Enumerable.Range(0, QuestRules.PickedQuestsCountConst).Select(slot => Counted(gc.Quests.Slots[slot])));
        Add("quest points", gc.Quests.Mega.MegaQuests);
        Add("promises", Promises.Select(gc.SaL.I));
        progress.amberWithPromised = gc.Wallet.Amber + gc.SaL.I(SaveKeys.SSAmber);
        progress.experienceWithPromised = gc.Experience.CurrentExp + gc.SaL.I(SaveKeys.SSExp);
        return progress;
    }

    public void RequireSameAs(Progress after)
    {
        foreach (var (was, now) in parts.Zip(after.parts).Where(pair => pair.First != pair.Second))
            throw new InvalidOperationException($"A restart changed the {was.Name} from [{was.Value}] to [{now.Value}].");
    }

    /// <summary>What was still on its way to the player has arrived by the end of the next loading screen.</summary>
    public void RequirePromisesKeptIn(GameController gc)
    {
        if (Promises.FirstOrDefault(key => gc.SaL.I(key) != 0) is { } unpaid)
            throw new InvalidOperationException($"\"{unpaid}\" is still owed after loading.");
        if (gc.Wallet.Amber < amberWithPromised || gc.Experience.CurrentExp < experienceWithPromised)
            throw new InvalidOperationException("Amber or experience that had been promised was lost in a restart.");
    }

    /// <summary>A slot that slept may wake with a new quest, so one that has not been begun counts as none.</summary>
    private static string Counted(iQuest quest) => quest.IsPause || quest.Progress == 0 ? "-" : $"{quest.Id}:{quest.Progress}/{quest.Task}";

    /// <summary>All but the income boost, which runs out by the clock.</summary>
    private static IEnumerable<string> Lasting(UpgradeSet upgrades) =>
        upgrades.UpgradeData.Select((row, id) => $"{upgrades.UpgradeLevel(id)}:{row.LvlRes}:{row.LvlAmb}:{row.PriceH}:{row.PriceA}")
            .Skip(1);
}
