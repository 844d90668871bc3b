/*
 * Drives the interface as a player would, by pressing named objects and reading named texts, and
 * checks languages, windows, the level board, the quit question and layout. GameDriver finds
 * objects by name or path, so the names in the scene are part of what these tests rely on. Where a
 * failure is part of the test, ExpectFailure announces the text that its report must contain.
 * Tests that need a certain system language or stored value prepare a Machine first and start the
 * game on it.
 */
namespace Pellowdrift.Tests;

public class InterfaceTests
{
    /// <summary>
    /// Index 0 has two meanings that only the window tells apart. For "uk" it is the language found
    /// and nothing is asked; for "fr", which the game lacks, it is the fallback and the player has
    /// to choose.
    /// </summary>
    [Theory]
    [InlineData("uk", 0, false)]
    [InlineData("es", 3, false)]
    [InlineData("fr", 0, true)]
    public void TheSystemLanguageIsTakenWhereTheGameHasIt(string system, int language, bool asks)
    {
        using var game = GameDriver.Start(machine: new Machine { SystemLanguage = system });
        Assert.Equal((language, asks), (game.GC.Texts.Language, game.Shows("WindowChooseLanguage")));
    }

    /// <summary>
    /// The sound value 2 wins over the system's "es", which would give 3. The damaged ones fall
    /// back on the system: "Deutsch" gives 3 for "es", and 7 gives 1 for "en". With "fr" there is
    /// nothing to fall back on, so the window opens although the save says that it has been
    /// answered.
    /// </summary>
    [Theory]
    [InlineData("es", 2L, 2, false)]
    [InlineData("es", "Deutsch", 3, false)]
    [InlineData("en", 7L, 1, false)]
    [InlineData("fr", -1L, 0, true)]
    public void ADamagedChoiceOfLanguageIsMadeAgainAsIfItHadNeverBeen(string system, object stored, int language, bool asks)
    {
        var machine = new Machine { SystemLanguage = system };
        SaveGame.Early.With(SaveKeys.WindowChooseLanguage1, true)
            .With(SaveKeys.Language, stored is long number ? number : (string)stored)
            .WriteTo(machine);
        // The driver is built by hand, which leaves room to announce the failure before loading is
        // finished. Only the row that expects index 2 holds a sound value and so no failure.
        using var game = new GameDriver(machine);
        if (language != 2)
            game.ExpectFailure("\"Language\" was damaged");
        game.FinishLoading();

        Assert.Equal((language, asks), (game.GC.Texts.Language, game.Shows("WindowChooseLanguage")));
    }

    [Fact]
    public void TheChosenLanguageAndTheSoundSwitchesOutliveAKill()
    {
        using var game = GameDriver.Start(SaveGame.Early);
        game.Open("ButtonBeesList", "WindowBookSettingsBtn", "MusicChbx", "LanguageButton");
        game.Click("LanguageFrameDE");
        Assert.Equal("Biene", game.TextOf("ShopContent/1/Name"));

        game.Kill(finishLoading: false);
        // Effects are silent during loading even though their switch is on; the volume of 1 after
        // loading shows that this 0 is not the stored choice.
        Assert.Equal(0, game.GC.Audio.AudioSourceSounds.Volume);
        game.FinishLoading();
        Assert.Equal("Deutsch", game.TextOf("LanguageButtonTxt"));
        Assert.Equal((0f, 1f), (game.GC.Audio.AudioSourceMusic.Volume, game.GC.Audio.AudioSourceSounds.Volume));
        Assert.Equal((false, true), (game["MusicChbx"].Get<Toggle>().IsOn, game["SoundChbx"].Get<Toggle>().IsOn));
    }

    /// <summary>
    /// The open shop covers the bee, so aiming at it finds nothing, a second window is refused and
    /// the honey stands still for five seconds. Once the shop is closed its buttons can no longer
    /// be hit either, and the drops go on.
    /// </summary>
    [Fact]
    public void AWindowShieldsTheFieldAndStopsTheDropsUntilItIsClosed()
    {
        using var game = GameDriver.Start(new SaveGame(3));
        game.Open("LowButtonShop");
        double honey = game.GC.Wallet.MainResources;
        game.Wait(5);

        Assert.Null(game.TryAim(game.Bees()[0].Object));
        Assert.False(game.GC.Windows.ChangeStatusWindow(game.GC.Book.WindowBook));
        Assert.Equal(honey, game.GC.Wallet.MainResources);

        game.Click("ShopBackButton");
        Assert.Null(game.TryAim(game["ShopContent/0/Honey"]));
        // A bee drops honey every two seconds, so this leaves time for one drop.
        game.Wait(2.3f);
        Assert.True(game.GC.Wallet.MainResources > honey);
    }

    /// <summary>
    /// The clash can arise in two ways: a label is added under the taken name, or it is added under
    /// a free name and then renamed. Both must be refused.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALabelThatTakesTheHoneyBalancesNameLaterIsRefusedByTheGameAndTheDriverAtOnce(bool renamed)
    {
        using var game = GameDriver.Start(SaveGame.Early);
        var label = game["UpperUI"].Add(Ui.Label(renamed ? "HoneyTextSoon" : "HoneyText", Box.TopLeft(700, 150, 200, 40), Styles.Heading));
        if (renamed)
            label.Name = "HoneyText";
        game.ExpectFailure("\"HoneyText\" is carried by");

        // The elements are evaluated in order, so the log is read before the two lookups that
        // throw. No frame has run since the name was taken, so the game has to notice the clash at
        // that moment rather than when someone asks for the text.
        string[] refusals =
        [
            Assert.Single(game.Machine.Log.Failures),
            Assert.Throws<AmbiguousNameException>(() => game.GC.BS.GetCacheTxt("HoneyText")).Message,
            Assert.Throws<AmbiguousNameException>(() => game.TextOf("HoneyText")).Message,
        ];
        // Each refusal names both holders by their full paths, so that the clash can be found from
        // the message alone.
        const string Both = "\"Game/Interface/UpperUI/#1/HoneyText\", \"Game/Interface/UpperUI/HoneyText\"";
        Assert.All(refusals, refusal => Assert.Contains(Both, refusal));
    }

    [Fact]
    public void AWindowThatFailsToOpenIsReportedWithHowFarItGot()
    {
        using var game = GameDriver.Start(SaveGame.Early);
        // Subscribed after the start, so loading is not disturbed. Opening the window changes a
        // flag, which runs this handler inside the opening and breaks it off there; the event then
        // carries the index reached, 27.
        game.GC.Flags.Changed += () => throw new InvalidOperationException("broken");
        game.ExpectFailure("3448 line");
        game.Click("ButtonBeesList");

        Assert.Single(game.Machine.Events, sent => sent.Contains("changing window WindowBook, problem index = 27, exception"));
    }

    /// <summary>
    /// Level 1 begins at 120, so 118 leaves the press on the bee 2 short. Unlike experience left
    /// over from an earlier run, a level reached in play sends its event. Pressing the board must
    /// clear its state within 0.6 seconds.
    /// </summary>
    [Fact]
    public void ALevelUpPaysOneAmberAndAPressHurriesItsBoard()
    {
        using var game = GameDriver.Start(new SaveGame(6).With(SaveKeys.CurrentExpLong, 118));
        game.Click(game.Bees()[0].Object);

        Assert.Equal(("1", "1"), (game.TextOf("LevelText"), game.TextOf("AmberText")));
        Assert.Contains("level_achived lvl=1", game.Machine.Events);
        Assert.True(game.GC.Flags.CheckState(State.LevelUp));
        game.Click("NewLevelTop");
        game.Wait(0.6f);
        Assert.False(game.GC.Flags.CheckState(0));
    }

    /// <summary>
    /// "No" has to close the question without quitting, or the second Escape could not ask again.
    /// </summary>
    [Fact]
    public void EscapeAsksBeforeQuitting()
    {
        using var game = GameDriver.Start(SaveGame.Early);
        game.Escape();
        game.Answer("No");
        Assert.False(game.Machine.Shell.QuitAsked);
        game.Escape();
        game.Answer("Yes");
        Assert.True(game.Machine.Shell.QuitAsked);
    }

    /// <summary>
    /// Cells are read in child order, four to a row. The second row runs backwards: the fifth bee,
    /// Repchelius, sits at its right end under the fourth, which has the same name, and the sixth,
    /// Urpchel, to the left of it. The other 14 of the 20 cells have no name to show, as the save
    /// reaches kind 5.
    /// </summary>
    [Fact]
    public void TheBeeListWindsToAndFro()
    {
        using var game = GameDriver.Start(new SaveGame(5));
        game.Open("ButtonBeesList");
        game.Open("WindowBookBeekipediaBtnObj");

        var names = game["BeesList"].Children.Select(cell => cell.Find<Text>("Text").Value);
        Assert.Equal(["Detva", "Bee", "Pchelius", "Repchelius", "", "", "Urpchel", "Repchelius", .. Enumerable.Repeat("", 12)], names);
    }

    /// <summary>
    /// 1080 / 2160 = 0.5, and the fitters have to take over this ratio. The scene is loaded without
    /// GameDriver so that the screen size can be given.
    /// </summary>
    [Fact]
    public void OnlyAScreenNarrowerThanPortraitChangesTheFitters()
    {
        using var machine = new Machine();
        var scene = MainScene.Load(machine.Boot(), new Vector2(1080, 2160));
        Assert.All(scene.All<AspectRatioFitter>(), fitter => Assert.Equal(0.5f, fitter.AspectRatio));
    }
}
