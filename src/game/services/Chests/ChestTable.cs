using static Pellowdrift.Game.PrizeKind;

namespace Pellowdrift.Game;

/// <summary>What the chests of one rank cost and hold.</summary>
/// <param name="Price">In amber; 0 stands for a watched video.</param>
/// <param name="Prizes">Their chances add up to 100.</param>
public sealed record ChestTable(int Price, int PrizesPerOpening, IReadOnlyList<Prize> Prizes)
{
    public static IReadOnlyList<ChestTable> Ranks { get; } =
    [
        new(Price: 0, PrizesPerOpening: 1,
        [
            new(HoneyPercent, 25, 5, 5), new(AmberPrize, 20, 1, 3), new(LevelsPrize, 15, 1, 2), new(BeePrize, 20), new(CardPiece, 19),
            new(ChestPrize1, 1),
        ]),
        new(Price: 60, PrizesPerOpening: 4,
        [
            new(HoneyPercent, 5, 15, 15), new(AmberPrize, 18, 5, 10), new(LevelsPrize, 25, 2, 4), new(BeePrize, 10), new(CardPiece, 40),
            new(ChestPrize2, 2),
        ]),
        new(Price: 200, PrizesPerOpening: 8,
        [
            new(HoneyPercent, 5, 35, 35), new(AmberPrize, 5, 10, 15), new(LevelsPrize, 10, 4, 7), new(BeePrize, 5), new(CardPiece, 72),
            new(ChestPrize0, 1), new(ChestPrize1, 1), new(ChestPrize2, 1),
        ]),
    ];

    public bool IsForVideo => Price == 0;

    /// <summary>Draws until it hits a prize that can be given; honey always can.</summary>
    public (PrizeKind Kind, int Amount) RandomPrize(RandomSource random, Func<PrizeKind, bool> canLoot)
    {
        while (true)
        {
            int drawn = random.Range(1, 101);
            int bound = 0;
            var prize = Prizes.First(row => drawn <= (bound += row.chance));
            if (canLoot(prize.id))
                return (prize.id, random.Range(prize.fromCount, prize.toCount + 1));
        }
    }
}
