/*
 * Checks the timed bundle offer: when its button and window appear, what taking it grants and how
 * one offer follows another. Two stored keys describe an offer, the number of its set and the time
 * at which it ends, and Offering writes both into an early save. The tests then advance the
 * machine's clock or wait in the game, and read PickedQueensSet and the countdown.
 */
namespace Pellowdrift.Tests;

public class QueenBundlesTests
{
    private const string Window = "WindowQueensSales";

    /// <summary>
    /// One machine goes through three runs, because what the offer does depends on what earlier
    /// runs stored. In the second run the window must still be closed after 6 seconds, and in the
    /// third it comes up by itself over the shop.
    /// </summary>
    [Fact]
    public void The_offer_is_out_of_reach_in_the_first_run_has_a_button_in_the_second_and_opens_by_itself_in_the_third()
    {
        using var game = GameDriver.Start();
        game.PlayTutorial();
        Assert.False(game.Shows("SuperSalesButton"));

        game.Restart(finishLoading: false);
        Assert.Matches(@"^\d+:\d\d:\d\d$", game.TextOf("SuperSalesText"));
        game.Wait(6);
        Assert.True(game.Shows("SuperSalesButton"));
        Assert.False(game.Shows(Window));

        game.Restart();
        game.Open("LowButtonShop");
        game.WaitUntil(() => game.Shows("QueenSalesFrame"), seconds: 3);
        game.Wait(0.25f);
        game.Open("QueensGoodsClose");
        // Closing the bundle must clear only its own state: the shop beneath is still open and
        // still counts as an open window.
        Assert.True(game.GC.Flags.CheckState(State.OpenWindow, State.NotQueenSalesWindowActive));
        Assert.True(game.Shows("WindowShop"));
    }

    [Theory]
    [InlineData("LowButtonShop")]
    [InlineData("LowButtonUpgrade")]
    [InlineData("UIQuests")]
    public void The_button_opens_the_bundle_over_another_window_which_stays_open_behind_it(string opening)
    {
        using var game = GameDriver.Start(Offering(set: 3, until: "2030-05-01 15:00:00"));
        game.Open(opening);
        game.Open("SuperSalesButton");
        Assert.True(game.Shows(Window));

        game.Open("QueensGoodsClose");
        Assert.False(game.Shows(Window));
        Assert.True(game.GC.Flags.CheckState(State.OpenWindow, State.NotQueenSalesWindowActive));
    }

    [Fact]
    public void An_empty_window_does_not_open_by_itself()
    {
        using var game = GameDriver.Start(SaveGame.Early.With(SaveKeys.QueensSalesShow, true).With(SaveKeys.Sales, default));
        game.Wait(6);
        Assert.False(game.Shows(Window));
    }

    [Fact]
    public void Taking_the_bundle_grants_its_three_packs_and_offers_another_set_for_the_time_that_is_left()
    {
        using var game = GameDriver.Start(Offering(set: 3, until: "2030-05-01 15:00:00"));
        game.Open("SuperSalesButton");
        // Screen Y grows upwards, so sorting by its negative reads the lines from top to bottom.
        var lines = Enumerable.Range(0, 3).Select(line => game[$"QueensGoodsInfoBack/Text{line}"]).OrderBy(line => -line.ScreenPosition.Y);
        Assert.Equal(["1) Golden Combs", "2) Double Honey", "3) Mountain of Amber"], lines.Select(line => line.Get<Text>().Value));

        double honey = game.GC.Wallet.MainResources;
        game.Click("QueensGoodsButtonBuy");
        Assert.Equal(game.GC.Texts[Txt.PackGranted185], game.Dialogue);
        int next = game.GC.Bundles.PickedQueensSet;
        // The bundle included the honey doubling, and a player who owns that is offered only sets
        // 1 and 2.
        Assert.InRange(next, 1, 2);

        game.Kill();
        Assert.Equal((2, 3527, next), (game.GC.Packs.DonatexRes, game.GC.Wallet.Amber, game.GC.Bundles.PickedQueensSet));
        Assert.Equal(2, game.GC.Wallet.MainResources / honey, 0.01);
        // The new set inherits the old deadline. The game began three hours before it, so just
        // under three hours must be left, not a fresh span.
        Assert.StartsWith("2:59:", game.TextOf("SuperSalesText"));
    }

    /// <summary>
    /// The first row stores a key that does not narrow the choice, the second leaves only set 3,
    /// and the third rules out set 0.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.AskReview, new[] { 0, 1, 2 })]
    [InlineData(SaveKeys.NoAds, new[] { 3 })]
    [InlineData(SaveKeys.X2Res, new[] { 1, 2 })]
    public void Each_new_offer_suits_what_the_player_owns_and_lasts_seven_to_twelve_hours(string storedKey, int[] sets)
    {
        using var game = GameDriver.Start(SaveGame.Early.With(storedKey, "buyed"));
        game.Open("SuperSalesButton");
        var offered = new SortedSet<int>();
        for (int i = 0; i < 20; i++)
        {
            // Twelve hours is the longest an offer lasts, so each jump outlives the current one.
            // The bundle window stays open, and 1.1 seconds are then enough for a replacement; the
            // lower bound of 6.99 allows for the time that has passed since it was made.
            game.Machine.Clock.Advance(TimeSpan.FromHours(12));
            game.Wait(1.1f);
            offered.Add(game.GC.Bundles.PickedQueensSet);
            Assert.InRange(game.GC.ET.LoadTimeSpan(SaveKeys.SuperSalesTime).TotalHours, 6.99, 12);
        }

        Assert.Equal(sets, offered);
    }

    [Fact]
    public void Behind_a_closed_window_a_lapsed_offer_shows_no_countdown_and_is_replaced_within_a_minute()
    {
        // The offer has only six seconds from the start of the clock, so it lapses while its
        // window is closed. There the countdown disappears first and the new set may take up to a
        // minute.
        using var game = GameDriver.Start(Offering(set: 3, until: "2030-05-01 12:00:06"));
        game.Wait(4);
        Assert.False(game.Shows("SuperSalesTag"));

        game.WaitUntil(() => game.Shows("SuperSalesTag"), seconds: 60);
        Assert.NotEqual(3, game.GC.Bundles.PickedQueensSet);
    }

    private static SaveGame Offering(int set, string until) =>
        SaveGame.Early.With(SaveKeys.QueensSet, set).With(SaveKeys.SuperSalesTime, until);
}
