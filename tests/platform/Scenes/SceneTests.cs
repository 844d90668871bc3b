/*
 * Pins down when a scene calls its behaviours and runs their tasks as objects are created, shown,
 * hidden and destroyed, also from inside a callback. Small behaviours at the end of the class
 * append a word to the shared calls list, and the tests step a driver and compare that list, so an
 * extra, missing or misplaced call fails. The pool test looks at the objects instead. Start and
 * Update wait for a step, while create and enable come at once.
 */
namespace Pellowdrift.Tests;

public sealed class SceneTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void CallbacksFollowActivityDownTheTreeAndStartRunsOnce()
    {
        var child = Thing().With(new Probe(calls));
        var parent = Thing(child).Hidden();
        using var driver = SceneDriver.Of(parent);

        driver.Step();
        // The first round gives enable, start, update, disable; the second lacks start, which a
        // behaviour gets once.
        for (int i = 0; i < 2; i++)
        {
            parent.Active = true;
            driver.Step();
            parent.Active = false;
            driver.Step();
        }

        // The parent's destruction takes the child along. The child's own Destroy then adds
        // nothing, so the list ends in a single destroy.
        parent.Destroy();
        child.Destroy();
        driver.Step();

        Assert.Equal(["create", "enable", "start", "update", "disable", "enable", "update", "disable", "destroy"], calls);
    }

    /// <summary>
    /// A step's passes call what a behaviour has of its own, also when it has it from a base class of the game's; one with none of
    /// its own takes its turn without a call.
    /// </summary>
    [Fact]
    public void AStepCallsTheCallbacksThatABehaviourHasFromItsBaseClassToo()
    {
        using var driver = SceneDriver.Of(Thing().With(new Quiet(), new Inheriting(calls)));
        driver.Step(2);

        // The fixed step is longer than the frame's, and falls in the second.
        Assert.Equal(["start", "update", "late", "gui", "fixed", "update", "late", "gui"], calls);
    }

    /// <summary>
    /// What an update switches on is called in the same pass if its turn is still to come, and what it switches off or destroys is
    /// not; what joins the scene comes last. Turns are kept through being switched off and on, and one that destroys itself ends
    /// its own turn alone.
    /// </summary>
    [Fact]
    public void AnUpdateThatSwitchesOthersCallsThoseWhoseTurnIsStillToComeInTheSamePass()
    {
        var things = "ZABCDF".ToDictionary(name => name, name => Thing().With(new Named(name.ToString(), calls)));
        things['Z'].Active = things['C'].Active = false;
        var root = Thing([.. things.Values]);
        using var driver = SceneDriver.Of(root);
        // Turns go Z, A, B, C, D, F. This step uses up the starts of A, B, D and F, so the later
        // lists show only those of Z, C and E.
        driver.Step();
        calls.Clear();

        things['A'].Get<Named>().OnUpdate = () =>
        {
            (things['Z'].Active, things['B'].Active, things['C'].Active) = (true, false, true);
            things['D'].Destroy();
            root.Add(Thing().With(new Named("E", calls)));
        };
        driver.Step();
        // Z was switched on after its turn had passed, so it gets its start in this step but its
        // first update in the next. C lies behind A and gets both now.
        Assert.Equal(["A", "C start", "C", "F", "E start", "E", "Z start"], calls);

        calls.Clear();
        // B comes back in its old turn behind A and is called at once, without a second start.
        things['A'].Get<Named>().OnUpdate = () => things['B'].Active = true;
        // C is still listed in this pass, as Named records its name before it runs OnUpdate; F
        // behind it must not be skipped.
        things['C'].Get<Named>().OnUpdate = things['C'].Destroy;
        driver.Step();
        Assert.Equal(["Z", "A", "B", "C", "F", "E"], calls);

        calls.Clear();
        driver.Step();
        Assert.Equal(["Z", "A", "B", "F", "E"], calls);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheFrameGoesOn()
    {
        // The failing call comes first, so "next" in each step shows that the frame went on behind
        // it.
        using var driver = SceneDriver.Of(
            Thing().With(new RepeatingCall(() => throw new InvalidOperationException("broken"), 0.01f)),
            Thing().With(new RepeatingCall(() => calls.Add("next"), 0.01f)));
        driver.ExpectFailure("broken");

        driver.Step(2);

        Assert.Equal(["next", "next"], calls);
        Assert.Equal(2, driver.Machine.Log.Failures.Count);
    }

    [Fact]
    public void AnEnableCallbackMayStartATaskOnAChildOrRemoveItsOwnObject()
    {
        // The leaver stands before its sibling: were its removal to shift the children while they
        // are being enabled, the sibling would be passed over and its enable missing.
        var (leaver, sibling) = (Thing(), Thing().With(new Probe(calls)));
        var parent = Thing(leaver, sibling).Hidden();
        using var driver = SceneDriver.Of(parent);
        Orvik.OnEnableEvent(parent, () => sibling.StartTask(Orvik.IETimer(() => calls.Add("task"), 0)));
        Orvik.OnEnableEvent(leaver, leaver.Destroy);

        parent.Active = true;
        driver.Step();

        Assert.Equal(["create", "enable", "start", "update", "task"], calls);
    }

    [Fact]
    public void AnObjectThatSwitchesItselfOnAsItIsCreatedEnablesItsLaterComponents()
    {
        // The probe comes behind the component that switches the object on, so it must be created
        // before it is enabled. No step runs, hence no start.
        using var driver = SceneDriver.Of(Thing().With(new TurnController { TurnOn = true }, new Probe(calls)).Hidden());

        Assert.Equal(["create", "enable"], calls);
    }

    [Fact]
    public void TasksRunInOrderOfTimeStandStillInAPauseAndDieWithTheirObject()
    {
        var (kept, hidden, destroyed) = (Thing(), Thing(), Thing());
        var parent = Thing(hidden);
        using var driver = SceneDriver.Of(kept, parent, destroyed);
        void After(SceneObject owner, float seconds, string call) => owner.StartTask(Orvik.IETimer(() => calls.Add(call), seconds));
        After(kept, 0.3f, "second");
        After(kept, 0.2f, "first");
        After(kept, 0.4f, "later");
        After(hidden, 0.1f, "hidden for a moment");
        After(destroyed, 0.1f, "destroyed");
        // Hiding the parent ends the hidden object's first task for good, and the second is
        // started while it is inactive. Both would be due after 0.1 seconds, yet neither runs once
        // the parent is shown again.
        parent.Active = false;
        After(hidden, 0.1f, "started while hidden");
        parent.Active = true;
        destroyed.Destroy();

        driver.Minimise(TimeSpan.FromHours(1));
        Assert.Empty(calls);

        // A frame of any length counts as a third of a second.
        driver.Scene.Frame(60);
        // Of the kept tasks, those at 0.2 and 0.3 seconds are due within a third of a second and
        // run by time, not in the order they were started; 0.4 is not yet due.
        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void APoolReusesWhatHasHiddenItselfAndGrowsWhenNothingIsFree()
    {
        var parent = Thing();
        using var driver = SceneDriver.Of(parent);
        // Two copies for three takes, so the third has to be made; the fourth take finds one that
        // has hidden itself, and the count stays at 3.
        var pool = new ObjectPool(parent, () => Thing().With(new AnimationEnd()), size: 2);

        var taken = Enumerable.Range(0, 3).Select(i => pool.Take(new Vector2(i))).ToList();
        Assert.Distinct(taken);
        driver.Wait(0.25f);

        var again = pool.Take(new Vector2(7));
        Assert.Contains(again, taken);
        Assert.Equal(new Vector2(7), Assert.Single(parent.Children, copy => copy.Active).Position);
        Assert.Equal(3, parent.Children.Count);
    }

    private static SceneObject Thing(params ReadOnlySpan<SceneObject> children) => new("", Box.Point, children);

    private sealed class Named(string name, List<string> calls) : Behaviour
    {
        public Action? OnUpdate { get; set; }

        protected internal override void Start() => calls.Add($"{name} start");

        protected internal override void Update(float deltaTime)
        {
            calls.Add(name);
            OnUpdate?.Invoke();
        }
    }

    private sealed class Quiet : Behaviour;

    private class Listening(List<string> calls) : Behaviour
    {
        protected List<string> Calls => calls;

        protected internal override void FixedUpdate() => calls.Add("fixed");

        protected internal override void Update(float deltaTime) => calls.Add("update");

        protected internal override void LateUpdate() => calls.Add("late");

        protected internal override void OnGui(Gui gui) => calls.Add("gui");
    }

    private sealed class Inheriting(List<string> calls) : Listening(calls)
    {
        protected internal override void Start() => Calls.Add("start");
    }

    private sealed class Probe(List<string> calls) : Behaviour
    {
        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected internal override void Start() => calls.Add("start");

        protected internal override void Update(float deltaTime) => calls.Add("update");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");
    }
}
