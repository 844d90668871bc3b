namespace Pellowdrift.Game;

/// <summary>The opening of a chest: it springs open once for each of its prizes.</summary>
internal sealed class ChestOpening(GameController game, ChestPrizes prizes) : Feature(game)
{
    private const float PrizeSeconds = 1.65f;
    private const float ClosingSeconds = 1;

    private readonly CardPieceFlight flight = new(game);

    private SceneObject Window => Obj(GameWindows.ChestOpening.Root);
    private SceneObject Stage => Obj("ChestStage");
    private ChestAnimController Lid => Stage.Get<ChestAnimController>();

    /// <summary>Grants the prizes that have been promised for a chest of that rank.</summary>
    public IEnumerable<Wait> OpenChestsCoroutine(int rank)
    {
        // The chest window keeps its claim on the screen, but need not be drawn beneath the shade.
        GC.Chests.WindowChestBoosts.Active = false;
        Window.Active = true;
        Lid.pickedChestID = rank;
        for (int left = ChestTable.Ranks[rank].PrizesPerOpening - 1; left >= 0; left--)
        {
            Label("ChestTxt").Value = $"{Texts[PrizeLook.ChestName(rank)]} ({left})";
            foreach (var wait in OpenChest(rank))
                yield return wait;
        }

        PlayFromShut(ChestOpeningLayout.ShutClip);
        yield return Wait.Seconds(ClosingSeconds);
        GC.Chests.WindowChestBoosts.Active = true;
        GC.Windows.PopOut(Window);
        GC.Cloud.SaveData();
    }

    private IEnumerable<Wait> OpenChest(int rank)
    {
        var (kind, amount, look) = prizes.GrantNext(rank);
        string count = string.Format(Device.Culture, look.ChestCountItemsString, amount);
        Label("PrizeText").Value = $"{look.ChestItemsString.In(Texts)} {count}".TrimEnd();
        Img("PrizeImg").Sprite = Picture(look.ChestItemsSpr);
        Img("PrizeBack").Sprite = Picture(look.PrizesFrimesSprite);
        PlayFromShut(ChestOpeningLayout.OpenClip);
        yield return Wait.Seconds(PrizeSeconds);
        if (kind != PrizeKind.CardPiece || prizes.PlacePiece() is not { } gain)
            yield break;

        Stage.Active = false;
        foreach (var wait in flight.VisualCardsAddElements(gain))
            yield return wait;
        Stage.Active = true;
    }

    /// <summary>Plays a clip that begins with the chest shut and dark.</summary>
    private void PlayFromShut(string clip)
    {
        Lid.CloseBright();
        Lid.CloseChest();
        Stage.Get<Animator>().Play(clip);
    }
}
