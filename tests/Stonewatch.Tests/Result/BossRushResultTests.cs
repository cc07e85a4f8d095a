/*
 * Plays a boss rush and an ordinary stage until the wall falls, then reads the boss rush line on
 * the result banners. Both start from OnTheField, set a deck, start their battle and step past the
 * opening before the wall is brought down. The result is read only once it has settled. A boss
 * rush ended this way shows its line on the victory banner; a stage shows it on neither.
 */
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Platform.Ui;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Result;

public sealed class BossRushResultTests
{
    private const string victory_line = "BattleResult/VictoryMain/Lbl_BossRush";
    private const string defeat_line = "BattleResult/LoseMain/Lbl_BossRush";

    // language, the best run before, bosses felled before the wall falls -> the banner's line
    [Theory]
    [InlineData("en", 5, 2, "Bosses defeated: 2/{0} · Best: 5")]
    [InlineData("en", 1, 3, "Bosses defeated: 3/{0} · Best: 3")]
    [InlineData("ko", 0, 2, "보스 2/{0}마리 처치 · 최고 기록 2마리")]
    public void A_boss_rush_won_at_the_wall_tells_the_bosses_defeated_and_the_best_run(string language, int best, int kills, string line)
    {
        using var game = OnTheField(language);
        // Set before the battle so the run has a record to beat: 5 stays after two kills, while 1
        // becomes 3 after three.
        DataManager.playerData.BossRushRecord = best;
        game.Deck();
        Controller.StartBossRushBattle();
        game.Step(OpeningSeconds);
        StrongWall();
        for (int boss = 0; boss < kills; boss++)
        {
            Kill(game.FirstEnemy());
        }

        // Damage equal to the wall's whole HP ends the run at once, fixing the count at the kills
        // made so far.
        Controller.DamageWall(Stat.wallHP);
        game.StepUntil(() => UI_BattleResult.instance is { isSettled: true }, maxSeconds: 2f);

        // The goal is filled in from the game, so the cases need not repeat the number of bosses.
        Assert.Equal(string.Format(line, Battle_Manager.BossRushGoal()), game.Text(victory_line));
        Assert.Equal(1f, game.Find<Label>(victory_line).alpha);
    }

    [Fact]
    public void A_stage_result_has_no_boss_rush_line()
    {
        using var game = OnTheField("en");
        game.Deck();
        Controller.StartBattle(FirstStage, 1);
        game.Step(OpeningSeconds);

        Controller.DamageWall(Stat.wallHP);
        game.StepUntil(() => UI_BattleResult.instance is { isSettled: true }, maxSeconds: 2f);

        // Both banners are checked, so the test holds whichever one the stage result uses.
        Assert.Equal(0f, game.Find<Label>(victory_line).alpha);
        Assert.Equal(0f, game.Find<Label>(defeat_line).alpha);
    }

    private static TestGame OnTheField(string language)
    {
        var game = TestGame.Start(language: language).WaitReady();
        game.StartToLobby();
        // as the lobby does when it sends the player into a battle
        game.Runtime.Screens.Unload(LobbyScreen.Name);
        // The caller owns the running game and disposes it.
        return game;
    }
}
