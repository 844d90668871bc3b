namespace Pellowdrift.Game;

/// <summary>The opening of a chest: it springs open once for each of its prizes.</summary>
internal sealed class ChestOpening(GameController game, ChestPrizes prizes) : Feature(game)
{
    private const float PrizeSeconds = 1.65f;
    private const float ClosingSeconds = 1;

    private readonly CardPieceFlight flight = new(game);

    private SceneObject Window => Obj("WindowChestOppening");
    private SceneObject Stage => Obj("ChestStage");
    private Animator Anim => Stage.Get<Animator>();

    /// <summary>Grants the prizes that have been promised for a chest of that rank.</summary>
    public IEnumerable<Wait> OpenChestsCoroutine(int rank)
    {
        // The chest window keeps its claim on the screen, but need not be drawn beneath the shade.
        GC.Chests.WindowChestBoosts.Active = false;
        Window.Active = true;
        Anim.On(ChestOpeningLayout.BurstEvent, () => SetChest(rank));
        for (int left = ChestTable.Ranks[rank].PrizesPerOpening - 1; left >= 0; left--)
        {
            Label("ChestTxt").Value = $"{Texts[PrizeLook.ChestName(rank)]} ({left})";
            foreach (var wait in OpenChest(rank))
                yield return wait;
        }

        CloseChest(rank);
        Anim.Play(ChestOpeningLayout.ShutClip);
        yield return Wait.Seconds(ClosingSeconds);
        GC.Chests.WindowChestBoosts.Active = true;
        GC.Windows.PopOut(Window);
        GC.Cloud.SaveData();
    }

    private IEnumerable<Wait> OpenChest(int rank)
    {
        var (kind, amount, look) = prizes.GrantNext(rank);
        Label("PrizeText").Value = look.Name.In(Texts) + string.Format(Device.Culture, look.CountFormat, amount);
        Img("PrizeImg").Sprite = Picture(look.Picture);
        Img("PrizeBack").Sprite = Picture(look.FramePicture);
        CloseChest(rank);
        Anim.Play(ChestOpeningLayout.OpenClip);
        yield return Wait.Seconds(PrizeSeconds);
        if (kind != PrizeKind.CardPiece || prizes.PlacePiece() is not { } gain)
            yield break;

        Stage.Active = false;
        foreach (var wait in flight.VisualCardsAddElements(gain))
            yield return wait;
        Stage.Active = true;
    }

    private void SetChest(int rank)
    {
        ShowChest(PrizeLook.OpenChest(rank), bright: true);
        GC.Audio.PlaySound(Sounds.Break);
        GC.Audio.PlaySound(Sounds.GetAmber);
    }

    private void CloseChest(int rank) => ShowChest(PrizeLook.ClosedChest(rank), bright: false);

    private void ShowChest(string picture, bool bright)
    {
        Img("WindowChestOppeningChestImg").Sprite = Picture(picture);
        Obj("ChestBright").Active = Obj("ChestParticleSystem").Active = bright;
    }
}
