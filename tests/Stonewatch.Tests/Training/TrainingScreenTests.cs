/*
 * Drives the training screen by clicks in a running game and checks its labels, the saved player
 * and the bonuses that reach the battle side. Every test starts its own game at the lobby and sets
 * goods or levels in DataManager.playerData before opening the screen, so the rows are first shown
 * with those values. Battle_Manager, Character_Manager and UI_Traning_Manager are read through
 * their static instances, which stand for the game now running.
 */
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Services;
using Stonewatch.Tests.Battle;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Heroes;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Services;
using Stonewatch.Tests.Stages;
using Stonewatch.Training;

namespace Stonewatch.Tests.Training;

public sealed class TrainingScreenTests
{
    // the shipped first row: Strength, Money 300 rising 10 % a level, attack +10 a level, at most 100 levels
    private const int strength = 1;

    [Fact]
    public void The_lobbys_training_button_opens_every_row_with_its_level_effect_and_price()
    {
        using var game = StageGame.AtLobby();

        game.OpenTraining();

        Assert.False(game.InLobby());
        Assert.Equal("Lv.0", game.Text(TrainingGame.Row(strength) + "/Lbl_Lv"));
        Assert.Equal(Texts.Format(Texts.Ui(TrainingText.Effect(TraningData.EffectType.ATK)), 0), game.Text(TrainingGame.Row(strength) + "/Lbl_Effect"));
        // The effect text is formatted first and then placed inside the next-level text. At level
        // 0 one level's effect and the next level's total are both 10.
        Assert.Equal(Texts.Format(Texts.Ui(TrainingText.NextLevel), Texts.Format(Texts.Ui(TrainingText.Effect(TraningData.EffectType.ATK)), 10)),
            game.Text(TrainingGame.Row(strength) + "/Lbl_Result"));
        Assert.Equal("300", game.Text(TrainingGame.Price(strength)));
        Assert.Equal("Square BTN  pink-diamond", game.Find<Stonewatch.Platform.Ui.Sprite>(TrainingGame.Upgrade(3) + "/Spr_Icon").SpriteName);
        Assert.Equal("icon_Book", game.Find<Stonewatch.Platform.Ui.Sprite>(TrainingGame.Upgrade(8) + "/Spr_Icon").SpriteName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Close_and_the_back_key_return_to_the_lobby(bool backKey)
    {
        using var game = StageGame.AtLobby();
        game.OpenTraining();

        if (backKey)
        {
            game.PressBack();
        }
        else
        {
            game.Click(TrainingGame.Close);
        }
        // The change of screen is not immediate, so frames are stepped until the lobby is loaded,
        // for at most two seconds.
        game.StepUntil(game.InLobby, maxSeconds: 2f);

        Assert.False(game.IsLoaded(UI_Traning_Manager.ScreenName));
        Assert.Null(UI_Traning_Manager.instance);
    }

    [Fact]
    public void A_purchase_spends_the_price_raises_the_level_saves_refreshes_the_row_and_the_teams_bonus_and_cheers_the_wall()
    {
        using var game = StageGame.AtLobby();
        DataManager.playerData.goods.Money = 1000;
        game.OpenTraining();

        game.Click(TrainingGame.Upgrade(strength));

        // Checks the saved player rather than the live one, so a purchase that only changed memory
        // would fail: 1000 - 300 leaves 700.
        var saved = HeroGame.Saved();
        Assert.Equal(700, saved.goods.Money);
        Assert.Equal(1, saved.traningCounts[0]);
        Assert.Equal("Lv.1", game.Text(TrainingGame.Row(strength) + "/Lbl_Lv"));
        // The second level costs 300 x 110 % = 330.
        Assert.Equal("330", game.Text(TrainingGame.Price(strength)));
        Assert.Equal(10, Battle_Manager.instance.traningStat.add_Atk);
        Assert.False(game.MessageOpen());
        // The animators need a frame before their state shows the cheer.
        game.Step(TestGame.FrameSeconds);
        // An empty wall position is a null entry in the list, hence the filter.
        Assert.All(Character_Manager.instance.spawnedPlayerList.Where(hero => hero is not null), hero => Assert.Equal("Victory", hero!.character.Animator.BodyStateName));
    }

    [Fact]
    public void A_wall_training_raises_the_walls_maximum_at_once()
    {
        using var game = StageGame.AtLobby();
        DataManager.playerData.goods.Money = 1000;
        // Read before the purchase, because the test checks the rise of 200 and not an absolute
        // maximum.
        long before = BattleGame.Stat.maxWallHP;
        game.OpenTraining();

        game.Click(TrainingGame.Upgrade(7));

        Assert.Equal(before + 200, BattleGame.Stat.maxWallHP);
    }

    // row, level, money -> message shown, price shown
    [Theory]
    [InlineData(strength, 100, 999999999L, 18, "MAX")]
    [InlineData(strength, 250, 999999999L, 18, "MAX")]      // past the cap (a hand-edited save)
    [InlineData(strength, 0, 299L, 7, "300")]
    public void A_refused_purchase_shows_its_message_and_changes_nothing(int row, int level, long money, int message, string price)
    {
        using var game = StageGame.AtLobby();
        DataManager.playerData.traningCounts[row - 1] = level;
        DataManager.playerData.goods.Money = money;
        game.OpenTraining();

        // At the cap the refusal is 18 however much money there is; below it, 299 is one short of
        // the price of 300 and gives 7.
        game.Click(TrainingGame.Upgrade(row));

        Assert.Equal(Texts.Message(message), game.Text(TitleGame.MessageText));
        Assert.Equal(price, game.Text(TrainingGame.Price(row)));
        // Compares two conditions, so the next-level text must be empty at the cap and must not be
        // empty below it.
        Assert.Equal(price == "MAX", game.Text(TrainingGame.Row(row) + "/Lbl_Result").Length == 0);
        Assert.Equal(level, DataManager.playerData.traningCounts[row - 1]);
        Assert.Equal(money, DataManager.playerData.goods.Money);
    }

    [Fact]
    public void The_attack_training_makes_the_next_battles_heroes_hit_harder()
    {
        long untrained = AttackInTheNextBattle(purchases: 0);

        // Three purchases at +10 each give exactly 30. Each call plays its own game, and the first
        // is disposed before the second starts.
        Assert.Equal(untrained + 30, AttackInTheNextBattle(purchases: 3));
    }

    // a wall hero's attack once a battle has started, after the given purchases of the attack row
    private static long AttackInTheNextBattle(int purchases)
    {
        using var game = StageGame.AtLobby();
        // Ample for three purchases, which cost 300 + 330 + 363 = 993.
        DataManager.playerData.goods.Money = 100000;
        game.OpenTraining();
        for (int i = 0; i < purchases; i++)
        {
            game.Click(TrainingGame.Upgrade(strength));
        }
        // The battle is started from the lobby, so the training screen is closed and the lobby
        // awaited first.
        game.Click(TrainingGame.Close);
        game.StepUntil(game.InLobby, maxSeconds: 2f);

        BattleGame.Controller.StartBattle(BattleGame.FirstStage, 1);
        game.Step(BattleGame.OpeningSeconds);
        return Character_Manager.instance.spawnedPlayerList.First(hero => hero is not null)!.statManager.TotalAtk();
    }
}
