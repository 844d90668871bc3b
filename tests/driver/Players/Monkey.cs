namespace Pellowdrift.Driver;

/// <summary>Presses, drags, scrolls, minimises and restarts at random, and after every action checks what must always hold.</summary>
public sealed class Monkey(GameDriver game, int seed) : Player(game), IDisposable
{
    private readonly RandomSource random = new(seed);
    private readonly Invariants invariants = new(game);
    private readonly Renderer renderer = new();
    private readonly List<SceneObject> targets = [];

    private static IReadOnlyList<Func<SaveGame?>> Starts { get; } = [() => null, () => SaveGame.Early, () => SaveGame.Middle, () => SaveGame.Late];

    private Input Input => Game.Scene.Input;

    /// <summary>Plays so many actions, in stretches that start in turn from a new game and from an early, middle and late save.</summary>
    public static void Run(int seed, int actions, int stretch = 5000)
    {
        for (int done = 0, round = 0; done < actions; done += stretch, round++)
        {
            int roundSeed = unchecked(seed * 1000 + round);
            var machine = new Machine(roundSeed);
            Starts[round % Starts.Count]()?.WriteTo(machine);
            using var game = new GameDriver(machine);
            using var monkey = new Monkey(game, roundSeed);
            for (int action = 0; action < Math.Min(stretch, actions - done); action++)
            {
                try
                {
                    monkey.Act();
                }
                catch (Exception e)
                {
                    throw new InvalidOperationException($"Seed {seed} failed at action {done + action}: {e.Message}", e);
                }
            }
        }
    }

    public void Dispose() => renderer.Dispose();

    private void Act()
    {
        Game.FrameSeconds = random.OneIn(12) ? random.Range(0.001f, 0.5f) : 1f / 60;
        Action action = random.Range(0, 1000) switch
        {
            < 560 => () => Click(SomeTarget()),
            < 620 => () => Click(Anywhere()),
            < 740 => DragOnField,
            < 780 => () => Drag(SomeTarget(), Anywhere()),
            < 800 => () => Input.Press(SomeTarget()),
            < 810 => () => Input.Release(Anywhere()),
            < 870 => () => Input.Wheel(Anywhere(), random.Range(-8f, 8f)),
            < 878 => Input.Back,
            < 960 => () => Game.Wait(random.Range(0f, 3f)),
            < 978 => CheckTheWayBack,
            < 986 => () => Game.Minimise(SomeTime()),
            < 990 => () => Game.Machine.Clock.Advance(SomeTime()),
            < 994 => ChangeLanguage,
            < 996 => () => renderer.DrawPng(Game.Scene, 90, 160),
            _ => Restart,
        };
        action();
        Game.Step(random.Range(1, 6));
        invariants.Check();
        if (Game.Machine.Shell.QuitAsked)
            Restart();
    }

    private TimeSpan SomeTime() => TimeSpan.FromSeconds(Math.Pow(10, random.Range(0f, 5.3f)));

    private Vector2 Anywhere() => new(random.Range(-50f, 1130f), random.Range(-50f, 1970f));

    /// <summary>A point on something that would take a press there.</summary>
    private Vector2 SomeTarget()
    {
        targets.Clear();
        Collect(Game.Scene.Root);
        for (int tries = 0; tries < 30; tries++)
        {
            if (Game.TryAim(random.Pick(targets)) is { } point)
                return point;
        }

        return Anywhere();
    }

    private void Collect(SceneObject parent)
    {
        if (parent.TryGet<IPointerTarget>() != null || parent.TryGet<BoxCollider>() != null)
            targets.Add(parent);
        foreach (var child in parent.Children.Where(child => child.Active))
            Collect(child);
    }

    private void Click(Vector2 point)
    {
        for (int clicks = random.OneIn(8) ? 2 : 1; clicks > 0; clicks--)
        {
            Input.Press(point);
            Game.Step(random.Range(0, 3));
            Input.Release(point);
        }
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Input.Press(from);
        Game.Step(random.Range(0, 3));
        Input.Move(to);
        Game.Step(random.Range(0, 20));
        Input.Release(to);
    }

    private void DragOnField()
    {
        if (Game.Bees() is not [_, ..] bees)
            return;

        var onto = random.Pick(bees);
        var from = random.OneIn(4) ? (GC.Planets.OnMars ? GC.Plants.Crystal : GC.Plants.Flower).Object : random.Pick(Game.Bees(onto.ID)).Object;
        Drag(from.ScreenPosition, onto.Object.ScreenPosition);
    }

    private void ChangeLanguage()
    {
        if (!TryReturnToField())
            return;

        string language = random.Pick(Localization.LanguagesStingShortList).ToUpperInvariant();
        foreach (string button in new[] { "ButtonBeesList", "WindowBookSettingsBtn", "LanguageButton", "LanguageFrame" + language })
            TryTap(Game[button]);
    }

    /// <summary>Whatever state the game is in, closing things leads to a field on which a bee can be picked up.</summary>
    private void CheckTheWayBack()
    {
        if (!TryReturnToField() || Game.Bees().FirstOrDefault(bee => !GC.Magnets.IsPulling(bee.Object) && Game.TryAim(bee.Object) != null) is not { } bee)
            return;

        Game.Press(bee.Object);
        if (GC.Touch.gameObjectTodrag == null && !GC.Field.Cleared && !GC.Magnets.IsPulling(bee.Object) && bee.IsActive)
            throw new InvalidOperationException("The field does not answer a press.");
        Game.Release();
    }

    /// <summary>In the tutorial there is no free field to return to; there the pointer is followed instead.</summary>
    private bool TryReturnToField()
    {
        Game.FrameSeconds = 1f / 60;
        Input.Release(Input.Position);
        Game.Step(4);
        ReturnToField();
        if (GC.Tutorial.IsThrough)
            return true;

        Click(Game["HelpClick"].ScreenPosition);
        return false;
    }

    private void Restart()
    {
        var before = Progress.Of(GC);
        Game.Machine.Shell.QuitAsked = false;
        Game.Machine.Shell.Files.Clear();
        if (random.OneIn(2))
            Game.Restart(SomeTime(), finishLoading: false);
        else
            Game.Kill(SomeTime(), finishLoading: false);
        before.RequireSameAs(Progress.Of(GC));
        if (!random.OneIn(5))
            Game.FinishLoading();
    }
}
