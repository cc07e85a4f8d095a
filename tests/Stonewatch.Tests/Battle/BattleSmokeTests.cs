/*
 * Plays one wave of stage 1001 from a fresh game to its announced result, then checks that the
 * battle kept a log and reached its end state.
 */
using Stonewatch.Battle;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Battle;

public sealed class BattleSmokeTests
{
    [Fact]
    public void A_first_stage_runs()
    {
        using var game = TestGame.Start().WaitReady();
        game.StartToLobby();
        game.Step(2f);
        var battle = Battle_Manager.instance;
        bool? won = null;
        // Winning and losing both pass: null only means that no result has been announced yet.
        battle.BattleEnded += result => won = result;
        battle.StartBattle(1001, 1);
        game.StepUntil(() => won is not null, maxSeconds: 120f);
        Assert.True(battle.Log.Count > 0);
        Assert.Equal(BattleState.End, battle.battleState);
    }
}
