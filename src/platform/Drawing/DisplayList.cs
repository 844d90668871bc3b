using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>One graphic in its place.</summary>
internal record struct Mark(Graphic Graphic, Placement At, SKRect Clip)
{
    /// <summary>How many of the following marks lie on this one, as its object's later graphics and its descendants do.</summary>
    public int Carried { get; set; }

    /// <summary>Null for a graphic that needs no raster.</summary>
    public Task<Raster>? Raster { get; set; }
}

/// <summary>What a scene shows, flattened from the back to the front.</summary>
internal sealed class DisplayList
{
    private readonly FrameList<Mark> marks = new();
    private SKRect screenBounds;
    private int firstVisible;
    private int backdrop;

    /// <summary>What lies behind a picture that fills the screen.</summary>
    public Span<Mark> Covered => marks.Span[..firstVisible];

    public Span<Mark> Visible => marks.Span[firstVisible..];

    /// <summary>The first picture that fills the screen, as a location's background does; empty when there is none.</summary>
    public Span<Mark> Backdrop => backdrop < 0 ? [] : marks.Span.Slice(backdrop, 1);

    public void Rebuild(SceneObject root, in Placement screen, SKRect bounds)
    {
        marks.Restart();
        (screenBounds, firstVisible, backdrop) = (bounds, 0, -1);
        AddObject(root, screen, bounds);
        marks.Settle();
    }

    private void AddObject(SceneObject shown, in Placement at, SKRect clip)
    {
        if (at.Alpha <= 0 || at.ToWindow.GetDeterminant() == 0)
            return;

        int first = marks.Count;
        foreach (var graphic in shown.Graphics)
        {
            if (graphic.Enabled)
                AddGraphic(graphic, at, clip);
        }

        bool hasGraphic = marks.Count > first;
        var container = shown.Container;
        if (container is Camera camera)
            AddWorld(camera, at, clip);
        else if (container is ScrollList list)
            AddChildren(list.Content, at.Of(list.Content), SKRect.Intersect(clip, at.Area.PixelsUnder(at.ToWindow)), cull: true);
        else
            AddChildren(shown, at, clip, cull: false);

        if (hasGraphic)
            marks.Span[first].Carried = marks.Count - first - 1;
    }

    private void AddGraphic(Graphic graphic, in Placement at, SKRect clip)
    {
        // A tilted picture is turned in its raster, if nothing about it asks for the raster's own axes: a slice, a part filled, or
        // the corners of an opaque one. Whether it is sliced is asked of its artwork, and last.
        if (graphic.Object.Tilt != 0 && graphic is Image { FillAmount: 1, Opaque: false, Sprite.IsSliced: false })
        {
            marks.Add(new Mark(graphic, at.Untilted(graphic.Object), clip));
            return;
        }

        if (graphic is Image { Opaque: true, Sprite: not null, FillAmount: 1, Color.A: >= 1 } && at is { Alpha: >= 1, ToWindow.M12: 0 }
            && SKRect.Intersect(clip, at.Area.PixelsUnder(at.ToWindow)) == screenBounds)
        {
            firstVisible = marks.Count;
            if (backdrop < 0)
                backdrop = marks.Count;
        }

        marks.Add(new Mark(graphic, at, clip));
    }

    private void AddChildren(SceneObject parent, in Placement at, SKRect clip, bool cull)
    {
        foreach (var child in parent.ChildSpan)
        {
            if (!child.ActiveInHierarchy)
                continue;

            var placed = at.Of(child);
            if (!cull || clip.IntersectsWith(placed.Area.PixelsUnder(placed.ToWindow)))
                AddObject(child, placed, clip);
        }
    }

    private void AddWorld(Camera camera, in Placement viewport, SKRect clip)
    {
        var world = viewport.Of(camera.World) with { Gliding = true };

        // The objects of a layer come mostly one after another, and its place is worked out again only when the layer changes.
        var (layer, layerAt) = (default(SceneObject), default(Placement));
        foreach (var visible in camera.VisibleBackToFront())
        {
            if (visible.Parent != layer)
                (layer, layerAt) = (visible.Parent, world.Of(visible.Parent!));
            AddObject(visible, layerAt.Of(visible), clip);
        }
    }
}
