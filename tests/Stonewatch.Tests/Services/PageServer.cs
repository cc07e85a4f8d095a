/*
 * Serves one fixed page over HTTP on this machine, so that a fetch can be tested without a
 * network. The constructor picks a free port, starts listening and leaves Serve answering in the
 * background until Dispose closes the listener, which ends its wait with an exception.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Stonewatch.Tests.Services;

/// <summary>A loopback web server answering every request with one page, standing in for the store listing.</summary>
internal sealed class PageServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly byte[] body;

    public PageServer(string page)
    {
        body = Encoding.UTF8.GetBytes(page);
        Url = $"http://127.0.0.1:{FreePort()}/store/";
        listener.Prefixes.Add(Url);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url { get; }

    public int Requests { get; private set; }

    public void Dispose() => listener.Close();

    /// <summary>A loopback address nothing listens on, so a fetch of it is refused.</summary>
    public static string ClosedUrl() => $"http://127.0.0.1:{FreePort()}/store/";

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;   // closed by Dispose
            }
            // Counted before the reply is written, so a client that has its page has already been
            // counted.
            Requests++;
            context.Response.ContentType = "text/html; charset=utf-8";
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port, which is released again for the listener to
        // take.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
