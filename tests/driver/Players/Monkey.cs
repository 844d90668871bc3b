/*
 * Play makes a number of random actions, and each one is followed by a few frames and a check of
 * the invariants. A failure is thrown again with the seed and the number of the action. Presses
 * are mostly aimed by SomeTarget, which uses the counts in Reach to favour what has been pressed
 * least. Restart also compares progress before and after. The choices come from one seeded
 * generator, so an additional draw anywhere changes the rest of the play for the same seed.
 */
namespace Pellowdrift.Driver;

/// <summary>Presses, drags, scrolls, minimises and restarts at random, and after every action checks what must always hold.</summary>
/// <param name="rate">The frames a second of most of its play.</param>
public sealed class Monkey(GameDriver game, int seed, float rate = 60) : Player(game), IDisposable
{
    private readonly RandomSource random = new(seed);
    private readonly Invariants invariants = new(game);
    private readonly Renderer renderer = new();
    private readonly List<SceneObject> targets = [];

    public Reach Reach { get; } = new();

    private Input Input => Game.Scene.Input;

    public void Play(int actions)
    {
        for (int action = 1; action <= actions; action++)
        {
            try
            {
                Act();
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"Seed {seed} failed at action {action}: {e.Message}", e);
            }
        }
    }

    public void Dispose() => renderer.Dispose();

    private void Act()
    {
        // Set anew for each action, which also undoes the frame lengths that Idle,
        // TryReturnToField and Restart leave behind.
        Game.FrameSeconds = random.OneIn(12) ? random.Range(0.001f, 0.5f) : 1 / rate;
        // The limits add up out of 1000: a click on a target has 550 chances, travel the next 10,
        // a restart the last 4. A new case takes its share from the one below it unless the later
        // limits move too.
        Action action = random.Range(0, 1000) switch
        {
            < 550 => () => Click(SomeTarget()),
            < 560 => Travel,
            < 620 => () => Click(Anywhere()),
            < 740 => DragOnField,
            < 780 => () => Drag(SomeTarget(), Anywhere()),
            < 800 => () => Press(SomeTarget()),
            < 810 => () => Input.Release(Anywhere()),
            < 870 => () => Input.Wheel(Anywhere(), random.Range(-8f, 8f)),
            < 878 => Input.Back,
            < 890 => () => Game.Wait(random.Range(0f, 1f)),
            < 958 => () => Idle(random.Range(0f, 8f)),
            < 960 => () => Idle(random.OneIn(10) ? 750 : 60),
            < 978 => CheckTheWayBack,
            < 986 => () => Game.Minimise(SomeTime()),
            < 990 => () => Game.Machine.Clock.Advance(SomeTime()),
            < 994 => ChangeLanguage,
            < 996 => () => renderer.DrawPng(Game.Scene, 90, 160),
            _ => Restart,
        };
        action();
        // The upper bound is excluded, so one to five frames pass before the check.
        Game.Step(random.Range(1, 6));
        invariants.Check();
        if (Game.Machine.Shell.QuitAsked)
            Restart();
    }

    /// <summary>
    /// The exponent is drawn evenly, so seconds are as likely as days: from 1 second to about 55
    /// hours, with half of the draws under 7.5 minutes.
    /// </summary>
    private TimeSpan SomeTime() => TimeSpan.FromSeconds(Math.Pow(10, random.Range(0f, 5.3f)));

    /// <summary>
    /// Begins below zero, so that some points lie off the screen.
    /// </summary>
    private Vector2 Anywhere() => new(random.Range(-50f, 1130f), random.Range(-50f, 1970f));

    /// <summary>Long frames make waiting cheap: for a video's end, a magnet's charge or the prompt to rate the game.</summary>
    private void Idle(float seconds)
    {
        Game.FrameSeconds = Scene.LongestFrame;
        Game.Wait(seconds);
    }

    /// <summary>A point on something that would take a press there: of a few such things, the one that has been pressed least.</summary>
    private Vector2 SomeTarget()
    {
        targets.Clear();
        Collect(Game.Scene.Root);
        List<(SceneObject Target, Vector2 Point)> found = [];
        // One to three candidates are wanted; the search ends early when the targets run out.
        for (int wanted = random.Range(1, 4); found.Count < wanted && targets.Count > 0;)
        {
            var target = random.Pick(targets);
            targets.Remove(target);
            var size = target.TryGet<BoxCollider>()?.Size ?? target.Size;
            // Stays within 0.4 of the size either way, clear of the edges: for a width of 100,
            // from -40 to 40.
            var point = target.LocalToScreen(size * new Vector2(random.Range(-0.4f, 0.4f), random.Range(-0.4f, 0.4f)));
            // Something in front would take the press instead, so a target covered at this point
            // is dropped.
            if (new Rect(Vector2.Zero, Game.Scene.ScreenSize).Contains(point) && Game.Scene.ObjectAt(point) == target)
                found.Add((target, point));
        }

        return found.Count > 0 ? found.MinBy(candidate => Reach.PressesOf(candidate.Target)).Point : Anywhere();
    }

    /// <summary>
    /// An inactive child is skipped with everything below it, as nothing in there can be pressed.
    /// </summary>
    private void Collect(SceneObject parent)
    {
        if (parent.TryGet<IPointerTarget>() != null || parent.TryGet<BoxCollider>() != null)
            targets.Add(parent);
        foreach (var child in parent.Children)
        {
            if (child.Active)
                Collect(child);
        }
    }

    private void Press(Vector2 point)
    {
        // Counted before the press, which may close or move what lies there.
        Reach.Count(Game.Scene.WidgetAt(point));
        Input.Press(point);
    }

    private void Click(Vector2 point)
    {
        // One click in eight is double. With no frame drawn between, press and release reach the
        // game together.
        for (int clicks = random.OneIn(8) ? 2 : 1; clicks > 0; clicks--)
        {
            Press(point);
            Game.Step(random.Range(0, 3));
            Input.Release(point);
        }
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        Game.Step(random.Range(0, 3));
        Input.Move(to);
        Game.Step(random.Range(0, 20));
        Input.Release(to);
    }

    private void DragOnField()
    {
        // Without a bee in view there is nothing to drag onto.
        if (Game.Bees() is not [_, ..] bees)
            return;

        var onto = random.Pick(bees);
        // One time in four the planet's plant is dragged; otherwise a bee of the same kind, so
        // that merges are common. The draw may pick the same bee, which then ends where it began.
        var from = random.OneIn(4)
            ? (GC.Planets.OnMars ? GC.Plants.Crystal : GC.Plants.Flower).Object
            : random.Pick(Game.Bees(onto.ID)).Object;
        Drag(from.ScreenPosition, onto.Object.ScreenPosition);
    }

    /// <summary>Left to chance, the far locations would hardly ever be seen.</summary>
    private void Travel()
    {
        if (!TryReturnToField())
            return;

        string[] way = ["SwapWorldImage", "SwapperBackLow", $"Swap{random.Range(1, Location.PerPlanet + 1)}"];
        // Half the time the first button is left out, and the journey stays on the planet shown.
        foreach (string button in way.Skip(random.Range(0, 2)))
        {
            TryTap(Game[button]);
            Idle(0.5f);
            ReturnToField();
        }
    }

    private void ChangeLanguage()
    {
        if (!TryReturnToField())
            return;

        string language = random.Pick(Localization.LanguagesStingShortList).ToUpperInvariant();
        foreach (string button in (string[])[.. GameWindows.Language.Opening, "LanguageFrame" + language])
            TryTap(Game[button]);
    }

    /// <summary>Whatever state the game is in, closing things leads to a field on which a bee can be picked up.</summary>
    private void CheckTheWayBack()
    {
        if (!TryReturnToField()
            || Game.Bees().FirstOrDefault(bee => !GC.Magnets.IsPulling(bee.Object) && Game.TryAim(bee.Object) != null) is not { } bee)
            return;

        Game.Press(bee.Object);
        // A press that picks nothing up is excused if meanwhile the field was cleared, a magnet
        // took the bee or the bee is gone.
        if (GC.Touch.gameObjectTodrag == null && !GC.Field.Cleared && !GC.Magnets.IsPulling(bee.Object) && bee.IsActive)
            throw new InvalidOperationException("The field does not answer a press.");
        Game.Release();
    }

    /// <summary>In the tutorial there is no free field to return to; there the hints are followed, now and then to the end.</summary>
    private bool TryReturnToField()
    {
        Game.FrameSeconds = 1f / 20;
        // An earlier action may have left the pointer down, with a bee still held.
        Input.Release(Input.Position);
        Game.Step(4);
        ReturnToField();
        if (GC.Tutorial.TrainingStatus == TutorialStep.Done)
            return true;

        if (random.OneIn(3))
            FollowTutorial();
        // False even if the tutorial has just been finished, so the caller gives up its action for
        // this time.
        return false;
    }

    private void Restart()
    {
        var before = Progress.Of(GC);
        // Left set, this would make Act restart the game again after the next action.
        Game.Machine.Shell.QuitAsked = false;
        Game.Machine.Shell.Files.Clear();
        if (random.OneIn(2))
            Game.Restart(SomeTime(), finishLoading: false);
        else
            Game.Kill(SomeTime(), finishLoading: false);
        // Compared while the game is still loading, before what is owed to the player is settled.
        before.RequireSameAs(Progress.Of(GC));
        // One time in five the play goes on during the loading screen, so that random presses fall
        // there too.
        if (random.OneIn(5))
            return;

        Game.FrameSeconds = 1f / 10;
        Game.WaitUntil(() => GC.Loading.StartLoadingEnded);
        // Only now that loading has ended can the promises be expected to have been kept.
        before.RequirePromisesKeptIn(GC);
    }
}
