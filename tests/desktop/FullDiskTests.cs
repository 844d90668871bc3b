/*
 * Runs the game with its data folder on a small disk that the tests fill and empty again. One test
 * starts it on a disk that is already full and expects a refusal; the other fills the disk under a
 * running game and expects it to live on and save again. Both read the saved values back through
 * the player's folder, and share only the virtual display that the constructor opens for each
 * test.
 */
namespace Pellowdrift.Tests;

/// <summary>The real executable on a disk with no room left.</summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly VirtualDisplay display;

    public FullDiskTests()
    {
        // A skip throws, so the display is opened only once both requirements are met.
        Assert.SkipWhen(VirtualDisplay.Missing is not [], $"Not installed: {string.Join(", ", VirtualDisplay.Missing)}.");
        Assert.SkipWhen(SmallDisk.Missing != null, $"{SmallDisk.Missing}");
        display = new VirtualDisplay();
    }

    public void Dispose() => display.Dispose();

    [Fact]
    public void APlayedFolderOnAFullDiskIsRefusedInOneLineLeavingNothingBehindEvenWithTheErrorsGoingToThatDisk()
    {
        using var folder = new PlayerFolder(SaveGame.Early);
        using var disk = new SmallDisk(folder.Root);
        // A first run that ends cleanly leaves a played folder, whose listing is then the measure
        // for the refused starts.
        using (var first = new DesktopGame(display, folder))
            Assert.Equal(0, first.Child.EndBy("TERM"));
        disk.Fill();
        string[] before = Listing(folder);

        using (var game = DesktopGame.Launch(display, "--data-dir", folder.Root))
        {
            Assert.Equal(1, game.WaitForExit());
            Assert.Contains("is full", Assert.Single(game.Errors));
        }

        // The errors now go to a file on the full disk: it can be created but stays empty, so only
        // the exit code tells of the refusal.
        using (var game = DesktopGame.LaunchWithErrorsTo(folder.PathOf("errors"), display, "--data-dir", folder.Root))
            Assert.Equal(1, game.WaitForExit());

        Assert.Equal(before.Append("errors").Order(), Listing(folder));
        Assert.Equal(0, new FileInfo(folder.PathOf("errors")).Length);
        disk.MakeRoom();
        Assert.Equal(SaveGame.Early[SaveKeys.Bees], folder[SaveKeys.Bees]);
    }

    [Fact]
    public void ADiskThatFillsWhileTheGameRunsLeavesItPlayingAndItSavesAgainOnceThereIsRoom()
    {
        using var folder = new PlayerFolder(SaveGame.Early);
        using var disk = new SmallDisk(folder.Root, kilobytes: 1024);
        using var game = new DesktopGame(display, folder);
        double Honey() => folder[SaveKeys.Res].Real ?? 0;
        double before = Honey();
        // A rise in the saved honey proves that saving works before the disk is filled.
        game.WaitUntil(() => Honey() > before);

        // Honey, the log, the events and the clock all keep writing for a while, with nowhere to write to.
        disk.Fill();
        Thread.Sleep(TimeSpan.FromSeconds(3));
        game.Child.ThrowIfEnded();
        disk.MakeRoom();
        // Read again after there is room, so that only a later save can end the wait.
        before = Honey();
        game.WaitUntil(() => Honey() > before);

        Assert.Equal(0, game.Child.EndBy("TERM"));
    }

    /// <summary>
    /// Names without their folder, sorted so that two listings compare whatever order the file
    /// system returns, and without the ".filler" entry.
    /// </summary>
    private static string[] Listing(PlayerFolder folder) =>
        [.. Directory.GetFileSystemEntries(folder.Root).Select(Path.GetFileName).OfType<string>().Where(name => name != ".filler").Order()];
}
