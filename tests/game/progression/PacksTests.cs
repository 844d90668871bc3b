/*
 * Checks what the packs on the donate page grant, on Earth and on Mars. OpenPacks starts a late
 * game on the chosen planet with that page open, and Button builds the path of a slot's button
 * from the planet and the slot number. Grants are read from the wallet, the income and the NoAds
 * flag, and again after a kill or restart where they have to last.
 */
namespace Pellowdrift.Tests;

public class PacksTests
{
    /// <summary>
    /// Two purchases must add twice the amount to the planet's own currency, leave the other
    /// currency as it was and store a count of 2. The dialogue is answered inside the loop, since
    /// it would otherwise still be open at the next click.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 60, "amber1")]
    [InlineData(false, 7, 3500, "amber5")]
    [InlineData(true, 4, 2000, "Marsamber2")]
    [InlineData(true, 7, 35000, "Marsamber5")]
    public void A_currency_pack_can_be_taken_again_and_again_and_is_counted(bool mars, int slot, float amount, string counter)
    {
        using var game = OpenPacks(mars);
        var before = (game.GC.Wallet.Amber, game.GC.Wallet.BitCoine);
        for (int i = 0; i < 2; i++)
        {
            game.Click(Button(mars, slot));
            Assert.Equal(game.GC.Texts[Txt.PackGranted185], game.Dialogue);
            game.Answer();
        }

        game.Kill();
        var expected = mars ? (before.Amber, before.BitCoine + 2 * amount) : (before.Amber + 2 * amount, before.BitCoine);
        Assert.Equal(expected, (game.GC.Wallet.Amber, game.GC.Wallet.BitCoine));
        Assert.Equal(2, game.Machine[counter].Integer);
        Assert.True(game.GC.Packs.NoAds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_income_doubling_is_taken_once_and_lasts(bool mars)
    {
        using var game = OpenPacks(mars);
        var (honey, scrap) = (game.GC.Income.HoneyPerSec, game.GC.Income.ScrapPerSec);
        var before = (game.GC.Income.HoneyPS, game.GC.Income.ScrapPS);
        game.Click(Button(mars, PackSlot.DoubleIncome));
        game.Answer();
        // The second press must do nothing: an owned pack opens no dialogue and its button is
        // grey.
        game.Click(Button(mars, PackSlot.DoubleIncome));
        Assert.Null(game.Dialogue);
        Assert.Equal("Bees/" + Ui.Grey, game.PictureOf(Button(mars, PackSlot.DoubleIncome)));

        game.Restart();
        // The pack adds one more HoneyPerSec to the total HoneyPS, so with 100 and 150 the result
        // would be 250, not 300. Scrap follows the same rule on Mars.
        Assert.Equal(before.HoneyPS + (mars ? 0 : honey), game.GC.Income.HoneyPS, honey / 1000);
        Assert.Equal(before.ScrapPS + (mars ? scrap : 0), game.GC.Income.ScrapPS, scrap / 1000);
        Assert.Equal("Owned", game.TextOf(Button(mars, PackSlot.DoubleIncome) + "/CostM"));
        Assert.Equal("Collect", game.TextOf(Button(!mars, PackSlot.DoubleIncome) + "/CostM"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_balance_doubling_acts_on_its_own_planet_and_takes_the_no_ads_pack_off_the_offer(bool mars)
    {
        using var game = OpenPacks(mars);
        var (honey, scrap) = (game.GC.Wallet.MainResources, game.GC.Wallet.Scrap);
        game.Click(Button(mars, PackSlot.DoubleBalance));

        Assert.Equal(mars ? 1 : 2, game.GC.Wallet.MainResources / honey, 0.001);
        Assert.Equal(mars ? 2 : 1, game.GC.Wallet.Scrap / scrap, 0.001);
        // The pack that removes advertising counts as owned on the Earth page even when the
        // doubling was taken on Mars.
        Assert.Equal("Owned", game.TextOf(Button(false, PackSlot.NoAds) + "/CostM"));
    }

    /// <summary>
    /// The late save holds 1250 amber and 860 bit coins, so the video is worth 1 amber on Earth or
    /// 10 bit coins on Mars. Unlike a pack, it leaves NoAds false.
    /// </summary>
    [Theory]
    [InlineData(false, 1251, 860)]
    [InlineData(true, 1250, 870)]
    public void The_video_pays_when_watched_and_leaves_the_advertising_on(bool mars, float amber, float bitCoins)
    {
        using var game = OpenPacks(mars);
        game.Click(Button(mars, PackSlot.Video));
        game.WatchVideo();

        Assert.Equal((amber, bitCoins), (game.GC.Wallet.Amber, game.GC.Wallet.BitCoine));
        Assert.False(game.GC.Packs.NoAds);
    }

    /// <summary>
    /// Only the counter of an amber pack is saved. Loading has to conclude from it that advertising
    /// is off and write the NoAds key itself.
    /// </summary>
    [Fact]
    public void Any_trace_of_a_pack_in_the_save_ends_the_interstitials()
    {
        using var game = GameDriver.Start(SaveGame.Early.With(SaveKeys.AmberPack(3), 1));

        Assert.True(game.GC.Packs.NoAds);
        Assert.Equal("buyed", game.Machine[SaveKeys.NoAds].Text);
    }

    [Fact]
    public void A_restore_adds_its_packs_at_once_silently_and_takes_none_away()
    {
        using var game = GameDriver.Start(SaveGame.Early.With(SaveKeys.MarsX2Res, "buyed"));
        float income = game.GC.Income.HoneyPS;
        // The arguments can only add. The Mars doubling from the save survives marsDouble: false,
        // and NoAds ends up true although noAds is false.
        game.GC.Packs.Restore(noAds: false, earthDouble: true, marsDouble: false);
        game.Step();
        Assert.Equal(2 * income, game.GC.Income.HoneyPS, 0.01);
        Assert.Null(game.Dialogue);

        game.Kill();
        Assert.Equal((2, 2, true), (game.GC.Packs.DonatexRes, game.GC.Packs.DonateMarsxRes, game.GC.Packs.NoAds));
    }

    private static string Button(bool mars, int slot) => $"{(mars ? "DonateMars" : "Donate")}Content/{slot}/Money";

    private static GameDriver OpenPacks(bool mars)
    {
        var game = GameDriver.Start(SaveGame.Late);
        if (mars)
            game.SwapPlanet();
        game.Open("LowButtonDonate");
        return game;
    }
}
