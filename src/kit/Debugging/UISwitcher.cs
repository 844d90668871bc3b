namespace Pellowdrift.Kit;

/// <summary>A debug panel: from five seconds after its start, a column of buttons that switch the given objects on and off.</summary>
public sealed class UISwitcher(IReadOnlyList<SceneObject> objects) : Behaviour
{
    private static readonly Vector2 ButtonSize = new(200, 50);

    private IReadOnlyList<SceneObject> Objects { get; } = objects;

    /// <summary>Empty until the snapshot has been taken.</summary>
    private bool[] Flags { get; set; } = [];

    protected override void Start() => Object.StartTask(Orvik.IETimer(() => Flags = [.. Objects.Select(o => o.Active)], 5));

    protected override void Update(float deltaTime)
    {
        for (int i = 0; i < Flags.Length; i++)
            Objects[i].Active = Flags[i];
    }

    protected override void OnGui(Gui gui)
    {
        for (int i = 0; i < Flags.Length; i++)
        {
            var corner = new Vector2(0, Scene.ScreenSize.Y - (i + 1) * ButtonSize.Y);
            Flags[i] ^= gui.Button(new Rect(corner, ButtonSize), $"{Objects[i].Name} {Flags[i]}");
        }
    }
}
