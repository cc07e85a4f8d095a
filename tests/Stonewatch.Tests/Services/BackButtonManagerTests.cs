/*
 * Presses the back key on the title, in the lobby and with neither in front, and checks when the
 * quit window opens, what it says and what Yes and No do. CommonGame.Start gives the shared screen
 * without a lobby, so tests that need one load it additively; title tests boot with TestGame.Start
 * and WaitReady. Quitting is seen through the device's QuitRequested flag, and saving by loading
 * the save again with DataManager.Load. A window that is already open takes the key before the
 * quit window can.
 */
using Stonewatch.Data;
using Stonewatch.Services;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Services;

public sealed class BackButtonManagerTests
{
    [Fact]
    public void Back_key_in_the_lobby_asks_to_quit_with_texts_from_the_tables_and_No_stays()
    {
        using var game = CommonGame.Start();
        // Additive, because loading a screen alone would close the shared screen that holds the
        // quit window.
        game.Runtime.Screens.Load(BackButtonManager.LobbyScreen, additive: true);
        game.PressBack();
        Assert.True(BackButtonManager.instance.IsOpen);
        // Expected texts come from the string table by key, so the check does not depend on the
        // language.
        Assert.Equal(Ui(120), game.Text("Common/QuitWindow/Spr_Window/Lbl_Question"));
        Assert.Equal(Ui(121), game.Text(CommonGame.QuitYes + "/Lbl"));
        Assert.Equal(Ui(122), game.Text(CommonGame.QuitNo + "/Lbl"));

        game.Click(CommonGame.QuitNo);
        Assert.False(BackButtonManager.instance.IsOpen);
        Assert.False(game.Runtime.Device.QuitRequested);
    }

    [Fact]
    public void Back_key_without_the_lobby_loaded_shows_nothing()
    {
        using var game = CommonGame.Start();
        game.PressBack();
        Assert.False(BackButtonManager.instance.IsOpen);
        // The closed window's button refuses the click, so the game cannot be quit through it
        // unseen.
        Assert.Throws<InvalidOperationException>(() => game.Click(CommonGame.QuitYes));
    }

    [Fact]
    public void Yes_saves_before_the_game_quits()
    {
        using var game = CommonGame.Start();
        game.Runtime.Screens.Load(BackButtonManager.LobbyScreen, additive: true);
        // Changed in memory only. The save can hold 4321 later only if Yes wrote it before
        // quitting.
        DataManager.playerData.goods.Money = 4321;
        game.PressBack();
        game.Click(CommonGame.QuitYes);
        Assert.True(game.Runtime.Device.QuitRequested);
        Assert.Equal(4321, DataManager.Load().Value!.goods.Money);
    }

    [Fact]
    public void Back_key_on_the_title_asks_to_quit_and_again_closes_the_window()
    {
        using var game = TestGame.Start().WaitReady();
        game.PressBack();
        Assert.True(BackButtonManager.instance.IsOpen);
        Assert.Equal(Ui(120), game.Text("Common/QuitWindow/Spr_Window/Lbl_Question"));

        // The same key toggles: the second press closes the window and must not count as a yes.
        game.PressBack();
        Assert.False(BackButtonManager.instance.IsOpen);
        Assert.False(game.Runtime.Device.QuitRequested);
    }

    [Fact]
    public void Quitting_from_the_title_leaves_the_save_on_disk_as_it_was()
    {
        using var first = CommonGame.Start();
        DataManager.playerData.goods.Money = 4321;
        Assert.True(DataManager.Save());
        // The restart goes back to the title with 4321 on disk, before any lobby is entered.
        // Quitting here must not replace that save with other data.
        using var game = first.Restart().WaitReady();

        game.PressBack();
        game.Click(CommonGame.QuitYes);

        Assert.True(game.Runtime.Device.QuitRequested);
        Assert.Equal(4321, DataManager.Load().Value!.goods.Money);
    }

    // a window already open over the title or the lobby takes the back key, so the quit window stays shut
    [Theory]
    [InlineData("title's languages")]
    [InlineData("message on the title")]
    [InlineData("message in the lobby")]
    [InlineData("sponsor break in the lobby")]
    public void Back_key_leaves_the_quit_window_shut_while_another_window_is_open(string window)
    {
        // The end of the case name picks the starting point: the two lobby cases get the shared
        // screen plus a lobby, the others a real title.
        bool inLobby = window.EndsWith("in the lobby", StringComparison.Ordinal);
        using var game = inLobby ? CommonGame.Start() : TestGame.Start().WaitReady();
        if (inLobby)
        {
            game.Runtime.Screens.Load(BackButtonManager.LobbyScreen, additive: true);
        }
        if (window == "title's languages")
        {
            game.Click(TitleGame.Language);
        }
        else if (window == "sponsor break in the lobby")
        {
            // Opened through the provider itself, with no video button needed. The result is
            // ignored, since only the open window matters.
            new SponsorBreak().Show("getJem", _ => { });
            game.Step(TestGame.FrameSeconds);
        }
        else
        {
            // Both message cases end up here; they differ only in the screen underneath.
            MessageWindow.instance.ShowWindow("a notice");
            // One frame passes so that the window is up before the key is pressed.
            game.Step(TestGame.FrameSeconds);
        }

        game.PressBack();

        Assert.False(BackButtonManager.instance.IsOpen);
    }

    private static string Ui(int key) => DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.UI, key);
}
