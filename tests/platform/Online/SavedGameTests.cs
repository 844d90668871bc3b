/*
 * Follows a saved game through sign-in, read, write and disposal, in that order, since a write
 * counts only after the other two have succeeded. Open does the sign-in and the read, and Save
 * adds a write of one byte and ends the run. The tests then look at the files or start another run
 * to see what was kept.
 */
namespace Pellowdrift.Tests;

public sealed class SavedGameTests : IDisposable
{
    private readonly ServicesWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AReinstallFindsTheLastWriteAndAnotherAccountNone(bool immediate)
    {
        using (var first = world.Start("ann", immediate: immediate))
        {
            Assert.Equal(SavedGame.None, await Open(first));
            // 5001 writes without a pause. Disposal must leave the last of them in the folder, not
            // one that was overtaken.
            for (var i = 0; i <= 5000; i++)
                first.Online.GameServices.WriteSavedGame(BitConverter.GetBytes(i));
        }

        using var reinstalled = world.Start("ann", "new device");
        using var other = world.Start("bob", "other device");
        Assert.Equal(BitConverter.GetBytes(5000), (await Open(reinstalled)).Data);
        Assert.Equal(SavedGame.None, await Open(other));
    }

    [Fact]
    public async Task WritesAreDroppedUntilSignedInAndRead()
    {
        using var services = world.Start("ann");
        var cloud = services.Online.GameServices;

        Assert.Equal(SavedGame.Failed, await cloud.ReadSavedGameAsync("main"));
        // Dropped for want of a sign-in, as the 2 below is for want of a read. The read that then
        // finds nothing proves both.
        cloud.WriteSavedGame([1]);
        await cloud.SignInAsync();
        cloud.WriteSavedGame([2]);
        Assert.Equal(SavedGame.None, await cloud.ReadSavedGameAsync("main"));

        cloud.WriteSavedGame([3]);
        // The accepted write has not reached the folder yet, but the next read must already give
        // it.
        Assert.Empty(world.Files());
        Assert.Equal([3], (await cloud.ReadSavedGameAsync("main")).Data);
    }

    [Fact]
    public async Task ASavedGameThatCannotBeReadIsNotOverwritten()
    {
        await Save("ann", "main");
        var file = Assert.Single(world.Files());
        File.WriteAllBytes(file, new byte[5_000_000]);

        // The oversized file makes the read fail, so the write inside Save is dropped and the
        // unreadable file keeps its length.
        Assert.Equal(SavedGame.Failed, await Save("ann", "main"));
        Assert.Equal(5_000_000, new FileInfo(file).Length);
    }

    [Fact]
    public async Task AFailedWriteIsLoggedOnceAndRetriedAtExit()
    {
        using (var services = world.Start("ann"))
        {
            await Open(services);
            Directory.Delete(world.ServicesFolder, recursive: true);
            // A file at the folder's name makes the write fail.
            File.WriteAllText(world.ServicesFolder, "in the way");
            services.Online.GameServices.WriteSavedGame([7]);
            // Two reads while the write cannot succeed, and still a single failure may be logged.
            await services.Online.GameServices.ReadSavedGameAsync("main");
            await services.Online.GameServices.ReadSavedGameAsync("main");
            // Clears the way before the disposal, which tries the kept write again.
            File.Delete(world.ServicesFolder);
        }

        Assert.Single(world.Log.Failures);
        Assert.Equal([7], File.ReadAllBytes(Assert.Single(world.Files())));
    }

    [Theory]
    [InlineData("../../escaped")]
    [InlineData("/nul\0:*")]
    public async Task NamesCannotSteerThePath(string name)
    {
        // The name serves as the account and as the saved game, so both parts of the path are
        // tried.
        await Save(name, name);

        Assert.StartsWith(Path.Combine(world.ServicesFolder, "saved-games"), Assert.Single(world.Files()));
    }

    private static async Task<SavedGame> Open(LocalServices services, string name = "main")
    {
        Assert.True(await services.Online.GameServices.SignInAsync());
        return await services.Online.GameServices.ReadSavedGameAsync(name);
    }

    /// <summary>
    /// Returns what was there before its own write.
    /// </summary>
    private async Task<SavedGame> Save(string account, string name)
    {
        using var services = world.Start(account);
        var found = await Open(services, name);
        services.Online.GameServices.WriteSavedGame([1]);
        return found;
    }
}
