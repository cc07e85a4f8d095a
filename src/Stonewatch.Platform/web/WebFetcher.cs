using System.Net;
using System.Text;

namespace Stonewatch.Platform.Web;

/// <summary>
/// Fetches pages for the game with plain GETs: only the addresses <see cref="WebAddress"/> accepts, redirects followed
/// by hand and only within the host asked, a time limit for the whole exchange and a cap on the body's size. Whatever
/// the server says that reaches an error is cut and escaped (<see cref="PageText"/>). Downloads run off the main
/// thread; their results come back through <see cref="Runtime.Post"/>, so game code sees them during a tick.
/// </summary>
public sealed class WebFetcher : IDisposable
{
    public const long DefaultMaxBytes = 1 << 20;

    /// <summary>Redirects followed within one fetch; a page that moves more often than this fails.</summary>
    public const int MaxRedirects = 3;

    private const int chunk_bytes = 16 * 1024;

    private readonly Runtime runtime;
    private readonly CancellationTokenSource shutdown = new();
    private HttpClient? client;

    internal WebFetcher(Runtime runtime) => this.runtime = runtime;

    /// <summary>Longest a fetch may take from request to last byte.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Largest body accepted, in bytes; a longer one stops downloading and fails.</summary>
    public long MaxBytes { get; set; } = DefaultMaxBytes;

    /// <summary>Starts a GET of <paramref name="url"/>. An empty or refused address fails at once, without any network.</summary>
    public WebFetch Get(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            return Failed(url, "No address to fetch.");
        }
        if (!WebAddress.TryAccept(url, out var uri, out string refusal))
        {
            return Failed(url, refusal);
        }
        if (shutdown.IsCancellationRequested)
        {
            return Failed(url, "The game is shutting down.");
        }
        var cancel = CancellationTokenSource.CreateLinkedTokenSource(shutdown.Token);
        var fetch = new WebFetch(url, runtime, cancel);
        var http = client ??= CreateClient();
        var timeout = Timeout;
        long maxBytes = MaxBytes;
        _ = Task.Run(() => Run(http, fetch, uri, timeout, maxBytes, cancel));
        return fetch;
    }

    public void Dispose()
    {
        if (shutdown.IsCancellationRequested)
        {
            return;
        }
        shutdown.Cancel();
        client?.Dispose();
    }

    private static WebFetch Failed(string? url, string error)
    {
        var fetch = new WebFetch(url ?? "", null, null);
        fetch.Finish(null, error);
        return fetch;
    }

    private async Task Run(HttpClient http, WebFetch fetch, Uri uri, TimeSpan timeout, long maxBytes, CancellationTokenSource cancel)
    {
        string? text = null;
        string? error;
        try
        {
            cancel.CancelAfter(timeout);
            (text, error) = await Download(http, uri, maxBytes, cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (shutdown.IsCancellationRequested)
        {
            error = "The game is shutting down.";
        }
        catch (OperationCanceledException) when (fetch.CancelledByGame)
        {
            error = "The fetch was cancelled.";
        }
        catch (OperationCanceledException)
        {
            error = $"No complete answer from {uri.Host} within {timeout.TotalSeconds:0.##} s.";
        }
        // a malformed answer's exception can quote the server's own bytes
        catch (HttpRequestException failure)
        {
            error = $"Could not reach {uri.Host}: {PageText.ForLog(failure.Message)}";
        }
        catch (Exception failure)
        {
            error = $"Fetching {uri} failed: {PageText.ForLog(failure.Message)}";
        }
        finally
        {
            cancel.Dispose();
        }
        runtime.Post(() => fetch.Finish(text, error));
    }

    private static async Task<(string? Text, string? Error)> Download(HttpClient http, Uri uri, long maxBytes, CancellationToken token)
    {
        for (int redirects = 0; ; redirects++)
        {
            using var response = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (!IsRedirect(response.StatusCode))
            {
                return await Read(response, uri, maxBytes, token).ConfigureAwait(false);
            }
            if (redirects == MaxRedirects)
            {
                return (null, $"{uri.Host} redirected more than {MaxRedirects} times.");
            }
            if (!response.Headers.TryGetValues("Location", out var locations) || !Uri.TryCreate(uri, locations.First(), out var next))
            {
                return (null, $"{uri.Host} redirected without a usable address.");
            }
            if (!WebAddress.MayFollow(uri, next, out string refusal))
            {
                return (null, refusal);
            }
            uri = next;
        }
    }

    private static bool IsRedirect(HttpStatusCode status) =>
        status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
            or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private static async Task<(string? Text, string? Error)> Read(HttpResponseMessage response, Uri uri, long maxBytes, CancellationToken token)
    {
        if (!response.IsSuccessStatusCode)
        {
            return (null, $"{uri.Host} answered {(int)response.StatusCode} {PageText.ForLog(response.ReasonPhrase ?? "")}.");
        }
        if (response.Content.Headers.ContentLength > maxBytes)
        {
            return (null, TooLarge(maxBytes));
        }
        await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var chunk = new byte[chunk_bytes];
        int read;
        while ((read = await body.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > maxBytes)
            {
                return (null, TooLarge(maxBytes));
            }
            kept.Write(chunk, 0, read);
        }
        kept.Position = 0;
        using var reader = new StreamReader(kept, EncodingOf(response), detectEncodingFromByteOrderMarks: true);
        return (await reader.ReadToEndAsync(token).ConfigureAwait(false), null);
    }

    private static string TooLarge(long maxBytes) => $"The page is larger than {maxBytes} bytes.";

    private static Encoding EncodingOf(HttpResponseMessage response)
    {
        string? charset = response.Content.Headers.ContentType?.CharSet?.Trim('"', ' ');
        if (!string.IsNullOrEmpty(charset))
        {
            try
            {
                return Encoding.GetEncoding(charset);
            }
            catch (ArgumentException)
            {
                // an unknown charset falls back on UTF-8, the web's default
            }
        }
        return Encoding.UTF8;
    }

    private HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            // followed by hand, so each hop is checked against the host that was asked
            AllowAutoRedirect = false,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        };
        var http = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        http.DefaultRequestHeaders.UserAgent.TryParseAdd("Stonewatch/" + runtime.Device.AppVersion);
        return http;
    }
}
