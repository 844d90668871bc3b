namespace Pellowdrift.Kit;

/// <summary>A component of which a running game has one. A second one destroys its own object.</summary>
public abstract class SingletonBehaviour<T> : Behaviour
    where T : SingletonBehaviour<T>
{
    public static T? Instance(Scene scene) => scene.TryGetShared(out T? instance) ? instance : null;

    /// <summary>Runs at creation, in the one instance only.</summary>
    protected virtual void OnRegistered()
    {
    }

    protected sealed override void OnCreate()
    {
        if (Instance(Scene) is { } first)
        {
            Scene.Device.Log.Info(
                $"Duplicate subclass of type {typeof(T).Name}! eliminating {Object.Name} while preserving {first.Object.Name}");
            Object.Destroy();
            return;
        }

        Scene.Share((T)this);
        OnRegistered();
    }

    protected override void OnDestroy()
    {
        if (Instance(Scene) == this)
            Scene.Share<T>(null);
    }
}
