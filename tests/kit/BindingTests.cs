/*
 * Checks how Orvik binds scene objects to names, how it attaches pointer listeners and how its
 * timer counts. The binding test builds a small tree with the helpers at the end, lets
 * BindSystemInit collect it and then looks names up in the registry that comes back. Names claimed
 * twice are logged while binding and throw only when they are looked up.
 */
using System.Text.RegularExpressions;

namespace Pellowdrift.Tests;

public sealed class BindingTests
{
    [Fact]
    public void MarkedObjectsAreFoundEvenHiddenAndANameThatTwoCarryBindsNeither()
    {
        var animator = new Animator();
        // A blank id binds an object under its own name, as with Balance. Chest is bound by hand,
        // so only its Animator is found, under "Box". Twin's own name and Other's id collide,
        // which must leave "Twin" unbound.
        using var driver = SceneDriver.Of(
            Named("Main Camera"),
            Named("Bar", Marked(Label("Balance"), " "), Label("HoneyText")),
            Named("Pill", Label("HoneyText")).Hidden(),
            Named("Chest").With(animator, new BindSystemComponent { Id = "Box", ManuallyBinding = true, AddBinds = "Animator;" }),
            Marked(Named("Twin"), " "),
            Marked(Named("Other"), "Twin"),
            Named("Unmarked").Hidden());

        var registry = Orvik.BindSystemInit(driver.Scene);

        Assert.Same(driver["Bar/Balance"].Get<Text>(), registry.GetCacheTxt("Balance"));
        Assert.Same(animator, registry.GetObjComp<Animator>("Box"));
        Assert.Null(registry.GetCacheObj("Chest"));
        Assert.Null(registry.GetCacheObj("Unmarked"));
        Assert.Contains("Unmarked", Assert.Throws<KeyNotFoundException>(() => registry.GetCacheTxt("Unmarked")).Message);

        // Looked up, a name that several carry names them all, whether they are marked or not, and whichever is active.
        string twins = Assert.Single(driver.Machine.Log.Failures);
        Assert.Equal(["\"Twin\"", "\"Other\""], Carriers(twins));
        Assert.Throws<AmbiguousNameException>(() => registry.GetCacheObj("Twin"));
        foreach (Action lookUp in (Action[])[() => registry.GetCacheTxt("HoneyText"), () => driver.TextOf("HoneyText")])
            Assert.Equal(["\"Bar/HoneyText\"", "\"Pill/HoneyText\""], Carriers(Assert.Throws<AmbiguousNameException>(lookUp).Message));
        // A path still tells the two HoneyText labels apart. Pill is the third child of the root,
        // and being hidden doesn't matter.
        Assert.Same(driver.Scene.Root.Children[2].Children[0], driver["Pill/HoneyText"]);
    }

    [Fact]
    public void AListenerReplacesTheOneBeforeAndItsFailureIsLoggedAndSurvived()
    {
        var button = Named("Button");
        using var driver = SceneDriver.Of(button);
        List<string> calls = [];
        Orvik.OnClickDownListener(button, () => calls.Add("replaced"));
        // This takes the place of the first press listener, so "replaced" must not turn up in
        // calls. The release listener is kept separately and still runs after the press has
        // thrown.
        Orvik.OnClickDownListener(button, () => throw new InvalidOperationException("broken"));
        Orvik.OnClickUpListener(button, () => calls.Add("up"));
        driver.ExpectFailure("broken");

        driver.Click(button);

        Assert.Equal(["up"], calls);
        Assert.Single(driver.Machine.Log.Failures);
    }

    [Theory]
    [InlineData(3, new[] { 60L, 120, 180 })]
    [InlineData(0, new long[0])]
    public void ATimerRunsAfterEachWait(int times, long[] frames)
    {
        using var driver = SceneDriver.Of();
        List<long> ranIn = [];
        // With waits of 1 second at 60 frames a second, three times means frames 60, 120 and 180.
        // Waiting 5 seconds leaves room for a fourth run to show up, and zero times must not run
        // at all.
        driver.Scene.Root.StartTask(Orvik.IETimer(() => ranIn.Add(driver.Scene.FrameCount), 1, times));

        driver.Wait(5);

        Assert.Equal(frames, ranIn);
    }

    private static SceneObject Named(string name, params ReadOnlySpan<SceneObject> children) => new(name, Box.Sized(100, 100), children);

    private static SceneObject Label(string name) => Named(name).With(new Text(new TextStyle(FontWeight.Medium, 40, Color.White)));

    private static SceneObject Marked(SceneObject target, string id) =>
        target.With(new BindSystemComponent { Id = id, BindGameObject = true });

    /// <summary>The quoted paths of a failure, after the name that it is about.</summary>
    private static string[] Carriers(string failure) => [.. Regex.Matches(failure, "\"[^\"]*\"").Skip(1).Select(match => match.Value)];
}
