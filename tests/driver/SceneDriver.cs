using System.Globalization;
using System.Runtime.CompilerServices;

namespace Pellowdrift.Driver;

/// <summary>
/// Drives a scene as a player would: through the pointer, real hit testing and the clock. A failure that the scene has caught
/// and survived is thrown from the step in which it happened, unless it was expected.
/// </summary>
public class SceneDriver(Machine machine, Scene scene) : IDisposable
{
    private readonly List<string> expectedFailures = [];
    private readonly RandomSource wander = new(1);
    private Vector2 pointer;

    public Machine Machine => machine;
    public Scene Scene { get; protected set; } = scene;
    public float FrameSeconds { get; set; } = 1f / 60;

    /// <summary>How far each frame's length strays from <see cref="FrameSeconds"/> at random, as a share of it.</summary>
    public float Jitter { get; set; }

    /// <summary>Runs after every frame.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>An object by name, active or not; "A/B" is the B beneath A, and "A/#2" the third child of A.</summary>
    /// <exception cref="AmbiguousNameException">A name is not the only one of its kind in the scene, or beneath the one before.</exception>
    public SceneObject this[string path] =>
        TryFind(path) ?? throw new InvalidOperationException($"There is no \"{path}\" in the scene.");

    /// <summary>As the indexer, or null where a step finds nothing.</summary>
    public SceneObject? TryFind(string path) =>
        path.Split('/').Aggregate<string, SceneObject?>(Scene.Root, (parent, step) => parent == null ? null : Beneath(parent, step));

    /// <summary>A driver for a scene that holds only the given objects.</summary>
    public static SceneDriver Of(params ReadOnlySpan<SceneObject> objects)
    {
        var machine = new Machine();
        var driver = new SceneDriver(machine, new Scene(machine.Boot()));
        foreach (var added in objects)
            driver.Scene.Root.Add(added);
        return driver;
    }

    public bool Shows(string path) => this[path].ActiveInHierarchy;

    public string TextOf(string path) => this[path].Get<Text>().Value;

    public string? PictureOf(string path) => this[path].Get<Image>().Sprite?.Path;

    /// <summary>From now on, failures that contain <paramref name="fragment"/> stay in the log and are not thrown.</summary>
    public void ExpectFailure(string fragment) => expectedFailures.Add(fragment);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            float seconds = Jitter > 0 ? FrameSeconds * (1 + wander.Range(-Jitter, Jitter)) : FrameSeconds;
            machine.Clock.Advance(TimeSpan.FromSeconds(seconds));
            Scene.Frame(seconds);
            ThrowOnFailure();
            AfterFrame?.Invoke();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f));

    public void WaitUntil(Func<bool> condition, float seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (float waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
                throw new TimeoutException($"After {seconds} s of the game's time still not: {what}");
            Step();
        }
    }

    /// <summary>A point at which a press would land on the object; none when it is hidden or covered.</summary>
    public Vector2? TryAim(SceneObject target)
    {
        if (!target.ActiveInHierarchy)
            return null;

        var size = target.TryGet<BoxCollider>() is { } collider ? collider.Size : target.Size;
        ReadOnlySpan<float> spread = [0, -0.4f, 0.4f];
        foreach (float y in spread)
        {
            foreach (float x in spread)
            {
                var point = target.LocalToScreen(size * new Vector2(x, y));
                if (new Rect(Vector2.Zero, Scene.ScreenSize).Contains(point) && Scene.ObjectAt(point) == target)
                    return point;
            }
        }

        return null;
    }

    public Vector2 Aim(SceneObject target) => TryAim(target) ?? throw new InvalidOperationException(
        target.ActiveInHierarchy ? $"\"{target}\" is covered by \"{Scene.ObjectAt(target.ScreenPosition)}\"." : $"\"{target}\" is hidden.");

    public void Press(Vector2 point)
    {
        Scene.Input.Press(pointer = point);
        Step();
    }

    public void Press(SceneObject target) => Press(Aim(target));

    public void MoveTo(Vector2 point)
    {
        Scene.Input.Move(pointer = point);
        Step();
    }

    /// <summary>Where the pointer was last moved; a frame that runs no step has not yet taken the move in.</summary>
    public void Release()
    {
        Scene.Input.Release(pointer);
        Step();
    }

    public void Click(string path) => Click(this[path]);

    /// <summary>Presses and releases, first turning the wheel until the object is in view if it lies in a list.</summary>
    public void Click(SceneObject target)
    {
        ScrollTo(target);
        Press(target);
        Release();
    }

    /// <summary>Carries the middle of one object onto the middle of another.</summary>
    public void Drag(SceneObject from, SceneObject onto)
    {
        var grip = Aim(from);
        var offset = grip - from.ScreenPosition;
        Press(grip);
        MoveTo(onto.ScreenPosition + offset);
        Release();
    }

    public void Wheel(Vector2 point, float notchesUp)
    {
        Scene.Input.Wheel(point, notchesUp);
        Step();
    }

    public void Escape()
    {
        Scene.Input.Back();
        Step();
    }

    public void ScrollTo(SceneObject target)
    {
        if (!target.ActiveInHierarchy || ScrollList.Around(target) is not { } list)
            return;

        var view = list.Object.ScreenRect;
        for (int turns = 0; turns < 100 && !view.Contains(target.ScreenPosition); turns++)
        {
            Wheel(view.Center, (target.ScreenPosition.Y - view.Center.Y) / 200);
            Wait(0.5f);
        }
    }

    /// <summary>Minimises the window for a while.</summary>
    public void Minimise(TimeSpan duration)
    {
        Scene.SetPaused(true);
        machine.Clock.Advance(duration);
        Scene.SetPaused(false);
        Step();
    }

    public void SaveScreenshot(string file, int height = 960) => File.WriteAllBytes(file, Renderer.Screenshot(Scene, height));

    public void Dispose()
    {
        machine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void ThrowOnFailure()
    {
        foreach (string failure in machine.Log.Failures)
        {
            if (!expectedFailures.Exists(failure.Contains))
                throw new InvalidOperationException("The game caught a failure: " + failure);
        }
    }

    private static SceneObject? Beneath(SceneObject parent, string step) =>
        step.StartsWith('#') && int.TryParse(step[1..], CultureInfo.InvariantCulture, out int index)
            ? parent.Children.ElementAtOrDefault(index)
            : parent.TryFind(step);
}
