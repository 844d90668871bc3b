namespace Pellowdrift.Tests;

public sealed class RefusalTests
{
    [Theory]
    [InlineData("--frobnicate", null, 2, "--frobnicate")]
    [InlineData("--size=0x960", null, 2, "--size")]
    [InlineData("--size=540x960", "{ \"renderer\": ", 1, "settings.json")]
    [InlineData("--size=540x960", null, 1, "no display")]
    public void WhatKeepsTheGameFromStartingIsSaidInOneLine(string option, string? settings, int exitCode, string reason)
    {
        Assert.SkipWhen(reason == "no display" && !OperatingSystem.IsLinux(), "Only on Linux can the display be taken away.");
        using var folder = new PlayerFolder();
        if (settings != null)
            File.WriteAllText(folder.PathOf("settings.json"), settings);

        using var game = DesktopGame.Launch(display: null, "--data-dir", folder.Root, option);

        Assert.Equal(exitCode, game.WaitForExit());
        Assert.Contains(reason, Assert.Single(game.Errors));
        Assert.Empty(game.Output);
        Assert.False(File.Exists(folder.PathOf("preferences.db")));
    }
}
