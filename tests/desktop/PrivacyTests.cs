/*
 * Plays the game while a second account on the machine tries to get at the player's folder. The
 * first test lets that account reach the folder and checks that it can read none of the game's
 * files, during the run and after it. The second lets it take a lock on the folder and hold names
 * derived from the folder's path before the game starts, then checks that the game still starts
 * and that a second copy is still refused. Commands for the other account go through OtherAccount.
 */
using System.Security.Cryptography;
using System.Text;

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
        // This is mode 755: others may list and enter the folder, so the modes of the files
        // themselves must keep them out.
        const UnixFileMode playersChoice = (UnixFileMode)0b111_101_101;
        File.SetUnixFileMode(folder.Root, playersChoice);
        string notes = folder.PathOf("notes.txt");
        File.WriteAllText(notes, "the player's own");
        File.SetUnixFileMode(notes, (UnixFileMode)0b110_100_100);
        string[] written = ["preferences.db", "preferences.db-wal", "preferences.good.db", "device-id", "analytics.jsonl", "game.lock"];

        using (var game = new DesktopGame(display, folder))
        {
            // Without this wait, a file not yet written would pass as unreadable.
            game.WaitUntil(() => written.All(name => File.Exists(folder.PathOf(name))));
            AssertNoneReadable(folder, notes);
            // With --nonblock a lock that cannot be had fails at once instead of waiting; a
            // non-zero exit means that the other account did not get it.
            Assert.NotEqual(0, OtherAccount.Run("flock", "--nonblock", "--exclusive", folder.PathOf("game.lock"), "true"));
            Assert.Equal(0, game.Child.EndBy("TERM"));
        }

        // This file is not among those awaited above, so the second check for readable files
        // covers it too.
        Assert.True(File.Exists(folder.PathOf("reminder.json")));
        AssertNoneReadable(folder, notes);
        Assert.Equal(playersChoice, File.GetUnixFileMode(folder.Root));
    }

    [Fact]
    public void AnotherAccountThatLocksTheFolderAndHoldsItsNamesNeitherKeepsTheGameOutNorLetsASecondCopyIn()
    {
        using var folder = new PlayerFolder(SaveGame.Early);
        File.SetUnixFileMode(folder.Root, (UnixFileMode)0b111_101_101);
        // The digest is taken over the folder's full path, so the names held below belong to this
        // folder and user alone, with endings 0 to 2.
        string digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(folder.Root)));
        string user = ChildProcess.Run("id", ["-u"])[0];
        using var names = OtherAccount.HoldNames([.. Enumerable.Range(0, 3).Select(choice => $"pellowdrift-data-{user}-{digest}-{choice}")]);
        using var locker = OtherAccount.Start("flock", ["--nonblock", "--exclusive", folder.Root, "sleep", "600"]);
        // The kernel lists the holder's process number here once the lock is taken; starting the
        // game sooner could let it run before there is any lock to meet.
        RealTime.WaitUntil(() => File.ReadAllText("/proc/locks").Contains($" {locker.Process.Id} ", StringComparison.Ordinal));

        using var game = new DesktopGame(display, folder);

        // Moved away and made anew, the folder has neither the lock file nor the lock of the first copy.
        string moved = folder.Root + "-moved";
        Directory.Move(folder.Root, moved);
        try
        {
            // The new folder has the same path as the old one, so the second copy is started with
            // the very same argument as if nothing had moved.
            Directory.CreateDirectory(folder.Root);
            using (var second = DesktopGame.Launch(display, "--data-dir", folder.Root))
            {
                Assert.Equal(1, second.WaitForExit());
                Assert.Contains("already running", Assert.Single(second.Errors));
            }

            Assert.Equal(0, game.Child.EndBy("TERM"));
            string[] told = [.. File.ReadLines(Path.Combine(moved, "game.log")).Where(line => line.Contains($"user {OtherAccount.Id}", StringComparison.Ordinal))];
            Assert.Equal(2, told.Length);
        }
        finally
        {
            // The moved folder lies beside the player's folder, not in it, so it is deleted here
            // even when a check fails.
            Directory.Delete(moved, recursive: true);
        }
    }

    /// <summary>The player's notes show that the other account could reach the folder, and so would read any file left open.</summary>
    private static void AssertNoneReadable(PlayerFolder folder, string notes)
    {
        Assert.True(OtherAccount.CanRead(notes));
        // The notes are left out because they are readable on purpose.
        var readable = Directory.GetFiles(folder.Root, "*", SearchOption.AllDirectories).Where(path => path != notes && OtherAccount.CanRead(path));
        Assert.Empty(readable);
    }
}
