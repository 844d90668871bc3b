namespace Pellowdrift.Platform;

/// <summary>
/// An orthographic camera. Its object's rectangle is the viewport, with the world's origin in the middle. The children of
/// <see cref="World"/> are layers, and the objects in all the layers are drawn together: by sorting order, then far to near.
/// </summary>
public sealed class Camera(SceneObject world) : Component
{
    private readonly List<SceneObject> visible = [];

    public SceneObject World => world;

    /// <summary>Width over height.</summary>
    public float Aspect => Object.Size.X / Object.Size.Y;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize
    {
        get => Object.Size.Y / world.Zoom / 2;
        set => world.Zoom = Object.Size.Y / value / 2;
    }

    public Vector2 WorldToScreen(Vector2 point) => world.LocalToScreen(point);

    public Vector2 ScreenToWorld(Vector2 point) => world.ScreenToLocal(point);

    /// <summary>
    /// The object whose collider is under a screen point. Of several in the same sorting order the one whose middle is nearest
    /// wins, so that a small thing can still be picked out from under the corner of a large one.
    /// </summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        SceneObject? best = null;
        float bestDistance = 0;
        foreach (var candidate in VisibleBackToFront())
        {
            if (candidate.TryGet<BoxCollider>()?.Contains(screenPoint) != true)
                continue;

            float distance = Vector2.DistanceSquared(candidate.ScreenPosition, screenPoint);
            if (best == null || candidate.SortingOrder > best.SortingOrder || distance <= bestDistance)
                (best, bestDistance) = (candidate, distance);
        }

        return best;
    }

    internal List<SceneObject> VisibleBackToFront()
    {
        visible.Clear();
        foreach (var layer in world.ChildSpan)
        {
            foreach (var item in layer.ChildSpan)
            {
                if (item.ActiveInHierarchy)
                    InsertInOrder(item);
            }
        }

        return visible;
    }

    protected override void OnCreate()
    {
        Object.Add(world);
        Scene.Share(this);
    }

    private static bool IsInFront(SceneObject a, SceneObject b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder > b.SortingOrder : a.Position.Y < b.Position.Y;

    private void InsertInOrder(SceneObject item)
    {
        int place = visible.Count;
        while (place > 0 && IsInFront(visible[place - 1], item))
            place--;
        visible.Insert(place, item);
    }
}
