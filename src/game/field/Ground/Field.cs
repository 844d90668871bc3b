namespace Pellowdrift.Game;

/// <summary>Clears and rebuilds what stands on the location shown, and says where things may stand.</summary>
public sealed class Field(GameController game) : Feature(game)
{
    private const float RebuildRange = 2.5f;
    private const int RebuildDraws = 6;

    /// <summary>Within this box, the middle of a thing is clear of every bar and button.</summary>
    private static readonly Vector2 Reach = new(2.5f, 3.1f);

    /// <summary>Above and to the right of this point, a bee would be partly under the unfolded location switcher.</summary>
    private static readonly Vector2 SwitcherCorner = new(1.8f, 0);

    public CameraFit cameraFit { get; private set; } = null!;

    /// <summary>Between <see cref="DisableAll"/> and <see cref="EnableAll"/>: what is created now is only registered.</summary>
    public bool Cleared { get; private set; }

    public static Vector2 KeepInReach(Vector2 point) => Vector2.Clamp(point, -Reach, Reach);

    /// <summary>For a place that the game chooses: the nearest one beside the location switcher.</summary>
    public static Vector2 KeepInView(Vector2 point) =>
        point.Y > SwitcherCorner.Y ? point with { X = Math.Min(point.X, SwitcherCorner.X) } : point;

    public void InitField() => cameraFit = GC.Object.Get<CameraFit>();

    public float RandomX() => Random.Range(cameraFit.TopLeft.X + 1, cameraFit.TopRight.X - 1);

    public float RandomY(float margin = 2) => Random.Range(cameraFit.BottomCenter.Y + margin, cameraFit.TopCenter.Y - margin);

    public Vector2 RandomPosition() => new(RandomX(), RandomY());

    /// <summary>Of a few random points around the middle, the one with the most room, so that things do not pile up.</summary>
    internal Vector2 RandomRebuildPosition()
    {
        var taken = GC.Bees.Shown.Concat<Component>(GC.Hives.Shown).Select(thing => thing.Object.Position).ToList();
        return Enumerable.Range(0, taken.Count == 0 ? 1 : RebuildDraws)
            .Select(_ => new Vector2(Random.Range(-RebuildRange, RebuildRange), Random.Range(-RebuildRange, RebuildRange)))
            .Select(KeepInView)
            .MaxBy(point => taken.Select(other => Vector2.DistanceSquared(point, other)).DefaultIfEmpty().Min());
    }

    public void RefreshAll()
    {
        DisableAll();
        After(0.1f, () =>
        {
            // A switch that has begun meanwhile rebuilds the field at its end.
            if (!GC.Locations.Switching)
                EnableAll();
        });
    }

    internal void DisableAll()
    {
        Cleared = true;
        GC.Touch.PutDown();
        GC.Magnets.MagnetFullSwitch(false);
        GC.Plants.FlowerShow(false);
        GC.Plants.CrystalShow(false);
        GC.Bosses.ButtonRestart.Active = false;
        foreach (var bee in GC.Bees.Shown)
        {
            GC.Buffs.Park(bee);
            bee.Object.Active = false;
        }

        GC.Hives.HideAll();
    }

    internal void EnableAll()
    {
        DisableAll();
        Cleared = false;
        int location = GC.Locations.tmpIndex;
        if (location is Location.Queen or Location.MarsBoss)
            GC.Bosses.ShowPlace();
        else
            PlaceBees(location);

        GC.Plants.FlowerShow(location == Location.FirstEarth);
        GC.Plants.CrystalShow(location == Location.FirstMars);
        if (location == Location.FirstEarth)
            GC.Hives.PlaceAll();
        GC.Magnets.ReapplySwitch();
    }

    private void PlaceBees(int location)
    {
        foreach (var (globalId, kind) in GC.Bees.Registry.BeeRegister[location])
        {
            var bee = GC.Bees.Place(RandomRebuildPosition(), kind, globalId);
            GC.Buffs.HandTo(bee);
            try
            {
                GC.Custom.Dress(bee);
            }
            catch (Exception e)
            {
                GC.SendBugInfo("5189 line", $"damn custom {e}");
            }
        }
    }
}
