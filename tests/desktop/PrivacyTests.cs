namespace Pellowdrift.Tests;

/// <summary>The real executable, and another account on the same machine that tries to read the player's files and lock them.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PrivacyTests : IDisposable
{
    private readonly VirtualDisplay display;

    public PrivacyTests()
    {
        Assert.SkipWhen(VirtualDisplay.Missing is not [], $"Not installed: {string.Join(", ", VirtualDisplay.Missing)}.");
        Assert.SkipWhen(OtherAccount.Missing != null, $"{OtherAccount.Missing}");
        display = new VirtualDisplay();
    }

    public void Dispose() => display.Dispose();

    [Fact]
    public void AnotherAccountCanReadNoFileThatTheGameWritesWhileItRunsOrAfterAndThePlayersFolderKeepsItsMode()
    {
        using var folder = new PlayerFolder();
        const UnixFileMode playersChoice = (UnixFileMode)0b111_101_101;
        File.SetUnixFileMode(folder.Root, playersChoice);
        string notes = folder.PathOf("notes.txt");
        File.WriteAllText(notes, "the player's own");
        File.SetUnixFileMode(notes, (UnixFileMode)0b110_100_100);
        string[] written = ["preferences.db", "preferences.db-wal", "preferences.good.db", "device-id", "analytics.jsonl", "game.lock"];

        using (var game = new DesktopGame(display, folder))
        {
            game.WaitUntil(() => written.All(name => File.Exists(folder.PathOf(name))));
            AssertNoneReadable(folder, notes);
            Assert.NotEqual(0, OtherAccount.Run("flock", "--nonblock", "--exclusive", folder.PathOf("game.lock"), "true"));
            Assert.Equal(0, game.Child.EndBy("TERM"));
        }

        Assert.True(File.Exists(folder.PathOf("reminder.json")));
        AssertNoneReadable(folder, notes);
        Assert.Equal(playersChoice, File.GetUnixFileMode(folder.Root));
    }

    /// <summary>The player's notes show that the other account could reach the folder, and so would read any file left open.</summary>
    private static void AssertNoneReadable(PlayerFolder folder, string notes)
    {
        Assert.True(OtherAccount.CanRead(notes));
        var readable = Directory.GetFiles(folder.Root, "*", SearchOption.AllDirectories).Where(path => path != notes && OtherAccount.CanRead(path));
        Assert.Empty(readable);
    }
}
