/*
 * Grows the flower and the crystal and spends them on bees. Grow advances the plant of the
 * location on show and switches it to grown once Plant.Grow reports true. A drop looks for a bee
 * near the plant; if it can take a buff it gets one, and the plant starts over at a random place.
 * CacheFlower and CacheCrystal must run first, since Flower and Crystal are null until then. The
 * flower's colour is kept in the saves from its new start to its use.
 */
namespace Pellowdrift.Game;

/// <summary>The flower and the crystal: each grows on its planet's first location, and buffs the bee it is dropped on.</summary>
public sealed class Plants(GameController game) : Feature(game)
{
    private const int Colours = 3;

    public Plant Flower { get; private set; } = null!;
    public Plant Crystal { get; private set; } = null!;
    public float FlowerMaxTime { get; private set; } = Plant.BaseSeconds;
    public float CrystalMaxTime { get; private set; } = Plant.BaseSeconds;
    public bool FlowerSpawned => Flower.Spawned;
    public bool CrystalSpawned => Crystal.Spawned;

    private Image FlowerFill => Img("LowFlowerFill");
    private Image CrystalFill => Img("LowCrystalFill");

    public void CacheFlower() => Flower = new Plant(Obj("Flower"), FlowerFill, grownScale: 1);

    public void CacheCrystal()
    {
        Crystal = new Plant(Obj("Crystal"), CrystalFill, grownScale: 0.7f);
        // Hides the look and turns the collider off until CrystalShow(true).
        CrystalShow(false);
    }

    /// <summary>
    /// Upgrade and rune levels add up, and each takes 5 seconds off the base of 120: 3 and 4 levels
    /// give 85 seconds, and from 24 in all the flower is grown at the first step.
    /// </summary>
    public void FlowerSpawnsTimeCalculate() =>
        FlowerMaxTime = Plant.SecondsAt(GC.UpgradeEarth(EarthUpgradeIndex.FlowerGrowth) + GC.Altar.RunesPower[RuneIndex.Flower]);

    public void CrystalSpawnsTimeCalculate() => CrystalMaxTime = Plant.SecondsAt(GC.UpgradeMars(MarsUpgradeIndex.CrystalGrowth));

    internal void FlowerShow(bool status) => Flower.Show(status);

    internal void CrystalShow(bool status) => Crystal.Show(status);

    /// <param name="status">True for grown; false to start over in a new colour at a new place.</param>
    public void FlowerSwitch(bool status)
    {
        Flower.Switch(status);
        if (status)
            return;

        // The colour, 0 to 2, is saved because DropFlower reads it back to choose the buff.
        int colour = Random.Range(0, Colours);
        SaL.I(SaveKeys.FlowerColor, colour);
        Flower.Picture.Sprite = FlowerFill.Sprite = Img("LowFlowerFillShadow").Sprite = Picture($"flower{colour}");
        RandomSpawnFlowerPosition();
    }

    public void CrystalSwitch(bool status)
    {
        Crystal.Switch(status);
        if (!status)
            RandomSpawnCrystalPosition();
    }

    /// <summary>
    /// A plant's timer stands still while another location is shown, since the location is tested
    /// before its Grow is called.
    /// </summary>
    internal void Grow(float deltaTime)
    {
        if (GC.Locations.tmpIndex == Location.FirstEarth && GC.Tutorial.IsThrough && Flower.Grow(deltaTime, FlowerMaxTime))
        {
            GC.Audio.PlaySound(Sounds.FlowerUp);
            FlowerSwitch(true);
        }

        if (GC.Locations.tmpIndex == Location.FirstMars && Crystal.Grow(deltaTime, CrystalMaxTime))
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
        // Read before FlowerSwitch(false), which draws and saves the next colour; read later, it
        // would give the bee the next flower's buff.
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

    /// <summary>
    /// Null when no bee is near or BuffCheck holds for the one found; the drop then changes nothing
    /// and the plant stays grown.
    /// </summary>
    private BeeController? TakerOf(Plant plant) => GC.Bees.LookingForNearBee(plant.Object) is { } bee && !bee.BuffCheck() ? bee : null;

    private void RandomSpawnFlowerPosition() => Flower.Object.Position = RandomSpawnPosition(margin: 2);

    private void RandomSpawnCrystalPosition() => Crystal.Object.Position = RandomSpawnPosition(margin: 4);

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
