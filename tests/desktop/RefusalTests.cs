/*
 * Starts the game with options or settings that it cannot use and checks how it refuses: the
 * expected exit code, a single line of error naming the cause, and no saved data. No display is
 * passed to any launch, so each refusal but the "no display" one has to come before the display is
 * needed.
 */
using System.Text;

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
        // The object is never closed, so the settings cannot be parsed.
        if (settings != null)
            File.WriteAllText(folder.PathOf("settings.json"), settings);

        using var game = DesktopGame.Launch(display: null, "--data-dir", folder.Root, option);

        Assert.Equal(exitCode, game.WaitForExit());
        Assert.Contains(reason, Assert.Single(game.Errors));
        Assert.Empty(game.Output);
        Assert.False(File.Exists(folder.PathOf("preferences.db")));
    }

    [Theory]
    [InlineData("ServicesFolder", "\\u0000")]
    [InlineData("Account", "\\u001b[2J")]
    [InlineData("LeaderboardAddress", "long")]
    [InlineData("DeveloperPageLink", "not UTF-8")]
    public void ASettingThatNoPathOrNameCouldHoldIsNamedInOneLineAndNothingIsWritten(string setting, string value)
    {
        using var folder = new PlayerFolder();
        // 0xC3 opens a two-byte sequence that 0x28 cannot continue, and 0xFF occurs nowhere in
        // UTF-8. The escapes are written as they stand, for the JSON reader to turn into control
        // characters.
        byte[] text = value switch
        {
            "long" => Encoding.UTF8.GetBytes(new string('a', 100_000)),
            "not UTF-8" => [0xC3, 0x28, 0xFF],
            _ => Encoding.UTF8.GetBytes(value),
        };
        // Joined as bytes, since a string could not carry the malformed sequence into the file
        // unchanged.
        File.WriteAllBytes(folder.PathOf("settings.json"), [.. Encoding.UTF8.GetBytes($"{{ \"{setting}\": \""), .. text, .. "\" }"u8]);

        using var game = DesktopGame.Launch(display: null, "--data-dir", folder.Root);

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains($"\"{setting}\"", Assert.Single(game.Errors));
        Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(folder.Root).Select(Path.GetFileName));
    }
}
