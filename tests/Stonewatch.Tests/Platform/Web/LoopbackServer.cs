using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Stonewatch.Tests.Platform.Web;

/// <summary>
/// A one-behaviour HTTP server on 127.0.0.1 for fetch tests: it reads each request's head and hands the connection's
/// stream to <c>respond</c>. Connections end when the response does or when the server is disposed.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<Stream, CancellationToken, Task> respond;
    private readonly Task accepting;
    private int requests;

    public LoopbackServer(Func<Stream, CancellationToken, Task> respond)
    {
        this.respond = respond;
        listener.Start();
        accepting = AcceptAsync();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/store";

    public int Requests => Volatile.Read(ref requests);

    /// <summary>A complete response with the given status, headers and body.</summary>
    public static Func<Stream, CancellationToken, Task> Answer(string status, string headers, byte[] body) =>
        async (stream, token) =>
        {
            string head = $"HTTP/1.1 {status}\r\n{headers}Connection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
            await stream.WriteAsync(body, token);
        };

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
            while (!stop.IsCancellationRequested)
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
        await Task.WhenAll(connections);
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await ReadHeadAsync(stream, stop.Token);
                await respond(stream, stop.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or IOException or SocketException)
            {
                // the client gave up or the server stopped
            }
        }
    }

    private static async Task ReadHeadAsync(Stream stream, CancellationToken token)
    {
        var seen = new StringBuilder();
        var one = new byte[1];
        while (!seen.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one, token) == 1)
        {
            seen.Append((char)one[0]);
        }
    }
}
