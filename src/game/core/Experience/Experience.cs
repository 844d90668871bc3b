namespace Pellowdrift.Game;

/// <summary>The player's experience, the level that follows from it, and the level-up.</summary>
public sealed class Experience(GameController game) : Feature(game)
{
    private const int AmberForLevel = 1;
    private const int CountUpSteps = 20;
    private const float CountUpShare = 0.0018f;
    private const float HurriedSpeed = 3.5f;

    // What the last run left unpaid, read before this run can promise anything of its own.
    private int owedExperience;
    private int owedAmber;

    public long CurrentExp { get; private set; }
    public long CurrentLvl { get; private set; }

    private long NextLvlXp { get; set; }
    private long CurrentStartLvlExp { get; set; }
    private long DifferenceBetweenLevels => NextLvlXp - CurrentStartLvlExp;

    public void ExpInit()
    {
        var board = Obj("NewLevelBoard").Get<AnimationFaster>();
        Orvik.OnClickDownListener(() => board.SwitchSpeed(HurriedSpeed), Obj("NewLevelTop"), Obj("NewLevelBot"));
        Label("NextLevelInfo").Value = $"+{AmberForLevel}";

        owedExperience = GC.SS.GetSprayComponentCount(SaveKeys.SSExp);
        owedAmber = GC.SS.GetSprayComponentCount(SaveKeys.SSAmber);
        ResetExp(SaL.H(SaveKeys.CurrentExpLong) ? SaL.LI(SaveKeys.CurrentExpLong) : SaL.I(SaveKeys.CurrentExp));
    }

    /// <summary>Puts the experience at a value, with the level that goes with it and no reward.</summary>
    public void ResetExp(long experience)
    {
        StoreExp(experience);
        CalculateExpValues();
        SetLevelFillView();
    }

    /// <summary>Takes over experience from elsewhere; if it reaches a higher level, that is one level-up.</summary>
    public void RestoreExp(long experience)
    {
        if (experience < CurrentExp)
            ResetExp(experience);
        else
            Add(experience - CurrentExp, report: false);
    }

    /// <summary>Grants experience. A gain large enough to see is counted up in equal steps, and its remainder dropped.</summary>
    public void SetExp(int exp)
    {
        int step = exp / CountUpSteps;
        if (step >= 1 && (float)exp / NextLvlXp >= CountUpShare)
        {
            GC.SS.AddSprayComponent(SaveKeys.SSExp, step * CountUpSteps);
            After(0.01f, () => SettingExp(step), CountUpSteps);
        }
        else
        {
            Add(exp, GC.IsLivePlay);
        }
    }

    /// <summary>Grants whole levels, without amber and without the board.</summary>
    public void SetLevel(int count)
    {
        for (int i = 0; i < count; i++)
            ResetExp(CurrentExp + DifferenceBetweenLevels);
        GC.Quests.ChangeQuestProgress(QuestKind.LevelsGained, count);
    }

    /// <summary>Credits what was still being counted up or flying when the game was last closed.</summary>
    public void CheckLeftAnimationsRewards()
    {
        if (owedAmber > 0)
            GC.Wallet.EditAmber(owedAmber);
        GC.SS.MinusSprayComponent(SaveKeys.SSAmber, owedAmber);
        Add(owedExperience, report: false);
        GC.SS.MinusSprayComponent(SaveKeys.SSExp, owedExperience);
        owedExperience = owedAmber = 0;
    }

    public void LevelUpAnimEnd()
    {
        Obj(GameWindows.LevelUp.Root).Active = false;
        GC.Flags.SetState(State.NotLevelUp);
    }

    /// <summary>Adds experience that was promised as a pending amount.</summary>
    private void SettingExp(int exp)
    {
        GC.SS.MinusSprayComponent(SaveKeys.SSExp, exp);
        Add(exp, GC.IsLivePlay);
    }

    private void Add(long exp, bool report)
    {
        StoreExp(CurrentExp + exp);
        if (CurrentExp >= NextLvlXp && CurrentLvl < LevelCurve.MaxLevel)
        {
            CalculateExpValues();
            if (report)
                GC.Media.LogEvent("level_achived", "lvl", $"{CurrentLvl}");
            LvlHadGotUp();
        }

        SetLevelFillView();
    }

    private void StoreExp(long experience) => SaL.LI(SaveKeys.CurrentExpLong, CurrentExp = experience);

    private void CalculateExpValues()
    {
        CurrentLvl = LevelCurve.getLevelAtExperience(CurrentExp);
        NextLvlXp = LevelCurve.getExperienceAtLevel(CurrentLvl + 1);
        CurrentStartLvlExp = LevelCurve.getExperienceAtLevel(CurrentLvl);
        SaL.LI(SaveKeys.CurrentLvlLong, CurrentLvl);
        SaL.LI(SaveKeys.NextLvlExpLong, NextLvlXp);
        SetLevelView();
    }

    private void LvlHadGotUp()
    {
        GC.Wallet.EditAmber(AmberForLevel);
        GC.Audio.PlaySound(Sounds.LevelUp);
        GC.Quests.ChangeQuestProgress(QuestKind.LevelsGained, 1);
        Label("NewLevelNumber").Value = $"{CurrentLvl}";
        Obj(GameWindows.LevelUp.Root).Active = true;
        GC.Flags.SetState(State.LevelUp);
    }

    private void SetLevelView()
    {
        Label("LevelText").Value = $"{CurrentLvl}";
        GC.Rating.RevealButton();
    }

    private void SetLevelFillView() => Img("LevelImage").FillAmount = (float)(CurrentExp - CurrentStartLvlExp) / DifferenceBetweenLevels;
}
