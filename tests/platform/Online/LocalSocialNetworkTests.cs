/*
 * Checks the local social network, whose accounts find one another through the shared world, and
 * the journal of events that it writes together with the analytics. Accounts are run side by side,
 * or one after another where the test is about what a run leaves behind. Replies are compared as
 * the JSON or image bytes that the game would get.
 */
using System.Text;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pellowdrift.Tests;

public sealed class LocalSocialNetworkTests : IDisposable
{
    private readonly ServicesWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public async Task FriendsAreTheOtherAccountsThatLoggedIn()
    {
        using LocalServices ann = world.Start("Ann Lee", "a"), bob = world.Start("Bob", "b"), shy = world.Start("Shy", "c");
        // Shy does not log in, and so must be missing from Bob's list and be refused a list of its
        // own.
        await ann.Online.Social.LogInAsync([]);
        await bob.Online.Social.LogInAsync([]);

        var me = JsonNode.Parse((await ann.Online.Social.GetAsync(GraphPaths.Me)).Body)!;
        var friends = await bob.Online.Social.GetAsync(GraphPaths.Friends);

        // The account is "Ann Lee", of which the first word is the first name.
        Assert.Equal("Ann", (string?)me["first_name"]);
        Assert.Equal($$"""{"data":[{"id":"{{me["id"]}}","name":"Ann Lee"}]}""", Encoding.UTF8.GetString(friends.Body));
        Assert.False((await shy.Online.Social.GetAsync(GraphPaths.Friends)).Succeeded);
    }

    /// <summary>
    /// Ann on the same device stays logged in unless she logged out. Another account there, or Ann
    /// with a new data folder, starts logged out.
    /// </summary>
    [Theory]
    [InlineData("ann", "device", false, true)]
    [InlineData("ann", "device", true, false)]
    [InlineData("bob", "device", false, false)]
    [InlineData("ann", "new device", false, false)]
    public async Task ALoginLastsForItsAccountAndDataFolderUntilLogout(string account, string device, bool logOut, bool expected)
    {
        using (var first = world.Start("ann", immediate: false))
        {
            // Not awaited, so the login or the logout after it has to be completed by the disposal
            // at the end of the block.
            _ = first.Online.Social.LogInAsync([]);
            if (logOut)
                first.Online.Social.LogOut();
        }

        using var second = world.Start(account, device, immediate: false);
        // The stored login is read here; the property is asked afterwards.
        await second.Online.Social.InitializeAsync();
        Assert.Equal(expected, second.Online.Social.IsLoggedIn);
    }

    [Fact]
    public async Task EachIdHasAPictureOfItsOwn()
    {
        using var services = world.Start("ann");
        async Task<byte[]> Picture(string id) => (await services.Online.Social.GetAsync(GraphPaths.Picture(id))).Body;

        using var bitmap = SKBitmap.Decode(await Picture("1"));

        Assert.Equal((200, 200), (bitmap.Width, bitmap.Height));
        // The picture depends on the id alone: the same id gives the same bytes and another id
        // different ones.
        Assert.Equal(await Picture("1"), await Picture("1"));
        Assert.NotEqual(await Picture("1"), await Picture("2"));
    }

    [Fact]
    public async Task BothReportersShareOneJournal()
    {
        using (var services = world.Start("ann", immediate: false))
        {
            // Comes before InitializeAsync and is dropped, which is why the journal below begins
            // with the second event.
            services.Online.Social.LogAppEvent("too early");
            await services.Online.Social.InitializeAsync();
            services.Online.Social.LogAppEvent("unlocked_unit", new Dictionary<string, object> { ["id"] = 3 });
            services.Online.Analytics.ReportEvent("TryCatch", new Dictionary<string, object> { ["at"] = "two\nlines" });
        }

        // Read after disposal, when the queued lines are written. The line break in "two\nlines"
        // stands escaped in the JSON, so an event keeps to one line of the file.
        Assert.Equal(
            [
                """{"time":"2030-05-01T00:00:00Z","reporter":"social","event":"unlocked_unit","parameters":{"id":3}}""",
                """{"time":"2030-05-01T00:00:00Z","reporter":"analytics","event":"TryCatch","parameters":{"at":"two\nlines"}}""",
            ],
            File.ReadAllLines(Path.Combine(world.Root, "device", "analytics.jsonl")));
    }
}
