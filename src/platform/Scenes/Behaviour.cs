namespace Pellowdrift.Platform;

/// <summary>A component that takes part in the frame while its object is active, in the order of creation.</summary>
public abstract class Behaviour : Component
{
    internal bool Started { get; set; }

    /// <summary>Where it stands among the scene's behaviours, which are called in the order in which they joined it.</summary>
    internal long Turn { get; set; } = -1;

    /// <summary>Which of the callbacks of every step its type has of its own: the passes leave out the others, which do nothing.</summary>
    internal StepCallbacks Own { get; set; } = StepCallbacks.All;

    /// <summary>Runs once, before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Runs every <see cref="Scene.FixedStep"/> of game time.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update(float deltaTime)
    {
    }

    /// <summary>Runs after the frame's updates and timed tasks: the place for layout.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnGui(Gui gui)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }
}

/// <summary>The callbacks that a step makes a pass for.</summary>
[Flags]
internal enum StepCallbacks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    OnGui = 8,
    All = FixedUpdate | Update | LateUpdate | OnGui,
}
