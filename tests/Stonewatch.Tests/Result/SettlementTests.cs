/*
 * Checks the money side of a finished battle: what is added to the player's goods, which entry is
 * used, when it is saved and how the result rows count up. Tests take ResultGame.Goods before and
 * after and compare the difference with the amounts in BattleStat and the stage table. Win returns
 * as soon as the result is settled, which is before the presentation ends, so goods can be read at
 * once while button checks need UntilButtons or a timed step. Goods come in the fixed order money,
 * jem, book, hammer.
 */
using System.Globalization;
using Stonewatch.Battle;
using Stonewatch.Platform.Ui;
using Stonewatch.Tests.Flow;

namespace Stonewatch.Tests.Result;

public sealed class SettlementTests
{
    [Theory]
    [InlineData(1)]   // a single wave: one clear reward
    [InlineData(3)]   // the clear reward is paid per wave
    public void Winning_a_normal_stage_raises_the_currency_bar_by_the_kills_and_the_clear_reward_of_every_wave(int waves)
    {
        using var game = ResultGame.InLobby();
        long[] before = ResultGame.Goods();
        game.Win(() => Battle_Manager.instance.StartBattle(1001, waves));
        var stat = Battle_Manager.instance.BattleStat;
        var stage = DataManager.instance.StageData_Manager.GetStageData(1001);
        // Both arrays follow the order of ResultGame.Goods, since the loop below pairs them by
        // index.
        long[] kills = [stat.totalMoney, stat.totalJem, stat.totalBook, stat.totalHammer];
        long[] clear = [stage.clearMoney, stage.clearJem, stage.clearBook, stage.clearHammer];
        // Without this, a battle whose kills paid nothing would still satisfy the sum below.
        Assert.True(kills[0] > 0, "the kills paid gold");
        long[] after = ResultGame.Goods();
        for (int i = 0; i < after.Length; i++)
        {
            // Kills are totals for the whole battle and count once, while the clear reward is
            // multiplied: with 3 waves the gain is kills + 3 * clear.
            Assert.Equal(before[i] + kills[i] + waves * clear[i], after[i]);
        }
        Assert.Equal(after[0].ToString("N0", CultureInfo.InvariantCulture), game.Text("Battle/Ui/Goods/Lbl_Money"));
    }

    [Fact]
    public void Giving_up_pays_the_kills_without_hammers_uses_no_entry_and_offers_no_video()
    {
        using var game = ResultGame.InLobby();
        var player = DataManager.playerData;
        long[] before = ResultGame.Goods();
        int bossTries = player.BossCount;
        var battle = Battle_Manager.instance;
        // Started directly, because Win would strike down every wave and there would be nothing
        // left to give up.
        battle.StartBattle(1001, 3);
        var stat = battle.BattleStat;
        game.StepUntil(() => Character_Manager.instance.SpawnedEnemyList.Count > 0, maxSeconds: 20f);
        // One kill gives the battle something to pay, while the three waves keep it from being
        // won.
        Character_Manager.instance.SpawnedEnemyList[0].Damage(long.MaxValue / 4, false);
        // the first stage pays no hammers per kill: some are collected here to see them forfeited
        stat.totalHammer = 7;
        game.Step(0.5f);
        game.Click(ResultGame.Pause);
        game.Click(ResultGame.GiveUp);
        game.UntilSettled();
        game.UntilButtons();

        long[] after = ResultGame.Goods();
        Assert.Equal(before[0] + stat.totalMoney, after[0]);
        Assert.Equal(before[1] + stat.totalJem, after[1]);
        Assert.Equal(before[2] + stat.totalBook, after[2]);
        // Seven hammers were collected, yet the count is unchanged: giving up drops them, while
        // gold, jem and books from kills are paid.
        Assert.Equal(before[3], after[3]);
        Assert.Equal(0, stat.clearMoney + stat.clearJem + stat.clearBook + stat.clearHammer);
        Assert.Equal(bossTries, player.BossCount);
        Assert.Equal(0f, game.Find<Widget>(ResultGame.Video).alpha);
        // Being invisible is not enough; the hidden button must refuse the click as well.
        Assert.Throws<InvalidOperationException>(() => game.Click(ResultGame.Video));
    }

    [Fact]
    public void Winning_a_boss_stage_uses_one_boss_entry_and_the_again_button_counts_what_is_left()
    {
        using var game = ResultGame.InLobby();
        var player = DataManager.playerData;
        int tries = player.BossCount;
        game.Win(() => Battle_Manager.instance.StartBattle(10001, 1));
        Assert.Equal(tries - 1, player.BossCount);
        game.UntilButtons();
        // The left number is what remains after this win, the right one the daily count from the
        // constants: with 3 of 3 tries before, the button would read 2/3.
        Assert.Equal($"{tries - 1}/{DataManager.instance.systemConst.GetConst("BossCount")}", game.Text(ResultGame.AgainCount));
    }

    [Fact]
    public void The_rewards_are_saved_before_the_presentation_so_a_restart_during_it_keeps_them()
    {
        var game = ResultGame.InLobby();
        long[] before = ResultGame.Goods();
        int tries = DataManager.playerData.BossCount;
        game.Win(() => Battle_Manager.instance.StartBattle(10001, 1));
        // Read right after settling, so this is the full payment before any of the presentation
        // has played.
        long[] paid = ResultGame.Goods();
        Assert.True(paid[0] > before[0]);
        game.Step(1f);
        // Proves that the presentation is still running at the moment of the restart; otherwise
        // the save could have come at its end.
        Assert.Equal(0f, game.Find<Widget>("BattleResult/Buttons").alpha);

        using var again = game.Restart().WaitReady();
        again.StartToLobby();
        // Goods now reads the player data of the restarted game, which can know these amounts only
        // from the save.
        Assert.Equal(paid, ResultGame.Goods());
        Assert.Equal(tries - 1, DataManager.playerData.BossCount);
    }

    [Fact]
    public void A_row_with_a_clear_bonus_ends_on_the_ungrouped_sum_and_an_empty_row_collapses_at_once()
    {
        using var game = ResultGame.InLobby();
        // The clear amounts are overwritten inside the start action, after StartBattle has set up
        // its BattleStat and before any enemy falls, so the settlement works with 5000 gold and no
        // other bonus.
        game.Win(() =>
        {
            Battle_Manager.instance.StartBattle(1001, 1);
            var stat = Battle_Manager.instance.BattleStat;
            stat.clearMoney = 5000;
            stat.clearJem = stat.clearBook = stat.clearHammer = 0;
        });
        var stat = Battle_Manager.instance.BattleStat;
        // Before the count-up the row shows the kills alone, with group separators.
        Assert.Equal(stat.totalMoney.ToString("N0", CultureInfo.InvariantCulture), game.Text(Row("Money")));

        // banner 2 s + 1 s, the gold row 0.2 s + 0.5 s; the three empty rows add nothing
        game.Step(3.5f);
        // The steps add up to 3.7 s: still hidden at 3.5 s, shown by 3.9 s. If even one empty row
        // took its own 0.7 s, the buttons would come at 4.4 s and the next check would fail.
        Assert.Equal(0f, game.Find<Widget>("BattleResult/Buttons").alpha);
        game.Step(0.4f);
        Assert.True(game.Find<Widget>("BattleResult/Buttons").alpha > 0f);

        // The final text has no separators: kills of 1234 would start as 1,234 and end as 6234.
        Assert.Equal((stat.totalMoney + 5000).ToString(CultureInfo.InvariantCulture), game.Text(Row("Money")));
        Assert.Equal(0f, game.Find<Widget>("BattleResult/Panel/Spr_Money/Lbl_ClearMoney").alpha);
        Assert.Equal(System.Numerics.Vector3.Zero, game.Object("BattleResult/Panel/Spr_Jem").transform.localScale);
    }

    private static string Row(string currency) => $"BattleResult/Panel/Spr_{currency}/Lbl_{currency}";
}
