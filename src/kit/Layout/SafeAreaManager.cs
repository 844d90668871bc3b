/*
 * Turns the screen's safe area into anchors between 0 and 1 and writes them to its object's Box.
 * Each lifecycle method passes its own moment to Check, which goes on only if that flag was chosen
 * and the screen size or safe area differs from the last fit. React then lets SafeAreaOpposite
 * follow with the new anchors.
 */
namespace Pellowdrift.Kit;

/// <summary>Fits its object's anchors to the screen's safe area, along the chosen axes.</summary>
public sealed class SafeAreaManager(SafeAreaType safeTypes, AreaUpdateTiming updateTimming = AreaUpdateTiming.AtCreate) : Behaviour
{
    private Vector2 lastResolution;
    private Rect lastSafeArea;

    /// <summary>Raised after each fit.</summary>
    public event Action? React;

    internal Vector2 AnchorMin { get; private set; }
    internal Vector2 AnchorMax { get; private set; }

    protected override void OnCreate() => Check(AreaUpdateTiming.AtCreate);

    protected override void OnEnable() => Check(AreaUpdateTiming.AtEnable);

    protected override void Start() => Check(AreaUpdateTiming.AtFirstFrame);

    protected override void Update(float deltaTime) => Check(AreaUpdateTiming.EveryFrame);

    protected override void FixedUpdate() => Check(AreaUpdateTiming.EveryPhysicsStep);

    private void Check(AreaUpdateTiming moment)
    {
        if (!updateTimming.HasFlag(moment) || (Scene.ScreenSize == lastResolution && Scene.SafeArea == lastSafeArea))
            return;

        (lastResolution, lastSafeArea) = (Scene.ScreenSize, Scene.SafeArea);
        // A safe area from y 100 to 1900 on a screen 2000 high gives 0.05 and 0.95.
        var (min, max) = (lastSafeArea.Min / lastResolution, lastSafeArea.Max / lastResolution);
        var (x, y) = (safeTypes.HasFlag(SafeAreaType.X), safeTypes.HasFlag(SafeAreaType.Y));
        AnchorMin = new Vector2(x ? min.X : 0, y ? min.Y : 0);
        AnchorMax = new Vector2(x ? max.X : 1, y ? max.Y : 1);
        Object.Box = Object.Box with { AnchorMin = AnchorMin, AnchorMax = AnchorMax };
        // Comes last because handlers read AnchorMin and AnchorMax.
        React?.Invoke();
    }
}
