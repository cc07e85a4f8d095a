/*
 * Follows the news banner from its request to its place on the screen: requested once on entering
 * the lobby, hidden in battle, rebuilt with the shared screen, and never lying over a button.
 * AtLobby boots to the title, sets the publisher's switch with GoogleAdmob.Init and only then
 * enters the lobby, where the request is made. Tests read the static GoogleAdmob state, the
 * strip's alpha and text, and the number of NewsStrip components under the shared screen. Battles
 * are won with the ResultGame helpers.
 */
using Stonewatch.Battle;
using Stonewatch.Flow;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Result;

namespace Stonewatch.Tests.Services;

public sealed class BannerTests
{
    private const string Banner = "Common/Banner";
    private const string News = "Common/Banner/Lbl_News";

    private static TestGame AtLobby(bool banner = true)
    {
        var game = TestGame.Start().WaitReady();
        // Has to come before the lobby, which acts on this switch when it opens.
        GoogleAdmob.Init(banner);
        game.StartToLobby();
        game.Step(0.5f);
        return game;
    }

    /// <summary>
    /// Counts the components actually present, so a duplicate is found even when GoogleAdmob.banner
    /// still points to the first.
    /// </summary>
    private static int Strips(TestGame game) =>
        game.Object(CommonScreen.Name).GetComponentsInChildren<NewsStrip>().Count;

    [Fact]
    public void The_banner_is_requested_once_shows_over_the_lobby_only_and_a_second_lobby_builds_no_second_one()
    {
        using var game = AtLobby();
        var first = GoogleAdmob.banner;
        Assert.True(GoogleAdmob.isAdsBannerSet);
        Assert.NotNull(first);
        Assert.Equal(1f, game.Find<Widget>(Banner).alpha);

        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        // Hidden but not destroyed: the same banner object is found again below once the lobby is
        // back.
        Assert.Equal(0f, game.Find<Widget>(Banner).alpha);
        game.UntilButtons();
        game.Click(ResultGame.Ok);
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 2f);
        game.Step(0.5f);

        Assert.Same(first, GoogleAdmob.banner);
        Assert.Equal(1, Strips(game));
        Assert.Equal(1f, game.Find<Widget>(Banner).alpha);
        // The log covers the whole run, so a single entry means that the second lobby made no new
        // request.
        Assert.Single(game.Runtime.Log.Entries, entry => entry.Text.StartsWith("Banner requested", StringComparison.Ordinal));
    }

    [Fact]
    public void A_banner_turned_off_by_the_publisher_is_never_requested()
    {
        using var game = AtLobby(banner: false);

        Assert.False(GoogleAdmob.isAdsBannerSet);
        Assert.Null(GoogleAdmob.banner);
        Assert.Equal(0, Strips(game));
    }

    [Fact]
    public void A_game_started_after_another_in_the_same_process_starts_with_no_request()
    {
        // The first game is disposed at the end of this block. Its flag is static, so it would
        // leak into the next game if it were not reset.
        using (AtLobby())
        {
            Assert.True(GoogleAdmob.isAdsBannerSet);
        }
        using var runtime = new Runtime(seed: 1);
        runtime.MakeCurrent();

        Assert.False(GoogleAdmob.isAdsBannerSet);
    }

    [Theory]
    [InlineData(1f)]    // the game running
    [InlineData(0f)]    // the game paused
    public void The_line_changes_every_eight_real_seconds_and_fades_between(float timeScale)
    {
        using var game = AtLobby();
        // Set only after the lobby is up, so both cases begin with the same strip; at 0 the line
        // can change only if it runs on real time.
        Time.timeScale = timeScale;
        string first = Texts.Message(NewsStrip.Lines[0]);
        // the strip went up within the lobby's first half second
        game.Step(6f);
        Assert.Equal(first, game.Text(News));
        Assert.Equal(1f, game.Find<Label>(News).alpha);

        // The strip is now between 7.2 and 7.7 s old: still the first line, but partly faded.
        game.Step(1.2f);
        Assert.Equal(first, game.Text(News));
        Assert.InRange(game.Find<Label>(News).alpha, 0.05f, 0.95f);
        // Brings its age to between 7.8 and 8.3 s, by which time the second line has taken over.
        game.Step(0.6f);

        Assert.Equal(Texts.Message(NewsStrip.Lines[1]), game.Text(News));
        // One full line length later the third line must be up, which shows that the rhythm holds
        // after the first change.
        game.Step(NewsStrip.LineSeconds);
        Assert.Equal(Texts.Message(NewsStrip.Lines[2]), game.Text(News));
    }

    [Fact]
    public void The_strip_comes_back_when_the_shared_screen_is_built_again()
    {
        using var game = AtLobby();
        // choosing a language loads the title alone, which closes the shared screen and its strip
        game.Runtime.Screens.Load("Title");
        game.WaitReady();
        game.StartToLobby();
        game.Step(0.5f);

        // Neither 0, which would mean the request was remembered but the strip lost, nor 2.
        Assert.Equal(1, Strips(game));
        Assert.Equal(1f, game.Find<Widget>(Banner).alpha);
    }

    // the strip is no button, so the layout check would let it lie over one: the lobby's buttons and the battle's
    // speed button stay uncovered at every window shape
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_strip_covers_no_button_at_any_window_shape(int width, int height)
    {
        using var game = AtLobby();
        game.Runtime.Viewport.Resize(width, height);
        // Lets the layout follow the new window size before any rectangle is read.
        game.Step(0.5f);
        var strip = game.Find<Widget>(Banner).CanvasRect;

        var buttons = new List<Button>();
        game.Object(LobbyScreen.Name).GetComponentsInChildren(buttons);
        // The speed button belongs to the battle screen, which lies under the lobby, so the search
        // above does not find it.
        buttons.Add(game.Find<Button>("Battle/Ui/Hud/Btn_Speed"));
        foreach (var button in buttons)
        {
            var overlap = strip.Intersect(button.CanvasRect);
            // A real overlap needs both width and height above 0. Rectangles that only share an
            // edge give 0 in one of them and pass.
            Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"the banner covers {button.gameObject.name}");
        }
    }
}
