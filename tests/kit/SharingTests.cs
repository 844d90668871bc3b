/*
 * Checks sharing, screenshots and outgoing links from the settings window, and the notices that
 * tell the player how they went. The constructor opens that window, the tests press its buttons,
 * and the recording shell keeps the files, shared intents and links that reach it. Setting Refuses
 * on the shell makes it turn requests down.
 */
using SkiaSharp;

namespace Pellowdrift.Tests;

public sealed class SharingTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(
        SaveGame.Early,
        new Machine { Settings = new() { StorePageLink = "https://store.example/{0}", ApplicationId = "bees" } });

    public SharingTests()
    {
        game.Open("ButtonBeesList");
        game.Open("WindowBookSettingsBtn");
    }

    private RecordingShell Shell => game.Machine.Shell;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ATextAndAScreenshotAreSharedWithTheStoreLink()
    {
        game.Open("ShareGameFrame");
        AssertNotice(Phrase.ShareCopied);
        game.Open("ShareGameScrnFrame");
        Assert.Equal(game.GC.Texts.Format(Phrase.ScreenshotSaved, "/data"), game.TextOf("NoticeText"));

        // Two shares but one file: the plain text has no stream, and the screenshot's stream
        // points to the file.
        var (name, png) = Assert.Single(Shell.Files);
        Assert.Matches(@"^2030-05-0\d-\d{6}\.png$", name);
        // DecodeBounds reads the size from the header, without decoding the picture.
        Assert.Equal(new SKSizeI(1080, 1920), SKBitmap.DecodeBounds(png).Size);
        Assert.Equal([null, "file:///data/" + name], Shell.Shared.Select(intent => intent.Stream));
        Assert.All(Shell.Shared, intent => Assert.EndsWith("\nhttps://store.example/bees", intent.Text));
        Assert.False(game.Shows("WindowSettings"));
    }

    [Fact]
    public void AFolderInTheHomeFolderIsNamedFromThere()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        Assert.Equal("~/.local/share/Pellowdrift", Notices.FolderOf(new Uri(home + "/.local/share/Pellowdrift/a.png").AbsoluteUri));
        Assert.Equal("/srv/games", Notices.FolderOf("file:///srv/games/a.png"));
        // A folder that merely begins with the same letters isn't inside the home folder:
        // /home/ada must not turn /home/adaless into ~less.
        Assert.Equal(home + "less", Notices.FolderOf(new Uri(home + "less/a.png").AbsoluteUri));
    }

    [Theory]
    [InlineData("ShareGameFrame")]
    [InlineData("ShareGameScrnFrame")]
    public void WhatCannotBeSharedIsOwnedUpTo(string button)
    {
        Shell.Refuses = true;
        game.ExpectFailure("The screenshot could not be written");

        game.Open(button);

        AssertNotice(Phrase.ShareFailed);
    }

    [Fact]
    public void ALinkOpensIfItIsSetAndSaysSoIfNot()
    {
        // The store link is set, so it opens without a notice. The developer page is not, so the
        // second button reaches no link and says so.
        game.Open("RateGameButton");
        Assert.False(game.Shows("Notice"));
        game.Open("MoreGamesButton");

        Assert.Equal(["https://store.example/bees"], Shell.OpenedLinks);
        AssertNotice(Phrase.LinkNotSet);
    }

    [Theory]
    [InlineData("file:///etc/passwd", Phrase.LinkRefused)]
    [InlineData("javascript:alert(1)", Phrase.LinkRefused)]
    [InlineData("/usr/bin/xterm", Phrase.LinkRefused)]
    [InlineData("https://maker.example/games", Phrase.LinkNotOpened)]
    public void ALinkThatDoesNotOpenSaysWhy(string link, Phrase notice)
    {
        // The link is a setting given at the start, so each case needs a game of its own beside
        // the shared one.
        using var refused = GameDriver.Start(SaveGame.Early, new Machine { Settings = new() { DeveloperPageLink = link } });
        refused.Machine.Shell.Refuses = true;
        refused.Open("ButtonBeesList", "WindowBookSettingsBtn", "MoreGamesButton");

        // Anything but the https link is turned down before the shell sees it. That one is passed
        // on and recorded, and fails only because the shell refuses.
        Assert.Equal(notice == Phrase.LinkNotOpened ? [link] : [], refused.Machine.Shell.OpenedLinks);
        Assert.Equal((true, refused.GC.Texts[notice]), (refused.Shows("Notice"), refused.TextOf("NoticeText")));
    }

    private void AssertNotice(Phrase phrase) =>
        Assert.Equal((true, game.GC.Texts[phrase]), (game.Shows("Notice"), game.TextOf("NoticeText")));
}
