/*
 * Copies the state of one slot into the widgets that QuestSlotLayout built, finding them by name.
 * Show reads the slot afresh, chooses the face and fills only that one. It keeps no copy of the
 * quest, so progress and the countdown move on screen only when Show is called again.
 */
namespace Pellowdrift.Game;

/// <summary>One card of the quest window: a quest with its progress and prize, or a sleeping bee with a countdown.</summary>
internal sealed class QuestSlotView(GameController game, int slot) : Feature(game)
{
    private static readonly Color Done = new(0.3137f, 0.5764f, 0.1411f);
    private static readonly Color NotDone = new(0.678f, 0.2274f, 0.2196f);

    public SceneObject TakeButton => Obj(Id("ButtonGet"));
    public SceneObject SkipButton => Obj(Id("ChangeQuest"));
    public SceneObject ExperiencePrize => Obj(Id("Prise0Image"));
    public SceneObject AmberPrize => Obj(Id("Prise1Image"));

    public void Show()
    {
        // Throws InvalidOperationException until QuestSlots has loaded its quests.
        var quest = GC.Quests.Slots[slot];
        QuestInsetPauseView(!quest.IsPause);
        if (quest.IsPause)
        {
            // A sleeping slot has no goal to show, so the method ends here. The hidden active face
            // keeps its old texts until a new quest fills it.
            var left = GC.Quests.Slots.SleepLeft(slot);
            // TotalHours is cut to whole hours and does not wrap at a day, as Hours would: 11 h 5
            // min 9 s reads 11:05:09.
            Label($"{slot}WQTimer").Value = $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
            return;
        }

        QuestSystemFillInset(quest);
        QuestUpdateView(quest);
    }

    public void Celebrate()
    {
        // Switched off first, so that a burst still active from last time is activated anew.
        Obj(Id("Burst")).Active = false;
        Obj(Id("Burst")).Active = true;
    }

    private string Id(string part) => QuestSlotLayout.Id(slot, part);

    private void QuestInsetPauseView(bool status)
    {
        Img($"WQBack{slot}").Sprite = Picture(status ? "Quests/Back_0" : "Quests/Back_1");
        Obj(Id("Active")).Active = status;
        Obj(Id("Sleeping")).Active = !status;
    }

    private void QuestSystemFillInset(iQuest quest)
    {
        // The target of this kind is always 1, which would say nothing, so the placeholder takes a
        // bee's name instead of a number.
        string goal = quest.Id == QuestKind.TargetBeeMerge
            ? Texts.BeesName(GC.Quests.Slots.TargetBee + 1)
            : Numbers.CalculateNumbers(quest.Task);
        // The picture's name is the number of the kind, which is also what the save holds, so
        // renumbering the kinds would upset both.
        Img(Id("QuestStatus")).Sprite = Picture($"Quests/{(int)quest.Id}");
        Label(Id("QuestInfoLabel")).Value = string.Format(Device.Culture, quest.Info.In(Texts), goal);
        Label(Id("Prise0Text")).Value = $"x{QuestRules.Experience(quest.Type).Total}";
        Label(Id("Prise1Text")).Value = $"x{QuestRules.Amber(quest.Type).Total}";
    }

    private void QuestUpdateView(iQuest quest)
    {
        var progress = Label(Id("QuestProgress"));
        progress.Value = $"{Numbers.CalculateNumbers(quest.Progress)}/{Numbers.CalculateNumbers(quest.Task)}";
        progress.Color = quest.IsReady ? Done : NotDone;
        // The cast comes before the division; with whole numbers 5 of 10 would give 0 instead of
        // 0.5.
        Img(Id("LineFill")).FillAmount = (float)quest.Progress / quest.Task;
        Img(Id("ButtonGet")).Sprite = Picture(quest.IsReady ? "Quests/btn_0" : "Quests/btn_1");
        Obj(Id("Ready")).Active = quest.IsReady;
    }
}
