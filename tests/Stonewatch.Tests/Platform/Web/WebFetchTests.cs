using System.Collections;
using System.Text;
using Stonewatch.Platform;
using Stonewatch.Platform.Web;

namespace Stonewatch.Tests.Platform.Web;

public sealed class WebFetchTests : IDisposable
{
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };

    public WebFetchTests() => runtime.Web.Timeout = TimeSpan.FromSeconds(3);

    public void Dispose() => runtime.Dispose();

    // ticks the game until the fetch ends; the bound only keeps a broken fetch from hanging the run
    private void TickUntilDone(WebFetch fetch)
    {
        var giveUp = DateTime.UtcNow.AddSeconds(15);
        while (!fetch.IsDone && DateTime.UtcNow < giveUp)
        {
            Thread.Sleep(5);
            runtime.Loop.Tick(1f / 60f);
        }
        Assert.True(fetch.IsDone, $"the fetch of {fetch.Url} never ended");
    }

    private sealed class Waiter : Behaviour
    {
        public WebFetch? Fetch;
        public string? Seen;

        public IEnumerator Wait()
        {
            yield return Fetch;
            Seen = Fetch!.Text;
        }
    }

    [Fact]
    public void A_page_arrives_as_text_on_the_main_thread_during_a_tick_and_a_waiting_coroutine_resumes()
    {
        const string page = "<span class=\"htlgb\">1.4.0</span> 새 버전";
        byte[] body = Encoding.UTF8.GetBytes(page);
        using var server = new LoopbackServer(LoopbackServer.Answer("200 OK", $"Content-Type: text/html; charset=utf-8\r\nContent-Length: {body.Length}\r\n", body));
        int mainThread = Environment.CurrentManagedThreadId;
        int? deliveredOn = null;
        var waiter = new GameObject("Waiter").AddComponent<Waiter>();
        runtime.World.Attach(waiter.gameObject, "Test");

        var fetch = WebFetch.Get(server.Url);
        fetch.OnCompleted(_ => deliveredOn = Environment.CurrentManagedThreadId);
        waiter.Fetch = fetch;
        waiter.StartCoroutine(waiter.Wait());
        TickUntilDone(fetch);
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
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nabc"u8.ToArray(), token);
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
        runtime.Web.Timeout = TimeSpan.FromMilliseconds(400);
        runtime.Web.MaxBytes = 1024;

        var fetch = runtime.Web.Get(server.Url);
        TickUntilDone(fetch);

        Assert.False(fetch.Succeeded, behaviour);
        Assert.Null(fetch.Text);
        Assert.Contains(reason, fetch.Error);
    }

    [Fact]
    public void A_fetch_from_a_port_where_nothing_listens_fails()
    {
        string url;
        using (var closed = new LoopbackServer(LoopbackServer.Silent))
        {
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
    public void A_missing_or_unusable_address_fails_at_once(string? url)
    {
        var fetch = WebFetch.Get(url);
        string? heard = null;
        fetch.OnCompleted(done => heard = done.Error);

        Assert.True(fetch.IsDone);
        Assert.False(fetch.KeepWaiting);
        Assert.False(fetch.Succeeded);
        Assert.NotNull(heard);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_game_goes_on_when_errors_are_not_strict()
    {
        runtime.StrictErrors = false;
        byte[] body = "ok"u8.ToArray();
        using var server = new LoopbackServer(LoopbackServer.Answer("200 OK", "Content-Length: 2\r\n", body));

        var fetch = runtime.Web.Get(server.Url);
        fetch.OnCompleted(_ => throw new InvalidOperationException("broken handler"));
        TickUntilDone(fetch);

        Assert.True(fetch.Succeeded);
        Assert.True(runtime.Log.Contains("broken handler"));
    }
}
