using static Pellowdrift.Game.QuestRules;

namespace Pellowdrift.Game;

/// <summary>The three quests and their save keys. No two slots ever hold an active quest of the same kind.</summary>
public sealed class QuestSlots(GameController game) : Feature(game)
{
    // Empty only until they have been loaded.
    private readonly Quest?[] Quests = new Quest?[PickedQuestsCountConst];

    internal bool AnyCanBeCollected => Array.Exists(Quests, quest => quest is { CanBeCollected: true });

    /// <summary>The kind of bee that the quest <see cref="QuestKind.TargetBeeMerge"/> wants two of merged.</summary>
    internal int TargetBee => SaL.I(SaveKeys.TargetQuestBee);

    public iQuest this[int slot] => Held(slot);

    /// <summary>The slot with an active quest of that kind; -1 when there is none.</summary>
    public int ObserverQuests(QuestKind kind)
    {
        for (int slot = 0; slot < Quests.Length; slot++)
        {
            if (Quests[slot] is { IsPause: false } quest && quest.Id == kind)
                return slot;
        }

        return -1;
    }

    internal void Load()
    {
        // Every stored quest is in place before a new one is drawn, so that the draw avoids them all.
        if (SaL.H(SaveKeys.QuestUsed))
        {
            for (int slot = 0; slot < Quests.Length; slot++)
                Quests[slot] = Stored(slot);
        }

        SaL.B(SaveKeys.QuestUsed, true);
        for (int slot = 0; slot < Quests.Length; slot++)
        {
            if (Quests[slot] == null)
                PickQuest(slot);
        }
    }

    internal void Advance(int slot, int count)
    {
        Held(slot).ChangeProgress(count);
        SaL.I(SaveKeys.QuestProgress(slot), this[slot].Progress);
    }

    internal void Sleep(int slot)
    {
        Held(slot).IsPause = true;
        SaL.B(SaveKeys.QuestPause(slot), true);
        GC.ET.SaveTime(SaveKeys.QuestTime(slot), SleepHours);
        SaL.DK(SaveKeys.QuestProgress(slot));
        SaL.DK(SaveKeys.QuestType(slot));
        SaL.DK(SaveKeys.QuestTask(slot));
        SaL.DK(SaveKeys.QuestId(slot));
    }

    internal TimeSpan SleepLeft(int slot) => SaL.H(SaveKeys.QuestTime(slot)) ? GC.ET.LoadTimeSpan(SaveKeys.QuestTime(slot)) : TimeSpan.Zero;

    /// <summary>Gives each slot that has slept long enough a new quest.</summary>
    internal void Wake()
    {
        for (int slot = 0; slot < Quests.Length; slot++)
        {
            if (this[slot].IsPause && SleepLeft(slot) <= TimeSpan.Zero)
                PickQuest(slot);
        }
    }

    private Quest Held(int slot) => Quests[slot] ?? throw new InvalidOperationException("The quests have not been loaded yet.");

    /// <returns>Null when the slot is due a new quest, or its keys do not add up to one.</returns>
    private Quest? Stored(int slot)
    {
        if (SaL.B(SaveKeys.QuestPause(slot)))
            return SleepLeft(slot) > TimeSpan.Zero ? Quest.Blank() : null;

        var kind = (QuestKind)SaL.I(SaveKeys.QuestId(slot));
        if (!SaL.H(SaveKeys.QuestId(slot)) || !SaL.H(SaveKeys.QuestTask(slot)) || ObserverQuests(kind) >= 0)
            return null;

        var quest = new Quest(kind, SaL.I(SaveKeys.QuestTask(slot)), (QuestType)SaL.I(SaveKeys.QuestType(slot)));
        quest.ChangeProgress(SaL.I(SaveKeys.QuestProgress(slot)));
        return quest;
    }

    private void PickQuest(int slot)
    {
        var quest = Quests[slot] = GetQuest();
        SaL.B(SaveKeys.QuestPause(slot), false);
        SaL.I(SaveKeys.QuestId(slot), (int)quest.Id);
        SaL.I(SaveKeys.QuestTask(slot), quest.Task);
        SaL.I(SaveKeys.QuestType(slot), (int)quest.Type);
        SaL.DK(SaveKeys.QuestProgress(slot));
    }

    private Quest GetQuest()
    {
        var kind = PickQuestID();
        if (kind == QuestKind.TargetBeeMerge)
            SaL.I(SaveKeys.TargetQuestBee, Random.Range(0, GC.Bees.CountOfUnlockedBeeCalculate(-1)));
        return Make(kind, GC.Experience.CurrentLvl, GC.Income.HoneyPerSec, Random);
    }

    private QuestKind PickQuestID() =>
        Random.Pick([.. Enum.GetValues<QuestKind>().Where(kind => IsWithinReach(kind) && !Array.Exists(Quests, held => held?.Id == kind))]);

    private bool IsWithinReach(QuestKind kind) => kind switch
    {
        QuestKind.LocationSwitches => HasBees(Location.FirstEarth + 1) || HasBees(Location.FirstMars),
        QuestKind.AmberSpent => GC.Wallet.Amber > 0,
        QuestKind.BossHits => GC.Bosses.BeeBossPower > 0 || GC.Bosses.BossMarsLvl > 0,
        _ => true,
    };

    private bool HasBees(int location) => GC.Bees.Registry.CountOn(location) > 0;
}
