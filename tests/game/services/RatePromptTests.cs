/*
 * Plays whole games through GameDriver to check when the window that asks for a rating appears and
 * how it gets along with the settings, dialogues and the tutorial. A test starts a game, lets 720
 * seconds pass with Idle, by when the prompt is due, and then presses objects by name. Opened
 * links are read back from the machine's shell.
 */
namespace Pellowdrift.Tests;

public sealed class RatePromptTests
{
    private const string Prompt = "WindowRateGame";
    private const string StorePage = "https://example.org/pellowdrift";

    [Fact]
    public void ItComesOnceARunUntilThePlayerRates()
    {
        using var game = Start(new SaveGame(0));
        // The prompt is due between 710 and 720 seconds of a run: absent here, it can be closed
        // after 10 more.
        Idle(game, 710);
        Assert.False(game.Shows(Prompt));
        Idle(game, 10);
        game.Open("RateGameClose");
        Assert.False(game.Shows(Prompt) || game.GC.Flags.CheckState(0));

        game.Restart();
        Idle(game, 720);
        game.Open("RatePromptButton");
        Assert.Equal([StorePage], game.Machine.Shell.OpenedLinks);
        game.Wait(1);
        Assert.Equal(game.GC.Texts[Txt.RateThanks220], game.Dialogue);
        Assert.False(game.Shows("DialogueWindowExit"));

        // Having rated must outlast the run, so even 730 seconds into the next one nothing is
        // asked.
        game.Kill();
        Idle(game, 730);
        Assert.False(game.Shows(Prompt));
    }

    [Fact]
    public void TheSettingsBeneathItStayOpenAndKeepTheirOwnRateButton()
    {
        using var game = Start(new SaveGame(0));
        game.Open("ButtonBeesList");
        game.Open("WindowBookSettingsBtn");
        Idle(game, 720);
        game.Open("RateGameClose");
        Assert.True(game.GC.Flags.CheckState(State.OpenWindow));

        game.Click("RateGameButton");
        game.Wait(2);
        Assert.Equal([StorePage], game.Machine.Shell.OpenedLinks);
        Assert.Null(game.Dialogue);
        Assert.False(game.GC.SaL.H(SaveKeys.AskReview));
    }

    [Fact]
    public void TheThanksWaitForAnOpenQuestion()
    {
        using var game = Start(new SaveGame(0));
        Idle(game, 720);
        game.Open("RatePromptButton");
        // Escape puts up a question first, and the thanks may show only once No has closed it.
        game.Escape();
        game.Wait(2);
        game.Open("DialogueWindowButtonNo");
        Assert.Equal(game.GC.Texts[Txt.RateThanks220], game.Dialogue);
    }

    [Fact]
    public void TheTutorialGoesOnAfterIt()
    {
        using var game = GameDriver.Start(machine: new Machine { [SaveKeys.NoAds] = true });
        Idle(game, 720);
        game.Open("RateGameClose");
        game.PlayTutorial();
        Assert.Equal(TutorialStep.Done, game.GC.Tutorial.TrainingStatus);
    }

    private static GameDriver Start(SaveGame save) =>
        GameDriver.Start(save, new Machine { Settings = new Settings { Account = "tester", StorePageLink = StorePage } });

    private static void Idle(GameDriver game, float seconds)
    {
        // Frames of 0.25 seconds cut 720 seconds to 2880 steps; the usual length is put back for
        // the finer waits that follow.
        float usual = game.FrameSeconds;
        game.FrameSeconds = 0.25f;
        game.Wait(seconds);
        game.FrameSeconds = usual;
    }
}
