/*
 * Drives the leaderboard through the addresses of its scripts, as the game would, and compares the
 * semicolon-separated answers. Post logs in and then sends a score, TopList asks for the ranking,
 * and both go through Get, which starts services for one account and disposes them again. What one
 * call leaves for the next therefore passes through the folders and the clock of the shared world,
 * not through a running object.
 */
using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;

namespace Pellowdrift.Tests;

public sealed class LocalLeaderboardTests : IDisposable
{
    private readonly ServicesWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public async Task PlayersAreRankedByLevelAndThenByWhoGotThereFirst()
    {
        var bob = await Post("bob", "Bob", 12, socialId: "77");
        var ann = await Post("ann", "Änn B", 12);
        var cy = await Post("cy", "Cy", 100);
        // The same level again, three minutes after the first time. Bob must keep his earlier
        // time, or Ann would move ahead of him.
        await Post("bob", "Bob", 12, socialId: "77");

        // A row is name, level, login id and social id. Cy has no social id, which leaves two
        // semicolons together before Bob.
        Assert.Equal($"Cy;100;{cy};;Bob;12;{bob};77;Änn B;12;{ann};", (await TopList()).Text);
        // The third field is the rank counted from 0: Cy has 0, Bob 1 and Ann 2.
        Assert.Equal("Bob;12;1;77", (await Get("bob", "player", $"uniqueID={bob}&hash={Hash("Bob12")}")).Text);
        // The hash is made with level 13 while the row holds 12, and the player is still answered
        // from the row.
        Assert.Equal("Änn B;12;2;", (await Get("ann", "player", $"uniqueID={ann}&hash={Hash("Änn B13")}")).Text);
        Assert.Equal(new HttpReply("12"), await Get("ann", "getlevel", "fbid=77"));
        // Ann and Cy have empty social ids, so an empty search must give an empty answer and not
        // match one of them.
        Assert.Equal(new HttpReply(""), await Get("ann", "getlevel", "fbid="));
        Assert.DoesNotContain(world.Log.Infos, line => line.Contains("hash"));
    }

    /// <summary>
    /// The second login comes from another device but the same account, so it replaces the row,
    /// although the level falls from 30 to 4.
    /// </summary>
    [Fact]
    public async Task AReinstallTakesTheAccountsRowOver()
    {
        await Post("ann", "Old", 30, device: "one");
        var id = await Post("ann", "New", 4, device: "two");

        Assert.Equal($"New;4;{id};", (await TopList()).Text);
    }

    /// <summary>
    /// The placeholder takes the id from a real login, so that the hash is the one thing wrong with
    /// the request.
    /// </summary>
    [Theory]
    [InlineData("login", "uniqueID=device&name=login")]
    [InlineData("addscore", "uniqueID={0}&name=Ann&score=999")]
    [InlineData("player", "uniqueID={0}")]
    public async Task AWrongHashIsRefused(string script, string query)
    {
        var id = await Post("ann", "Ann", 5);

        Assert.False((await Get("ann", script, query.Replace("{0}", id) + "&hash=" + Hash("wrong"))).Succeeded);
        Assert.Equal($"Ann;5;{id};", (await TopList()).Text);
    }

    /// <summary>
    /// The name loses its semicolons and line break and becomes "Ann999", and the social id becomes
    /// "77". Post hashes the name as typed, so the check has to use the name before it is stripped.
    /// </summary>
    [Fact]
    public async Task SeparatorsCannotBeSmuggledIn()
    {
        var id = await Post("a;b", "Ann;999;\n", 5, socialId: "7;7");

        Assert.Equal($"Ann999;5;{id};77", (await TopList()).Text);
    }

    /// <summary>
    /// An empty file, a JSON null, an object without fields and a row whose name is null: the last
    /// two parse as JSON and must still be rejected.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"login_id":"1","name":null,"level":9,"social_id":"","reached_at":"2030-01-01"}""")]
    public async Task ADamagedRowHidesNobodyElseAndIsMendedByItsOwner(string damage)
    {
        var ann = await Post("ann", "Ann", 5);
        // Ann's row is the single file at this point, so the damage has to come before Bob posts.
        File.WriteAllText(Assert.Single(world.Files()), damage);
        var bob = await Post("bob", "Bob", 3);

        Assert.Equal($"Bob;3;{bob};", (await TopList()).Text);
        Assert.False((await Get("ann", "player", $"uniqueID={ann}&hash={Hash("Ann5")}")).Succeeded);

        await Post("ann", "Ann", 5);
        // Ann's 5 puts her before Bob's 3 once the row is whole again.
        Assert.StartsWith("Ann;5;", (await TopList()).Text);
    }

    [Fact]
    public async Task AnUnusableServicesFolderGivesFailedAnswers()
    {
        // A plain file at the folder's name keeps the folder from being created.
        File.WriteAllText(world.ServicesFolder, "in the way");
        using var services = world.Start("ann", immediate: false);

        Assert.False((await Get("ann", "addscore", $"uniqueID=1&name=Ann&score=5&hash={Hash("Ann5")}")).Succeeded);
        Assert.False(await services.Online.GameServices.SignInAsync());
        Assert.False(await services.Online.Social.LogInAsync([]));
    }

    /// <summary>
    /// The path is relative to the data folder "device": "../services" lies beside it and counts as
    /// shared, "services" lies within it and stays private.
    /// </summary>
    [Theory]
    [InlineData("../services")]
    [InlineData("services")]
    [UnsupportedOSPlatform("windows")]
    public async Task OthersMayReadTheLeaderboardOfASharedFolderButNeverTheSavedGameNorAnythingWithinTheDataFolder(string folder)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no modes.");
        using (var services = world.Start("ann", servicesFolder: folder))
        {
            var (http, address) = (services.Online.Http, services.Online.LeaderboardAddress);
            var id = (await http.GetAsync($"{address}bees_login_season2.php?uniqueID=device&name=login&hash={Hash("logindevice")}")).Text;
            var query = $"uniqueID={id}&name=Ann&score=5&hash={Hash("Ann5")}&deviceID=device&fbid=";
            Assert.True((await http.GetAsync($"{address}bees_addscore_season2.php?{query}")).Succeeded);
            Assert.True(await services.Online.GameServices.SignInAsync());
            // The result does not matter, but a write is dropped until the saved game has been
            // read.
            await services.Online.GameServices.ReadSavedGameAsync("main");
            services.Online.GameServices.WriteSavedGame([1]);
        }

        bool shared = folder.StartsWith("..", StringComparison.Ordinal);
        string root = world.PathOf(shared ? "services" : "device/services");
        var files = Directory.GetFiles(root, "*", SearchOption.AllDirectories);
        // The child inherits this process's mask and prints it in octal. With 0022, shared files
        // are expected as 644 and folders as 755.
        var umask = (UnixFileMode)Convert.ToInt32(ChildProcess.Run("sh", ["-c", "umask"])[0], 8);
        Assert.Contains(files, file => file.Contains("leaderboard", StringComparison.Ordinal));
        Assert.Contains(files, file => file.EndsWith(".save", StringComparison.Ordinal));
        Assert.All(files, file => Assert.Equal(
            shared && !file.EndsWith(".save", StringComparison.Ordinal) ? (UnixFileMode)0b110_100_100 & ~umask : PrivateFile.FileMode,
            File.GetUnixFileMode(file)));
        // GetDirectories leaves out the folder it starts from, so the root is added.
        Assert.All(Directory.GetDirectories(root, "*", SearchOption.AllDirectories).Append(root), made => Assert.Equal(
            shared ? (UnixFileMode)0b111_111_111 & ~umask : PrivateFile.FolderMode,
            File.GetUnixFileMode(made)));
    }

    private static string Hash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text + ServicesWorld.Salt)));

    /// <summary>
    /// Asked by an account that posts nothing, so the list is not coloured by who looks.
    /// </summary>
    private Task<HttpReply> TopList() => Get("onlooker", "display", "&patch=a3.3.0");

    /// <summary>Logs in and posts a minute after the previous post; gives the login id.</summary>
    private async Task<string> Post(string account, string name, int level, string socialId = "", string device = "device")
    {
        // Gives every post a different time, which decides the order among equal levels.
        world.Clock.Advance(TimeSpan.FromMinutes(1));
        var id = (await Get(account, "login", $"uniqueID={device}&name=login&hash={Hash("login" + device)}")).Text;
        // The hash covers the plain name, while the query carries the escaped one.
        var query = $"uniqueID={id}&name={Uri.EscapeDataString(name)}&score={level}&hash={Hash(name + level)}"
            + $"&deviceID={device}&fbid={Uri.EscapeDataString(socialId)}";
        Assert.True((await Get(account, "addscore", query)).Succeeded);
        return id;
    }

    private async Task<HttpReply> Get(string account, string script, string query)
    {
        using var services = world.Start(account);
        // Awaited here so that the reply arrives before the services are disposed.
        return await services.Online.Http.GetAsync($"{services.Online.LeaderboardAddress}bees_{script}_season2.php?{query}");
    }
}
