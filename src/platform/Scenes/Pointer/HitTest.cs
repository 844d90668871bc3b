namespace Pellowdrift.Platform;

public static class HitTest
{
    /// <summary>The topmost widget that takes a press at a screen point.</summary>
    public static SceneObject? WidgetAt(this Scene scene, Vector2 point) =>
        Search(scene.Root, point - scene.ScreenSize / 2, scene.ScreenSize);

    /// <summary>What a press at a screen point would land on: a widget, else an object of the world.</summary>
    public static SceneObject? ObjectAt(this Scene scene, Vector2 point) =>
        scene.WidgetAt(point) ?? (scene.TryGetShared(out Camera? camera) ? camera.Raycast(point) : null);

    private static SceneObject? Search(SceneObject target, Vector2 local, Vector2 size)
    {
        bool inside = Rect.Around(Vector2.Zero, size).Contains(local);
        if (target.TryGet<Camera>() != null || (!inside && target.TryGet<ScrollList>() != null))
            return null;

        for (int i = target.Children.Count - 1; i >= 0; i--)
        {
            var child = target.Children[i];
            if (!child.ActiveInHierarchy)
                continue;

            var rect = child.Box.Within(size);
            var toParent = child.ToParent(rect);

            // A button's edge must not slip from under the pointer as it dips.
            if (child.TryGet<Button>() is { IsDipped: true })
                toParent = Matrix3x2.CreateScale(Vector2.One / child.Scale) * toParent;

            if (Matrix3x2.Invert(toParent, out var toChild) && Search(child, Vector2.Transform(local, toChild), rect.Size) is { } hit)
                return hit;
        }

        return inside && target.TryGet<IPointerTarget>() != null ? target : null;
    }
}
