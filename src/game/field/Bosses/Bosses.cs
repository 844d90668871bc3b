/*
 * Holds the strength of both bosses, writes each change to the save, and draws one shared object
 * as the boss of the planet on view. Merges and level-ups arrive through RaiseQueen and
 * RaiseMarsBoss, taps through TapQueen and TapMarsBoss, and ShowPlace turns the stored numbers
 * into what is visible. CacheBees has to run before the strength points can light up, because
 * until then their array is empty.
 */
namespace Pellowdrift.Game;

/// <summary>The queen and the Mars boss: their strength, their places, and what a tap on them gives.</summary>
public sealed class Bosses(GameController game) : Feature(game)
{
    public const int PowerForRestart = 3;
    public const int LevelForRestart = 5;

    private SceneObject[] BeebossPowerPoints = [];
    private int bossMarsLvl;

    /// <summary>The queen's strength; 0 while there is no queen.</summary>
    public int BeeBossPower
    {
        get;
        set => SaL.I(SaveKeys.BeeBossPower, field = value);
    }

    public int BossMarsLvl
    {
        get => bossMarsLvl;
        set
        {
            // The field is set within the save call, before OnLanguageChanged reads it back for
            // the label; the cloud save follows once the new level is stored.
            SaL.I(SaveKeys.BossMarsLvl, bossMarsLvl = value);
            OnLanguageChanged();
            GC.Cloud.SaveData();
        }
    }

    public SceneObject ButtonRestart => Obj("ButtonRestart");

    /// <summary>The one object that is the queen on Earth and the boss on Mars.</summary>
    private SceneObject BeeBoss => Obj("BeeBoss");

    private SceneObject BeeBossFrame => Obj("BeeBossFrame");
    private SceneObject BossMarsFrame => Obj("BossMarsFrame");
    private Image BeeBossImg => Img("BeeBossImg");
    private Text BossMarsText => Label("BossMarsText");

    public void CacheBees() =>
        BeebossPowerPoints = [.. Enumerable.Range(1, PowerForRestart).Select(n => Obj($"BossPower{n}").Find("BossPowerPoint"))];

    /// <summary>
    /// Lights the first points up to the count: 2 lights two of the three, and a strength above 3
    /// simply lights them all.
    /// </summary>
    public void ChangeBeeBossPointsStatus(int count)
    {
        foreach (var (i, point) in BeebossPowerPoints.Index())
            point.Active = i < count;
    }

    /// <summary>Shows the boss of the planet on view, with the restart button once it is strong enough.</summary>
    internal void ShowPlace()
    {
        bool mars = GC.Planets.OnMars;
        BeeBossChangeSprite(mars);
        ChangeBeeBossPointsStatus(BeeBossPower);
        // SetActiveBoss switches boss and frame together, so on Mars it turns both off and the
        // next line brings back the boss alone, without the queen's strength points.
        SetActiveBoss(!mars && BeeBossPower > 0);
        BeeBoss.Active |= mars;
        BossMarsFrame.Active = mars;
        ButtonRestart.Active = mars ? BossMarsLvl >= LevelForRestart : BeeBossPower >= PowerForRestart;
    }

    public void HidePlaces()
    {
        SetActiveBoss(false);
        BossMarsFrame.Active = false;
    }

    /// <summary>Two bees of the highest Earth kind have merged.</summary>
    internal void RaiseQueen()
    {
        // Has to come before the increment, as zero marks the first queen. The card is passed by
        // number because the strength that would otherwise unlock it still reads 0 here.
        if (BeeBossPower == 0)
        {
            GC.Cards.SetBoosterFrameOn(BeeBoosts.QueenCard);
            SaL.B(SaveKeys.AnalyticsDumpsQueen, true);
        }

        BeeBossPower++;
        GC.Locations.CheckSwapMenu(Location.Queen);
        // The strength is read when the delayed call runs, so two quick merges may both report the
        // later value.
        After(1, () => Tell(BeeBossPower < PowerForRestart ? Texts.Format(Txt.QueenPower89, BeeBossPower) : Texts[Txt.QueenReady90]));
    }

    /// <summary>A bee of the highest Mars kind has been levelled up.</summary>
    internal void RaiseMarsBoss()
    {
        BossMarsLvl++;
        // When the boss's own place is already on view it is redrawn instead, so that the restart
        // button appears as level 5 is reached.
        if (GC.Locations.tmpIndex != Location.MarsBoss)
            GC.Locations.CheckSwapMenu(Location.MarsBoss);
        else if (!GC.Field.Cleared)
            ShowPlace();
        After(1, () => Tell(BossMarsLvl < LevelForRestart
            ? Texts.Format(Txt.MarsBossLevel182, BossMarsLvl)
            : Texts[Txt.MarsBossReady183]));
    }

    internal void TapQueen()
    {
        int rune = GC.Altar.RunesPower[RuneIndex.BossHoney];
        // Rune level 1 gives a one in 9 chance of power 7, and level 4 one in 6; at level 0 no
        // roll is made.
        int power = rune >= 1 && Random.OneIn(10 - rune) ? 7 : 6;
        GC.PickUps.SpawnUIElement(BeeBoss.Position, power, PickUpKind.HoneyDrop, BeeBoosts.QueenCard);
        GC.Quests.ChangeQuestProgress(QuestKind.BossHits, 1);
        GC.Experience.SetExp(10);
    }

    internal void TapMarsBoss()
    {
        void Drop() => GC.PickUps.SpawnUIElement(BeeBoss.Position, 0, PickUpKind.BossBitCoins);

        GC.Experience.SetExp(15);
        GC.Quests.ChangeQuestProgress(QuestKind.BossHits, 1);
        Drop();
        int module = GC.Modules.ChipsLevels[ChipIndex.BossDrop];
        // The module level acts as a percentage: at 5, rolls 0 to 4 bring a second drop.
        if (module >= 1 && Random.Range(0, 100) < module)
            After(0.1f, Drop);
    }

    protected internal override void OnLanguageChanged() => BossMarsText.Value = $"{Texts[Txt.Level123]}{BossMarsLvl}/{LevelForRestart}";

    private void SetActiveBoss(bool state) => BeeBossFrame.Active = BeeBoss.Active = state;

    private void BeeBossChangeSprite(bool mars) => BeeBossImg.Sprite = mars ? GC.Sprites.BeeBossMarsSprite : GC.Sprites.BeeBossSprite;
}
