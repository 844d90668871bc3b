namespace Pellowdrift.Driver;

/// <summary>Buys chests and opens them. Each is paid for once, and each of its prizes is either given or still owed.</summary>
public sealed class ChestErrand : Errand
{
    private const int Rank = 1;
    private const int ChestsOpened = 0;

    private static readonly ChestTable Table = ChestTable.Ranks[Rank];

    private readonly Vector2 window, take;
    private readonly Vector2[] close;

    public ChestErrand()
    {
        using var twin = GameDriver.Start(Save);
        close = ClosingPoints(twin, "WindowChestsClose");
        window = twin.Aim(twin["RewardMainOpen"]);
        twin.Open("RewardMainOpen");
        take = twin.Aim(twin[$"ChestsButton{Rank}"]);
    }

    /// <summary>So rich that, beside a prize of honey, the bees' earnings do not show.</summary>
    public override SaveGame Save => Undisturbed()
        .With(SaveKeys.Res, 1e15)
        .With(SaveKeys.Amb, 100_000.0)
        .WithQuest(ChestsOpened, QuestKind.ChestsOpened, Endless);

    public override void Act(DesktopGame game, RandomSource random)
    {
        game.Click(close);
        LetTheWindowMove();
        game.Click(window);
        LetTheWindowMove();
        game.Click(take);
    }

    public override bool IsUnderWay(Books books) => books.Count(SaveKeys.QuestProgress(ChestsOpened)) > 0;

    public override void Audit(Books books, TimeSpan running)
    {
        double opened = books.Count(SaveKeys.QuestProgress(ChestsOpened));
        double bought = books.Count(SaveKeys.Chest(Rank)) + opened;
        books.Require(opened >= 0 && bought >= 0, $"{bought} chests bought and {opened} opened");

        double honeyPrize = Math.Log(1 + PrizeOf(PrizeKind.HoneyPercent).fromCount / 100.0);
        double[] counted =
        [
            Math.Round(books.Change(saves => Math.Log(saves.F(SaveKeys.Res))) / honeyPrize),
            books.Change(saves => Books.EarthBees(saves).Count(IsPrize)),
            books.Change(CardPieces),
            books.Count(SaveKeys.Chest(Rank + 1)),
        ];

        // Amber and levels come in varying amounts, so a sum of them tells the number of prizes only within bounds.
        (double Sum, Prize Prize)[] summed =
        [
            (books.Balance(SaveKeys.Amb) + bought * Table.Price, PrizeOf(PrizeKind.AmberPrize)),
            (books.Count(SaveKeys.CurrentLvlLong), PrizeOf(PrizeKind.LevelsPrize)),
        ];
        double fewest = counted.Sum() + summed.Sum(won => Math.Ceiling(won.Sum / won.Prize.toCount));
        double most = counted.Sum() + summed.Sum(won => Math.Floor(won.Sum / won.Prize.fromCount));
        double due = opened * Table.PrizesPerOpening - books.Count(SaveKeys.SSChest(Rank));
        books.Require(counted.Min() >= 0 && summed.All(won => won.Sum >= 0), "a prize or a payment was taken back");
        books.Require(fewest <= due && due <= most, $"{due} prizes were due, and from {fewest} to {most} were given");
    }

    /// <summary>A stray click may open a hive, whose bee stays on the first location.</summary>
    private static bool IsPrize(int kind) => BeeKinds.LookingForIndex(kind) != Location.FirstEarth;

    private static Prize PrizeOf(PrizeKind kind) => Table.Prizes.Single(prize => prize.id == kind);

    private static double CardPieces(Orvik.SavesLoadSystem saves) => saves.I(SaveKeys.SSCardPiece) + Enumerable.Range(0, BeeBoosts.Count)
        .Select(card => new BeeBoost(saves.I(SaveKeys.BoosterLevel(card)), saves.I(SaveKeys.Booster(card))))
        .Sum(card => card.Level * BeeBoost.cellLength + int.PopCount(card.Cell));
}
