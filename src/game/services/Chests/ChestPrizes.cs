namespace Pellowdrift.Game;

/// <summary>
/// Rolls and grants the prizes of opened chests. Those not yet granted are kept as pending amounts, each struck off in the frame
/// that grants it, so that an opening may be cut off anywhere.
/// </summary>
internal sealed class ChestPrizes(GameController game) : Feature(game)
{
    private const int HighestPrizeBee = 15;

    /// <summary>The kind that a bee prize gives now; -1 while none is discovered.</summary>
    private int PrizeBee => Math.Min(GC.Bees.CountOfUnlockedBeeCalculate(-1) - 1, HighestPrizeBee);

    public void Promise(int rank) => GC.SS.AddSprayComponent(SaveKeys.SSChest(rank), ChestTable.Ranks[rank].PrizesPerOpening);

    /// <summary>Rolls one promised prize and grants it. A card piece stays pending until <see cref="PlacePiece"/>.</summary>
    public (PrizeKind Kind, int Amount, PrizeLook Look) GrantNext(int rank)
    {
        var (kind, amount) = ChestTable.Ranks[rank].RandomPrize(Random, canLoot);
        var look = PrizeLook.Of(kind, PrizeBee);
        GC.SS.MinusSprayComponent(SaveKeys.SSChest(rank), 1);
        GivePrize(kind, amount);
        return (kind, amount, look);
    }

    public CardGain? PlacePiece()
    {
        GC.SS.MinusSprayComponent(SaveKeys.SSCardPiece, 1);
        return GC.Cards.AddPiece();
    }

    public void CreditLeftOver()
    {
        PlacePendingPiece();
        for (int rank = 0; rank < ChestTable.Ranks.Count; rank++)
        {
            while (GC.SS.GetSprayComponentCount(SaveKeys.SSChest(rank)) > 0)
            {
                GrantNext(rank);
                PlacePendingPiece();
                GC.Cloud.SaveData();
            }
        }
    }

    private void PlacePendingPiece()
    {
        if (GC.SS.GetSprayComponentCount(SaveKeys.SSCardPiece) == 0)
            return;

        PlacePiece();
        GC.Cloud.SaveData();
    }

    private bool canLoot(PrizeKind id) => id switch
    {
        PrizeKind.CardPiece => GC.Cards.Boosts.CanUpgradeNext() > 0,
        PrizeKind.BeePrize => PrizeBee >= 0 && GC.Bees.Registry.HasRoomFor(PrizeBee),
        _ => true,
    };

    private void GivePrize(PrizeKind kind, int value)
    {
        switch (kind)
        {
            case PrizeKind.HoneyPercent:
                GC.Wallet.SetHoney(GC.Wallet.MainResources * (1 + value / 100f));
                break;
            case PrizeKind.AmberPrize:
                GC.Wallet.EditAmber(value);
                break;
            case PrizeKind.LevelsPrize:
                GC.Experience.SetLevel(value);
                break;
            case PrizeKind.BeePrize:
                GC.Bees.CreateNewBee(Vector2.Zero, PrizeBee);
                break;
            case PrizeKind.CardPiece:
                GC.SS.AddSprayComponent(SaveKeys.SSCardPiece, 1);
                break;
            default:
                GC.Chests[kind - PrizeKind.ChestPrize0].AddCount(1);
                break;
        }
    }
}
