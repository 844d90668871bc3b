namespace Pellowdrift.Game;

/// <summary>The chest on the stage of an opening, whose lid the opening clip lifts through an event.</summary>
internal sealed class ChestAnimController : Component
{
    /// <summary>The rank of the chest being opened.</summary>
    public int pickedChestID { get; set; }

    private GameController GC => GameController.GC(Scene);

    public void CloseChest() => ShowChest(PrizeLook.ClosedChest(pickedChestID));

    public void CloseBright() => ShowBright(false);

    protected override void OnCreate() => Object.Get<Animator>().On(ChestOpeningLayout.BurstEvent, SetChest);

    private void SetChest()
    {
        ShowChest(PrizeLook.OpenChest(pickedChestID));
        ShowBright(true);
        GC.Audio.PlaySound(Sounds.Break);
        GC.Audio.PlaySound(Sounds.GetAmber);
    }

    private void ShowChest(string picture) =>
        Object.Find<Image>(ChestOpeningLayout.ChestImg).Sprite = GC.Sprites.SpriteLoader("/" + picture);

    private void ShowBright(bool bright) => Object.Find("ChestBright").Active = Object.Find("ChestParticleSystem").Active = bright;
}
