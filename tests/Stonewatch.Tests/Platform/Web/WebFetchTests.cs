/*
 * Checks how a web fetch ends, with text or with a reason in its error, by running it against a
 * LoopbackServer inside a game runtime. A test starts a fetch, then ticks the loop until the fetch
 * reports done, because results are delivered during a tick on the thread that ticks. Addresses
 * the client will not use are the exception: they fail before Get returns and need no tick. The
 * theories take their server answers from static tables, so one test body covers many kinds of
 * misbehaviour.
 */
using System.Collections;
using System.Text;
using Stonewatch.Platform;
using Stonewatch.Platform.Web;

namespace Stonewatch.Tests.Platform.Web;

public sealed class WebFetchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a test may change the
    /// timeout, the size cap or StrictErrors here without touching another.
    /// </summary>
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };

    // far longer than a loopback answer takes, so a busy machine running many tests at once does not time one out;
    // the tests of the timeout itself set a short one
    public WebFetchTests() => runtime.Web.Timeout = TimeSpan.FromSeconds(30);

    public void Dispose() => runtime.Dispose();

    // ticks the game until the fetch ends; the bound only keeps a broken fetch from hanging the run
    private void TickUntilDone(WebFetch fetch)
    {
        // Twice the 30 seconds the constructor allows a fetch, so a fetch that times out ends with
        // its own error before this bound is reached.
        var giveUp = DateTime.UtcNow.AddSeconds(60);
        while (!fetch.IsDone && DateTime.UtcNow < giveUp)
        {
            // The sleep gives the server and the socket real time to work, while the loop is told
            // 1/60 of a second however long the sleep took.
            Thread.Sleep(5);
            runtime.Loop.Tick(1f / 60f);
        }
        // The loop above also ends when the bound runs out, so this tells a finished fetch from
        // one given up on.
        Assert.True(fetch.IsDone, $"the fetch of {fetch.Url} never ended");
    }

    /// <summary>
    /// Records what a coroutine sees once the fetch it waits for is over; Seen stays null if it is
    /// never resumed.
    /// </summary>
    private sealed class Waiter : Behaviour
    {
        public WebFetch? Fetch;
        public string? Seen;

        public IEnumerator Wait()
        {
            // Fetch is read when the coroutine reaches this step, so it must be set before
            // StartCoroutine.
            yield return Fetch;
            Seen = Fetch!.Text;
        }
    }

    [Fact]
    public void A_page_arrives_as_text_on_the_main_thread_during_a_tick_and_a_waiting_coroutine_resumes()
    {
        // The three Hangul syllables take three bytes each in UTF-8, so these 37 characters become
        // 43 bytes, and a client that mixed up the two counts or the encoding would fail the
        // comparison.
        const string page = "<span class=\"htlgb\">1.4.0</span> 새 버전";
        byte[] body = Encoding.UTF8.GetBytes(page);
        using var server = new LoopbackServer(LoopbackServer.Answer("200 OK", $"Content-Type: text/html; charset=utf-8\r\nContent-Length: {body.Length}\r\n", body));
        int mainThread = Environment.CurrentManagedThreadId;
        // Null until the callback runs, so comparing it with the main thread's id also proves that
        // the callback was called.
        int? deliveredOn = null;
        var waiter = new GameObject("Waiter").AddComponent<Waiter>();
        runtime.World.Attach(waiter.gameObject, "Test");

        var fetch = WebFetch.Get(server.Url);
        fetch.OnCompleted(_ => deliveredOn = Environment.CurrentManagedThreadId);
        waiter.Fetch = fetch;
        waiter.StartCoroutine(waiter.Wait());
        TickUntilDone(fetch);
        // The loop stops as soon as the fetch is done; one more tick gives the coroutine its turn
        // if it was stepped before the fetch ended.
        runtime.Loop.Tick(1f / 60f);

        Assert.True(fetch.Succeeded, fetch.Error);
        Assert.Equal(page, fetch.Text);
        Assert.Equal(mainThread, deliveredOn);
        Assert.Equal(page, waiter.Seen);
    }

    // how the server misbehaves -> words the failure must contain
    public static TheoryData<string, Func<Stream, CancellationToken, Task>, string> Failures => new()
    {
        { "never answers", LoopbackServer.Silent, "within" },
        { "sends headers then stalls", async (stream, token) =>
            {
                // Three of the promised 100 bytes arrive, so the client already has a good status
                // and the timeout has to cover the body as well.
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nabc"u8.ToArray(), token);
                // Holds the connection open; returning here would close it, which is a different
                // failure from a stall.
                await Task.Delay(Timeout.Infinite, token);
            }, "within" },
        { "declares a body over the cap", LoopbackServer.Answer("200 OK", "Content-Length: 5000\r\n", new byte[5000]), "larger than 1024" },
        { "streams past the cap without a length", LoopbackServer.Answer("200 OK", "", new byte[5000]), "larger than 1024" },
        { "answers not found", LoopbackServer.Answer("404 Not Found", "Content-Length: 0\r\n", []), "404" },
    };

    [Theory, MemberData(nameof(Failures))]
    public void A_fetch_that_goes_wrong_still_ends_with_a_reason(string behaviour, Func<Stream, CancellationToken, Task> respond, string reason)
    {
        using var server = new LoopbackServer(respond);
        // Both limits are set before Get. The short timeout ends the two stalling cases, and the
        // cap of 1024 stands against bodies of 5000 bytes, one declared in the header and one the
        // client can only discover by counting.
        runtime.Web.Timeout = TimeSpan.FromMilliseconds(400);
        runtime.Web.MaxBytes = 1024;

        var fetch = runtime.Web.Get(server.Url);
        TickUntilDone(fetch);

        Assert.False(fetch.Succeeded, behaviour);
        // Holds even where the server sent "abc" before stalling: a failed fetch gives out no
        // partial text.
        Assert.Null(fetch.Text);
        Assert.Contains(reason, fetch.Error);
    }

    [Fact]
    public void A_fetch_from_a_port_where_nothing_listens_fails()
    {
        string url;
        using (var closed = new LoopbackServer(LoopbackServer.Silent))
        {
            // Disposing the server frees a port the system had just handed out, which leaves an
            // address with no listener behind it.
            url = closed.Url;
        }

        var fetch = runtime.Web.Get(url);
        TickUntilDone(fetch);

        Assert.False(fetch.Succeeded);
        Assert.Contains("127.0.0.1", fetch.Error);
    }

    [Fact]
    public void A_cancelled_fetch_ends_on_the_next_tick_as_cancelled()
    {
        // A silent server cannot end the fetch with an answer first, so the word in the error
        // shows that the cancel did.
        using var server = new LoopbackServer(LoopbackServer.Silent);
        var fetch = runtime.Web.Get(server.Url);

        fetch.Cancel();
        TickUntilDone(fetch);

        Assert.Contains("cancelled", fetch.Error);
    }

    // address -> fails before any network, already done when Get returns
    [Theory]
    [InlineData(null)]
    [InlineData("")]                          // the game's way of skipping the check
    [InlineData("   ")]
    [InlineData("ftp://127.0.0.1/store")]     // another protocol
    [InlineData("file:///etc/hostname")]      // a local file
    [InlineData("127.0.0.1/store")]           // not absolute
    [InlineData("http://store.invalid/app")]  // plain http to another machine
    [InlineData("http://127.0.0.2/store")]    // plain http to an address other than 127.0.0.1
    public void A_missing_or_unusable_address_fails_at_once(string? url)
    {
        var fetch = WebFetch.Get(url);
        string? heard = null;
        // Added after the fetch is already over, and no tick follows, so the callback has to be
        // called right here for heard to be set.
        fetch.OnCompleted(done => heard = done.Error);

        Assert.True(fetch.IsDone);
        // A coroutine that yields such a fetch must not be held up by it.
        Assert.False(fetch.KeepWaiting);
        Assert.False(fetch.Succeeded);
        Assert.NotNull(heard);
    }

    [Fact]
    public void A_refused_address_never_reaches_the_server_it_names()
    {
        using var server = new LoopbackServer(LoopbackServer.Page("never served"));
        // the same listener, named by its IPv6 form: reachable, but not an address plain http may go to
        var fetch = runtime.Web.Get($"http://[::ffff:127.0.0.1]:{server.Port}/store");
        TickUntilDone(fetch);
        // At least 100 milliseconds of further ticks, so a connection made by mistake has time to
        // be accepted and counted before the count is compared with zero.
        for (int i = 0; i < 20; i++)
        {
            Thread.Sleep(5);
            runtime.Loop.Tick(1f / 60f);
        }

        Assert.Contains("not an https address", fetch.Error);
        Assert.Equal(0, server.Requests);
    }

    [Fact]
    public void A_page_on_this_machine_is_fetched_by_its_name_too()
    {
        using var server = new LoopbackServer(LoopbackServer.Page("by name"));
        var fetch = runtime.Web.Get($"http://localhost:{server.Port}/store");
        TickUntilDone(fetch);
        Assert.True(fetch.Succeeded, fetch.Error);
        Assert.Equal("by name", fetch.Text);
    }

    // what the server answers at /store (given its port) -> the page fetched or words of the failure, and the requests it saw
    public static TheoryData<string, Func<int, Func<Stream, CancellationToken, Task>>, string, int> Redirects => new()
    {
        { "moves within the host by a relative address", _ => LoopbackServer.Redirect("/store/moved"), "moved page", 2 },
        { "moves within the host by a full address", port => LoopbackServer.Redirect($"http://127.0.0.1:{port}/store/moved"), "moved page", 2 },
        { "moves to another name for this machine", port => LoopbackServer.Redirect($"http://localhost:{port}/store/moved"), "another host", 1 },
        { "moves to a local file", _ => LoopbackServer.Redirect("file:///etc/passwd"), "file", 1 },
        { "moves to itself for ever", _ => LoopbackServer.Redirect("/store"), $"more than {WebFetcher.MaxRedirects}", WebFetcher.MaxRedirects + 1 },
        { "moves without saying where", _ => LoopbackServer.Answer("302 Found", "Content-Length: 0\r\n", []), "without a usable address", 1 },
    };

    [Theory, MemberData(nameof(Redirects))]
    public void A_redirect_is_followed_only_within_the_host_asked(string behaviour, Func<int, Func<Stream, CancellationToken, Task>> store, string outcome, int requests)
    {
        var moved = LoopbackServer.Page("moved page");
        // The port is known only once the server exists, yet the route needs it. The lambda
        // captures the variable, not its value, so the assignment after construction must come
        // before the fetch.
        int port = 0;
        using var server = new LoopbackServer(path => path == "/store/moved" ? moved : store(port));
        port = server.Port;

        var fetch = runtime.Web.Get(server.Url);
        TickUntilDone(fetch);

        // A page has to match the outcome in full, while an error only has to contain it.
        Assert.True(fetch.Text == outcome || fetch.Error?.Contains(outcome) == true, $"{behaviour}: {fetch.Text ?? fetch.Error}");
        // The count is the first request plus one for each redirect followed. Each request takes a
        // connection of its own, so MaxRedirects + 1 must stay within
        // LoopbackServer.MaxConnections or the endless case would run out of connections first.
        Assert.Equal(requests, server.Requests);
    }

    // what the server says that ends up in the error
    public static TheoryData<string, Func<Stream, CancellationToken, Task>> Chatter => new()
    {
        { "a reason phrase that floods and rings", LoopbackServer.Answer("404 Not\u0007Found" + new string('x', 5000), "Content-Length: 0\r\n", []) },
        { "a redirect to a host name that floods", LoopbackServer.Redirect("https://" + string.Join('.', Enumerable.Repeat(new string('a', 60), 4)) + ".example/") },
        { "a header line the client cannot read", LoopbackServer.Answer("200 OK", "X-Junk\u0007" + new string('z', 3000) + "\r\n", []) },
    };

    [Theory, MemberData(nameof(Chatter))]
    public void What_the_server_says_reaches_the_error_cut_and_escaped(string behaviour, Func<Stream, CancellationToken, Task> respond)
    {
        using var server = new LoopbackServer(respond);
        var fetch = runtime.Web.Get(server.Url);
        TickUntilDone(fetch);

        Assert.False(fetch.Succeeded, behaviour);
        // The redirect's host alone is 251 characters (four labels of 60, three dots and
        // ".example"), so quoting it whole would break this limit.
        Assert.True(fetch.Error!.Length <= 200, $"{behaviour}: {fetch.Error.Length} characters");
        Assert.DoesNotContain(fetch.Error, char.IsControl);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_game_goes_on_when_errors_are_not_strict()
    {
        // With strict errors, as the field sets them, this test would not see the exception merely
        // logged.
        runtime.StrictErrors = false;
        byte[] body = "ok"u8.ToArray();
        using var server = new LoopbackServer(LoopbackServer.Answer("200 OK", "Content-Length: 2\r\n", body));

        var fetch = runtime.Web.Get(server.Url);
        fetch.OnCompleted(_ => throw new InvalidOperationException("broken handler"));
        TickUntilDone(fetch);

        // The handler's exception does not turn a good answer into a failed fetch.
        Assert.True(fetch.Succeeded);
        Assert.True(runtime.Log.Contains("broken handler"));
    }
}
