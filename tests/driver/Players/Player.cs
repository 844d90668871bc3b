namespace Pellowdrift.Driver;

/// <summary>What every automatic player can do: press what is in view, and get past whatever the game has put in the way.</summary>
public abstract class Player(GameDriver game)
{
    /// <summary>Buttons that dismiss what comes up unasked, from the front to the back.</summary>
    private readonly string[] dismissals = CloseButtonsOf(game, unasked: true);

    private readonly string[] closeButtons = CloseButtonsOf(game, unasked: false);

    protected GameDriver Game => game;
    protected GameController GC => game.GC;

    private bool FieldIsFree =>
        !GC.Flags.CheckState(0) && !GC.Locations.Switching && !GC.Field.Cleared && game.Scene.WidgetAt(game.Scene.ScreenSize / 2) == null;

    /// <summary>Closes everything, and waits out what cannot be closed.</summary>
    protected void ReturnToField() =>
        Persist("the way back to the field", () => FieldIsFree, () => TapFirstOf(dismissals) || TapFirstOf(closeButtons));

    /// <summary>Does what the hints show until the tutorial is over.</summary>
    protected void FollowTutorial() => Persist("the end of the tutorial", () => GC.Tutorial.TrainingStatus == TutorialStep.Done, () =>
    {
        if (TapFirstOf(dismissals))
            return true;

        if (game.Shows("HClick2") && game.Bees(0) is [var first, var second, ..] && game.TryAim(first.Object) != null)
        {
            game.Drag(first.Object, second.Object);
            return true;
        }

        return game.Shows("HelpClick") && game.Scene.ObjectAt(game["HelpClick"].ScreenPosition) is { } hinted && TryTap(hinted);
    });

    /// <summary>Clicks an object as soon as it can be reached, dismissing what covers it.</summary>
    protected void Tap(string path)
    {
        Persist(path, () => game.TryAim(Reveal(game[path])) != null, () => TapFirstOf(dismissals));
        game.Click(path);
    }

    protected void Tap(params string[] paths) => Array.ForEach(paths, Tap);

    protected bool TryTap(SceneObject target)
    {
        if (game.TryAim(target) is not { } point)
            return false;

        game.Press(point);
        game.Release();
        return true;
    }

    private SceneObject Reveal(SceneObject target)
    {
        if (ScrollList.Around(target) is { } list && game.Scene.WidgetAt(list.Object.ScreenPosition)?.IsWithin(list.Object) == true)
            game.ScrollTo(target);
        return target;
    }

    private static string[] CloseButtonsOf(GameDriver game, bool unasked) =>
        [.. Catalogue.FrontFirst(game.Scene).Where(window => window.Unasked == unasked).SelectMany(window => window.Close)];

    private bool TapFirstOf(string[] names) => names.Any(name => TryTap(GC.BS.RequireObj(name)));

    private void Persist(string goal, Func<bool> reached, Func<bool> tryToClear)
    {
        for (double start = game.Scene.Time; !reached(); game.Step(3))
        {
            if (game.Scene.Time - start > 60)
                throw new InvalidOperationException(
                    $"Could not reach {goal}; \"{game.Scene.WidgetAt(game.Scene.ScreenSize / 2)}\" is in front.");
            tryToClear();
        }
    }
}
