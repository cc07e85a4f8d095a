/*
 * Plays short battles and checks what the HUD shows for them: reward counters, the wave header,
 * the pause panel, the back key and the count of unequipped items. Most tests open a lobby game,
 * start the first stage, then kill, click or step game time. The asserts compare widget text and
 * alpha with the shared battle state in Stat, Controller and Time. Every test holds its own game
 * in a using declaration, which closes it when the test ends, even after a failed assert.
 */
using System.Numerics;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Tests.Flow;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Services;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Hud;

public sealed class HudTests
{
    /// <summary>
    /// Ends in a slash because the tests append the prefix and currency directly, as in goods +
    /// "Lbl_" + "Book".
    /// </summary>
    private const string goods = "Battle/Ui/Hud/GoodsBattle/";
    private const string pause = "Battle/Ui/Hud/Btn_BattleStop";
    private const string panel = "Battle/Ui/Hud/Panel_BattleStop";
    private const string resume = panel + "/Spr_Window/Btn_Continue";
    private const string give_up = panel + "/Spr_Window/Btn_Exit";

    [Fact]
    public void Every_counter_shows_its_icon_from_the_start_and_a_kill_paying_books_counts_them()
    {
        using var game = Lobby();
        game.StartFirstStage();
        StrongWall();
        // Set before the kills, since the amount is paid per kill: two kills at 2 books each give
        // the 4 asserted below.
        Stat.enemyBook = 2;
        foreach (string currency in (string[])["Money", "Jem", "Book", "Hammer"])
        {
            Assert.Equal(Vector3.One, game.Object(goods + "Spr_" + currency).transform.localScale);
            Assert.Equal("0", game.Text(goods + "Lbl_" + currency));
        }

        Kill(game.FirstEnemy());
        Kill(game.FirstEnemy());

        Assert.Equal("4", game.Text(goods + "Lbl_Book"));
        // The hammer counter stays at 0 at normal scale, so a book payout must not spill into its
        // neighbour.
        Assert.Equal(Vector3.One, game.Object(goods + "Spr_Hammer").transform.localScale);
        Assert.Equal("0", game.Text(goods + "Lbl_Hammer"));
    }

    [Theory]
    [InlineData("en", StageData.Difficulty.VeryHard, "Very Hard 3 2/5")]
    [InlineData("en", StageData.Difficulty.Normal, "Normal 3 2/5")]
    [InlineData("ko", StageData.Difficulty.VeryHard, "매우 어려움 3 2/5")]
    [InlineData("ko", StageData.Difficulty.Ancient, "태고 3 2/5")]
    public void The_wave_header_names_the_difficulty_as_stage_selection_does(string language, StageData.Difficulty difficulty, string header)
    {
        // CounterText below is static and gets no language argument, so the game has to be started
        // in the wanted language and be ready before the call.
        using var game = TestGame.Start(language: language).WaitReady();

        // The last three numbers become "3 2/5": the stage number, then the current wave out of
        // the wave total.
        Assert.Equal(header, UI_Battle_Manager.CounterText(new(StageData.StageType.Default, difficulty, 3, 2, 5)));
    }

    [Fact]
    public void The_header_of_a_started_stage_reads_in_the_game_language()
    {
        using var game = Lobby();
        game.StartFirstStage();

        Assert.Equal("Normal 1 1/1", game.Text("Battle/Ui/Hud/Lbl_BattleCount"));
    }

    [Fact]
    public void Pausing_freezes_the_field_and_continuing_lets_it_run_again()
    {
        using var game = Lobby();
        game.StartFirstStage();
        var enemy = game.FirstEnemy();

        game.Click(pause);
        // Read after the click, so any movement before the pause took hold is left out and the
        // comparison two seconds later can be exact.
        float frozen = enemy.transform.position.X;
        game.Step(2f);

        Assert.Equal(frozen, enemy.transform.position.X);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Controller.isPause);
        // The panel is judged by its alpha, 1 when shown and 0 when hidden.
        Assert.Equal(1f, game.Find<Widget>(panel).alpha);

        game.Click(resume);
        game.Step(0.5f);

        // Enemies walk toward smaller X, so a value below the frozen one proves that they moved
        // on.
        Assert.True(enemy.transform.position.X < frozen);
        Assert.False(Controller.isPause);
        Assert.Equal(0f, game.Find<Widget>(panel).alpha);
    }

    [Fact]
    public void Back_key_pauses_a_running_battle_and_again_continues_it()
    {
        using var game = Lobby();
        game.StartFirstStage();

        game.PressBack();
        Assert.True(Controller.isPause);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(1f, game.Find<Widget>(panel).alpha);

        game.PressBack();
        Assert.False(Controller.isPause);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0f, game.Find<Widget>(panel).alpha);
    }

    [Fact]
    public void Back_key_leaves_the_battle_running_under_a_message_and_on_the_result()
    {
        using var game = Lobby();
        game.StartFirstStage();
        MessageWindow.instance.ShowWindow("a notice");
        game.Step(TestGame.FrameSeconds);

        // With a message up, the key must not reach the pause; the battle state stays as it was.
        game.PressBack();
        Assert.False(Controller.isPause);

        game.Click(CommonGame.MessageOk);
        game.RunToResult();
        // Reaching the result and loading its screen are separate steps, so the test waits up to
        // two seconds for the screen before pressing back.
        game.StepUntil(() => game.IsLoaded(BattleResultScreen.Name), maxSeconds: 2f);
        game.PressBack();
        Assert.False(Controller.isPause);
        Assert.Equal(0f, game.Find<Widget>(panel).alpha);
        Assert.False(BackButtonManager.instance.IsOpen);
    }

    [Fact]
    public void Giving_up_is_a_loss_that_keeps_the_kill_rewards()
    {
        using var game = Lobby();
        // Taken before the battle starts, so the list is already there when the result is
        // announced.
        var results = game.Results();
        game.StartFirstStage();
        Kill(game.FirstEnemy());
        // Noted between the kill and the surrender. The later check that it is above zero keeps
        // the equality from passing on 0 == 0.
        long money = Stat.totalMoney;

        game.Click(pause);
        game.Click(give_up);

        Assert.Equal([false], results);
        Assert.True(money > 0);
        Assert.Equal(money, Stat.totalMoney);
        // Giving up happens from the paused state, so it must also restore the time scale and hide
        // the panel.
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Controller.isPause);
        Assert.Equal(0f, game.Find<Widget>(panel).alpha);
    }

    [Fact]
    public void Unequipped_items_are_counted_by_type()
    {
        using var game = Lobby();
        var player = DataManager.playerData;
        var items = DataManager.instance.ItemData_Manager;
        int weapon = items.itemDataList.First(i => i.itemType == ItemData.ItemType.weapon).index;
        int helmet = items.itemDataList.First(i => i.itemType == ItemData.ItemType.helmet).index;
        // AddItem returns the slot that EquipItem needs. The equipped weapon drops out of the
        // count while the two spare helmets stay in, which gives [0, 2, 0].
        player.EquipItem(0, player.AddItem(weapon, 0, 1));
        player.AddItem(helmet, 0, 1);
        player.AddItem(helmet, 1, 1);

        UI_Battle_Manager.instance!.SetEquipAbleItemCountList();

        Assert.Equal([0, 2, 0], UI_Battle_Manager.instance.EquipAbleItemCountList);
    }
}
