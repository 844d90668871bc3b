/*
 * Supplies what is particular to Earth's board: the limits and save keys, the texts, the pictures,
 * and what a new level changes elsewhere. The levels and points come from PerkBoard, whose
 * overrides are filled in here. CacheAltar has to run before RuneFilling, which indexes the lines
 * it finds. A purchase goes from AskToBuy through a question to RuneUp.
 */
namespace Pellowdrift.Game;

/// <summary>Earth's perks: six runes with no highest level, bought with the chaos honey of its restarts.</summary>
public sealed class Altar(GameController game) : PerkBoard(game, Table, AltarLayout.Names)
{
    public const int CountOfRunes = 6;

    private static readonly PerkTable Table = new([.. Enumerable.Repeat(int.MaxValue, CountOfRunes)], SaveKeys.Runes, SaveKeys.ChaosHoney);

    private readonly RunesInfo[] RunesNameAndInfo = new RunesInfo[CountOfRunes];
    private Image[] AltarRuneLines = [];

    /// <summary>Chaos honey.</summary>
    public int AltarHoney => Points;

    /// <summary>The level of each rune, by <see cref="RuneIndex"/>; 0 while it is locked.</summary>
    public IReadOnlyList<int> RunesPower => Levels;

    public SceneObject WindowsAltar => Window;

    public void CacheAltar() => AltarRuneLines = [.. Enumerable.Range(0, CountOfRunes).Select(id => Img(AltarLayout.Line(id)))];

    public void InitAltar() => InitWindow(AskToBuy, () => ShowHelp(Txt.AltarHelp77, pause: 0.01f, () => Tell(Txt.AltarHelpMore106)));

    protected internal override void OnLanguageChanged()
    {
        // Filled before the base call, so that whatever it reads through GetNameAndInfo is already
        // in the new language.
        InitRunesNamesAndInfo();
        base.OnLanguageChanged();
    }

    protected override void ApplyLevel(int id)
    {
        switch (id)
        {
            case RuneIndex.Income:
                GC.Income.CalculateHps();
                break;
            case RuneIndex.Flower:
                // Must come before the refresh, or the row would quote the old time.
                GC.Plants.FlowerSpawnsTimeCalculate();

                // The flower upgrade's row quotes the growth time.
                GC.EarthUpgrades.RefreshTexts();
                break;
        }
    }

    protected override RunesInfo GetNameAndInfo(int id) => RunesPower[id] > 0 ? RunesNameAndInfo[id] : new(Texts[Txt.RuneLocked71], "");

    /// <summary>
    /// The locked case comes first, so a locked rune keeps sprite 0 even when selected. That sprite
    /// shifts the plain pictures by one: rune 2 uses AltarRunesSpr[3] but AltarActiveRunesSpr[2].
    /// </summary>
    protected override Sprite PictureOf(int id, bool selected) => (RunesPower[id], selected) switch
    {
        (0, _) => GC.Sprites.AltarRunesSpr[0],
        (_, true) => GC.Sprites.AltarActiveRunesSpr[id],
        _ => GC.Sprites.AltarRunesSpr[id + 1],
    };

    protected override string PointsText() => Numbers.CalculateNumbers(AltarHoney);

    protected override void RuneFilling(int id)
    {
        base.RuneFilling(id);
        AltarRuneLines[id].Enabled = Img(AltarLayout.Halo(id)).Enabled = id == CurrentRuneActive;
    }

    private void InitRunesNamesAndInfo()
    {
        // Names and infos alternate in the texts, hence the step of 2: rune 5 reads the entries 10
        // past the first name and the first info.
        for (int id = 0; id < CountOfRunes; id++)
            RunesNameAndInfo[id] = new(Texts[Txt.RuneIncomeName24 + 2 * id], Texts[Txt.RuneIncomeInfo25 + 2 * id]);
    }

    private void AskToBuy()
    {
        var verb = RunesPower[CurrentRuneActive] == 0 ? Txt.RuneVerbUnlock66 : Txt.RuneVerbUpgrade65;
        if (CanBuy)
            Ask(Texts.Format(Txt.RuneQuestion64, Texts[verb], Price), RuneUp);
        else
            Tell(Txt.NotEnoughChaosHoney67);
    }
}
