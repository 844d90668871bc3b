/*
 * Runs the real HTTP client against a small server on this machine, which records the request
 * targets as they arrive and gives prepared replies. The private Get makes a client for one
 * request and shares the recording log, so a test can compare what was sent, what came back and
 * what was logged. The last test goes through LocalServices instead, to show that a configured
 * address leads to the network.
 */
namespace Pellowdrift.Tests;

public sealed class NetworkHttpTests
{
    private readonly RecordingLog log = new();

    [Fact]
    public async Task TheQueryIsSentAsGivenAndNeverLogged()
    {
        // Ordinary URI handling would turn %7e and %41 into "~" and "A" and escape the braces, so
        // this target arrives unchanged only if the client leaves it alone.
        const string target = "top.php?&name=%7e%41%d0%96%20+|{}&fbid=&hash=secret";
        // The byte order mark at the start must not become part of the text.
        using var server = new LoopbackServer(_ => new("\uFEFFЖужа;∞"));

        var reply = await Get(server.Address + target);

        Assert.Equal(new HttpReply("Жужа;∞"), reply);
        Assert.Equal(["/" + target], server.Requests);
        Assert.Equal([$"GET {server.Address}top.php"], log.Infos);
    }

    /// <summary>
    /// A reply of exactly the largest size passes and one byte more fails. A failed reply carries
    /// no text, whatever the server sent.
    /// </summary>
    [Theory]
    [InlineData(200, 0, HttpFailure.None)]
    [InlineData(200, NetworkHttp.MaxReplyBytes, HttpFailure.None)]
    [InlineData(200, NetworkHttp.MaxReplyBytes + 1, HttpFailure.Other)]
    [InlineData(404, 5, HttpFailure.Other)]
    [InlineData(500, 5, HttpFailure.Other)]
    public async Task ErrorStatusesAndOversizedRepliesFail(int status, int length, HttpFailure expected)
    {
        // The letter takes one byte in UTF-8, so the length is also the size of the body.
        using var server = new LoopbackServer(_ => new(new string('x', length), status));

        var reply = await Get(server.Address);

        Assert.Equal((expected, expected == HttpFailure.None ? length : 0), (reply.Failure, reply.Text.Length));
    }

    [Fact]
    public async Task AReplyThatNeverEndsTimesOut()
    {
        // The status and half of the body do arrive, so the time limit has to cover reading the
        // body too.
        using var server = new LoopbackServer(_ => new("half a", Stalls: true));

        Assert.Equal(HttpReply.Failed("Request timed out"), await Get(server.Address, TimeSpan.FromMilliseconds(200)));
    }

    [Fact]
    public async Task ARefusedConnectionIsToldFromAnUnknownHost()
    {
        // Starting the server finds a free port and disposing it leaves nobody listening there, so
        // the connection is refused.
        var server = new LoopbackServer(_ => new(""));
        server.Dispose();

        Assert.Equal(HttpFailure.CouldNotConnect, (await Get(server.Address)).Failure);

        // A label of more than 63 characters cannot be put into a look-up, so none leaves the machine.
        Assert.Equal(HttpFailure.CouldNotResolve, (await Get($"http://{new string('b', 64)}.invalid/")).Failure);
    }

    /// <summary>
    /// The third address does lead to the server, but its line breaks would add a header of their
    /// own to the request.
    /// </summary>
    [Theory]
    [InlineData("not an address")]
    [InlineData("file:///etc/hostname")]
    [InlineData("{0}a?b=c HTTP/1.1\r\nInjected: header")]
    public async Task AnUnusableAddressFailsUnsent(string address)
    {
        using var server = new LoopbackServer(_ => new(""));

        Assert.Equal(HttpFailure.Other, (await Get(address.Replace("{0}", server.Address))).Failure);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public async Task AConfiguredAddressIsReachedOverTheNetwork()
    {
        using var server = new LoopbackServer(target => new(target));
        using var folder = new TempFolder();
        // Written without a final slash, which has to be supplied, or the request would ask for
        // "/scriptstop.php".
        var settings = new Settings { LeaderboardAddress = server.Address + "scripts" };
        using var services = new LocalServices(folder.Root, settings, new ManualClock(default), log, new RecordingShell(), (_, _) => { });

        var reply = await services.Online.Http.GetAsync(services.Online.LeaderboardAddress + "top.php?a=1");

        Assert.Equal("/scripts/top.php?a=1", reply.Text);
    }

    private async Task<HttpReply> Get(string address, TimeSpan? timeout = null)
    {
        using var http = new NetworkHttp(log, timeout);
        return await http.GetAsync(address);
    }
}
