/*
 * Keeps the numbers of common and gold hives, which are saved, apart from the hive objects on the
 * field, which come from a pool and are rebuilt from those numbers. RunTimer counts up to
 * moveDelay and calls Send, which raises a number and, if it can, drops a hive that Fall then
 * moves to its height. Open lowers the number and gives a bee or a bonus. InitPools must run
 * before anything is placed.
 */
namespace Pellowdrift.Game;

/// <summary>The hives of the first Earth location: the timer that sends them, their fall, and what opening one gives.</summary>
public sealed class Hives(GameController game) : Feature(game)
{
    private const float ChanceGoldHive = 0.05f;

    private ObjectPool PoolHiveController = null!;
    private ObjectPool PoolAnimBornController = null!;
    /// <summary>
    /// Starts part of the way, so with the initial delay of 10 the first hive comes after 4
    /// seconds.
    /// </summary>
    private float timeElapsed = 6;

    /// <summary>The hive that is falling.</summary>
    private SceneObject? currentUly;

    /// <summary>The height at which it stops.</summary>
    private float yPos = 2;

    /// <summary>
    /// Carried from one call of Fall to the next, as the smoothing needs its last speed to go on
    /// evenly.
    /// </summary>
    private Vector2 velocity;

    public int CountOfHives { get; private set; }
    public int CountOfGoldHives { get; private set; }

    /// <summary>Seconds between two hives.</summary>
    public float moveDelay { get; private set; } = 10;

    /// <summary>
    /// Read from the scene, so a hive that is so far only counted is not among them.
    /// </summary>
    public IEnumerable<HiveController> Shown =>
        Obj("Hive").Children.Where(hive => hive.Active).Select(hive => hive.Get<HiveController>());

    /// <summary>Whether the first location has a place left among its bees and hives.</summary>
    public bool HasRoom => GC.Bees.Registry.CountOn(Location.FirstEarth) + CountOfHives + CountOfGoldHives < BeeKinds.MaxCountBee;

    /// <summary>
    /// True while a hive is falling. Send checks it because there is room to track just one.
    /// </summary>
    private bool unPooled => currentUly != null;
    private Image LowHiveFill => Img("LowHiveFill");
    private SceneObject LowHiveMax => Obj("LowHiveMax");

    /// <summary>
    /// Takes half a second off for each level: 10 at level 0, 8 at level 4, 5 at level 10.
    /// </summary>
    public static float DelayAt(int upgradeLevel) => upgradeLevel / 10f * -5 + 10;

    public void InitPools()
    {
        PoolHiveController = new ObjectPool(Obj("Hive"), HiveController.PoolAddHivePrafab, BeeKinds.MaxCountBee);
        PoolAnimBornController = new ObjectPool(Obj("AnimBorn"), FieldLayout.PoolPoolAnimBornPrafab, 1);
    }

    /// <summary>
    /// Saves and stores both numbers in one step; changes go through here so that the save and the
    /// field cannot drift apart.
    /// </summary>
    public void SetCounts(int common, int gold)
    {
        SaL.I(SaveKeys.Hives, CountOfHives = common);
        SaL.I(SaveKeys.GoldHives, CountOfGoldHives = gold);
    }

    public void RandomHoneySpawnDelay() => moveDelay = DelayAt(GC.UpgradeEarth(EarthUpgradeIndex.HiveSpawn));

    /// <summary>Places a common hive that does not fall.</summary>
    public void PlaceResting() => Place(GC.Field.RandomPosition(), gold: false);

    internal void PlaceAll()
    {
        // Common hives come first and gold ones take the remaining turns: with 2 and 1, the third
        // is gold.
        for (int i = 0; i < CountOfHives + CountOfGoldHives; i++)
            Place(GC.Field.RandomRebuildPosition(), gold: i >= CountOfHives);
    }

    internal void HideAll()
    {
        // Let go of the falling hive before the pool takes it back, or Fall would go on moving a
        // returned object.
        NullingHive();
        PoolHiveController.ReturnAll();
    }

    internal void RunTimer(float deltaTime)
    {
        // With no room the timer stands still but keeps its time, and goes on from there once a
        // place is free.
        if (!HasRoom)
        {
            LowHiveMax.Active = true;
            return;
        }

        if (GC.Locations.Fading || !GC.Tutorial.IsThrough)
            return;

        LowHiveMax.Active = false;
        timeElapsed += deltaTime;
        if (timeElapsed >= moveDelay)
        {
            timeElapsed = 0;
            Send(gold: Random.Range(0f, 1f) <= ChanceGoldHive);
        }

        LowHiveFill.FillAmount = timeElapsed / moveDelay;
    }

    internal void Fall(float deltaTime)
    {
        if (currentUly is not { } hive)
            return;

        hive.Position = Maths.SmoothDamp(hive.Position, hive.Position with { Y = yPos }, ref velocity, 0.3f, deltaTime);
        // The smoothing only creeps up on its target, so the fall counts as over when both heights
        // agree to two decimals.
        if (MathF.Round(hive.Position.Y, 2) == MathF.Round(yPos, 2))
            NullingHive();
    }

    internal void Open(HiveController hive)
    {
        if (Obj("SaveLoading").ActiveInHierarchy || !GC.Flags.NoWindowOpen)
            return;

        // Opened in mid-air: ending the fall here lets the next hive drop.
        if (hive.Object == currentUly)
            NullingHive();
        GC.Quests.ChangeQuestProgress(QuestKind.HivesOpened, 1);
        GC.Quests.ChangeQuestProgressConcrete(QuestKind.TargetBeeMerge, 1, 0);

        // Hives can rest nearer the edge than this, so the point is pulled in to keep what comes
        // out clear of the bars.
        var place = Field.KeepInReach(hive.Object.Position);
        hive.Object.Active = false;
        if (hive.IsGold)
            OpenGold(place);
        else
            OpenCommon(place);
        GC.Audio.PlaySound(Sounds.Break);
    }

    private void OpenGold(Vector2 place)
    {
        SetCounts(CountOfHives, CountOfGoldHives - 1);
        PlayAnimBorn(place);
        GC.PickUps.SpawnUIElement(place, 0, PickUpKind.HoneyBonus);
    }

    private void OpenCommon(Vector2 place)
    {
        GC.Tutorial.Advance(TutorialStep.OpenHive, TutorialStep.OpenShop);
        SetCounts(CountOfHives - 1, CountOfGoldHives);
        Hatch(place);

        // At rune 0 a second bee never comes; at 50 the chance is one in 200.
        int rune = GC.Altar.RunesPower[RuneIndex.HiveBee];
        bool room = CountOfHives + GC.Bees.Registry.CountOn(Location.FirstEarth) < BeeKinds.MaxCountBee;
        if (rune >= 1 && Random.OneIn(300 - 2 * rune) && room)
            Hatch(place);
    }

    private void Hatch(Vector2 place)
    {
        PlayAnimBorn(place);
        GC.Bees.CreateNewBee(place, 0);
    }

    private void PlayAnimBorn(Vector2 place) => PoolAnimBornController.Take(place);

    /// <summary>A hive that cannot fall just now is only counted, and placed when its location is next built.</summary>
    private void Send(bool gold)
    {
        SetCounts(CountOfHives + (gold ? 0 : 1), CountOfGoldHives + (gold ? 1 : 0));
        if (!unPooled && GC.Locations.tmpIndex == Location.FirstEarth && !GC.Field.Cleared)
            currentUly = Place(RandomSpawnPosition(), gold);
    }

    private SceneObject Place(Vector2 position, bool gold)
    {
        var hive = PoolHiveController.Take(position);
        // A pooled hive may have been of the other kind last time, so its look is set on every
        // placement.
        hive.Get<HiveController>().ReSprite(gold ? HiveController.Gold : HiveController.Common);
        return hive;
    }

    /// <summary>
    /// Starts 1.3 above the top edge, out of sight, since even the rays reach just 0.9 from the
    /// hive's middle.
    /// </summary>
    private Vector2 RandomSpawnPosition() => new(GC.Field.RandomX(), GC.Field.cameraFit.TopCenter.Y + 1.3f);

    private void RandomYPos() => yPos = GC.Field.RandomY();

    /// <summary>
    /// Ends the fall and at once draws the height at which the next hive will stop.
    /// </summary>
    private void NullingHive()
    {
        currentUly = null;
        RandomYPos();
    }
}
