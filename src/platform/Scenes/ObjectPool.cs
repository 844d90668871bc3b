namespace Pellowdrift.Platform;

/// <summary>Ready-made copies of a template under one parent. A copy is free while it is inactive; the pool grows when none is.</summary>
public sealed class ObjectPool
{
    private readonly SceneObject parent;
    private readonly Func<SceneObject> template;
    private readonly List<SceneObject> copies = [];
    private int next;

    public ObjectPool(SceneObject parent, Func<SceneObject> template, int size)
    {
        this.parent = parent;
        this.template = template;
        for (int i = 0; i < size; i++)
            Grow();
    }

    /// <summary>Activates the next free copy at <paramref name="position"/> in the parent's space.</summary>
    public SceneObject Take(Vector2 position)
    {
        var copy = NextFree() ?? Grow();
        copy.Position = position;
        copy.Active = true;
        return copy;
    }

    public void ReturnAll()
    {
        foreach (var copy in copies)
            copy.Active = false;
    }

    private SceneObject? NextFree()
    {
        for (int tried = 0; tried < copies.Count; tried++)
        {
            var copy = copies[next];
            next = (next + 1) % copies.Count;
            if (!copy.Active)
                return copy;
        }

        return null;
    }

    private SceneObject Grow()
    {
        var copy = parent.Add(template().Hidden());
        copies.Add(copy);
        return copy;
    }
}
