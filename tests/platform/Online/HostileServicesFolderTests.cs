/*
 * Plants links, pipes, folders and old drafts at the names where a service will look for its own
 * records, then runs the services and checks what they refuse and what they leave alone. The
 * constructor first lays down a private file outside the services folder, and the tests that plant
 * links compare it afterwards. Planted paths are templates: Plant passes them through Named, which
 * puts in the hashed ids that IdOf computes, so these helpers must name records exactly as the
 * services do. Results are checked once the services under test have been disposed wherever a
 * queued write could still change the folder.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pellowdrift.Tests;

/// <summary>Another account on the same services folder puts there whatever it likes, where the player's game will look.</summary>
public sealed class HostileServicesFolderTests : IDisposable
{
    /// <summary>
    /// Has the shape of a leaderboard row, so a service that followed a link to it could parse it
    /// and show "Secret" with level 999 in a list.
    /// </summary>
    private const string Precious = """{"login_id":"1","name":"Secret","level":999,"social_id":"","reached_at":"2030-01-01"}""";

    private readonly ServicesWorld world = new();

    public HostileServicesFolderTests()
    {
        // Asked in the constructor, so it covers every test of the class.
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Links and pipes are made here as on Linux.");
        Directory.CreateDirectory(world.PathOf("outside"));
        File.WriteAllText(PrivateFile, Precious);
    }

    public enum Planted
    {
        LinkToFile,
        LinkToFolder,
        /// <summary>
        /// Opening a pipe to read blocks until somebody opens it to write, so a service that simply
        /// opened it would hang instead of failing.
        /// </summary>
        Pipe,
        Folder,
    }

    /// <summary>A file of the player's, and a folder beside it, that nothing in the services folder may reach.</summary>
    private string PrivateFile => world.PathOf("outside/private.json");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each row gives the template of the planted path, what is put there and the one service that
    /// must fail for it. With "saved-games/{ann}" as a link to a folder, for example, a careless
    /// write would put a new file into "outside", and the two listings would differ.
    /// </summary>
    [Theory]
    [InlineData("leaderboard/{ann}.json", Planted.LinkToFile, "leaderboard")]
    [InlineData("leaderboard/{ann}.json", Planted.Pipe, "leaderboard")]
    [InlineData("leaderboard/{ann}.json", Planted.Folder, "leaderboard")]
    [InlineData("leaderboard", Planted.LinkToFolder, "leaderboard")]
    [InlineData("social/{ann}.json", Planted.LinkToFile, "social")]
    [InlineData("social/{ann}.json", Planted.Pipe, "social")]
    [InlineData("social", Planted.LinkToFolder, "social")]
    [InlineData("saved-games/{ann}/{main}.save", Planted.LinkToFile, "cloud")]
    [InlineData("saved-games/{ann}/{main}.save", Planted.Pipe, "cloud")]
    [InlineData("saved-games/{ann}", Planted.LinkToFolder, "cloud")]
    [InlineData("saved-games", Planted.LinkToFolder, "cloud")]
    public async Task WhatIsNotAFileOfTheFolderIsRefusedWithoutWaitingAndNothingOutsideIsReached(
        string path, Planted what, string refused)
    {
        Plant(path, what);
        // Taken after planting and before the services start, so a later difference is their
        // doing.
        var outside = Listing();

        Dictionary<string, bool> succeeded;
        using (var ann = world.Start("ann", immediate: false))
        {
            var online = ann.Online;
            var cloud = online.GameServices;
            // Every wait is bounded, so a service that blocks on a pipe ends the test with a
            // timeout. The cloud counts as working when sign-in succeeds and the read gives any
            // status but Failed; having no saved game yet is no failure.
            succeeded = new()
            {
                ["leaderboard"] = (await Leaderboard(ann, "addscore", $"uniqueID=1&name=Ann&score=5&hash={Hash("Ann5")}")).Succeeded,
                ["social"] = await online.Social.LogInAsync([]).WaitAsync(RealTime.Patience, TestContext.Current.CancellationToken),
                ["cloud"] = await cloud.SignInAsync().WaitAsync(RealTime.Patience, TestContext.Current.CancellationToken)
                    && (await cloud.ReadSavedGameAsync("main").WaitAsync(RealTime.Patience, TestContext.Current.CancellationToken)).Status != SavedGameStatus.Failed,
            };
            // Tried even where the read was refused, since a write could go through the link as
            // well. Leaving the block disposes the services, so the write is settled before the
            // folder is compared.
            cloud.WriteSavedGame([1, 2, 3]);
        }

        // Exactly one service may have failed, and it must be the one whose path was planted: the
        // others share the folder but not its trouble.
        Assert.Equal(refused, Assert.Single(succeeded, service => !service.Value).Key);
        Assert.Equal(outside, Listing());
        Assert.Equal(Precious, File.ReadAllText(PrivateFile));
    }

    /// <summary>
    /// Bob's places hold something that is no file, while Cy and Ann are ordinary players. Had the
    /// link been followed, the list would also hold "Secret;999;1;", so the exact comparisons show
    /// both that Cy is still found and that nothing else was let in.
    /// </summary>
    [Theory]
    [InlineData(Planted.LinkToFile)]
    [InlineData(Planted.Pipe)]
    [InlineData(Planted.Folder)]
    public async Task AnotherAccountsRecordThatIsNotAFileHidesNobodyAndShowsNothingOfOurs(Planted what)
    {
        Plant("leaderboard/{bob}.json", what);
        Plant("social/{bob}.json", what);
        using var cy = world.Start("cy", "cy");
        Assert.True((await Leaderboard(cy, "addscore", $"uniqueID=1&name=Cy&score=5&hash={Hash("Cy5")}")).Succeeded);
        Assert.True(await cy.Online.Social.LogInAsync([]));

        using var ann = world.Start("ann");
        Assert.True(await ann.Online.Social.LogInAsync([]));
        var friends = Encoding.UTF8.GetString((await ann.Online.Social.GetAsync(GraphPaths.Friends)).Body);

        Assert.Equal("Cy;5;1;", (await Leaderboard(ann, "display", "")).Text);
        Assert.Equal($$"""{"data":[{"id":"{{IdOf("cy")}}","name":"cy"}]}""", friends);
    }

    [Fact]
    public async Task LinksAtEveryNameThatADraftOnceHadLeadNowhere()
    {
        // Drafts were named after the record, the process and the thread, which another account could foresee.
        string folder = world.PathOf("services/leaderboard");
        Directory.CreateDirectory(folder);
        // Covers the threads 1 to 200 of this very process. A draft written through any of these
        // links would replace the private file's text.
        foreach (int thread in Enumerable.Range(1, 200))
            File.CreateSymbolicLink(Path.Combine(folder, $"{IdOf("ann")}.json.{Environment.ProcessId}-{thread}.pellowdrift-draft"), PrivateFile);

        using (var ann = world.Start("ann", immediate: false))
        {
            // Many posts in a row give the draft names many chances to meet a link, and the rising
            // level shows at the end that the last post was stored.
            for (int level = 1; level <= 20; level++)
                Assert.True((await Leaderboard(ann, "addscore", $"uniqueID=1&name=Ann&score={level}&hash={Hash($"Ann{level}")}")).Succeeded);
        }

        Assert.Equal(Precious, File.ReadAllText(PrivateFile));
        // The 200 links and Ann's row make 201, so no link was removed and no draft was left
        // behind.
        Assert.Equal(201, Directory.GetFileSystemEntries(folder).Length);
        Assert.Contains("\"level\":20", File.ReadAllText(Path.Combine(folder, IdOf("ann") + ".json")));
    }

    /// <summary>
    /// A draft goes when it belongs to the starting account, is a plain file and is old enough: an
    /// hour is, a minute is not. Bob's drafts, a file without the draft ending and a link with a
    /// draft's name stay.
    /// </summary>
    [Fact]
    public void OnlyTheAccountsOwnStaleDraftsAreClearedAtStart()
    {
        var old = world.Clock.UtcNow.AddHours(-1);
        // Modified is the time given to a plain file; null plants a link instead. Stays tells
        // whether the entry must still exist after the start.
        var drafts = new (string Path, DateTime? Modified, bool Stays)[]
        {
            ("leaderboard/{ann}.json.1a2b.pellowdrift-draft", old, false),
            ("social/{ann}.json.3c4d.pellowdrift-draft", old, false),
            ("saved-games/{ann}/{main}.save.5e6f.pellowdrift-draft", old, false),
            ("leaderboard/{ann}.json.7a8b.pellowdrift-draft", world.Clock.UtcNow.AddMinutes(-1), true),
            ("leaderboard/{bob}.json.9c0d.pellowdrift-draft", old, true),
            ("saved-games/{bob}/{main}.save.1e2f.pellowdrift-draft", old, true),
            ("saved-games/{ann}/notes.txt", old, true),
            ("social/{ann}.json.3a4b.pellowdrift-draft", null, true),
        };
        foreach (var (path, modified, _) in drafts)
        {
            if (modified is { } time)
                File.SetLastWriteTimeUtc(Plant(path, content: "draft"), time);
            else
                Plant(path, Planted.LinkToFile);
        }

        // Disposing at once also waits for the clearing, so the folder can be examined on the next
        // line.
        world.Start("ann").Dispose();

        Assert.All(drafts, draft => Assert.Equal(draft.Stays, Path.Exists(world.PathOf("services/" + Named(draft.Path)))));
        Assert.Equal(Precious, File.ReadAllText(PrivateFile));
    }

    [Fact]
    public async Task TheQuitWaitsForWorkThatDoesNotEndOnlySoLongAndThenLeavesIt()
    {
        // A pipe in the data folder, which is the player's own, stands for any job that never ends.
        var services = world.Start("ann", immediate: false);
        string login = world.PathOf("device/social-login");
        ChildProcess.Run("mkfifo", [login]);
        // Reads the login file, which is now a pipe without a writer, and so cannot finish.
        var stuck = services.Online.Social.InitializeAsync();

        // Called directly and not by a using, because the test must look at the job after the quit
        // has returned.
        services.Dispose();
        Assert.False(stuck.IsCompleted);

        // Opening the pipe to write and closing it gives the blocked reader its end of file, so
        // the job ends and no thread stays stuck after the test.
        await File.WriteAllTextAsync(login, "", TestContext.Current.CancellationToken);
        await stuck.WaitAsync(RealTime.Patience, TestContext.Current.CancellationToken);
    }

    /// <summary>
    /// The first 10 bytes of the SHA-256 of the name, as 20 lower-case hex digits. It serves for
    /// accounts and for names of saved games alike.
    /// </summary>
    private static string IdOf(string account) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(account)), 0, 10);

    /// <summary>
    /// Attributes take only constants, so the test data carries placeholders and the hashed ids are
    /// put in here.
    /// </summary>
    private static string Named(string path) => path.Replace("{ann}", IdOf("ann")).Replace("{bob}", IdOf("bob")).Replace("{main}", IdOf("main"));

    /// <summary>
    /// The salt follows the text before hashing. For a score the text is the name and the level run
    /// together, such as "Ann5".
    /// </summary>
    private static string Hash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text + ServicesWorld.Salt)));

    private static Task<HttpReply> Leaderboard(LocalServices services, string script, string query) =>
        services.Online.Http.GetAsync($"{services.Online.LeaderboardAddress}bees_{script}_season2.php?{query}").WaitAsync(RealTime.Patience, TestContext.Current.CancellationToken);

    /// <summary>
    /// Holds path and content of each file, so an added, missing or altered one makes two listings
    /// unequal.
    /// </summary>
    private string[] Listing() => [.. world.Files("outside").Select(file => $"{file} {File.ReadAllText(file)}")];

    /// <summary>
    /// Returns the full path so that the caller can set the file's time.
    /// </summary>
    private string Plant(string path, string content)
    {
        string full = world.PathOf("services/" + Named(path));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, content);
        return full;
    }

    /// <summary>
    /// The parent folders are made as real ones; only the last name of the path becomes the planted
    /// thing.
    /// </summary>
    private void Plant(string path, Planted what)
    {
        string full = world.PathOf("services/" + Named(path));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        switch (what)
        {
            case Planted.LinkToFile:
                File.CreateSymbolicLink(full, PrivateFile);
                break;
            case Planted.LinkToFolder:
                Directory.CreateSymbolicLink(full, world.PathOf("outside"));
                break;
            case Planted.Pipe:
                ChildProcess.Run("mkfifo", [full]);
                break;
            case Planted.Folder:
                Directory.CreateDirectory(full);
                break;
        }
    }
}
