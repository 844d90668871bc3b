namespace Pellowdrift.Kit;

/// <summary>The small library that the game is built on. It knows nothing of the game.</summary>
public static partial class Orvik
{
    /// <summary>
    /// Runs <paramref name="action"/> when the object is pressed, in place of any earlier one; inside a scrolling list, when a
    /// press on it is released over it without scrolling. A failure is logged.
    /// </summary>
    public static void OnClickDownListener(SceneObject obj, Action action) => Handler<OnClickDownController>(obj).Method = action;

    public static void OnClickDownListener(Action action, params ReadOnlySpan<SceneObject> objects)
    {
        foreach (var obj in objects)
            OnClickDownListener(obj, action);
    }

    public static void OnClickUpListener(SceneObject obj, Action action) => Handler<OnClickUpController>(obj).Method = action;

    /// <summary>Runs <paramref name="action"/> each time the object becomes active, from the next time on.</summary>
    public static void OnEnableEvent(SceneObject obj, Action action) => Handler<OnEnableClass>(obj).Method = action;

    private static T Handler<T>(SceneObject obj)
        where T : Component, new() => obj.TryGet<T>() ?? obj.AddComponent(new T());
}
