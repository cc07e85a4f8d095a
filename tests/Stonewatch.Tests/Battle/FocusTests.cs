/*
 * Reports focus lost and regained through the device, first in the lobby and then in a battle, and
 * reads the pause flag and the clock's time scale. Regaining focus does not resume the battle; the
 * continue button does.
 */
using Stonewatch.Battle;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Battle;

public sealed class FocusTests
{
    [Fact]
    public void Losing_the_focus_pauses_a_running_battle_and_only_a_running_one()
    {
        using var game = TestGame.Start().WaitReady();
        game.StartToLobby();
        game.Runtime.Device.ReportFocus(false);
        Assert.False(Battle_Manager.instance.isPause, "the lobby does not pause");
        game.Runtime.Device.ReportFocus(true);

        Battle_Manager.instance.StartBattle(1001, 1);
        // Steps past the two seconds of opening banners, so the heroes are fighting when the focus
        // goes.
        game.Step(3f);
        game.Runtime.Device.ReportFocus(false);
        Assert.True(Battle_Manager.instance.isPause);
        Assert.Equal(0f, game.Runtime.Clock.timeScale);

        game.Runtime.Device.ReportFocus(true);
        Assert.True(Battle_Manager.instance.isPause, "a paused battle stays paused");
        game.Click("Battle/Ui/Hud/Panel_BattleStop/Spr_Window/Btn_Continue");
        Assert.False(Battle_Manager.instance.isPause);
        Assert.Equal(1f, game.Runtime.Clock.timeScale);
    }
}
