/*
 * Presses the buttons of the result screen after a won battle and checks where the game goes next:
 * back to the lobby, into the same battle again, or nowhere when the tries are used up. The tests
 * win through ResultGame.Win and wait with UntilButtons before pressing, since the buttons are
 * hidden during the presentation. Clock changes, closed addresses and emptied counts are set
 * between those waits and the press, so they affect only what the button does. The double press
 * tests count spawned enemies or loaded screens to show that one action ran.
 */
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Services;
using Stonewatch.Tests.Platform.Web;
using Stonewatch.Tests.Services;

namespace Stonewatch.Tests.Result;

public sealed class ResultButtonTests
{
    [Fact]
    public void OK_on_a_new_day_refills_the_boss_entries_and_brings_the_lobby_back()
    {
        using var game = ResultGame.InLobby();
        game.Win(() => Battle_Manager.instance.StartBattle(10001, 1));
        game.UntilButtons();
        // The day turns while the result is open, after the win has used its entry. BossCount can
        // only be back at the full daily number if OK refilled it.
        game.Clock.Advance(TimeSpan.FromDays(1));

        game.Click(ResultGame.Ok);
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 2f);

        Assert.False(game.IsLoaded(BattleResultScreen.Name));
        Assert.Equal(DataManager.instance.systemConst.GetConst("BossCount"), DataManager.playerData.BossCount);
        Assert.Equal(BattleState.Ready, Battle_Manager.instance.battleState);
        Assert.Empty(Character_Manager.instance.SpawnedEnemyList);
        Assert.False(UI_Timer.instance!.label_Time.IsVisible, "the clock leaves with the battle");
    }

    [Fact]
    public void Again_on_a_new_day_fights_the_same_boss_without_refilling_the_entries()
    {
        using var game = ResultGame.InLobby();
        int daily = DataManager.instance.systemConst.GetConst("BossCount");
        game.Win(() => Battle_Manager.instance.StartBattle(10001, 1));
        game.UntilButtons();
        game.Clock.Advance(TimeSpan.FromDays(1));

        game.Click(ResultGame.Again);
        game.StepUntil(() => !game.IsLoaded(BattleResultScreen.Name), maxSeconds: 2f);
        // Gives the restarted battle time to get from its start to the Battle state checked below.
        game.Step(3f);

        // One less than daily means two things at once: the new day did not refill the entries,
        // and starting the second fight has not taken another one. An entry goes with the win, not
        // with the start.
        Assert.Equal(daily - 1, DataManager.playerData.BossCount);
        Assert.Equal(10001, Battle_Manager.instance.stageIndex);
        Assert.Equal(BattleState.Battle, Battle_Manager.instance.battleState);
        Assert.False(game.IsLoaded(LobbyScreen.Name));
    }

    [Fact]
    public void Again_after_a_failed_store_check_fights_with_no_message_over_the_battle()
    {
        using var game = ResultGame.InLobby();
        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        game.UntilButtons();
        // Set after the first battle is won, so the only store check that meets the closed address
        // is the one made by again.
        Version_Manager.instance.StorePageUrl = LoopbackServer.ClosedUrl();

        game.Click(ResultGame.Again);
        // The order is the point: the message comes up while the state is still End, and the
        // battle starts later. Waiting for the result screen to go first would miss the message.
        game.StepWhileFetching(() => MessageWindow.instance.IsOpen, "the failed check said nothing");
        Assert.Equal(BattleState.End, Battle_Manager.instance.battleState);
        game.StepWhileFetching(() => !game.IsLoaded(BattleResultScreen.Name), "the battle never started again");
        // Another second of battle, so a message that outlived the change of screen would still be
        // found open.
        game.Step(1f);

        Assert.False(MessageWindow.instance.IsOpen, "the not ready message stayed over the new battle");
        Assert.Equal(BattleState.Battle, Battle_Manager.instance.battleState);
        Assert.Equal(1001, Battle_Manager.instance.stageIndex);
    }

    // the battle, and the message that refuses "again" once its tries are used up
    [Theory]
    [InlineData(StageData.StageType.Boss, 2)]        // a boss with no tries left
    [InlineData(StageData.StageType.BossRush, 36)]   // a boss rush with no tries left
    public void Again_with_no_tries_left_says_so_and_stays_on_the_result(StageData.StageType type, int message)
    {
        using var game = ResultGame.InLobby();
        var player = DataManager.playerData;
        bool rush = type == StageData.StageType.BossRush;
        game.Win(() =>
        {
            if (rush)
            {
                Battle_Manager.instance.StartBossRushBattle();
            }
            else
            {
                Battle_Manager.instance.StartBattle(10001, 1);
            }
        });
        // The tries are emptied only after the win, because the battle itself needs one to be
        // fought. Just the count of the kind fought goes to 0; the other keeps its value, so a
        // refusal that looked at the wrong count would not appear.
        game.UntilButtons();
        (player.BossCount, player.BossRushCount) = rush ? (player.BossCount, 0) : (0, player.BossRushCount);

        game.Click(ResultGame.Again);
        game.Step(0.2f);

        Assert.Equal(ResultGame.MessageText(message), game.Message());
        Assert.True(game.IsLoaded(BattleResultScreen.Name));
        Assert.Equal(BattleState.End, Battle_Manager.instance.battleState);
    }

    [Fact]
    public void Two_quick_presses_of_again_start_one_battle()
    {
        using var game = ResultGame.InLobby();
        game.Win(() => Battle_Manager.instance.StartBattle(10001, 1));
        game.UntilButtons();
        game.Click(ResultGame.Again);
        game.Runtime.Ui.Click(ResultGame.Again);
        // Long enough for a second battle to have put its own boss on the field, which would make
        // two entries in the enemy list.
        game.Step(6f);

        Assert.Single(Character_Manager.instance.SpawnedEnemyList);
    }

    [Fact]
    public void A_second_OK_as_the_result_closes_brings_no_second_lobby()
    {
        using var game = ResultGame.InLobby();
        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        game.UntilButtons();
        int lobbies = 0;
        // Subscribed after the first lobby was loaded and left, so the count starts at 0 and sees
        // only the loads that OK causes.
        game.Runtime.Screens.Loaded += name => lobbies += name == LobbyScreen.Name ? 1 : 0;

        // Kept in a local so that the second press reaches this very screen, even if the static
        // instance is cleared while it closes.
        var result = UI_BattleResult.instance!;
        game.Click(ResultGame.Ok);
        // a second press that reaches the screen as it goes
        result.ClickOK();
        game.Step(1f);

        Assert.Equal(1, lobbies);
    }

    [Fact]
    public void The_damage_ranking_opens_once_however_fast_it_is_pressed_and_again_after_it_is_closed()
    {
        using var game = ResultGame.InLobby();
        int opened = 0;
        game.Runtime.Screens.Loaded += name => opened += name == DamageRankScreen.Name ? 1 : 0;
        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        game.UntilButtons();

        game.Runtime.Ui.Click(ResultGame.Damage);
        // No step lies between the two presses, so the second arrives before a frame has passed.
        game.Runtime.Ui.Click(ResultGame.Damage);
        game.Step(0.5f);
        Assert.Equal(1, opened);
        Assert.True(game.IsLoaded(BattleResultScreen.Name));

        game.Click("DamageRank/Ui/Spr_Window/Btn_Close");
        game.Click(ResultGame.Damage);
        game.Step(0.5f);
        // The count runs on from 1. Reaching 2 shows that the guard against double presses is
        // released once the ranking is closed.
        Assert.Equal(2, opened);
    }
}
