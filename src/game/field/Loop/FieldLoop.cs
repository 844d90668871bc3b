namespace Pellowdrift.Game;

/// <summary>Runs the field's steps, in order, once a frame, and the timers that tick once a second.</summary>
public sealed class FieldLoop(GameController game) : Feature(game)
{
    private int WindowsQueenTimerUpdate;

    /// <summary>Seconds to the next check of the income boosts.</summary>
    public float BuffOptimiser { get; set; } = 1;

    internal void Run(float deltaTime)
    {
        if (!GC.Tutorial.IsThrough && GC.Tutorial.TrainingStatus != TutorialStep.Merge)
            return;

        try
        {
            if (Scene.Input.BackDown)
                Ask(Texts[Txt.QuitQuestion76], Device.Shell.Quit);
            GC.Locations.Fade(deltaTime);
            GC.Touch.HandlePointer();
            GC.Hives.RunTimer(deltaTime);
            GC.Hives.Fall(deltaTime);
            GC.Plants.Grow(deltaTime);
            GC.Magnets.Run(deltaTime);
            GC.Income.Tick(deltaTime);
            CheckBoosts(deltaTime);
        }
        catch (Exception e)
        {
            GC.SendBugInfo("11085 line", $"update tribles, exception {e}");
        }
    }

    // Outside the loop's gate, and so that a failure in one check does not end the checks.
    internal void StartSecondsCheck() => GC.Object.AddComponent(new RepeatingCall(ASecSchecker, interval: 1));

    private void ASecSchecker()
    {
        if (GC.Planets.OnMars)
            GC.MarsSpawn.CheckTimeSpawn();

        if (GC.Flags.CheckState(State.QueenSalesWindowActive))
        {
            GC.Bundles.QueensSalesUpdateTimeUI();
        }
        else if (++WindowsQueenTimerUpdate >= 60)
        {
            WindowsQueenTimerUpdate = 0;
            GC.Bundles.QueensSalesUpdateTimeUI();
        }

        GC.Bundles.QueenSalesButtonTimeUpdateUI();
        if (GC.Quests.WindowQuestOpenned)
            GC.Quests.WindowQuestPauseTimeUpdate();
    }

    private void CheckBoosts(float deltaTime)
    {
        BuffOptimiser -= deltaTime;
        if (BuffOptimiser > 0)
            return;

        BuffOptimiser = GC.Flags.CheckState(State.OpenWindow) ? 1 : 60;
        GC.EarthUpgrades.CheckBoost();
        GC.MarsUpgrades.CheckBoost();
    }
}
