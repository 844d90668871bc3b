namespace Pellowdrift.Game;

/// <summary>The quests: counts what the player does, and runs the window in which prizes are collected.</summary>
public sealed class QuestBoard(GameController game) : Feature(game)
{
    /// <summary>The same in every language.</summary>
    private const string NotReadyMessage = "Условия не выполнены";

    private readonly PrizeFlights flights = new(game);
    private QuestSlotView[] views = [];
    private bool alertWaits;

    public QuestSlots Slots { get; } = new(game);
    public MegaQuest Mega { get; } = new(game);
    public SceneObject WindowQuests => Obj(GameWindows.Quests.Root);
    public bool WindowQuestOpenned { get; set; }

    public void QuestsInit()
    {
        views = [.. Enumerable.Range(0, QuestRules.PickedQuestsCountConst).Select(slot => new QuestSlotView(GC, slot))];
        foreach (var (slot, view) in views.Index())
        {
            Orvik.OnClickDownListener(view.TakeButton, () => GetPriseUse(slot));
            Orvik.OnClickDownListener(view.SkipButton, () => RestartQuest(slot));
        }

        OnPress("UIQuests", Open);
        OnPress("WQClose", Close);
        flights.InitPool();
        Mega.Init();
        Slots.Load();
        SetQuestIconStatus(Slots.AnyCanBeCollected);
    }

    public void ChangeQuestProgress(QuestKind questId, int count)
    {
        int slot = Slots.ObserverQuests(questId);
        if (slot < 0 || Slots[slot].IsReady)
            return;

        Slots.Advance(slot, count);
        if (WindowQuestOpenned)
            views[slot].Show();
        if (Slots[slot].IsReady)
            ReadyQuestView();
    }

    /// <param name="target">The kind of the bees that were merged.</param>
    public void ChangeQuestProgressConcrete(QuestKind questId, int count, int target)
    {
        if (questId == QuestKind.TargetBeeMerge && target == Slots.TargetBee)
            ChangeQuestProgress(questId, count);
    }

    /// <summary>Refills the slots whose sleep is over, and redraws the countdowns of the others.</summary>
    public void WindowQuestPauseTimeUpdate()
    {
        Slots.Wake();
        QuestSystemView();
    }

    protected internal override void OnLanguageChanged()
    {
        QuestSystemView();
        Mega.Show();
    }

    private void Open()
    {
        if (!GC.Windows.ChangeStatusWindow(WindowQuests))
            return;

        SetQuestIconStatus(false);
        Obj("QuestAlarmFrame").Active = false;
        WindowQuestPauseTimeUpdate();
    }

    private void Close()
    {
        GC.Windows.CloseAnimated(WindowQuests);
        WindowQuestOpenned = false;
    }

    private void GetPriseUse(int id)
    {
        var quest = Slots[id];
        if (!quest.CanBeCollected)
        {
            Tell(NotReadyMessage);
            return;
        }

        GC.Audio.PlaySound(Sounds.Quest);
        Mega.EditMegaQuest(1);
        flights.PayExperience(QuestRules.Experience(quest.Type), views[id].ExperiencePrize);
        flights.PayAmber(QuestRules.Amber(quest.Type), views[id].AmberPrize);
        views[id].Celebrate();
        RestartQuest(id);
    }

    private void RestartQuest(int idQuest)
    {
        Slots.Sleep(idQuest);
        WindowQuestPauseTimeUpdate();

        // A quest that became ready while the window was open has lit the button.
        if (!Slots.AnyCanBeCollected)
            SetQuestIconStatus(false);
    }

    private void QuestSystemView()
    {
        foreach (var view in views)
            view.Show();
    }

    private void ReadyQuestView()
    {
        SetQuestIconStatus(true);

        // In the tutorial there is no quest button yet for the alert to point to.
        if (GC.Tutorial.IsThrough && !alertWaits)
            StartTask(AlertOverTheField());
    }

    /// <summary>
    /// The alert slides out over the field, beside the quest button. A window may lie there, as the upgrades do when a purchase
    /// finishes a quest: then it waits until the window is closed, so that it covers nothing that is being read.
    /// </summary>
    private IEnumerable<Wait> AlertOverTheField()
    {
        alertWaits = true;
        while (!FieldInView)
            yield return Wait.NextFrame;
        alertWaits = false;

        if (!Slots.AnyCanBeCollected)
            yield break;
        Obj("QuestAlarmFrame").Active = false;
        Obj("QuestAlarmFrame").Active = true;
    }

    private bool FieldInView => GC.Flags.CheckState(
        State.NotOpenWindow, State.NotDiscoveryWindow, State.NotLevelUp, State.NotLootingOffline, State.NotQueenSalesWindowActive,
        State.NotRateGame) && GC.DW.DialogueWindowCanOpen();

    private void SetQuestIconStatus(bool status) => Img("UIQuestsIcon").Sprite = GC.Sprites.QuestIcons[status ? 1 : 0];
}
