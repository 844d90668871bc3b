using System.Runtime.InteropServices;

namespace Pellowdrift.Platform;

/// <summary>
/// A named node of the scene: a rectangle, a transform about that rectangle's middle, components and children.
/// Later children are drawn over earlier ones.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private Graphic[] graphics = [];
    private Scene? scene;
    private bool active = true;
    private bool announcedActive;
    private string name;

    public SceneObject(string name, Box box, params ReadOnlySpan<SceneObject> children)
    {
        this.name = name;
        Box = box;
        foreach (var child in children)
            Add(child);
    }

    /// <summary>Empty for decoration that nothing looks up.</summary>
    public string Name
    {
        get => name;
        set
        {
            if (value == name)
                return;

            name = value;
            if (scene != null && IsWithin(scene.Root))
                scene.AnnounceName(this);
        }
    }

    public string Tag { get; set; } = "";
    public Box Box { get; set; }

    /// <summary>How far the object is moved from the place its <see cref="Box"/> gives it.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>A scale that stays, unlike <see cref="Scale"/>: pictures beneath are rasterised for it.</summary>
    public float Zoom { get; set; } = 1;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>
    /// A turn that stays, unlike <see cref="Rotation"/>, in degrees counter-clockwise on top of it: the object's own pictures are
    /// rasterised turned, so that they are drawn sharper and at a fraction of the cost of turning them in every frame.
    /// </summary>
    public float Tilt { get; set; }

    /// <summary>Opacity; it carries down to the children.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Among the objects that a <see cref="Camera"/> sees, a higher order is drawn on top.</summary>
    public int SortingOrder { get; set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public Scene Scene => scene ?? throw new InvalidOperationException($"\"{Path}\" is not in a scene.");

    /// <summary>The children, from the back to the front, for the drawing's walk over the scene in every frame.</summary>
    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>Of the components, those that draw, in their order.</summary>
    internal ReadOnlySpan<Graphic> Graphics => graphics;

    /// <summary>The last of the components that shows other objects instead of the children: a list or a camera.</summary>
    internal Component? Container { get; private set; }

    /// <summary>The object's own switch; see <see cref="ActiveInHierarchy"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>In a scene, and active together with all its ancestors.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The names down from the scene's root, as the driver looks an object up; "#N" is an unnamed Nth child.</summary>
    public string Path => Parent?.Parent == null ? Step : $"{Parent.Path}/{Step}";

    public Vector2 Size => Box.Within(ParentSize).Size;

    /// <summary>The object's middle, in pixels from the screen's lower-left corner.</summary>
    public Vector2 ScreenPosition
    {
        get => ToScreen.Translation;
        set => Position = (Parent?.ScreenToLocal(value) ?? value) - Box.Within(ParentSize).Center;
    }

    /// <summary>The rectangle on the screen, leaving rotation aside.</summary>
    public Rect ScreenRect
    {
        get
        {
            var matrix = ToScreen;
            return Rect.Around(matrix.Translation, Size * Maths.ScaleOf(matrix));
        }
    }

    internal Matrix3x2 ToScreen =>
        Parent == null ? Matrix3x2.CreateTranslation(Size / 2) : ToParent(Box.Within(ParentSize)) * Parent.ToScreen;

    private Vector2 ParentSize => Parent?.Size ?? Vector2.Zero;

    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : new Vector2(float.NaN);

    public Vector2 LocalToScreen(Vector2 point) => Vector2.Transform(point, ToScreen);

    /// <summary>Adds components while a layout is being written down.</summary>
    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
            AddComponent(component);
        return this;
    }

    /// <summary>Adds children while a layout is being written down.</summary>
    public SceneObject Containing(params IEnumerable<SceneObject> added)
    {
        foreach (var child in added)
            Add(child);
        return this;
    }

    public SceneObject Hidden()
    {
        Active = false;
        return this;
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.Object = this;
        components.Add(component);
        // Kept in an array of their own, one step nearer than in a list, as the drawing visits them in every frame.
        if (component is Graphic graphic)
            graphics = [.. graphics, graphic];
        else if (component is ScrollList or Camera)
            Container = component;
        if (scene != null)
        {
            component.Create();
            component.SetEnabled(ActiveInHierarchy);
        }

        return component;
    }

    /// <summary>Makes <paramref name="child"/> the last child, taking it from its present parent.</summary>
    public SceneObject Add(SceneObject child)
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        if (scene != null && child.scene == null)
            child.Enter(scene);
        child.RefreshActivity();
        return child;
    }

    public void SetSiblingIndex(int index)
    {
        var siblings = Parent?.children ?? throw new InvalidOperationException($"\"{Name}\" has no parent.");
        siblings.Remove(this);
        siblings.Insert(Math.Min(index, siblings.Count), this);
    }

    public void BringToFront() => SetSiblingIndex(int.MaxValue);

    public void Destroy()
    {
        Active = false;
        foreach (var destroyed in SelfAndDescendants().ToList())
        {
            foreach (var component in destroyed.components)
                component.Destroy();
        }

        Parent?.children.Remove(this);
        Parent = null;
    }

    public T? TryGet<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Get<T>()
        where T : class => TryGet<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    /// <summary>The descendant of that name, active or not.</summary>
    /// <exception cref="AmbiguousNameException">More than one descendant carries the name.</exception>
    public SceneObject? TryFind(string name)
    {
        SceneObject? found = null;
        return FindBeneath(name, ref found) ? throw new AmbiguousNameException(name, Carriers(name)) : found;
    }

    public SceneObject Find(string name) =>
        TryFind(name) ?? throw new InvalidOperationException($"There is no \"{name}\" under \"{Path}\".");

    public T Find<T>(string name)
        where T : class => Find(name).Get<T>();

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (int i = next.children.Count - 1; i >= 0; i--)
                pending.Push(next.children[i]);
        }
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first wait now and the rest in later frames. The task is dropped when this object
    /// becomes inactive, and does not start on an inactive one.
    /// </summary>
    public TimedTask StartTask(IEnumerable<Wait> steps) => Scene.Tasks.Start(this, steps);

    public override string ToString() => Path;

    internal Matrix3x2 ToParent(Rect rect)
    {
        var matrix = Matrix3x2.CreateScale(Scale * Zoom);
        if (Rotation + Tilt != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation + Tilt));
        matrix.Translation = rect.Center + Position;
        return matrix;
    }

    /// <summary>Joins the scene with everything beneath. All of it is reachable before the first creation callback runs.</summary>
    internal void Enter(Scene entered)
    {
        var objects = SelfAndDescendants().ToList();
        foreach (var entering in objects)
            entering.scene = entered;

        foreach (var entering in objects)
            entered.AnnounceName(entering);

        foreach (var entering in objects)
        {
            for (int i = 0; i < entering.components.Count; i++)
            {
                // An earlier creation callback may have activated the object already.
                entering.components[i].Create();
                entering.components[i].SetEnabled(entering.announcedActive);
            }
        }

        RefreshActivity();
    }

    /// <summary>Everything beneath changes before the first callback runs, so that one may start a task on a child.</summary>
    private void RefreshActivity()
    {
        MarkActivity();
        AnnounceActivity();
    }

    private void MarkActivity()
    {
        bool now = active && scene != null && (Parent?.ActiveInHierarchy ?? this == scene.Root);
        if (now == ActiveInHierarchy)
            return;

        ActiveInHierarchy = now;
        if (!now)
            scene?.Tasks.StopAll(this);
        foreach (var child in children)
            child.MarkActivity();
    }

    private void AnnounceActivity()
    {
        if (announcedActive == ActiveInHierarchy)
            return;

        // A callback may switch the object again, so the state is read anew for each.
        announcedActive = ActiveInHierarchy;
        for (int i = 0; i < components.Count; i++)
            components[i].SetEnabled(ActiveInHierarchy);

        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.AnnounceActivity();

            // It may also move or destroy children. Going over them again misses none, and tells none twice.
            if (i >= children.Count || children[i] != child)
                i = -1;
        }
    }

    private string Step => Name != "" || Parent == null ? Name : $"#{Parent.children.IndexOf(this)}";

    /// <summary>The descendants that carry a name, in drawing order.</summary>
    private IEnumerable<SceneObject> Carriers(string name) => SelfAndDescendants().Skip(1).Where(o => o.Name == name);

    /// <summary>Walks the descendants, without allocating, as it may every frame.</summary>
    /// <returns>Whether a second one of that name was met.</returns>
    private bool FindBeneath(string name, ref SceneObject? found)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                if (found != null)
                    return true;
                found = child;
            }

            if (child.FindBeneath(name, ref found))
                return true;
        }

        return false;
    }
}
