namespace Pellowdrift.Driver;

/// <summary>
/// Something to keep the real game busy with, and books that balance whichever of its gestures the game has taken. Quests that
/// never end do the counting.
/// </summary>
public abstract class Errand
{
    public const int Endless = int.MaxValue;

    public abstract SaveGame Save { get; }

    /// <summary>Makes a few gestures, blindly.</summary>
    public abstract void Act(DesktopGame game, RandomSource random);

    /// <summary>Whether the gestures have had an effect.</summary>
    public abstract bool IsUnderWay(Books books);

    /// <param name="running">The game has run for no longer than this between the two states.</param>
    public abstract void Audit(Books books, TimeSpan running);

    /// <summary>A game that nothing interrupts, with a bee on Mars whose scrap shows how far income has been saved.</summary>
    protected static SaveGame Undisturbed(params int[] earthBees) => new SaveGame([.. earthBees, BeeKinds.FirstMars + 9])
        .Discovered(earth: BeeKinds.MaxLvlBee, mars: BeeKinds.FirstMars + 9)
        .AtLevel(600)
        .With(SaveKeys.CurrentLvlLong, 600)
        .With(SaveKeys.NoAds, "buyed")
        .With(SaveKeys.VideoBee, MomentText.Write(DateTime.UtcNow.AddHours(12)))
        .With(SaveKeys.FirstGift, true)
        .With(SaveKeys.DontMove, false);

    /// <summary>
    /// Points that close a window, and the bundle that is offered after every start. Each lies where the field has no button of its
    /// own, which a click at the wrong moment would press.
    /// </summary>
    protected static Vector2[] ClosingPoints(GameDriver twin, string closeButton) =>
    [
        .. from name in new[] { "QueensGoodsClose", closeButton }
           let button = twin[name].ScreenRect
           let edges = new[] { button.Center with { Y = button.Min.Y + 8 }, button.Center with { Y = button.Max.Y - 8 } }
           select edges.First(point => twin.Scene.WidgetAt(point)?.TryGet<Button>() == null),
    ];

    protected static void LetTheWindowMove() => Thread.Sleep(TimeSpan.FromSeconds(0.25));
}
