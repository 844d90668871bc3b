using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Pellowdrift.Platform;

/// <summary>One running game: its tree of objects, its frame, its input and the device it runs on.</summary>
public sealed class Scene
{
    public const float LongestFrame = 1f / 3;

    /// <summary>The rules' step: however often the window is drawn, the game runs as if it were drawn 60 times a second.</summary>
    public const float Step = 1f / 60;

    public const float FixedStep = 0.02f;

    /// <summary>
    /// The behaviours that are active, in the order in which they joined the scene, and any destroyed while active since the step
    /// began. Most of a game's behaviours lie on screens that are not open, and a step passes the active ones several times.
    /// </summary>
    private readonly List<Behaviour> active = [];

    private long turns;
    private bool anyDestroyed;
    private readonly Dictionary<Type, object> shared = [];
    private readonly Dictionary<Type, StepCallbacks> ownCallbacks = [];
    private float fixedTimeOwed;
    private double stepTimeOwed;

    public Scene(Device device, Vector2? screenSize = null)
    {
        Device = device;
        ScreenSize = screenSize ?? new Vector2(1080, 1920);
        SafeArea = new Rect(Vector2.Zero, ScreenSize);
        Root = new SceneObject("", Box.Sized(ScreenSize.X, ScreenSize.Y));
        Tasks = new TimedTaskRunner(this);
        Input = new Input(this);
        Gui = new Gui(Input);
        Root.Enter(this);
    }

    public Device Device { get; }
    public SceneObject Root { get; }
    public Input Input { get; }
    public Vector2 ScreenSize { get; }

    /// <summary>The part of the screen that no notch or rounded corner covers.</summary>
    public Rect SafeArea { get; set; }

    /// <summary>Seconds of steps run so far; it stands still while the game is paused.</summary>
    public double Time { get; private set; }

    /// <summary>The steps run so far: a frame of the rules, which a wait of one frame waits for.</summary>
    public long FrameCount { get; private set; }
    public bool Paused { get; private set; }
    public Camera MainCamera => Shared<Camera>();

    /// <summary>An object with a name has joined the scene, or one in it has taken a new name.</summary>
    public event Action<SceneObject>? Named;

    internal TimedTaskRunner Tasks { get; }
    internal Gui Gui { get; }

    /// <summary>Makes <paramref name="instance"/> the one of its type in this running game; null withdraws it.</summary>
    public void Share<T>(T? instance)
        where T : class
    {
        if (instance == null)
            shared.Remove(typeof(T));
        else
            shared[typeof(T)] = instance;
    }

    public bool TryGetShared<T>([NotNullWhen(true)] out T? instance)
        where T : class => (instance = shared.GetValueOrDefault(typeof(T)) as T) != null;

    public T Shared<T>()
        where T : class =>
        TryGetShared(out T? instance) ? instance : throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>Every component of that type, on active and inactive objects, in drawing order.</summary>
    public IEnumerable<T> All<T>() => Root.SelfAndDescendants().SelectMany(o => o.Components).OfType<T>();

    /// <summary>Runs the start step of everything that has become active since the last frame, as each frame does first.</summary>
    public void StartNewBehaviours() => ForEachActive(null);

    /// <summary>
    /// Runs as many steps as <paramref name="seconds"/> hold, at most <see cref="LongestFrame"/> of them, and stores what they
    /// changed. What is left of a step counts towards the next frame, to the nearest step, so that frames drawn at 60 a second
    /// run one step each however their times wander about it, and frames drawn fewer run as many as they last. The effects of
    /// those steps are heard as far apart as the steps are.
    /// </summary>
    public void Frame(float seconds)
    {
        if (Paused)
            return;

        stepTimeOwed += Math.Clamp(seconds, 0, LongestFrame);
        for (int step = 0; stepTimeOwed >= Step / 2.0; stepTimeOwed -= Step, step++)
        {
            Device.Audio.Lag = TimeSpan.FromSeconds(step * (double)Step);
            RunStep();
        }

        Device.Audio.Lag = TimeSpan.Zero;
        Device.Preferences.Commit();
    }

    private void RunStep()
    {
        Time += Step;
        FrameCount++;
        if (anyDestroyed)
            RemoveDestroyed();

        StartNewBehaviours();
        for (fixedTimeOwed += Step; fixedTimeOwed >= FixedStep; fixedTimeOwed -= FixedStep)
            ForEachActive(static b => b.FixedUpdate(), StepCallbacks.FixedUpdate);
        Input.Dispatch();
        ForEachActive(static b => b.Update(Step), StepCallbacks.Update);
        Tasks.RunDue();
        ForEachActive(static b => b.LateUpdate(), StepCallbacks.LateUpdate);
        Gui.Clear();
        ForEachActive(static b => b.OnGui(b.Scene.Gui), StepCallbacks.OnGui);
        Tasks.RunEndOfFrame();
    }

    public void SetPaused(bool paused)
    {
        if (Paused == paused)
            return;

        Paused = paused;
        if (paused)
            Input.Cancel();
        ForEachActive(static b => b.OnApplicationPause(b.Scene.Paused));
        Device.Preferences.Commit();
    }

    public void Quit()
    {
        ForEachActive(static b => b.OnApplicationQuit());
        Device.Preferences.Commit();
    }

    internal void AnnounceName(SceneObject named)
    {
        if (named.Name != "")
            Named?.Invoke(named);
    }

    internal void Register(Behaviour behaviour)
    {
        behaviour.Turn = turns++;
        behaviour.Own = OwnCallbacks(behaviour.GetType());
    }

    /// <summary>Keeps a behaviour among the active ones, in its turn, while it is active.</summary>
    internal void ActivityChanged(Behaviour behaviour)
    {
        if (behaviour.Turn < 0)
            return;

        int at = IndexOfTurn(behaviour.Turn);
        bool listed = at < active.Count && active[at] == behaviour;
        if (behaviour.IsActive && !listed && !behaviour.IsDestroyed)
            active.Insert(at, behaviour);
        else if (!behaviour.IsActive && listed)
            active.RemoveAt(at);
    }

    /// <summary>A behaviour destroyed while active is still called until the next step begins, and then never again.</summary>
    internal void Destroyed(Behaviour behaviour)
    {
        if (behaviour.IsActive)
            anyDestroyed = true;
        else
            behaviour.Turn = -1;
    }

    internal void Guard<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception e)
        {
            Device.Log.Failure($"{subject?.GetType().Name} failed: {e}");
        }
    }

    /// <summary>
    /// Starts and calls each behaviour that is active when its turn comes. Callbacks may create, activate and deactivate others,
    /// which are called in this pass if their turn is still to come.
    /// </summary>
    /// <param name="callback">Null to start them alone.</param>
    /// <param name="only">The callback's own flag, for the behaviours that have one of their own: for the others it does nothing.</param>
    private void ForEachActive(Action<Behaviour>? callback, StepCallbacks only = StepCallbacks.All)
    {
        for (int i = 0; i < active.Count;)
        {
            var (behaviour, turn) = (active[i], active[i].Turn);
            EnsureStarted(behaviour);
            if (callback != null && behaviour.IsActive && (behaviour.Own & only) != 0)
                Guard(behaviour, callback);
            i = Next(i, behaviour, turn);
        }
    }

    private void RemoveDestroyed()
    {
        anyDestroyed = false;
        active.RemoveAll(static b =>
        {
            if (b.IsDestroyed)
                b.Turn = -1;
            return b.IsDestroyed;
        });
    }

    /// <summary>
    /// Where the pass goes on after <paramref name="called"/>, which was at <paramref name="at"/> in its <paramref name="turn"/>
    /// before its callback, and may since have been destroyed.
    /// </summary>
    private int Next(int at, Behaviour called, long turn)
    {
        // The list changes seldom; when it has, the next is the first whose turn comes later.
        if (at < active.Count && active[at] == called)
            return at + 1;

        int next = IndexOfTurn(turn);
        return next < active.Count && active[next] == called ? next + 1 : next;
    }

    /// <summary>Where a behaviour of that turn is, or would go, among the active ones.</summary>
    private int IndexOfTurn(long turn)
    {
        // Most join the scene active, or are activated, after all that are active already.
        if (active.Count == 0 || active[^1].Turn < turn)
            return active.Count;

        var (low, high) = (0, active.Count);
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (active[middle].Turn < turn)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    /// <summary>Which of the step's callbacks a type of behaviour overrides, found once for each type.</summary>
    private StepCallbacks OwnCallbacks(Type type)
    {
        if (ownCallbacks.TryGetValue(type, out var own))
            return own;

        bool Overrides(string name, params Type[] parameters) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters)?.DeclaringType
                != typeof(Behaviour);

        own = (Overrides(nameof(Behaviour.FixedUpdate)) ? StepCallbacks.FixedUpdate : 0)
            | (Overrides(nameof(Behaviour.Update), typeof(float)) ? StepCallbacks.Update : 0)
            | (Overrides(nameof(Behaviour.LateUpdate)) ? StepCallbacks.LateUpdate : 0)
            | (Overrides(nameof(Behaviour.OnGui), typeof(Gui)) ? StepCallbacks.OnGui : 0);
        return ownCallbacks[type] = own;
    }

    private void EnsureStarted(Behaviour behaviour)
    {
        if (!behaviour.IsActive || behaviour.Started)
            return;

        behaviour.Started = true;
        Guard(behaviour, static b => b.Start());
    }
}
