/*
 * Runs the store version check against a small web server on the same machine and looks at the
 * update flag, the two windows, the log and the number of requests. A test sets the app version
 * and the store address on the manager first and then calls Run, which steps the game until the
 * coroutine ends. Tests that must look at a check halfway start the coroutine themselves.
 * ShowingUpdate prepares the button tests: it lets a real check find an update and only then swaps
 * in the address that the button is to open.
 */
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Platform.Web;

namespace Stonewatch.Tests.Services;

public sealed class Version_ManagerTests
{
    /// <summary>
    /// Names under .invalid never resolve. The address is given only to the update button, never to
    /// a check, so nothing tries to load it.
    /// </summary>
    private const string store_page = "https://store.invalid/apps/stonewatch";

    [Fact]
    public void No_store_address_skips_the_check_at_once()
    {
        // StorePageUrl is left as the game starts with it, and the check must then end without a
        // window and without even a log line.
        using var game = CommonGame.Start();
        var check = Run(game);
        Assert.True(check.IsDone);
        Assert.False(Version_Manager.instance.isNeedUpdate);
        Assert.False(MessageWindow.instance.IsOpen);
        Assert.False(game.Runtime.Log.Contains("Version check"));
    }

    [Fact]
    public void Newer_store_version_shows_the_update_window_with_both_versions()
    {
        // Declared before the game and so disposed after it, which keeps the server answering for
        // as long as the game runs.
        using var server = new LoopbackServer(LoopbackServer.Page(StoreVersionTests.Page("1.5.2")));
        using var game = CommonGame.Start();
        game.Runtime.Device.AppVersion = "1.4.0";
        Version_Manager.instance.StorePageUrl = server.Url;
        Run(game);
        Assert.True(Version_Manager.instance.isNeedUpdate);
        Assert.True(Version_Manager.instance.IsOpen);
        // Message 27 has two places to fill, the installed version first and the store's second.
        string expected = string.Format(System.Globalization.CultureInfo.InvariantCulture, Message(27), "1.4.0", "1.5.2");
        // Line breaks are dropped on both sides, so the words are compared and not where the label
        // wraps them.
        Assert.Equal(expected.Replace("\n", ""), game.Text(CommonGame.UpdateText).Replace("\n", ""));
    }

    [Fact]
    public void Same_version_on_the_store_needs_no_update()
    {
        using var server = new LoopbackServer(LoopbackServer.Page(StoreVersionTests.Page("1.4")));
        using var game = CommonGame.Start();
        game.Runtime.Device.AppVersion = "1.4.3";
        Version_Manager.instance.StorePageUrl = server.Url;
        Run(game);
        // The one request proves that the page was fetched, so the missing update comes from
        // comparing 1.4.3 with 1.4 and not from a skipped check. Patch parts don't count, so the
        // two are equal.
        Assert.Equal(1, server.Requests);
        Assert.False(Version_Manager.instance.isNeedUpdate);
        Assert.False(Version_Manager.instance.IsOpen);
    }

    // the page -> what the log line about it must hold
    public static TheoryData<string, string> UnreadablePages => new()
    {
        { "<html>moved</html>", "version marker" },                                          // no marker at all
        { StoreVersionTests.Page("9.0", markers: 5), "version marker" },                     // one marker short
        { StoreVersionTests.Page("Varies with device"), "\"Varies with device\" is not a version" },  // no number where the version stands
        { StoreVersionTests.Page(new string('9', 5000)), new string('9', 80) + "…\" is not a version" },  // a flood of digits, cut
        { StoreVersionTests.Page("1.\u0007\u001b[2J9"), "\"1.\\u0007\\u001b[2J9\" is not a version" },     // control bytes, escaped
        { StoreVersionTests.Page("9.0.0.0.1"), "\"9.0.0.0.1\" is not a version" },          // too many parts to be a version
    };

    /// <summary>
    /// The app version stays at its starting value, which 9.0 is newer than in other tests, so a
    /// page wrongly accepted as 9.0 would show up as an update.
    /// </summary>
    [Theory, MemberData(nameof(UnreadablePages))]
    public void Unreadable_store_page_is_logged_cut_and_escaped_and_fails_quietly_without_an_update(string page, string logged)
    {
        using var server = new LoopbackServer(LoopbackServer.Page(page));
        using var game = CommonGame.Start();
        Version_Manager.instance.StorePageUrl = server.Url;
        Run(game);
        Assert.False(Version_Manager.instance.isNeedUpdate);
        Assert.False(Version_Manager.instance.IsOpen);
        Assert.False(MessageWindow.instance.IsOpen);
        // Exactly one line may be written for a bad page, however long or odd its text is.
        var line = Assert.Single(CheckLines(game));
        Assert.Contains(logged, line);
        // The page with 5000 digits is the case that tests this limit: 80 digits and an ellipsis
        // are quoted, and the rest is dropped.
        Assert.True(line.Length <= 200, $"a log line of {line.Length} characters");
        Assert.DoesNotContain(line, char.IsControl);
    }

    // where the store page moves to (given its port) -> whether the version found there is believed
    [Theory]
    [InlineData("/store/moved", true)]                        // within its host
    [InlineData("http://localhost:{0}/store/moved", false)]   // to another host, though the same machine answers there
    public void A_store_page_is_believed_only_from_its_own_host(string location, bool believed)
    {
        // The redirect needs the port, but the port is known only once the server exists. The
        // lambda reads the variable at each request, so it is enough to set it before Run.
        int port = 0;
        var moved = LoopbackServer.Page(StoreVersionTests.Page("9.0"));
        // Any path but the moved one is redirected. An address without {0} passes through the
        // formatting unchanged.
        using var server = new LoopbackServer(path => path == "/store/moved"
            ? moved
            : LoopbackServer.Redirect(string.Format(System.Globalization.CultureInfo.InvariantCulture, location, port)));
        port = server.Port;
        using var game = CommonGame.Start();
        Version_Manager.instance.StorePageUrl = server.Url;
        Run(game);
        Assert.Equal(believed, Version_Manager.instance.isNeedUpdate);
        Assert.Equal(believed, Version_Manager.instance.IsOpen);
        // A believed page costs two requests, the redirect and its target. The other host must be
        // turned down before its page is asked for, so the count stays at one.
        Assert.Equal(believed ? 2 : 1, server.Requests);
    }

    [Fact]
    public void A_failed_check_says_not_ready_while_it_runs_and_closes_it_as_it_ends()
    {
        using var game = CommonGame.Start();
        Version_Manager.instance.StorePageUrl = LoopbackServer.ClosedUrl();
        var manager = Version_Manager.instance;
        // Started here and not through Run, which would step past the moment when the message is
        // open and the check still waits.
        var check = manager.StartCoroutine(manager.PlayStoreVersionCheck());
        game.StepWhileFetching(() => MessageWindow.instance.IsOpen, "the not ready message never showed");
        Assert.False(check.IsDone);
        Assert.Equal(Message(28).Replace("\n", ""), game.Text(CommonGame.MessageText).Replace("\n", ""));

        // Nobody presses OK in this test, so the check has to end by itself and take its message
        // along.
        game.StepWhileFetching(() => check.IsDone, "the check never ended");
        Assert.False(MessageWindow.instance.IsOpen);
    }

    [Fact]
    public void Closing_not_ready_ends_the_failed_check_at_once()
    {
        using var game = CommonGame.Start();
        Version_Manager.instance.StorePageUrl = LoopbackServer.ClosedUrl();
        var manager = Version_Manager.instance;
        var check = manager.StartCoroutine(manager.PlayStoreVersionCheck());
        game.StepWhileFetching(() => MessageWindow.instance.IsOpen, "the not ready message never showed");
        // The message is laid out on the frame after it is shown, and it must be in place before
        // its button can be clicked.
        game.Step(TestGame.FrameSeconds);

        game.Click(CommonGame.MessageOk);
        // A single frame is all the coroutine gets to notice the closed message, which tells this
        // ending from the one where it waits its time out.
        game.Step(TestGame.FrameSeconds);

        Assert.True(check.IsDone);
    }

    [Fact]
    public void Unreachable_store_keeps_a_found_update_but_closes_its_window()
    {
        using var server = new LoopbackServer(LoopbackServer.Page(StoreVersionTests.Page("9.0")));
        using var game = CommonGame.Start();
        Version_Manager.instance.StorePageUrl = server.Url;
        Run(game);
        Assert.True(Version_Manager.instance.isNeedUpdate);

        // The update window from the first check is still open here. The second check fails, which
        // must close that window but leave the flag as it was, since a failure says nothing about
        // the version.
        Version_Manager.instance.StorePageUrl = LoopbackServer.ClosedUrl();
        Run(game);
        Assert.True(Version_Manager.instance.isNeedUpdate);
        Assert.False(Version_Manager.instance.IsOpen);
        Assert.False(MessageWindow.instance.IsOpen);
    }

    [Fact]
    public void Update_button_opens_the_https_store_page()
    {
        // The check has already run against the local server, so the button is the only thing that
        // uses this address.
        using var game = ShowingUpdate(store_page);
        game.Click(CommonGame.UpdateOk);
        Assert.Equal([store_page], game.Runtime.Device.OpenedUrls);
        Assert.False(MessageWindow.instance.IsOpen);
    }

    [Theory]
    [InlineData("http://store.invalid/apps/stonewatch", true)]   // not https
    [InlineData("file:///etc/passwd", true)]                       // a local file
    [InlineData(store_page, false)]                                // https, but no network
    public void Update_button_opens_nothing_else_and_says_not_ready(string address, bool networkReachable)
    {
        using var game = ShowingUpdate(address);
        // Cut off only after ShowingUpdate, whose own check had to find its update first.
        game.Runtime.Device.IsNetworkReachable = networkReachable;
        game.Click(CommonGame.UpdateOk);
        Assert.Empty(game.Runtime.Device.OpenedUrls);
        // The update window gives way to the message, so the two are not open together.
        Assert.False(Version_Manager.instance.IsOpen);
        Assert.True(MessageWindow.instance.IsOpen);
    }

    /// <summary>A game whose check found an update, with <paramref name="address"/> as the store page the button opens.</summary>
    private static TestGame ShowingUpdate(string address)
    {
        // This server lasts only until the method returns, which is enough because the check is
        // over by then. The game is handed to the caller, who disposes it.
        using var server = new LoopbackServer(LoopbackServer.Page(StoreVersionTests.Page("9.0")));
        var game = CommonGame.Start();
        Version_Manager.instance.StorePageUrl = server.Url;
        Run(game);
        Assert.True(Version_Manager.instance.IsOpen);
        // Must come after Run, or the check would try to read this address and find no update.
        Version_Manager.instance.StorePageUrl = address;
        return game;
    }

    /// <summary>Runs a check to its end, stepping frames while the page downloads on its own thread.</summary>
    private static Coroutine Run(TestGame game)
    {
        // The store address and the app version have to be set before this call. The returned
        // coroutine lets a caller see that the check is done.
        var manager = Version_Manager.instance;
        var check = manager.StartCoroutine(manager.PlayStoreVersionCheck());
        game.StepWhileFetching(() => check.IsDone, "the version check never finished");
        game.Step(TestGame.FrameSeconds);   // a window shown by the check is laid out on the next frame
        return check;
    }

    /// <summary>
    /// Picks the check's lines by their opening words, so whatever else the game logs does not
    /// disturb the count.
    /// </summary>
    private static List<string> CheckLines(TestGame game) =>
        game.Runtime.Log.Entries.Select(e => e.Text).Where(t => t.StartsWith("Version check", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Reads the text from the game's own string table, so the expected words follow the language
    /// in use.
    /// </summary>
    private static string Message(int key) => DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.Message, key);
}
