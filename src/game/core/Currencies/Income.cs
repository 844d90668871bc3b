namespace Pellowdrift.Game;

/// <summary>
/// What the bees earn per second. The bees on view earn theirs through their drops; the rest is credited by the income tick.
/// </summary>
public sealed class Income(GameController game) : Feature(game)
{
    /// <summary>Seconds between two income ticks.</summary>
    private const float TimeForRS = 0.166f;

    private const float HoneyPerBossPower = 1_000_000;

    private float TimerForRS;

    // The part of HoneyPS and of ScrapPS that is earned out of view.
    private float _HoneyPS;
    private float _ScrapPS;

    /// <summary>All Earth bees and the queen, before multipliers.</summary>
    public float HoneyPerSec { get; private set; }

    /// <summary>All Mars bees, before multipliers.</summary>
    public float ScrapPerSec { get; private set; }

    public float HoneyPS { get; private set; }
    public float ScrapPS { get; private set; }

    /// <summary>Honey per tick.</summary>
    public float _ResPSWithCoef { get; private set; }

    /// <summary>Scrap per tick.</summary>
    public float _ScrapPSWithCoef { get; private set; }

    public float ScrapPerClick { get; private set; }

    /// <summary>Each bonus adds its surplus over 1. The order of the terms is part of the result's rounding.</summary>
    public float EarthMultiplier =>
        GC.Rating.RatingBuff + 1 - 1 + GC.Friends.FriendsBonus - 1 + GC.Packs.DonatexRes - 1
        + GC.UpgradeEarth(EarthUpgradeIndex.IncomeBoost) + 0.1f * GC.Altar.RunesPower[RuneIndex.Income];

    public float MarsMultiplier =>
        0.05f * GC.Modules.ChipsLevels[ChipIndex.MarsIncome] + (GC.UpgradeMars(MarsUpgradeIndex.IncomeBoost) + GC.Packs.DonateMarsxRes);

    /// <summary>Honey per second of one Earth bee, with its booster card.</summary>
    public float CalculateRPS(int id) => Drops.PerSecond(id) * GC.Cards.GetBoostersValues(id);

    /// <summary>Scrap per second of one Mars bee.</summary>
    public float CalculateScrap(int id) => Drops.PerSecond(id);

    /// <summary>Scrap for one press of the farm button.</summary>
    public float CalculateScrap()
    {
        var chips = GC.Modules.ChipsLevels;
        float scrap = ScrapPerSec * 0.1f * (0.05f * GC.UpgradeMars(MarsUpgradeIndex.ScrapPerClick) + 1)
            * (0.1f * chips[ChipIndex.ScrapClick] + 1) * (0.05f * chips[ChipIndex.MarsIncome] + 1);
        return ScrapPerClick = (scrap + scrap * GC.UpgradeMars(MarsUpgradeIndex.IncomeBoost)) * GC.Packs.DonateMarsxRes;
    }

    public void SetScrapClickCount() => Numbers.UpSet(GC.MarsSpawn.ButtonFarmScrapTxt, CalculateScrap());

    /// <summary>Recomputes every total, the farm button's too; called after whatever may have changed one.</summary>
    public void CalculateHps()
    {
        float hiddenHoney = 0, hiddenScrap = 0;
        HoneyPerSec = ScrapPerSec = 0;
        foreach (var (location, bees) in GC.Bees.Registry.BeeRegister.Index())
        {
            bool hidden = location != GC.Locations.tmpIndex;
            foreach (int kind in bees.Values)
            {
                var (honey, scrap) = BeeKinds.IsMars(kind) ? (0, CalculateScrap(kind)) : (CalculateRPS(kind), 0f);
                HoneyPerSec += honey;
                ScrapPerSec += scrap;
                hiddenHoney += hidden ? honey : 0;
                hiddenScrap += hidden ? scrap : 0;
            }
        }

        float bossBonus = HoneyPerBossPower * GC.Bosses.BeeBossPower;
        HoneyPerSec += bossBonus;
        _HoneyPS = (hiddenHoney + bossBonus) * EarthMultiplier;
        CacheRPSWC();
        _ScrapPS = hiddenScrap * MarsMultiplier;
        CacheSPSWC();
        HoneyPS = HoneyPerSec * EarthMultiplier;
        ScrapPS = ScrapPerSec * MarsMultiplier;
        SetScrapClickCount();
        Show();
    }

    internal void Tick(float deltaTime)
    {
        TimerForRS -= deltaTime;
        if (TimerForRS > 0)
            return;

        TimerForRS = TimeForRS;
        if (_ResPSWithCoef > 0)
            GC.Wallet.EditHoney(_ResPSWithCoef);
        if (_ScrapPSWithCoef > 0)
            GC.Wallet.EditScrap(_ScrapPSWithCoef);
    }

    protected internal override void OnLanguageChanged() => CalculateHps();

    private void CacheRPSWC() => _ResPSWithCoef = _HoneyPS * TimeForRS;

    private void CacheSPSWC() => _ScrapPSWithCoef = _ScrapPS * TimeForRS;

    private void Show()
    {
        var (income, unit, multiplier) = GC.Planets.OnMars
            ? (ScrapPS, Txt.ScrapPerSecond107, MarsMultiplier)
            : (HoneyPS, Txt.PerSecond0, EarthMultiplier);
        Numbers.UpSet(GC.Wallet.UpHps, income, Texts[unit]);

        float percent = multiplier * 100;
        Obj("FlagBonusBack").Active = percent > 100;
        if (percent > 100)
            Label("UIMultiResources").Value = Numbers.CalculateNumbers(percent, 0) + "%";
    }
}
