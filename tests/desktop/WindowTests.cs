/*
 * Plays the built game through a virtual display and judges it by what it leaves outside: the
 * saved preferences, the failure log, its files and its exit code. Most tests keep a headless twin
 * in step, so that a button's position can be read from the twin and clicked in the window. The
 * real game goes first, repeated until its save shows the step, and the twin follows, ready for
 * the next position. Saves lag behind the play, so conditions are polled, and a clean exit comes
 * before the final checks.
 */
using System.Drawing;
using Microsoft.Data.Sqlite;

namespace Pellowdrift.Tests;

/// <summary>The real executable in a real window. A headless game in the same state tells where things are on the screen.</summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>The virtual display's size.</summary>
    private static readonly Size Display = new(1280, 1200);

    private readonly VirtualDisplay display;

    public WindowTests()
    {
        Assert.SkipWhen(VirtualDisplay.Missing is not [], $"Not installed: {string.Join(", ", VirtualDisplay.Missing)}.");
        display = new VirtualDisplay();
    }

    public void Dispose() => display.Dispose();

    [Fact]
    public void ANewPlayerClicksAndDragsThroughTheFirstStepsAndTerminationExitsCleanly()
    {
        using var twin = GameDriver.Start();
        using var folder = new PlayerFolder();
        using var game = new DesktopGame(display, folder);
        // At least, not exactly: a step that is already passed when the save is read still counts.
        bool Reached(TutorialStep step) => folder[SaveKeys.TrainingStatus].Integer >= (long)step;

        // The first hive lies anywhere on the field. A frame takes one click, so a few at a time keep them from piling up.
        var rows = DesktopGame.PointsAllOver(twin).Chunk(7).ToList();
        // The 63 points make nine rows of seven. Each repetition clicks the next row, and after
        // the ninth the first comes round again.
        int turn = 0;
        game.Repeat(() => game.Click(rows[turn++ % rows.Count]), until: () => Reached(TutorialStep.OpenShop));
        // The twin has to find its hive too, or it would not be at the step where the shop's
        // button is next.
        twin.Click(twin.GC.Hives.Shown.First().Object);

        foreach (var (button, next) in new[]
        {
            ("LowButtonShop", TutorialStep.BuyBee),
            ("ShopContent/0/Honey", TutorialStep.CloseShop),
            ("ShopBackButton", TutorialStep.Merge),
        })
        {
            // The position is looked up before the twin opens the button, while the twin still
            // shows what the real window shows.
            game.Repeat(() => game.Click(twin.Aim(twin[button])), until: () => Reached(next));
            twin.Open(button);
        }

        var pair = twin.Bees(0);
        game.Repeat(() => game.Drag(pair[0].Object.ScreenPosition, pair[1].Object.ScreenPosition), until: () => OwnsKind(folder, 1));

        AssertQuitsInOrder(folder, () => game.Child.EndBy("TERM"));
        // Read again after the exit, so the merged bee must have survived the quit.
        Assert.True(OwnsKind(folder, 1));
    }

    [Fact]
    public void EachQuickClickCountsOnceASecondCopyIsRefusedAndClosingTheWindowQuits()
    {
        // Experience that was still in flight is credited as the loading screen goes, which shows from outside when it has.
        using var twin = GameDriver.Start(new SaveGame(0));
        using var folder = new PlayerFolder(new SaveGame(0).With(SaveKeys.SSExp, 1));
        using var game = new DesktopGame(display, folder);
        // The clicks below are not repeated, so the loading screen must be gone before the first
        // of them.
        game.WaitUntil(() => folder[SaveKeys.SSExp] == default);

        using var second = DesktopGame.Launch(display, "--data-dir", folder.Root);
        // Launched without waiting for a first frame, which a refused copy need not draw.
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.Errors));

        // A click that was lost, or that arrived twice, would leave the switch as it was.
        foreach (bool wander in new[] { false, true, false, true, false })
        {
            // A plain click, since Repeat would click again and hide a lost one. Five clicks, each
            // awaited in the save, end on false.
            game.Click(twin.Aim(twin["DontFlyButton"]));
            game.WaitUntil(() => folder[SaveKeys.DontMove] == wander);
        }

        AssertQuitsInOrder(folder, game.CloseWindow);
        Assert.Equal(false, folder[SaveKeys.DontMove]);
    }

    [Fact]
    public void AClickOnAPriceInTheShopBuysAndADragFromItOnlyScrolls()
    {
        var save = new SaveGame(5).With(SaveKeys.Res, 1e6);
        using var twin = GameDriver.Start(save);
        using var folder = new PlayerFolder(save);
        using var game = new DesktopGame(display, folder);
        int Bought() => SaveList.ReadWhole(folder[SaveKeys.BeeBoughtRes].Text ?? "").Sum();
        // The twin gives this point while it shows the field, and the price's point once it has
        // opened the shop. Both are then clicked in one gesture.
        var shop = twin.Aim(twin["LowButtonShop"]);
        twin.Open("LowButtonShop");
        var price = twin.Aim(twin["ShopContent/0/Honey"]);

        // The loading screen takes the first clicks.
        game.Repeat(() => game.Click(shop, price), until: () => Bought() > 0);
        // Read, not assumed to be 1: repeated gestures may have bought more than once.
        int bought = Bought();

        // Y grows upwards here, so this drags up by 300 units, which are 150 pixels in a window of
        // half the screen's size.
        game.Drag(price, price with { Y = price.Y + 300 });

        // Once the window is closed and the switch beside the field has been heard, so has the drag.
        bool wander = folder[SaveKeys.DontMove] != false;
        game.Click(twin.Aim(twin["ShopBackButton"]));
        twin.Open("ShopBackButton");
        game.Repeat(() => game.Click(twin.Aim(twin["DontFlyButton"])), until: () => folder[SaveKeys.DontMove] == !wander);
        Assert.Equal(bought, Bought());
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a table without its key")]
    public void ASaveThatCannotBeWrittenIsSetAsideAndThePlayGoesOn(string damage)
    {
        using var folder = new PlayerFolder(SaveGame.Early);
        string database = folder.PathOf("preferences.db");
        if (damage == "a folder")
        {
            // The name must be free before a folder can take it.
            File.Move(database, folder.PathOf("preferences.good.db"));
            Directory.CreateDirectory(database);
        }
        else
        {
            // Without pooling, disposing the connection really closes the file before the game
            // opens it.
            using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
            connection.Open();
            // Copies the rows into a table whose key column has no constraint, so the data stays
            // readable and only the key is lost.
            using var command = new SqliteCommand(
                "ALTER TABLE preferences RENAME TO kept; CREATE TABLE preferences(key TEXT, value);" +
                "INSERT INTO preferences SELECT * FROM kept; DROP TABLE kept",
                connection);
            command.ExecuteNonQuery();
        }

        using var game = new DesktopGame(display, folder);

        // No wait is needed: the constructor returns after the first frame, and the store must
        // have been replaced by then.
        Assert.Equal(SaveGame.Early[SaveKeys.Bees], folder[SaveKeys.Bees]);
        // Not File.Exists, because in one of the cases a folder is what was set aside.
        Assert.True(Path.Exists(folder.PathOf("preferences.damaged-1.db")));
        Assert.Contains("damaged", Assert.Single(folder.Failures));
    }

    [Theory]
    [InlineData("deleted", false)]
    [InlineData("deleted", true)]
    [InlineData("log replaced", false)]
    public void AStoreDeletedOrALogReplacedWhileTheGameRunsIsWrittenAnewAndAKillAfterThatLosesNoMoreThanTheLastMoments(
        string change, bool minimised)
    {
        using var folder = new PlayerFolder(SaveGame.Early);
        using var game = new DesktopGame(display, folder);
        // Gives 0 while the store is missing or unreadable, so that a look in the middle of the
        // change is simply tried again.
        double Honey()
        {
            try
            {
                return File.Exists(folder.PathOf("preferences.db")) ? folder[SaveKeys.Res].Real ?? 0 : 0;
            }
            catch (SqliteException)
            {
                // Read through a log that is not the store's.
                return 0;
            }
        }

        double before = SaveGame.Early[SaveKeys.Res].Real!.Value;
        // Proves that the running game has saved at least once before its store is touched.
        game.WaitUntil(() => Honey() > before);
        if (minimised)
            game.Minimise();

        // Taken afresh, so that a greater amount later must come from a save after the change. A
        // minimised game need only show some honey, which after a deletion can come only from a
        // new store.
        before = Honey();
        if (change == "deleted")
        {
            // The game may still hold the deleted file open, and what it writes there can no
            // longer be found by name.
            File.Delete(folder.PathOf("preferences.db"));
        }
        else
        {
            File.WriteAllBytes(folder.PathOf("garbage"), [.. Enumerable.Repeat((byte)'x', 64 * 1024)]);
            // Moving a finished file over the log swaps it in one step and leaves the log that the
            // game has open as it was. Writing in place would alter that one instead.
            File.Move(folder.PathOf("garbage"), folder.PathOf("preferences.db-wal"), overwrite: true);
        }

        // The store is written first and said so after, and a kill between the two would take the line with it.
        game.WaitUntil(() => (minimised ? Honey() > 0 : Honey() > before) && folder.Failures.Any(line => line.Contains("written anew")));
        double written = Honey();

        // 137 is 128 plus 9, the number of the KILL signal. No quit handler can run, so only what
        // was saved before remains.
        Assert.Equal(137, game.Child.EndBy("KILL"));
        // No upper bound, as the game may have saved again between the reading and the kill.
        Assert.InRange(Honey(), written, double.MaxValue);
        // Single also checks that the store was written anew once, not over and over.
        Assert.Contains("written anew", Assert.Single(folder.Failures));
    }

    [Fact]
    public void TheWindowComesBackWhereItWasLeftAndAsLargeUnlessASizeIsAskedForOrNoScreenShowsThatPlace()
    {
        using var folder = new PlayerFolder(SaveGame.Early);
        var left = new Rectangle(300, 150, 500, 900);
        Rectangle seen;
        using (var game = DesktopGame.AsLeft(display, folder))
        {
            game.MoveAndResize(left);
            // The window manager's answer is kept for the later runs, since the position may
            // differ slightly from the one asked for. Only the size is compared with the request.
            seen = game.Geometry;
            Assert.Equal(left.Size, seen.Size);
            Assert.Equal(0, game.Child.EndBy("TERM"));
        }

        string file = folder.PathOf("window.json");
        string kept = File.ReadAllText(file);
        using (var game = DesktopGame.AsLeft(display, folder))
        {
            Assert.Equal(seen, game.Geometry);
            // Quitting while maximised must not lose the smaller place, which the next run needs
            // when it toggles back.
            game.ToggleMaximised();
            game.WaitUntil(() => game.Geometry.Width == Display.Width);
            Assert.Equal(0, game.Child.EndBy("TERM"));
        }

        using (var game = DesktopGame.AsLeft(display, folder))
        {
            Assert.Equal(Display.Width, game.Geometry.Width);
            game.ToggleMaximised();
            game.WaitUntil(() => game.Geometry.Width != Display.Width);
            Assert.Equal(seen, game.Geometry);
            Assert.Equal(0, game.Child.EndBy("TERM"));
        }

        // After maximising and going back, the file must match the first run's to the letter. This
        // is checked before a run with a size of its own.
        Assert.Equal(kept, File.ReadAllText(file));
        using (var game = new DesktopGame(display, folder, new Vector2(540, 960)))
        {
            Assert.Equal(new Size(540, 960), game.Geometry.Size);
            Assert.Equal(0, game.Child.EndBy("TERM"));
        }

        // Left on a second screen that is no longer there.
        File.WriteAllText(file, kept.Replace("\"X\":301,", "\"X\":3000,", StringComparison.Ordinal));
        // X is now 3000 on a display 1280 wide, so the window must be centred, with its size kept.
        using (var game = DesktopGame.AsLeft(display, folder))
        {
            var centre = game.Geometry;
            Assert.Equal(left.Size, centre.Size);
            // Centred, a width of 500 starts at 390, and 390 + 250 - 640 is 0. Two pixels either
            // way are allowed.
            Assert.InRange(centre.X + centre.Width / 2 - Display.Width / 2, -2, 2);
            Assert.Equal(0, game.Child.EndBy("TERM"));
        }

        Assert.Empty(folder.Failures);
    }

    /// <summary>Hidden wholly by another window, the game draws nothing, and is not paused: bees go on earning.</summary>
    [Fact]
    public void UnderAWindowThatHidesItAllTheGameGoesOn()
    {
        using var folder = new PlayerFolder(SaveGame.Early);
        using var game = new DesktopGame(display, folder);
        double Honey() => folder[SaveKeys.Res].Real ?? 0;
        double before = SaveGame.Early[SaveKeys.Res].Real!.Value;
        game.WaitUntil(() => Honey() > before);

        using (display.Cover())
        {
            // Read once the cover is up, so that honey saved earlier does not count.
            before = Honey();
            game.WaitUntil(() => Honey() > before);
        }

        Assert.Empty(folder.Failures);
    }

    /// <summary>The reminder that the quit handler schedules shows that it has run.</summary>
    private static void AssertQuitsInOrder(PlayerFolder folder, Func<int> quit)
    {
        string reminder = folder.PathOf("reminder.json");
        // The file must exist before the quit, or there would be nothing to compare the later one
        // with.
        RealTime.WaitUntil(() => File.Exists(reminder));
        string atStart = File.ReadAllText(reminder);

        // The quit returns after the process has ended, so the reminder read next is final.
        Assert.Equal(0, quit());
        Assert.NotEqual(atStart, File.ReadAllText(reminder));
        Assert.Empty(folder.Failures);
    }

    /// <summary>
    /// The added semicolon lets the first entry match like the others: "1;12;" becomes ";1;12;",
    /// which holds kind 1 but not kind 2. A missing text gives ";" and no match.
    /// </summary>
    private static bool OwnsKind(PlayerFolder folder, int kind) => $";{folder[SaveKeys.Bees].Text}".Contains($";{kind};");
}
