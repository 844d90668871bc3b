/*
 * Checks the wardrobe, where hats and glasses are bought, tried on and worn by a whole kind of
 * bee. OpenWardrobe starts a game with the window open, and Use picks an item and presses the one
 * button that buys, puts on or takes off. Results are read in two places: the preview inside the
 * window, through PictureOf, and the bees in the field, through Outfit. Tests that end in a kill
 * read the field again to show that the outfit was stored.
 */
namespace Pellowdrift.Tests;

public class CustomisationTests
{
    private const string Buy = "WindowCustomBuyButton";

    /// <summary>
    /// The four rows cover the four currencies. One unit below the price must refuse and leave the
    /// balance alone, while exactly the price must be enough.
    /// </summary>
    [Theory]
    [InlineData(0, SaveKeys.Res, 10_000)]
    [InlineData(1, SaveKeys.Amb, 25)]
    [InlineData(7, SaveKeys.Scrap, 10_000)]
    [InlineData(16, SaveKeys.BitCoine, 100)]
    public void An_item_is_refused_below_its_price_and_paid_for_only_once(int item, string balance, double price)
    {
        using var poor = OpenWardrobe(new SaveGame().With(balance, price - 1));
        Use(poor, item);
        Assert.Equal(poor.GC.Texts[Txt.CustomCannotAfford266], poor.Dialogue);
        Assert.Equal(price - 1, poor.Machine[balance].Real);
        Assert.False(poor.GC.Custom.customBeesData.IsBought(item));

        using var game = OpenWardrobe(new SaveGame().With(balance, price));
        game.Click($"CustomContent/{item}");
        Assert.True(game.Shows("WindowCustomValueLabel"));
        // The first press buys the item and puts it on, so the label already reads Take off. The
        // next two presses only take it off and put it on again, and the balance of 0 afterwards
        // shows that they were neither charged nor refused.
        foreach (string label in (string[])["Take off", "Wear", "Take off"])
        {
            game.Click(Buy);
            Assert.Equal(label, game.TextOf(Buy + "Text"));
        }

        Assert.Equal(0, game.Machine[balance].Real);
        Assert.False(game.Shows("WindowCustomValueLabel") || game.Shows($"CustomContent/{item}/Close"));
    }

    /// <summary>
    /// Items 8 and 1 are both hats, so the later one replaces the earlier, while glasses 11 stay on
    /// beside them. Item 1 costs 25 amber, so the whole amber balance is needed for it.
    /// </summary>
    [Fact]
    public void A_kind_keeps_one_hat_and_one_pair_of_glasses_which_no_other_kind_inherits()
    {
        using var game = OpenWardrobe(new SaveGame(0, 0, 1, 7).With(SaveKeys.Amb, 25.0));
        Use(game, 8);
        Use(game, 11);
        Use(game, 1);
        Assert.Equal("Bees/Custom/item_0", game.PictureOf("CustomContent/8"));
        AssertOnlyTheFirstKindIsDressed();

        game.Kill();
        AssertOnlyTheFirstKindIsDressed();
        // Being replaced does not undo a purchase: hat 8 is no longer worn but is still owned
        // after the reload.
        Assert.True(game.GC.Custom.customBeesData.IsBought(8));
        // The bee of kind 7 is not among the three bees of the first field, so the game has to
        // move to location 1 to look at it.
        game.GoTo(1);
        Assert.Equal((null, null), Outfit(game.Bees(7).Single()));

        // Sorting by kind puts the two bees of kind 0 first, and both must be dressed alike, since
        // an outfit belongs to the kind and not to a single bee.
        void AssertOnlyTheFirstKindIsDressed() => Assert.Equal(
            [(Picture(1), Picture(11)), (Picture(1), Picture(11)), (null, null)], game.Bees().OrderBy(bee => bee.ID).Select(Outfit));
    }

    /// <summary>
    /// Nothing is bought here. Picking glasses after a hat clears the untaken hat, changing the bee
    /// clears the glasses, and the bee in the field stays bare throughout.
    /// </summary>
    [Fact]
    public void An_item_that_is_only_tried_on_leaves_the_preview_with_the_next_pick_or_bee()
    {
        using var game = OpenWardrobe(new SaveGame(2));
        game.Click("CustomContent/17");
        Assert.Equal(Picture(17), game.PictureOf("WindowCustomHat"));
        game.Click("CustomContent/5");
        Assert.Equal((null, Picture(5)), (game.PictureOf("WindowCustomHat"), game.PictureOf("WindowCustomGlasses")));

        game.Click("WindowCustomRightClick");
        Assert.Null(game.PictureOf("WindowCustomGlasses"));
        Assert.Equal("Bees/Custom/item_1", game.PictureOf("CustomContent/5"));
        game.Click("CustomContent/5");
        Assert.Null(game.PictureOf("WindowCustomGlasses"));
        Assert.Equal((null, null), Outfit(game.Bees().Single()));
    }

    /// <summary>
    /// With -1 no kind is discovered, yet the window still shows kind 0, hence the Math.Max below.
    /// For -1 and 0 the loop makes no clicks, so both arrows must be hidden from the start.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(2)]
    public void The_arrows_stay_within_the_discovered_kinds_and_the_window_reopens_on_the_same_one(int highest)
    {
        using var game = OpenWardrobe(new SaveGame().Discovered(highest));
        Assert.False(game.Shows("WindowCustomLeftClick"));
        for (int kind = 0; kind < highest; kind++)
            game.Click("WindowCustomRightClick");
        game.Open("WindowCustomClose");
        game.Open("LowButtonCustom");

        Assert.False(game.Shows("WindowCustomRightClick"));
        Assert.Equal($"Bees/Mob_{Math.Max(highest, 0)}", game.PictureOf("CustomBeeImage"));
    }

    [Fact]
    public void The_preview_dresses_every_kind_as_the_field_does()
    {
        using var game = OpenWardrobe(SaveGame.Late);
        var field = FieldPlacements.InitCustomPositions(Resources.Shipped);
        var bee = game["CustomBeeImage"];
        for (int kind = 0; kind < BeeKinds.CountOfBees; kind++)
        {
            var body = BeeKinds.Collider(kind);
            // Preview pixels per field unit, taken from the longer side of the body: an image 200
            // wide for a body of 2 by 1 gives 100. Dividing by it makes preview measures
            // comparable with the field's placements.
            float unit = bee.Size.X / Math.Max(body.X, body.Y);
            AssertPlaced(game["WindowCustomHat"], field.Of(kind, CustomType.hat), BeeView.HatSize, unit);
            AssertPlaced(game["WindowCustomGlasses"], field.Of(kind, CustomType.glasses), BeeView.GlassesSize, unit);
            // The arrow is pressed only below MaxLvlBee, which keeps the previewed kind in step
            // with the counter up to the last one.
            if (kind < BeeKinds.MaxLvlBee)
                game.Click("WindowCustomRightClick");
        }

        void AssertPlaced(SceneObject item, BeeCustomPosition expected, Vector2 size, float unit)
        {
            // Position, size and rotation are all taken relative to the bee's image, so its own
            // place, zoom and tilt in the window do not count as differences.
            Assert.InRange(Vector2.Distance(expected.LocalPos, bee.ScreenToLocal(item.ScreenPosition) / unit), 0, 0.005);
            Assert.InRange(Vector2.Distance(size * expected.LocalScale, item.Size / bee.Zoom / unit), 0, 0.005);
            Assert.Equal(expected.ZRotation, item.Rotation - bee.Rotation, 0.1);
        }
    }

    [Fact]
    public void A_restore_replaces_the_outfits_and_mends_a_record_that_disagrees_with_itself()
    {
        using var game = OpenWardrobe(new SaveGame(0, 1));
        Use(game, 11);
        // The record contradicts itself: hat 17 is worn but not listed as bought, 5 is a pair of
        // glasses among the hats, and 99 is no item. Only 17 is kept, and wearing it makes it
        // bought beside item 0. The glasses 11 bought earlier are gone, as the restore replaces
        // ownership too.
        game.GC.Custom.Restore(bought: [true], hats: [17, 5, 99], glasses: []);
        game.Step();
        Assert.Equal(Picture(17), game.PictureOf("WindowCustomHat"));
        AssertRestored();
        game.Kill();
        AssertRestored();

        void AssertRestored()
        {
            Assert.Equal([(Picture(17), null), (null, null)], game.Bees().OrderBy(bee => bee.ID).Select(Outfit));
            Assert.Equal([0, 17], game.GC.Custom.customBeesData.Bought.Index().Where(item => item.Item).Select(item => item.Index));
        }
    }

    private static GameDriver OpenWardrobe(SaveGame save)
    {
        var game = GameDriver.Start(save);
        game.Open("LowButtonCustom");
        return game;
    }

    /// <summary>
    /// What the button does depends on the item's state, so calling this on an item that the kind
    /// already wears takes it off.
    /// </summary>
    private static void Use(GameDriver game, int item)
    {
        game.Click($"CustomContent/{item}");
        game.Click(Buy);
    }

    /// <summary>
    /// The zero is a fixed part of the name and not padding: item 5 gives custom_05 and item 17
    /// gives custom_017.
    /// </summary>
    private static string Picture(int item) => $"Bees/Custom/custom_0{item}";

    private static (string? Hat, string? Glasses) Outfit(BeeController bee) => (Worn(bee.View.HatObj), Worn(bee.View.GlassesObj));

    private static string? Worn(SceneObject accessory) => accessory.Active ? accessory.Get<Image>().Sprite?.Path : null;
}
