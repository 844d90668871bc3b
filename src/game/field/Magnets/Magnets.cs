namespace Pellowdrift.Game;

/// <summary>The magnets of Earth's three locations and the first of Mars: each charges, finds two twins and merges them.</summary>
public sealed class Magnets(GameController game) : Feature(game)
{
    private const float MergeDistance = 0.3f;

    private SceneObject MagnetObj = null!;
    private SceneObject MagnetOn = null!;
    private SceneObject MagnetOff = null!;
    private Image MagnetFill = null!;

    /// <summary>The player's switch, by location.</summary>
    public bool[] MagnetActive { get; } = new bool[Location.Count];

    public IReadOnlyList<Magnet> Earth { get; } = [new(10), new(30), new(60)];
    public Magnet Mars { get; } = new(300);

    private float MagnetSpeed => (int)Scene.ScreenSize.Y / 100;

    /// <summary>The magnet of the location shown, if it has been bought.</summary>
    private Magnet? Current => GC.Locations.tmpIndex switch
    {
        < Location.Queen and var location when GC.UpgradeEarth(EarthUpgradeIndex.Magnet1 + location) >= 1 => Earth[location],
        Location.FirstMars when GC.UpgradeMars(MarsUpgradeIndex.Magnet) >= 1 => Mars,
        _ => null,
    };

    private IEnumerable<Magnet> All => Earth.Append(Mars);

    public void MagnetCache()
    {
        MagnetObj = Obj("UIMagnet");
        MagnetOn = Obj("UIMagnet default");
        MagnetOff = Obj("UIMagnet off");
        MagnetFill = Img("UIMagnet reload");
    }

    public void MagnetInit()
    {
        Orvik.OnClickDownListener(MagnetOn, () => MagnetSwitch(false));
        Orvik.OnClickDownListener(MagnetOff, () => MagnetSwitch(true));
    }

    public void ReapplySwitch() => MagnetSwitch(MagnetActive[GC.Locations.tmpIndex]);

    public bool IsPulling(SceneObject bee) => Current?.Pair is var (first, second) && (first.Object == bee || second.Object == bee);

    /// <summary>Shows or hides the widget. No magnet works while it is hidden.</summary>
    internal void MagnetFullSwitch(bool status)
    {
        MagnetObj.Active = status;
        if (!status)
            EndPulls();
    }

    /// <summary>There is a new bee, which may complete a pair.</summary>
    internal void SearchAgain()
    {
        foreach (var magnet in All)
            magnet.MagnetCompliet |= magnet.MagnetCheck;
    }

    internal void Run(float deltaTime)
    {
        if (!MagnetActive[GC.Locations.tmpIndex] || !MagnetObj.Active || Current is not { } magnet)
            return;

        if (!magnet.MagnetCheck)
        {
            magnet.MagnetTimer += deltaTime;
            magnet.MagnetCheck = magnet.MagnetCompliet = magnet.MagnetTimer >= magnet.CurrentMagnetTime;
            ShowCharge();
            return;
        }

        if (magnet.MagnetCompliet && !magnet.MagnetUsed)
            Search(magnet);
        Pull(magnet, deltaTime);
    }

    /// <summary>Lets the bees go; the magnet stays charged and will look again.</summary>
    private static void EndPull(Magnet magnet)
    {
        if (magnet.Pair is not var (first, second))
            return;

        first.objectDragged = second.objectDragged = false;
        (magnet.Pair, magnet.MagnetCompliet) = (null, true);
    }

    /// <summary>Sets the switch of the location shown.</summary>
    private void MagnetSwitch(bool status)
    {
        MagnetActive[GC.Locations.tmpIndex] = status;
        MagnetFullSwitch(Current != null && !GC.Field.Cleared);
        MagnetOn.Active = status;
        MagnetOff.Active = !status;
        ShowCharge();
        if (!status)
            EndPulls();
    }

    /// <summary>A kind may be merged unless that would take its bee to a location that is full.</summary>
    private bool CanMagnetCrossBees(int kind) => GC.Bees.Registry.HasRoomAbove(kind);

    private void EndPulls()
    {
        foreach (var magnet in All)
            EndPull(magnet);
    }

    private void ShowCharge() =>
        MagnetFill.FillAmount = Current is { MagnetCheck: false } magnet ? 1 - magnet.MagnetTimer / magnet.CurrentMagnetTime : 0;

    /// <summary>Takes the first two bees of the lowest kind that may merge.</summary>
    private void Search(Magnet magnet)
    {
        magnet.MagnetCompliet = false;
        var twins = GC.Bees.Shown
            .GroupBy(bee => bee.ID)
            .Where(kind => kind.Count() >= 2 && CanMagnetCrossBees(kind.Key))
            .MinBy(kind => kind.Key);
        if (twins?.ToList() is not [var first, var second, ..])
            return;

        if (GC.Touch.gameObjectTodrag == first.Object || GC.Touch.gameObjectTodrag == second.Object)
            GC.Touch.PutDown();
        first.objectDragged = second.objectDragged = true;
        (magnet.Pair, magnet.MagnetTimer) = ((first, second), 0);
    }

    private void Pull(Magnet magnet, float deltaTime)
    {
        if (magnet.Pair is not var (first, second))
            return;

        // A bee that has gone may already be back from the pool as another, but then it is no longer marked.
        if (!(first.IsActive && first.objectDragged && second.IsActive && second.objectDragged && CanMagnetCrossBees(first.ID)))
        {
            EndPull(magnet);
            return;
        }

        var (a, b) = (first.Object, second.Object);
        float distance = Vector2.Distance(a.Position, b.Position);
        if (distance > MergeDistance)
        {
            float step = (distance + MagnetSpeed) * deltaTime * 0.5f;
            a.Position = Maths.MoveTowards(a.Position, b.Position, step);
            b.Position = Maths.MoveTowards(b.Position, a.Position, step);
            return;
        }

        EndPull(magnet);
        magnet.MagnetCheck = magnet.MagnetCompliet = false;
        GC.Audio.PlaySound(Sounds.BeeTransform);
        GC.Bees.BeeUp(first.GlobalID, second.GlobalID, second.ID, a.Position);

        // Only now, or a pull that is broken off and begun again would count each time.
        if (magnet != Mars)
            GC.Quests.ChangeQuestProgress(QuestKind.Merges, 1);
    }
}
