namespace Pellowdrift.Game;

/// <summary>The one road by which a bee comes into being, and by which two become one.</summary>
public sealed class Bees(GameController game) : Feature(game)
{
    private const float NearDistance = 1.1f;
    private const float MergeSeconds = 0.2f;

    private readonly int[] CountOfOpennedBee = new int[BeeKinds.Count];
    private ObjectPool PoolBeesController = null!;
    private ObjectPool PoolAnimTrasformController = null!;

    public BeeRegistry Registry { get; } = new();

    /// <summary>How many rows of the shop the video offer may choose from.</summary>
    public int CountOfUnlockedBee { get; private set; }

    /// <summary>The bees on the field, in the order of its children.</summary>
    public IEnumerable<BeeController> Shown => BeesPool.Children.Where(bee => bee.Active).Select(bee => bee.Get<BeeController>());

    private SceneObject BeesPool => Obj("Bees");

    public void InitBees()
    {
        PoolBeesController = new ObjectPool(BeesPool, BeeView.PoolBeesPrafab, BeeKinds.MaxCountBee);
        PoolAnimTrasformController = new ObjectPool(Obj("AnimTransform"), FieldLayout.PoolPoolAnimTrasformPrafab, 1);
    }

    public void Load()
    {
        SaL.GetList(SaveKeys.OpennedBees).CopyTo(CountOfOpennedBee, 0);
        Restore(SaL.GetList(SaveKeys.Bees));
    }

    /// <summary>Creates bees that the player already owned, and so has discovered.</summary>
    public void Restore(IEnumerable<int> kinds)
    {
        foreach (int kind in kinds)
        {
            MarkDiscovered(kind);
            CreateNewBee(GC.Field.RandomPosition(), kind);
        }

        Registry.TrimMars();
        SaveBees();
    }

    public bool IsDiscovered(int kind) => CountOfOpennedBee[kind] > 0;

    /// <summary>Counts a kind as discovered, without announcing it.</summary>
    public void MarkDiscovered(int kind) => CountOfOpennedBee[kind] = Math.Max(1, CountOfOpennedBee[kind]);

    /// <summary>How many kinds are discovered without a gap from kind 0.</summary>
    /// <param name="target">The most that are counted; if negative, Earth's kinds.</param>
    public int CountOfUnlockedBeeCalculate(int target) =>
        CountOfOpennedBee.Take(target < 0 ? BeeKinds.CountOfBees : target).TakeWhile(count => count > 0).Count();

    /// <summary>The shop sells a kind once the kind two above it is known.</summary>
    public void UnLockedBees()
    {
        CountOfUnlockedBee = CountOfUnlockedBeeCalculate(-1);
        foreach (var (kind, row) in GC.Shop.UnclockedBee.Index())
            row.Active = kind == 0 || kind <= CountOfUnlockedBee - 3;
    }

    /// <summary>For a restart: the planet's bees and discoveries are gone.</summary>
    public void ForgetPlanet(bool mars)
    {
        Registry.RemovePlanet(mars);
        Array.Clear(CountOfOpennedBee, mars ? BeeKinds.FirstMars : 0, BeeKinds.CountOfBees);
        UnLockedBees();
        SaveBees();
    }

    /// <summary>Whether the location of a kind has a place left; on the first, hives take places too.</summary>
    public bool HasRoomFor(int kind) =>
        BeeKinds.LookingForIndex(kind) == Location.FirstEarth ? GC.Hives.HasRoom : Registry.HasRoomFor(kind);

    /// <summary>Registers a bee and shows it if its location is on view. It is for the caller to see that there is room.</summary>
    public void CreateNewBee(Vector2 coords, int id)
    {
        try
        {
            int? lucky = id == 0 ? RollLuckyKind() : null;
            int kind = lucky ?? id;
            if (!IsDiscovered(kind))
                Discover(kind, announce: lucky == null);
            if (GC.IsLivePlay && CountOfOpennedBee[kind] < int.MaxValue)
                CountOfOpennedBee[kind]++;
            MarkDiscovered(kind);

            int globalId = Registry.Add(kind);
            GC.Income.CalculateHps();
            GC.Magnets.SearchAgain();
            if (BeeKinds.LookingForIndex(kind) == GC.Locations.tmpIndex && !GC.Field.Cleared)
            {
                var bee = Place(coords, kind, globalId);
                if (GC.Buffs.ShareBuff)
                    GC.Buffs.HandTo(bee);
                GC.Custom.Dress(bee);
            }
        }
        catch (Exception e)
        {
            Device.Log.Info(e.ToString());
            GC.SendBugInfo("4849 line", "Cant load glass or thm");
        }

        SaveBees();
    }

    /// <summary>Merges two bees of kind <paramref name="id"/> into one of the next kind, or into power for the queen.</summary>
    internal void BeeUp(int firstGO, int secondGO, int id, Vector2 coords)
    {
        DelBee(firstGO);
        DelBee(secondGO);
        GC.Quests.ChangeQuestProgressConcrete(QuestKind.TargetBeeMerge, 1, id);
        if (id == BeeKinds.MaxLvlBee)
        {
            GC.Bosses.RaiseQueen();
            GC.Income.CalculateHps();
        }
        else
        {
            PlayMergeEffect(coords);
            Registry.Arriving.Add(id + 1);
            After(MergeSeconds, () => Arrive(coords, id + 1));
        }

        SaveBees();
        if (!BeeKinds.IsMars(id))
            GC.Experience.SetExp(10 * id + 10);
    }

    /// <summary>Takes a bee off the registry and the field. A buff that it has is kept for the bee that replaces it.</summary>
    public void DelBee(int id)
    {
        if (Shown.FirstOrDefault(shown => shown.GlobalID == id) is { } bee)
        {
            if (GC.Touch.gameObjectTodrag == bee.Object)
                GC.Touch.PutDown();
            GC.Buffs.PassOn(bee);
            bee.Object.Active = false;
        }

        Registry.Remove(id);
    }

    /// <summary>The first other bee, of the given kind or of any, near enough to count as under the target.</summary>
    internal BeeController? LookingForNearBee(SceneObject target, int? kind = null) => Shown.FirstOrDefault(bee =>
        bee.Object != target && bee.ID == (kind ?? bee.ID) && Vector2.Distance(bee.Object.Position, target.Position) <= NearDistance);

    internal void PlayMergeEffect(Vector2 coords) => PoolAnimTrasformController.Take(coords);

    /// <summary>Stores the bees and the discoveries, and asks for the cloud record to be written.</summary>
    public void SaveBees()
    {
        SaL.SetList(SaveKeys.Bees, Registry.Kinds);
        SaL.SetList(SaveKeys.OpennedBees, CountOfOpennedBee);
        GC.Cloud.SaveData();
    }

    internal BeeController Place(Vector2 coords, int kind, int globalId)
    {
        var PoolObjectBeesUsed = PoolBeesController.Take(coords).Get<BeeController>();
        PoolObjectBeesUsed.ReSprite(kind, globalId);
        return PoolObjectBeesUsed;
    }

    private void Arrive(Vector2 coords, int kind)
    {
        // A restart may have swept it away meanwhile.
        if (Registry.Arriving.Remove(kind))
            CreateNewBee(coords, kind);
        GC.Planets.SetActiveButtonSwapPlanet();
    }

    private int? RollLuckyKind()
    {
        int level = GC.UpgradeEarth(EarthUpgradeIndex.LuckyBee);
        return level >= 1 && Random.OneIn(20 - level) ? Random.Range(1, level / 7 + 3) : null;
    }

    /// <summary>A lucky bee is not announced, but it unlocks what its kind unlocks: no later bee of that kind would.</summary>
    private void Discover(int kind, bool announce)
    {
        if (!BeeKinds.IsMars(kind))
        {
            if (announce && kind > 0)
                GC.Discovery.Announce(kind);
            if (kind is 0 or >= 3)
                UnlockTargetBee(Math.Max(0, kind - 2));
            GC.Cards.SetBoosterFrameOn(kind);
        }

        int location = BeeKinds.LookingForIndex(kind);
        if (announce && location != GC.Locations.tmpIndex)
            GC.Locations.CheckSwapMenu(location);
    }

    private void UnlockTargetBee(int targetId)
    {
        CountOfUnlockedBee = Math.Min(CountOfUnlockedBee + 1, BeeKinds.CountOfBees);
        GC.Shop.UnclockedBee[targetId].Active = true;
        GC.LowerBar.LowUIAlert.Active = true;
    }
}
