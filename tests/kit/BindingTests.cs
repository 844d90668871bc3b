namespace Pellowdrift.Tests;

public sealed class BindingTests
{
    [Fact]
    public void MarkedObjectsAreFoundEvenHiddenOthersOnlyWhileActiveAndATakenIdIsLogged()
    {
        var first = Named("Twin").With(new BindSystemComponent { Id = " ", BindGameObject = true }).Hidden();
        var animator = new Animator();
        using var driver = SceneDriver.Of(
            Named("Main Camera"),
            first,
            Named("Twin").With(new BindSystemComponent { BindGameObject = true }),
            Named("Chest").With(animator, new BindSystemComponent { Id = "Box", ManuallyBinding = true, AddBinds = "Animator;" }),
            Named("Unmarked").Hidden());

        var registry = Orvik.BindSystemInit(driver.Scene);

        Assert.Same(first, registry.GetCacheObj("Twin"));
        Assert.Equal(["Bad path Twin"], driver.Machine.Log.Failures);
        Assert.Same(animator, registry.GetObjComp<Animator>("Box"));
        Assert.NotNull(registry.GetCacheObj("Chest"));
        Assert.Null(registry.GetCacheObj("Unmarked"));
        Assert.Contains("Unmarked", Assert.Throws<KeyNotFoundException>(() => registry.GetCacheTxt("Unmarked")).Message);
    }

    [Fact]
    public void AListenerReplacesTheOneBeforeAndItsFailureIsLoggedAndSurvived()
    {
        var button = Named("Button");
        using var driver = SceneDriver.Of(button);
        List<string> calls = [];
        Orvik.OnClickDownListener(button, () => calls.Add("replaced"));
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
        driver.Scene.Root.StartTask(Orvik.IETimer(() => ranIn.Add(driver.Scene.FrameCount), 1, times));

        driver.Wait(5);

        Assert.Equal(frames, ranIn);
    }

    private static SceneObject Named(string name) => new(name, Box.Sized(100, 100));
}
