/*
 * Keeps the stored row of points and trades a full one for chests. QuestBoard adds a point for
 * each collected quest through EditMegaQuest, which clamps, stores and redraws. A press on the
 * chest button runs GetMegaPrise, which takes the points back by the same path.
 */
using static Pellowdrift.Game.QuestRules;

namespace Pellowdrift.Game;

/// <summary>Every collected quest is a point, and a full row of points buys chests.</summary>
public sealed class MegaQuest(GameController game) : Feature(game)
{
    internal const int ChestRank = 1;
    internal const int ChestCount = 2;

    public int MegaQuests => SaL.I(SaveKeys.MegaQuests);

    /// <summary>
    /// Equality is enough, because EditMegaQuest clamps the count to MegaQuestsCount: a quest
    /// collected with the row already full adds nothing.
    /// </summary>
    private bool IsComplete => MegaQuests == MegaQuestsCount;

    internal void Init() => OnPress("WQGetMega", GetMegaPrise);

    internal void EditMegaQuest(int value)
    {
        SaL.I(SaveKeys.MegaQuests, Math.Clamp(MegaQuests + value, 0, MegaQuestsCount));
        Show();
    }

    internal void Show()
    {
        MegaQuestsPoinsView();
        CheckMegaQuestsCompliete();
    }

    private void GetMegaPrise()
    {
        if (!IsComplete)
            return;

        // Empties the row before paying, so a second press stops at the check above.
        EditMegaQuest(-MegaQuestsCount);
        GC.Chests[ChestRank].AddCount(ChestCount);
        GC.Audio.PlaySound(Sounds.Quest);
        Obj("WQMegaPrize").Active = true;
    }

    private void MegaQuestsPoinsView()
    {
        Label("WQMQLabel").Value = Texts.Format(Txt.MegaQuest209, MegaQuests, MegaQuestsCount);
        for (int i = 0; i < MegaQuestsCount; i++)
            Obj($"WQPoind{i}").Active = i < MegaQuests;
    }

    private void CheckMegaQuestsCompliete()
    {
        Img("WQGetMega").Sprite = Picture(IsComplete ? $"Quests/Get_{Texts.Language}" : "Quests/button_of_chest");
        Obj("WQMegaRays").Active = IsComplete;
    }
}
