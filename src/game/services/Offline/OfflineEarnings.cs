namespace Pellowdrift.Game;

/// <summary>Pays for the time that the game was away, up to what the storage upgrades hold, and gives the daily chest.</summary>
public sealed class OfflineEarnings(GameController game) : Feature(game)
{
    /// <summary>Under a minute, so that starting again straight after a kill offers nothing.</summary>
    private const float SecondsBetweenStamps = 30;

    private Action? RewardDelegateCommon;

    internal Action? RewardDelegateDouble { get; private set; }

    /// <summary>This run has looked at the time away at least once, which it first does when the loading screen has gone.</summary>
    public bool HasLooked { get; private set; }

    /// <summary>An offer has been made, in this run or an earlier one, and not yet taken.</summary>
    public bool RewardWaits => SaL.B(SaveKeys.LootingOffline);

    public bool IsStamped => SaL.H(SaveKeys.TimeRewards) || SaL.H(SaveKeys.TimeMarsRewards);

    private SceneObject Window => Obj(GameWindows.Offline.Root);

    public void TimeRewardsInit()
    {
        Orvik.OnClickDownListener(
            () => RewardDelegateCommon?.Invoke(),
            Obj("WindowTimeRewardClose"),
            Obj("WindowTimeRewardButton2"),
            Obj("WindowTimeRewardButton3"));
        OnPress("WindowTimeRewardButton1", () => GC.Videos.VideoAdsStartVideo(VideoRewards.DoubleHoney));

        // A killed game cannot stamp its end. Without this, the time played since the last stamp would be paid again as time away.
        After(SecondsBetweenStamps, StampUnlessOwed, times: int.MaxValue);
    }

    /// <summary>Lets the time away begin now, unless earlier time away has yet to be offered or taken.</summary>
    public void StampUnlessOwed()
    {
        if (RewardWaits || (IsStamped && !HasLooked))
            return;

        SaveTimeReward();
        SaveTimeMarsReward();
    }

    /// <summary>Offers what the time away has earned, in place of any offer that is waiting.</summary>
    public void LoadTimeReward()
    {
        HasLooked = true;
        var offer = new Offer(
            Math.Min(MinutesSince(SaveKeys.TimeRewards), EarthUpgrades.OfflineMinutes(GC.UpgradeEarth(EarthUpgradeIndex.OfflineStorage))),
            Math.Min(MinutesSince(SaveKeys.TimeMarsRewards), MarsUpgrades.OfflineMinutes(GC.UpgradeMars(MarsUpgradeIndex.OfflineStorage))));
        var (honey, scrap) = Worth(offer);
        if (honey > 0 || scrap > 0)
        {
            SetWaiting(true);
            ShowAmounts(honey, scrap);
            ShowButtons(GC.Videos.VideoAdsCheck());
            Window.Active = true;
            RewardDelegateCommon = () => Take(offer, times: 1);
            RewardDelegateDouble = () => Take(offer, times: 2);
        }
        else if (RewardWaits)
        {
            // Nothing is left of an earlier offer, and its flag would hold the stamps back for good.
            Settle();
        }
    }

    public void GetChest()
    {
        if (SaL.H(SaveKeys.TimeChestRewards))
        {
            if (MinutesSince(SaveKeys.TimeChestRewards) < TimeSpan.MinutesPerDay)
                return;
            GC.Chests[0].AddCount(1);
        }

        GC.ET.SaveTime(SaveKeys.TimeChestRewards, 0);
    }

    internal void ShowButtons(bool videoLoaded)
    {
        Obj("WindowTimeRewardButton1").Active = Obj("WindowTimeRewardButton2").Active = videoLoaded;
        Obj("WindowTimeRewardButton3").Active = !videoLoaded;
    }

    /// <summary>Whole minutes; none for a span that runs backwards.</summary>
    private static int DateToMinutes(TimeSpan ts) => Math.Max(0, int.CreateSaturating(ts.Ticks / TimeSpan.TicksPerMinute));

    private void SaveTimeReward() => GC.ET.SaveTime(SaveKeys.TimeRewards, 0);

    private void SaveTimeMarsReward() => GC.ET.SaveTime(SaveKeys.TimeMarsRewards, 0);

    private int MinutesSince(string key) => SaL.H(key) ? DateToMinutes(-GC.ET.LoadTimeSpan(key)) : 0;

    private (float Honey, float Scrap) Worth(Offer offer) =>
        (offer.EarthMinutes * GC.Income.HoneyPS * TimeSpan.SecondsPerMinute,
            offer.MarsMinutes * GC.Income.ScrapPS * TimeSpan.SecondsPerMinute);

    private void Take(Offer offer, int times)
    {
        if (!RewardWaits)
            return;

        var (honey, scrap) = Worth(offer);
        GC.Wallet.EditHoney(honey * times);
        GC.Wallet.EditScrap(scrap * times);
        GC.Audio.PlaySound(Sounds.Quest);
        if (honey > 0)
            Obj("OfflineHoneyCheer").PlayCheer();
        if (scrap > 0)
            Obj("OfflineScrapCheer").PlayCheer();
        Settle();
    }

    private void Settle()
    {
        SetWaiting(false);
        StampUnlessOwed();

        // A pause in the middle of the closing can bring the next offer before the window has gone.
        GC.Windows.PopOut(Window, () => Window.Active = RewardWaits);
    }

    private void SetWaiting(bool waiting)
    {
        SaL.B(SaveKeys.LootingOffline, waiting);
        GC.Flags.SetState(State.LootingOffline, waiting);
    }

    private void ShowAmounts(float honey, float scrap)
    {
        bool both = honey > 0 && scrap > 0;
        Obj("WindowTimeRewardBox1").Active = Obj("WindowTimeRewardBox2").Active = both;
        Obj("WindowTimeRewardBox3").Active = !both;
        if (both)
        {
            Label("WindowTimeRewardBox1txt").Value = "+" + Numbers.CalculateNumbers(honey);
            Label("WindowTimeRewardBox2txt").Value = "+" + Numbers.CalculateNumbers(scrap);
            return;
        }

        var (amount, unit, picture) = honey > 0
            ? (honey, Txt.OfflineHoney216, Theme.Earth.SoftIcon)
            : (scrap, Txt.Scrap142, Theme.Mars.SoftIcon);
        Label("WindowTimeRewardBox3txt").Value = $"{Numbers.CalculateNumbers(amount)} {Texts[unit]}";
        Img("WindowTimeRewardBox3img").Sprite = Picture(picture);
    }

    /// <summary>The minutes that are paid for. What they are worth follows from the income at the moment of taking.</summary>
    private readonly record struct Offer(float EarthMinutes, float MarsMinutes);
}
