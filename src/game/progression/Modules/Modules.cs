namespace Pellowdrift.Game;

/// <summary>The perks of Mars: eight modules, each with a highest level, bought with the chip points of its restarts.</summary>
public sealed class Modules(GameController game) : PerkBoard(game, Table, ModulesLayout.Names)
{
    public const int CountOfChips = 8;

    private const int CountOfChipsSpotsSprites = 3;

    private static readonly int[] ChipsCap = [12, 12, 10, 20, 20, 10, 20, 20];

    /// <summary>Which shape of empty slot each module has.</summary>
    private static readonly int[] ChipFreeTyper = [0, 0, 1, 0, 0, 2, 0, 1];

    private static readonly PerkTable Table = new(ChipsCap, SaveKeys.Chips, SaveKeys.ChipsCount);

    private Sprite[] ChipsClosedSpotSpr = [];
    private Sprite[] ChipsOpenSpotSpr = [];
    private Sprite[] ChipsOpenChipSpr = [];
    private Sprite[] ChipsUsedChipSpr = [];

    /// <summary>Chip points.</summary>
    public int Chips => Points;

    /// <summary>The level of each module, by <see cref="ChipIndex"/>; 0 until it is built.</summary>
    public IReadOnlyList<int> ChipsLevels => Levels;

    public SceneObject WindowChipsObj => Window;

    public void InitChipsWindow()
    {
        CacheAndInitChipsSprites();
        InitWindow(ChipWindowBuy, ChipWindowHelp);
    }

    protected override void ApplyLevel(int id)
    {
        if (id is ChipIndex.MarsIncome or ChipIndex.ScrapClick)
            GC.Income.CalculateHps();
    }

    protected override RunesInfo GetNameAndInfo(int id) => ChipsLevels[id] > 0
        ? new(Texts[Txt.ModuleSpawnCooldownName159 + id], Texts[Txt.ModuleSpawnCooldownInfo167 + id])
        : new(Texts[Txt.ModuleEmptyName175], Texts[Txt.ModuleEmptyInfo176]);

    protected override Sprite PictureOf(int id, bool selected) => ChipsLevels[id] > 0
        ? (selected ? ChipsUsedChipSpr : ChipsOpenChipSpr)[id]
        : (selected ? ChipsOpenSpotSpr : ChipsClosedSpotSpr)[ChipFreeTyper[id]];

    private void CacheAndInitChipsSprites()
    {
        ChipsClosedSpotSpr = GC.Sprites.Numbered("ChipSpot_", CountOfChipsSpotsSprites);
        ChipsOpenSpotSpr = GC.Sprites.Numbered("ChipSpotUsed_", CountOfChipsSpotsSprites);
        ChipsOpenChipSpr = GC.Sprites.Numbered("Chip_", CountOfChips);
        ChipsUsedChipSpr = GC.Sprites.Numbered("ChipUsed_", CountOfChips);
    }

    // The empty action makes OK the only way out of the second page.
    private void ChipWindowHelp() => ShowHelp(Txt.ModulesHelp178, pause: 0.1f, () => Tell(Txt.ModulesHelpMore179, () => { }));

    private void ChipWindowBuy()
    {
        if (CanBuy)
            RuneUp();
        else
            Tell(AtCap ? Txt.MaxLevelReached62 : Txt.NotEnoughChips213);
    }
}
