using System.Text;

namespace Pellowdrift.Platform;

/// <summary>Real HTTP.</summary>
/// <param name="timeout">For a whole request, to the last byte of its reply; 10 seconds unless given.</param>
public sealed class NetworkHttp(ILog log, TimeSpan? timeout = null) : IHttp, IDisposable
{
    public const int MaxReplyBytes = 1024 * 1024;

    // Left to itself, Uri rewrites escapes such as "%7E".
    private static readonly UriCreationOptions AsWritten = new() { DangerousDisablePathAndQueryCanonicalization = true };

    private readonly CancellationTokenSource closing = new();
    private readonly Lazy<HttpClient> client = new(() => new HttpClient(new SocketsHttpHandler { UseCookies = false })
    {
        Timeout = timeout ?? TimeSpan.FromSeconds(10),
        MaxResponseContentBufferSize = MaxReplyBytes,
    });

    public Task<HttpReply> GetAsync(string address)
    {
        if (!Uri.TryCreate(address, AsWritten, out var uri) || !IsSendable(uri))
            return Task.FromResult(HttpReply.Failed("Not a usable http or https address"));

        // The query holds hashes of the salt, and the authority, unlike the address, holds no password.
        log.Info($"GET {uri.Scheme}://{uri.Authority}{uri.AbsolutePath}");

        // Setting up the client and a first connection takes longer than a frame, even before anything is awaited.
        return Task.Run(() => SendAsync(uri));
    }

    public void Dispose()
    {
        closing.Cancel();
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    // Nothing is escaped on the way out, so a blank or a line break would become part of the request's own syntax.
    private static bool IsSendable(Uri uri) =>
        uri.Scheme is "http" or "https" && !uri.PathAndQuery.AsSpan().ContainsAnyExceptInRange('!', '~');

    private async Task<HttpReply> SendAsync(Uri uri)
    {
        try
        {
            using var response = await client.Value.GetAsync(uri, closing.Token);
            if (!response.IsSuccessStatusCode)
                return HttpReply.Failed($"Status {(int)response.StatusCode}");

            var body = await response.Content.ReadAsByteArrayAsync(closing.Token);
            return new HttpReply(Encoding.UTF8.GetString(body).TrimStart('\uFEFF'));
        }
        catch (Exception e)
        {
            return Describe(e);
        }
    }

    // In words of our own: an exception's message can quote the address, or whatever the server sent.
    private static HttpReply Describe(Exception failure) => failure switch
    {
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } =>
            HttpReply.Failed("Couldn't connect to server", HttpFailure.CouldNotConnect),
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } =>
            HttpReply.Failed("Couldn't resolve host name", HttpFailure.CouldNotResolve),
        HttpRequestException { HttpRequestError: HttpRequestError.ConfigurationLimitExceeded } => HttpReply.Failed("Reply too large"),
        HttpRequestException request => HttpReply.Failed($"Request failed: {request.HttpRequestError}"),
        OperationCanceledException { InnerException: TimeoutException } => HttpReply.Failed("Request timed out"),
        _ => HttpReply.Failed($"Request failed: {failure.GetType().Name}"),
    };
}
