using System.Diagnostics;

namespace Pellowdrift.Driver;

/// <summary>
/// Starts the real game on one data folder again and again, and kills it at random moments of play and of start-up in turn. A kill
/// could leave any state that has been committed, so the books are checked in each one seen meanwhile as well.
/// </summary>
public sealed class KillTrial : IDisposable
{
    private const int KillsPerFolder = 5;
    private const float LongestPlaySeconds = 6;
    private const float LoadingScreenSeconds = 3.2f;

    private readonly Errand errand;
    private readonly RandomSource random;
    private readonly VirtualDisplay display = new();
    private readonly PlayerFolder folder;
    private readonly Stopwatch running = new();
    private Orvik.SavesLoadSystem atStart, latest;
    private TimeSpan toFirstFrame;
    private int statesChecked;

    /// <summary>When the scrap was last seen to be less than it is now.</summary>
    private TimeSpan incomeSavedUntil;

    private TimeSpan lastLook;

    public KillTrial(Errand errand, int seed)
    {
        (this.errand, random, folder) = (errand, new RandomSource(seed), new PlayerFolder(errand.Save));
        atStart = latest = folder.Snapshot();
    }

    public static KillReport Run(int seed, int kills, int jobs, Action<string> tell)
    {
        var total = default(KillReport);
        var gate = new Lock();
        Parallel.For(0, (kills + KillsPerFolder - 1) / KillsPerFolder, new ParallelOptions { MaxDegreeOfParallelism = jobs }, round =>
        {
            Errand errand = (seed + round) % 2 == 0 ? new BreedingErrand() : new ChestErrand();
            using var trial = new KillTrial(errand, seed + round);
            var report = trial.Run(Math.Min(KillsPerFolder, kills - round * KillsPerFolder));
            tell($"Seed {seed + round}: {trial.Deeds()}");
            lock (gate)
                total += report;
        });
        return total;
    }

    public KillReport Run(int kills)
    {
        var report = default(KillReport);
        for (int kill = 0; kill < kills; kill++)
            report += kill % 2 == 0 ? KillInPlay() : KillInStartUp();

        // Loading settles what is owed; income that goes on being saved shows that the game plays.
        using var game = Start();
        game.WaitUntil(() => Look().Balance(SaveKeys.Scrap) > 0 && Progress.Promises.All(key => latest.I(key) == 0));
        game.Child.EndBy("TERM");
        AuditEndedRun();
        return report with { StatesChecked = statesChecked };
    }

    public void Dispose()
    {
        display.Dispose();
        folder.Dispose();
    }

    private string Deeds() => string.Join(", ", Enumerable.Range(0, QuestRules.PickedQuestsCountConst)
        .Where(slot => latest.I(SaveKeys.QuestTask(slot)) == Errand.Endless)
        .Select(slot => $"{(QuestKind)latest.I(SaveKeys.QuestId(slot))} {latest.I(SaveKeys.QuestProgress(slot))}"));

    private DesktopGame Start()
    {
        running.Restart();
        var game = new DesktopGame(display, folder);
        toFirstFrame = lastLook = running.Elapsed;
        return game;
    }

    private KillReport KillInStartUp()
    {
        running.Restart();
        using var child = DesktopGame.Launch(display, "--data-dir", folder.Root);
        if (random.OneIn(2))
        {
            // The beginning of that time belongs to the runtime.
            Thread.Sleep(toFirstFrame * random.Range(0.4f, 1.1f));
        }
        else
        {
            child.WaitForLine(line => line == DesktopGame.FirstFrameLine);
            Thread.Sleep(TimeSpan.FromSeconds(random.Range(0, LoadingScreenSeconds)));
        }

        Kill(child);
        return default(KillReport) with { InStartUp = 1 };
    }

    private KillReport KillInPlay()
    {
        using var game = Start();
        var gestures = new RandomSource(random.Range(0, int.MaxValue));
        game.Repeat(() => errand.Act(game, gestures), until: () => errand.IsUnderWay(Look()));

        using var killing = new CancellationTokenSource();
        var hand = Task.Factory.StartNew(() => ActUntil(game, gestures, killing.Token), TaskCreationOptions.LongRunning);
        var moment = running.Elapsed + TimeSpan.FromSeconds(random.Range(0.5f, LongestPlaySeconds));
        try
        {
            game.WaitUntil(() => errand.IsUnderWay(Look()) && running.Elapsed >= moment);
        }
        finally
        {
            killing.Cancel();
        }

        var lost = Kill(game.Child) - incomeSavedUntil;
        hand.Wait();
        return default(KillReport) with { InPlay = 1, MostIncomeLost = lost };
    }

    private void ActUntil(DesktopGame game, RandomSource gestures, CancellationToken killing)
    {
        try
        {
            while (!killing.IsCancellationRequested)
                errand.Act(game, gestures);
        }
        catch (InvalidOperationException) when (killing.IsCancellationRequested)
        {
            // The window went in the middle of a gesture.
            display.Xdotool("mouseup 1");
        }
    }

    /// <returns>How long the game had run.</returns>
    private TimeSpan Kill(ChildProcess game)
    {
        game.ThrowIfEnded();
        game.Process.Kill();
        var moment = running.Elapsed;
        game.WaitForExit();
        AuditEndedRun();
        return moment;
    }

    private void AuditEndedRun()
    {
        Look();
        atStart = latest;
        if (folder.Failures.FirstOrDefault() is { } failure)
            throw new InvalidOperationException($"The game caught a failure: {failure}");
    }

    /// <summary>Checks the saved state against the one seen last, and against the one that this run began with.</summary>
    private Books Look()
    {
        var began = running.Elapsed;
        var step = new Books(latest, folder.Snapshot());
        var run = step with { Before = atStart };
        step.Require(step.Balance(SaveKeys.Scrap) >= 0, "income that had been saved is gone");
        errand.Audit(step, running.Elapsed);
        errand.Audit(run, running.Elapsed);
        if (step.Balance(SaveKeys.Scrap) > 0)
        {
            incomeSavedUntil = lastLook;
            statesChecked++;
        }

        (latest, lastLook) = (step.After, began);
        return run;
    }
}
