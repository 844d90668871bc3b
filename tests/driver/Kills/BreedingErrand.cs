namespace Pellowdrift.Driver;

/// <summary>Buys bees, opens hives and merges. Every bee has to be accounted for by a hive or by honey that was paid.</summary>
public sealed class BreedingErrand : Errand
{
    private const int Merges = 0;
    private const int HivesOpened = 1;
    private const int HoneySpent = 2;

    /// <summary>So many that the next bee costs more than all that the drops of a run can bring in.</summary>
    private const int BoughtBefore = 45;

    /// <summary>So many of every other kind that a stray click cannot afford the next.</summary>
    private const int SoldOut = 100;

    private const double MostDropsPerSecond = 2000;
    private const double GoldHiveShare = 0.016;
    private const double RoundingOfHoney = 1000;

    private readonly Vector2 shop, buy, middle;
    private readonly Vector2[] field, dismiss, close;

    public BreedingErrand()
    {
        // A headless game in the same state tells where things are.
        using var twin = GameDriver.Start(Save);
        middle = twin.Scene.MainCamera.WorldToScreen(Vector2.Zero);
        var freeGoods = twin["QueensGoodsButtonBuy"].ScreenRect;
        field = [.. DesktopGame.PointsAllOver(twin).Where(point => twin.Scene.WidgetAt(point) == null && point.Y > freeGoods.Max.Y + 100)];
        shop = twin.Aim(twin["LowButtonShop"]);
        close = ClosingPoints(twin, "ShopBackButton");
        twin.Open("LowButtonShop");
        buy = twin.Aim(twin["ShopContent/0/Honey"]);

        // The dialogue is as high as its message, so each of the shop's refusals has its button in another place.
        twin.Open("ShopContent/0/Amber");
        var tooDear = twin.Aim(twin["DialogueWindowButtonOk"]);
        twin.GC.DW.CreateDialogueWindow(twin.GC.Texts[Txt.LocationFull70], twin.GC.Texts[Txt.Ok7]);
        twin.Wait(0.25f);
        dismiss = [tooDear, twin.Aim(twin["DialogueWindowButtonOk"])];
    }

    public override SaveGame Save => Undisturbed(0, 0, 1)
        .With(SaveKeys.Res, 1e8)
        .With(SaveKeys.Hives, 5)
        .With(SaveKeys.BeeBoughtRes, SaveList.Write([BoughtBefore, .. Enumerable.Repeat(SoldOut, BeeKinds.MaxLvlBee)]))
        .WithQuest(Merges, QuestKind.Merges, Endless)
        .WithQuest(HivesOpened, QuestKind.HivesOpened, Endless)
        .WithQuest(HoneySpent, QuestKind.HoneySpent, Endless);

    public override void Act(DesktopGame game, RandomSource random)
    {
        game.Click(shop);
        LetTheWindowMove();
        game.Click([buy, buy, .. dismiss, .. close]);
        LetTheWindowMove();

        // Bought bees land on one spot, where a click merges them.
        game.Click([middle, .. Enumerable.Range(0, 8).Select(_ => random.Pick(field))]);
        for (int drags = 0; drags < 4; drags++)
            game.Drag(random.OneIn(2) ? middle : random.Pick(field), random.OneIn(2) ? middle : random.Pick(field));
    }

    public override bool IsUnderWay(Books books) => books.Count(SaveKeys.CurrentExpLong) > 0 || books.Change(Purchases) > 0;

    public override void Audit(Books books, TimeSpan running)
    {
        double bought = books.Change(Purchases);
        double merges = books.Count(SaveKeys.QuestProgress(Merges));
        double hatched = books.Change(saves => Books.EarthBees(saves).Count()) + merges - bought;
        double unpaidMass = books.Change(Mass) - bought;
        books.Require(bought >= 0 && merges >= 0 && hatched >= 0, $"{bought} bees bought, {merges} merges, {hatched} hatched");
        books.Require(unpaidMass == hatched, $"{hatched} bees hatched, but bees worth {unpaidMass} appeared");

        double gold = books.Count(SaveKeys.QuestProgress(HivesOpened)) - hatched;
        double[] arrived = [books.Count(SaveKeys.Hives) + hatched, books.Count(SaveKeys.GoldHives) + gold];
        books.Require(gold >= 0 && arrived.Min() >= 0, $"a hive or its bee is lost or doubled ({hatched} hatched, {gold} gold)");
        books.Require(arrived.Sum() <= Math.Ceiling(running.TotalSeconds / Hives.DelayAt(0)), $"{arrived.Sum()} hives arrived");

        double prices = Enumerable.Range((int)Purchases(books.Before), (int)bought)
            .Sum(earlier => (double)ShopPrices.CalculatePriceHoney(ShopPrices.BeePrices[0], earlier));
        double earned = books.Balance(SaveKeys.Res) + prices;
        double most = running.TotalSeconds * MostDropsPerSecond + gold * GoldHiveShare * (books.After.F(SaveKeys.Res) + prices);
        books.Require(books.Count(SaveKeys.QuestProgress(HoneySpent)) == prices, $"the honey spent is not the {prices} of the prices");
        books.Require(earned >= -RoundingOfHoney && earned <= most + RoundingOfHoney, $"{earned} honey is not accounted for");
    }

    /// <summary>In bees of the lowest kind, which no merge changes.</summary>
    private static double Mass(Orvik.SavesLoadSystem saves) => Books.EarthBees(saves).Sum(kind => Math.Pow(2, kind));

    private static double Purchases(Orvik.SavesLoadSystem saves) => saves.GetList(SaveKeys.BeeBoughtRes)[0];
}
