using Stonewatch.Data;
using Stonewatch.Services;

namespace Stonewatch.Tests.Services;

public sealed class BackButtonManagerTests
{
    [Fact]
    public void Back_key_in_the_lobby_asks_to_quit_with_texts_from_the_tables_and_No_stays()
    {
        using var game = CommonGame.Start();
        game.Runtime.Screens.Load(BackButtonManager.LobbyScreen, additive: true);
        game.PressBack();
        Assert.True(BackButtonManager.instance.IsOpen);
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
        Assert.Throws<InvalidOperationException>(() => game.Click(CommonGame.QuitYes));
    }

    [Fact]
    public void Yes_saves_before_the_game_quits()
    {
        using var game = CommonGame.Start();
        game.Runtime.Screens.Load(BackButtonManager.LobbyScreen, additive: true);
        DataManager.playerData.goods.Money = 4321;
        game.PressBack();
        game.Click(CommonGame.QuitYes);
        Assert.True(game.Runtime.Device.QuitRequested);
        Assert.Equal(4321, DataManager.Load().Value!.goods.Money);
    }

    private static string Ui(int key) => DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.UI, key);
}
