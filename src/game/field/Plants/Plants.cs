namespace Pellowdrift.Game;

/// <summary>The flower of the first Earth location and the crystal of the first Mars location, which buff the bee they are dropped on.</summary>
public sealed class Plants(GameController game) : Feature(game)
{
    private const int Colours = 3;

    public Plant Flower => field ??= new Plant(Obj("Flower"), Img("LowFlowerFill"), grownScale: 1);
    public Plant Crystal => field ??= new Plant(Obj("Crystal"), Img("LowCrystalFill"), grownScale: 0.7f);
    public bool FlowerSpawned => Flower.Spawned;
    public bool CrystalSpawned => Crystal.Spawned;
    public float FlowerMaxTime => Flower.MaxTime;
    public float CrystalMaxTime => Crystal.MaxTime;

    public void FlowerSpawnsTimeCalculate() =>
        Flower.MaxTime = Plant.SecondsAt(GC.UpgradeEarth(EarthUpgradeIndex.FlowerGrowth) + GC.Altar.RunesPower[RuneIndex.Flower]);

    public void CrystalSpawnsTimeCalculate() => Crystal.MaxTime = Plant.SecondsAt(GC.UpgradeMars(MarsUpgradeIndex.CrystalGrowth));

    public void FlowerShow(bool status) => Flower.Show(status);

    public void CrystalShow(bool status) => Crystal.Show(status);

    /// <param name="status">True for grown; false to start over in a new colour at a new place.</param>
    public void FlowerSwitch(bool status)
    {
        Flower.Switch(status);
        if (status)
            return;

        int colour = Random.Range(0, Colours);
        SaL.I(SaveKeys.FlowerColor, colour);
        Flower.Picture.Sprite = Flower.Fill.Sprite = Img("LowFlowerFillShadow").Sprite = Picture($"flower{colour}");
        Flower.Object.Position = RandomSpawnPosition(margin: 2);
    }

    public void CrystalSwitch(bool status)
    {
        Crystal.Switch(status);
        if (!status)
            Crystal.Object.Position = RandomSpawnPosition(margin: 4);
    }

    internal void Grow(float deltaTime)
    {
        if (GC.Field.Cleared)
            return;

        if (GC.Locations.tmpIndex == Location.FirstEarth && GC.Tutorial.IsThrough && Flower.Grow(deltaTime))
        {
            GC.Audio.PlaySound(Sounds.FlowerUp);
            FlowerSwitch(true);
        }

        if (GC.Locations.tmpIndex == Location.FirstMars && Crystal.Grow(deltaTime))
        {
            GC.Audio.PlaySound(Sounds.FlowerUp);
            CrystalSwitch(true);
        }
    }

    internal void DropFlower()
    {
        if (TakerOf(Flower) is not { } bee)
            return;

        GC.Audio.PlaySound(Sounds.FlowerUse);
        GC.Quests.ChangeQuestProgress(QuestKind.FlowersUsed, 1);
        int colour = SaL.I(SaveKeys.FlowerColor);
        ExplainOnce(colour);
        bee.UseBuff((BuffKind)colour);
        FlowerSwitch(false);
    }

    internal void DropCrystal()
    {
        if (TakerOf(Crystal) is not { } bee)
            return;

        GC.Audio.PlaySound(Sounds.FlowerUse);
        CrystalSwitch(false);
        bee.UseBuff(BuffKind.Speed);
    }

    private BeeController? TakerOf(Plant plant) => GC.Bees.LookingForNearBee(plant.Object) is { } bee && !bee.BuffCheck() ? bee : null;

    private Vector2 RandomSpawnPosition(float margin)
    {
        float y = GC.Field.RandomY(margin);
        return new Vector2(GC.Field.RandomX(), y);
    }

    private void ExplainOnce(int colour)
    {
        if (SaL.H(SaveKeys.FlowerHelp(colour)))
            return;

        SaL.B(SaveKeys.FlowerHelp(colour), true);
        string help = Texts.Format(Txt.FlowerHelp256, Texts[Txt.FlowerAmberName250 + colour], Texts[Txt.FlowerAmberEffect253 + colour]);
        GC.DW.CreateDialogueWindow(help, "Ок", () => GC.Flags.SetState(State.NotOpenWindow));
        GC.Flags.SetState(State.OpenWindow);
    }
}
