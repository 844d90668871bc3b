namespace Pellowdrift.Game;

/// <summary>The upgrades of one planet: their levels, the record of their purchases, and the timed income boost.</summary>
public abstract class UpgradeSet(GameController game, UpgradeTable table) : Feature(game)
{
    private const int Boost = UpgradeTable.Boost;

    private readonly List<UpgradePattern> upgrades = [];

    /// <summary>From the start of a boost until its row has been tidied after its end.</summary>
    private bool BuffController;

    public IReadOnlyList<UpgradePattern> UpgradesList => upgrades;
    public UpgradeDataStruct[] UpgradeData { get; } = new UpgradeDataStruct[table.Rows.Count];
    public abstract UpgradeWindow Window { get; }
    public bool BoostRuns => GC.TimedKeys.IsRunning(table.BoostKey);

    private IEnumerable<int> Ids => Enumerable.Range(0, table.Rows.Count);

    public void UpgradesInit() => upgrades.AddRange(table.Rows.Select(row => UpgagadeInit(0, row.Max)));

    /// <summary>0 until the list has been built.</summary>
    public int UpgradeLevel(int id) => id >= 0 && id < UpgradesList.Count ? UpgradesList[id].buff : 0;

    public bool UpgradeCheck(int id) => UpgradesList[id].buff < UpgradesList[id].max;

    /// <summary>Sets every row to nothing bought.</summary>
    public void InitUpgradeData()
    {
        foreach (int id in Ids)
        {
            SetBought(id, 0, 0);
            InitUpdateLanguage(id);
        }
    }

    public void Load()
    {
        var (levels, soft, hard) = (SaL.GetList(table.LevelsKey), SaL.GetList(table.SoftBoughtKey), SaL.GetList(table.HardBoughtKey));
        bool boostOver = SaL.H(table.BoostKey) && !BoostRuns;
        Apply(id => id == Boost && boostOver
            ? default
            : (levels.ElementAtOrDefault(id), soft.ElementAtOrDefault(id), hard.ElementAtOrDefault(id)));
    }

    /// <summary>Puts every upgrade at a given level and purchase count, with its effects, and stores them.</summary>
    public void Restore(Func<int, (int Level, int LvlRes, int LvlAmb)> stateOf)
    {
        Apply(stateOf);
        Window.InitUpgrade();
        Save();
    }

    /// <summary>For a restart: nothing is bought and no boost runs.</summary>
    public void Reset()
    {
        SaL.DK(table.BoostKey);
        BuffController = false;
        Restore(_ => default);
    }

    /// <summary>Shows the time that the boost has left, ends it when there is none, and tidies its row at the check after that.</summary>
    internal void CheckBoost()
    {
        if (UpgradeLevel(Boost) >= 1 && SaL.H(table.BoostKey))
        {
            UpdateBuffInfo();
        }
        else if (BuffController)
        {
            BuffController = false;
            SetBought(Boost, 0, 0);
            Window.UpdateUpgradeTab(Boost);
        }
    }

    /// <summary>Rebuilds every row's texts from the values now in force.</summary>
    internal void RefreshTexts()
    {
        foreach (int id in Ids)
            InitUpdateLanguage(id);
        Window.InitUpgrade();
    }

    protected internal override void OnLanguageChanged() => RefreshTexts();

    /// <summary>Raises a level that has been paid for, or earned with a video, and records how.</summary>
    protected void Raise(int id, bool hard)
    {
        if (!UpgradeCheck(id))
            return;

        if (!table.Rows[id].IsRepeatable)
        {
            UpgradeSetValue(id, UpgradeLevel(id) + 1);
            SetBought(id, UpgradeData[id].LvlRes + (hard ? 0 : 1), UpgradeData[id].LvlAmb + (hard ? 1 : 0));
        }

        CheckUpgradesAfterUp(id);
        Window.UpdateUpgradeTab(id);
        Save();
    }

    /// <summary>Puts the level of an upgrade other than the boost into force, where its readers do not look it up themselves.</summary>
    protected abstract void ApplyLevel(int id, int level);

    protected abstract (Txt Name, string Info) Describe(int id, int level);

    /// <summary>A text, then the value now and the one after the next purchase.</summary>
    protected string Step(Txt text, float now, float next, string format, string unit) =>
        $"{Texts[text]}{Styles.Highlight} {now.ToString(format, Device.Culture)}{unit}"
        + $"->{next.ToString(format, Device.Culture)}{unit}</color>";

    private static UpgradePattern UpgagadeInit(int buff, int max) => new(buff, max);

    private void Apply(Func<int, (int Level, int LvlRes, int LvlAmb)> stateOf)
    {
        foreach (int id in Ids)
        {
            var (level, soft, hard) = stateOf(id);
            UpgradeSetValue(id, Math.Clamp(level, 0, table.Rows[id].HighestLevel));
            SetBought(id, soft, hard);
            CheckUpgradesAfterUp(id);
        }
    }

    private void CheckUpgradesAfterUp(int id)
    {
        if (id == Boost)
        {
            GC.Income.CalculateHps();
            if (UpgradeLevel(Boost) > 0)
            {
                GC.TimedKeys.SaveTimeBuff(table.BoostKey, table.BoostHours);
                BuffController = true;
            }
        }
        else
        {
            ApplyLevel(id, UpgradeLevel(id));
        }

        InitUpdateLanguage(id);
    }

    private void UpdateBuffInfo()
    {
        string? left = GC.TimedKeys.LoadTimeBuff(table.BoostKey);
        Window.UpdateInfo(Boost, left == null ? "00:00:00" : "\n" + left);
        if (left != null)
            return;

        UpgradeSetValue(Boost, 0);
        GC.Income.CalculateHps();
    }

    private void UpgradeSetValue(int id, int level) => upgrades[id] = UpgagadeInit(level, upgrades[id].max);

    private void SetBought(int id, int soft, int hard)
    {
        ref var row = ref UpgradeData[id];
        row.LvlRes = Math.Clamp(soft, 0, UpgradeTable.SoftLevels);
        row.LvlAmb = Math.Clamp(hard, 0, table.Rows[id].HighestLevel);
        UpdateUpgradePrices(id);
    }

    private void UpdateUpgradePrices(int id)
    {
        ref var row = ref UpgradeData[id];
        row.PriceH = table.SoftPrice(id, row.LvlRes);
        row.PriceA = table.HardPrice(id, row.LvlAmb);
    }

    private void InitUpdateLanguage(int id)
    {
        var (name, info) = Describe(id, UpgradeLevel(id));
        (UpgradeData[id].Name, UpgradeData[id].Info) = (Texts[name], info);
    }

    private void Save()
    {
        SaL.SetList(table.LevelsKey, UpgradesList.Select(upgrade => upgrade.buff));
        SaL.SetList(table.SoftBoughtKey, UpgradeData.Select(row => row.LvlRes));
        SaL.SetList(table.HardBoughtKey, UpgradeData.Select(row => row.LvlAmb));
        GC.Cloud.SaveData();
    }
}
