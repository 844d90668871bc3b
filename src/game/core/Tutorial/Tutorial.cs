namespace Pellowdrift.Game;

/// <summary>Leads a new player through the first actions on Earth with a pointer, and greets them on Mars with three messages.</summary>
public sealed class Tutorial(GameController game) : Feature(game)
{
    public const int MaxTrainingMars = 3;

    /// <summary>From this step on the whole interface is shown and the field runs.</summary>
    private const TutorialStep MaxTraining = TutorialStep.CloseUpgrades;

    private TimedTask? delayedHint;
    private TimedTask? marsCheck;

    public TutorialStep TrainingStatus
    {
        get;
        set
        {
            field = value;
            if (GC.IsLivePlay)
                GC.Media.LogEvent("training_status_changed", "value", (int)value);
            SaL.I(SaveKeys.TrainingStatus, (int)value);
            HideHints();
            if (!IsThrough)
                return;

            // A message of its own would cover the last step, where the pointer shows how to close the upgrades.
            if (TrainingStatus > MaxTraining)
                TellOfCloudSave();
            SetTrainingUI(true);
        }
    }

    public int TrainingStatusMars
    {
        get;
        set => SaL.I(SaveKeys.TrainingStatusMars, field = value);
    }

    public bool IsThrough => TrainingStatus >= MaxTraining;

    private SceneObject HelpClickCanvas => Obj("HelpClickCanvas");
    private SceneObject DragHint => Obj("HClick2");
    private SceneObject WindowLevelFrame => Obj("WindowLevelFrame");

    /// <summary>A step that needs an open window resumes before it, or after it where its work is done.</summary>
    public void Load() => TrainingStatus = (TutorialStep)SaL.IntOr(SaveKeys.TrainingStatus, (int)TutorialStep.Done) switch
    {
        TutorialStep.BuyBee => TutorialStep.OpenShop,
        TutorialStep.CloseShop => TutorialStep.Merge,
        TutorialStep.Merge when GC.Bees.CountOfUnlockedBeeCalculate(-1) > 1 => TutorialStep.OpenUpgrades,
        TutorialStep.BuyUpgrade => TutorialStep.OpenUpgrades,
        TutorialStep.CloseUpgrades => TutorialStep.Done,
        var step => step,
    };

    public void InitTraining() => SetTrainingUI(IsThrough);

    /// <summary>Moves on to <paramref name="next"/> if the tutorial stands at <paramref name="current"/>.</summary>
    public void Advance(TutorialStep current, TutorialStep next)
    {
        if (TrainingStatus != current)
            return;

        TrainingStatus = next;
        TrainingCheck();
    }

    /// <summary>Shows the current step.</summary>
    public void TrainingCheck()
    {
        var bar = GC.LowerBar;
        switch (TrainingStatus)
        {
            case TutorialStep.OpenHive:
                delayedHint = After(0.5f, TrainingFirst);
                break;
            case TutorialStep.OpenShop:
                TrainingSecond(true);
                PointAt(bar.LowerUIButtonBees);
                break;
            case TutorialStep.BuyBee:
                PointAt(GC.Shop.ShopCache[0].Honey, delay: 1);
                break;
            case TutorialStep.CloseShop:
                PointAt(Obj("ShopBackButton"), delay: 0.3f);
                break;
            case TutorialStep.Merge:
                delayedHint = After(0.1f, ShowMergeHint);
                break;
            case TutorialStep.OpenUpgrades:
                bar.LowUIAlert.Active = false;
                TrainingFifeth();
                PointAt(bar.LowerUIButtonUpgrades, delay: 0.3f);
                break;
            case TutorialStep.BuyUpgrade:
                TrainingSixth(true);
                PointAt(GC.EarthUpgrades.Window.UpgradeCache[EarthUpgradeIndex.HiveSpawn].Honey, delay: 1);
                break;
            case TutorialStep.CloseUpgrades:
                TrainingSecond(false);
                PointAt(Obj("UpgradeBackButton"), delay: 0.3f);
                break;
            case TutorialStep.Done:
                After(0.5f, () => TrainingSixth(false));
                break;
        }
    }

    /// <summary>Ends the tutorial from whatever step it is at, with the whole interface shown.</summary>
    public void Finish()
    {
        TrainingStatus = TutorialStep.Done;
        TrainingSecond(false);
        TrainingSixth(false);
    }

    public void HideHints()
    {
        delayedHint?.Stop();
        HelpClickCanvas.Active = DragHint.Active = false;
    }

    public void InitTrainingMars()
    {
        if (TrainingStatusMars < MaxTrainingMars && marsCheck?.IsRunning != true)
            marsCheck = StartTask(RepeatMarsCheck());
    }

    private IEnumerable<Wait> RepeatMarsCheck()
    {
        yield return Wait.Seconds(1);
        while (TrainingStatusMars < MaxTrainingMars)
        {
            TrainingCheckMars();
            yield return Wait.Seconds(2.5f);
        }
    }

    private void TrainingCheckMars()
    {
        bool waitsForFirstBee = TrainingStatusMars == 1 && !GC.Bees.IsDiscovered(BeeKinds.FirstMars);
        if (GC.Planets.OnMars && !waitsForFirstBee && GC.DW.DialogueWindowCanOpen())
            Tell(Txt.MarsTutorialSpawn113 + TrainingStatusMars, () => TrainingStatusMars++);
    }

    private void TellOfCloudSave()
    {
        if (SaL.H(SaveKeys.InfoAboutSaves) || !SaL.H(SaveKeys.LoadedSave))
            return;

        Tell(Txt.CloudSaveFound273);
        SaL.B(SaveKeys.InfoAboutSaves, true);
    }

    private void SetTrainingUI(bool active)
    {
        GC.LowerBar.UpperUI.Active = GC.LowerBar.DownUI.Active = active;
        Obj("FieldButtons").Active = Obj("BundleButtonLayer").Active = Obj("DontFlyButton").Active = active;
        WindowLevelFrame.Active = Obj("Flower").Active = active;
    }

    /// <summary>Leaves only the shop's button on the lower bar, or brings the others back.</summary>
    private void TrainingSecond(bool value) => ShowOnly(value ? GC.LowerBar.LowerUIButtonBees : null);

    /// <summary>Leaves only the upgrades' button on the lower bar.</summary>
    private void TrainingFifeth() => ShowOnly(GC.LowerBar.LowerUIButtonUpgrades);

    private void ShowOnly(SceneObject? only)
    {
        var bar = GC.LowerBar;
        bar.DownUI.Active = true;
        bar.LowerUIButtonShop.Active = only == null;
        bar.SwitchLowerUI(!GC.Planets.OnMars);
        foreach (var button in bar.EarthButtons)
            button.Active &= only == null || button == only;
    }

    /// <summary>Leaves only the upgrade that is to be bought in the list, or brings the others back.</summary>
    private void TrainingSixth(bool status)
    {
        var content = Obj("UpgradeContent");
        foreach (var (id, row) in content.Children.Index())
            row.Active = !status || id == EarthUpgradeIndex.HiveSpawn;
        ScrollList.Around(content)!.Offset = 0;
    }

    private void TrainingFirst()
    {
        // Only a damaged save has no hive to open here, or no pair to merge below. The step is skipped rather than left unpassable.
        if (GC.Hives.Shown.FirstOrDefault(hive => !hive.IsGold) is not { } first)
        {
            Advance(TutorialStep.OpenHive, TutorialStep.OpenShop);
            return;
        }

        HelpClickCanvas.Active = true;
        HelpClickCanvas.WorldToCanvas(first.Object.Position, Obj("HelpClick"));
    }

    private void PointAt(SceneObject widget, float delay) => delayedHint = After(delay, () => PointAt(widget));

    private void PointAt(SceneObject widget)
    {
        HelpClickCanvas.Active = true;
        Obj("HelpClick").CanvasToCanvas(widget);
    }

    private void ShowMergeHint()
    {
        var pair = GC.Bees.Shown.Where(bee => bee.ID == 0).Take(2).Select(bee => bee.Object).ToList();
        if (pair.Count < 2 || GC.Bees.IsDiscovered(1))
        {
            Advance(TutorialStep.Merge, TutorialStep.OpenUpgrades);
            return;
        }

        foreach (var (i, bee) in pair.Index())
            bee.Position = Obj($"BeePos{i}").Position;
        DragHint.Active = true;
        DragHint.Get<HelpClick2Controller>()
            .Play(HelpClickCanvas.CanvasCoords(pair[0].Position), HelpClickCanvas.CanvasCoords(pair[1].Position));
    }
}
