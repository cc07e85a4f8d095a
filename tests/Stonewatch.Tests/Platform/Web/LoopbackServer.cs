using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Stonewatch.Tests.Platform.Web;

/// <summary>
/// A small HTTP server on 127.0.0.1 for fetch tests: it reads each request's head and hands the connection's stream
/// to the answer its route picks for the request's path. It takes at most <see cref="MaxConnections"/> connections
/// and stops by itself after <see cref="Lifetime"/>, so a fetch gone wrong can neither flood nor hang it.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    public const int MaxConnections = 16;

    public static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new(Lifetime);
    private readonly Func<string, Func<Stream, CancellationToken, Task>> route;
    private readonly ConcurrentQueue<string> hosts = new();
    private readonly Task accepting;
    private int requests;

    /// <summary>Answers every request the same way.</summary>
    public LoopbackServer(Func<Stream, CancellationToken, Task> respond)
        : this(_ => respond)
    {
    }

    /// <summary>Answers each request as <paramref name="route"/> says for its path ("/store").</summary>
    public LoopbackServer(Func<string, Func<Stream, CancellationToken, Task>> route)
    {
        this.route = route;
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        accepting = AcceptAsync();
    }

    public int Port { get; }

    public string Url => $"http://127.0.0.1:{Port}/store";

    /// <summary>Connections accepted so far: zero proves a fetch never reached the server.</summary>
    public int Requests => Volatile.Read(ref requests);

    /// <summary>The Host header of each request read, in order.</summary>
    public IReadOnlyCollection<string> Hosts => hosts;

    /// <summary>An address on this machine nothing listens on, so a fetch of it is refused.</summary>
    public static string ClosedUrl()
    {
        using var closed = new LoopbackServer(Silent);
        return closed.Url;
    }

    /// <summary>A complete response with the given status, headers and body.</summary>
    public static Func<Stream, CancellationToken, Task> Answer(string status, string headers, byte[] body) =>
        async (stream, token) =>
        {
            string head = $"HTTP/1.1 {status}\r\n{headers}Connection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
            await stream.WriteAsync(body, token);
        };

    /// <summary>An HTML page in UTF-8.</summary>
    public static Func<Stream, CancellationToken, Task> Page(string html)
    {
        byte[] body = Encoding.UTF8.GetBytes(html);
        return Answer("200 OK", $"Content-Type: text/html; charset=utf-8\r\nContent-Length: {body.Length}\r\n", body);
    }

    /// <summary>A redirect to <paramref name="location"/>, as the server writes it.</summary>
    public static Func<Stream, CancellationToken, Task> Redirect(string location) =>
        Answer("302 Found", $"Location: {location}\r\nContent-Length: 0\r\n", []);

    /// <summary>Reads the request and then says nothing until the server stops.</summary>
    public static Task Silent(Stream stream, CancellationToken token) => Task.Delay(Timeout.Infinite, token);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        try
        {
            accepting.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // the accept loop ends by cancellation
        }
    }

    private async Task AcceptAsync()
    {
        var connections = new List<Task>();
        try
        {
            while (!stop.IsCancellationRequested && connections.Count < MaxConnections)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                Interlocked.Increment(ref requests);
                connections.Add(ServeAsync(client));
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // stopped
        }
        listener.Stop();
        await Task.WhenAll(connections);
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                string head = await ReadHeadAsync(stream, stop.Token);
                var lines = head.Split("\r\n");
                var target = lines[0].Split(' ');
                hosts.Enqueue(lines.FirstOrDefault(l => l.StartsWith("Host:", StringComparison.OrdinalIgnoreCase))?[5..].Trim() ?? "");
                await route(target.Length > 1 ? target[1] : "")(stream, stop.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or IOException or SocketException)
            {
                // the client gave up or the server stopped
            }
        }
    }

    private static async Task<string> ReadHeadAsync(Stream stream, CancellationToken token)
    {
        var seen = new StringBuilder();
        var one = new byte[1];
        while (!seen.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one, token) == 1)
        {
            seen.Append((char)one[0]);
        }
        return seen.ToString();
    }
}
