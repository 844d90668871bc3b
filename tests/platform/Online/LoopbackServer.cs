using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pellowdrift.Tests;

/// <summary>An HTTP server on a free loopback port. It reads the socket itself, so it sees requests exactly as they were sent.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private readonly ConcurrentQueue<string> requests = new();
    private readonly Func<string, Reply> answer;

    /// <param name="answer">Given a request's path and query, on a background thread.</param>
    public LoopbackServer(Func<string, Reply> answer)
    {
        this.answer = answer;
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}/";
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>Ends in "/". Refuses connections once the server is disposed.</summary>
    public string Address { get; }

    /// <summary>The path and query of each request so far.</summary>
    public IReadOnlyList<string> Requests => [.. requests];

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!closing.IsCancellationRequested)
            _ = ServeAsync(await listener.AcceptTcpClientAsync(closing.Token));
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var connection = client;
        var stream = connection.GetStream();
        using var reader = new StreamReader(stream, Encoding.Latin1);
        var head = new List<string>();
        while (await reader.ReadLineAsync(closing.Token) is { Length: > 0 } line)
            head.Add(line);

        var target = head[0].Split(' ')[1];
        requests.Enqueue(target);
        var reply = answer(target);

        // No length is announced, so a client learns the size of the body only by reading it.
        var response = $"HTTP/1.1 {reply.Status} Reply\r\nConnection: close\r\n\r\n{reply.Body}";
        await stream.WriteAsync(Encoding.UTF8.GetBytes(response), closing.Token);
        if (reply.Stalls)
            await Task.Delay(Timeout.Infinite, closing.Token);
    }

    /// <param name="Stalls">The reply is begun and never finished.</param>
    public sealed record Reply(string Body, int Status = 200, bool Stalls = false);
}
