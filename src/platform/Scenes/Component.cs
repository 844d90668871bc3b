namespace Pellowdrift.Platform;

/// <summary>A part of a <see cref="SceneObject"/>. A failure in one of its callbacks is logged and the scene goes on.</summary>
public abstract class Component
{
    private bool created;

    public SceneObject Object { get; internal set; } = null!;
    public Scene Scene => Object.Scene;

    /// <summary>Between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActive { get; private set; }

    internal bool IsDestroyed { get; private set; }

    /// <summary>Runs once, when the object joins the scene, whether it is active or not.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void Create()
    {
        if (created || IsDestroyed)
            return;

        created = true;
        if (this is Behaviour behaviour)
            Scene.Register(behaviour);
        Scene.Guard(this, static c => c.OnCreate());
    }

    internal void SetEnabled(bool enabled)
    {
        if (IsActive == enabled || !created)
            return;

        IsActive = enabled;
        if (this is Behaviour behaviour)
            Scene.ActivityChanged(behaviour);
        Scene.Guard(this, enabled ? static c => c.OnEnable() : static c => c.OnDisable());
    }

    internal void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        if (!created)
            return;

        if (this is Behaviour behaviour)
            Scene.Destroyed(behaviour);
        Scene.Guard(this, static c => c.OnDestroy());
    }
}
