/*
 * Runs the built game against a services folder that holds a named pipe, a symbolic link and two
 * draft files under the names used for the account "ann". A headless twin of the same save only
 * tells where to click. The test follows the game from outside, by files that vanish and lines in
 * its failure log, then ends it by signal.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pellowdrift.Tests;

/// <summary>The real executable on a services folder that another account has filled with traps.</summary>
public sealed class ServicesFolderTests : IDisposable
{
    private readonly VirtualDisplay display;

    public ServicesFolderTests()
    {
        Assert.SkipWhen(VirtualDisplay.Missing is not [], $"Not installed: {string.Join(", ", VirtualDisplay.Missing)}.");
        display = new VirtualDisplay();
    }

    public void Dispose() => display.Dispose();

    [Fact]
    public void APipeForARecordIsRefusedALinkLeadsNowhereAndTheQuitEnds()
    {
        using var twin = GameDriver.Start(SaveGame.Early);
        using var folder = new PlayerFolder(SaveGame.Early);
        using var services = new TempFolder();
        // Ten bytes of the hash give 20 hex digits. The traps are met only if this equals the name
        // that the game derives from the account.
        string id = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("ann")), 0, 10);
        File.WriteAllText(folder.PathOf("settings.json"), $$"""{ "Account": "ann", "ServicesFolder": "{{services.Root}}" }""");

        Directory.CreateDirectory(services.PathOf("leaderboard"));
        // Opening a pipe that nobody writes to blocks the reader, so a game that opened it like a
        // file would hang.
        ChildProcess.Run("mkfifo", [services.PathOf($"leaderboard/{id}.json")]);
        Directory.CreateDirectory(services.PathOf("saved-games"));
        Directory.CreateSymbolicLink(services.PathOf($"saved-games/{id}"), folder.Root);
        string stale = services.PathOf($"leaderboard/{id}.json.0bad.pellowdrift-draft");
        string fresh = services.PathOf($"leaderboard/{id}.json.0new.pellowdrift-draft");
        File.WriteAllText(stale, "killed");
        // Age is what sets the two drafts apart: this one is an hour old, the other was written
        // just now.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-1));
        File.WriteAllText(fresh, "being written");

        using var game = new DesktopGame(display, folder);
        game.WaitUntil(() => !File.Exists(stale));
        game.Repeat(
            () => game.Click(twin.Aim(twin["RatingImg"])),
            until: () => folder.Failures.Any(line => line.Contains($"{id}.json is not a regular file", StringComparison.Ordinal)));

        Assert.Equal(0, game.Child.EndBy("TERM"));
        Assert.True(File.Exists(fresh));
        // The link leads to the player's own folder, so saves written through it would turn up
        // here.
        Assert.Empty(Directory.GetFiles(folder.Root, "*.save*"));
        Assert.Contains(folder.Failures, line => line.Contains($"saved-games/{id} is a symbolic link", StringComparison.Ordinal));
    }
}
