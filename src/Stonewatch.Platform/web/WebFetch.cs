namespace Stonewatch.Platform.Web;

/// <summary>
/// One GET of a page as text. It ends exactly once, on the main thread during a tick, with either
/// <see cref="Text"/> or an <see cref="Error"/> saying why not; it never throws at the caller. A coroutine can
/// <c>yield return</c> it to wait for the end.
/// </summary>
public sealed class WebFetch : IYieldInstruction
{
    private readonly Runtime? runtime;
    private readonly CancellationTokenSource? cancel;
    private Action<WebFetch>? completed;
    private volatile bool cancelledByGame;

    internal WebFetch(string url, Runtime? runtime, CancellationTokenSource? cancel)
    {
        Url = url;
        this.runtime = runtime;
        this.cancel = cancel;
    }

    /// <summary>Starts fetching <paramref name="url"/> with the current runtime's <see cref="WebFetcher"/>.</summary>
    public static WebFetch Get(string? url) => Runtime.Current.Web.Get(url);

    public string Url { get; }

    public bool IsDone { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>The page's text once it succeeded.</summary>
    public string? Text { get; private set; }

    /// <summary>Why it failed (no address, refused, timed out, too large, an error status...).</summary>
    public string? Error { get; private set; }

    public bool KeepWaiting => !IsDone;

    /// <summary>Read by the download thread to tell a cancel from a timeout.</summary>
    internal bool CancelledByGame => cancelledByGame;

    /// <summary>Calls <paramref name="callback"/> when the fetch ends, or now if it already has.</summary>
    public void OnCompleted(Action<WebFetch> callback)
    {
        if (IsDone)
        {
            callback(this);
            return;
        }
        completed += callback;
    }

    /// <summary>Gives up; the fetch then ends with a failure on the next tick.</summary>
    public void Cancel()
    {
        if (IsDone || cancel is null)
        {
            return;
        }
        cancelledByGame = true;
        try
        {
            cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // the download already ended and its result is on its way
        }
    }

    internal void Finish(string? text, string? error)
    {
        if (IsDone)
        {
            return;
        }
        (Text, Error, IsDone) = (error is null ? text : null, error, true);
        var callbacks = completed;
        completed = null;
        if (callbacks is null)
        {
            return;
        }
        try
        {
            callbacks(this);
        }
        catch (Exception failure) when (runtime is { StrictErrors: false })
        {
            runtime.Log.Error($"Web fetch callback for {Url}: {failure}");
        }
    }
}
