/*
 * Plays one long session through the real screens: two wins, a summon of ten heroes, a new hero
 * put in the team, one training level and a battle. The steps build on each other, since the wins
 * add gold, the summon supplies the hero and the training is measured on that hero's attack, so
 * they can't be reordered. After most clicks the test waits for the next screen before it goes on.
 */
using Stonewatch.Battle;
using Stonewatch.Flow;
using Stonewatch.Heroes;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Shop;
using Stonewatch.Tests.Battle;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Heroes;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Result;
using Stonewatch.Tests.Stages;
using Stonewatch.Tests.Training;
using static Stonewatch.Tests.Shop.SummonResultGame;

namespace Stonewatch.Tests.Shop;

public sealed class EconomyScenarioTests
{
    /// <summary>
    /// The summon result is shown inside the shop window, so the card and button paths start from
    /// here.
    /// </summary>
    private const string result_panel = ShopGame.Window + "/" + UI_GetHeroManager.PanelName;

    // the training row that adds attack to every hero
    private const int strength = 1;

    [Fact]
    public void Gems_and_gold_from_wins_summon_ten_heroes_whose_cards_turn_over_and_a_new_one_on_the_wall_hits_harder_after_training()
    {
        using var game = HeroGame.Lobby();
        var player = HeroGame.Player;
        long gold = player.goods.Money;
        for (int win = 0; win < 2; win++)
        {
            game.Win(() => BattleGame.Controller.StartBattle(BattleGame.FirstStage, 1));
            game.UntilButtons();
            game.Click(ResultGame.Ok);
            game.StepUntil(game.InLobby, maxSeconds: 2f);
            game.Step(1f);
        }
        Assert.True(player.goods.Money > gold, "Two wins paid no gold.");

        game.OpenShop();
        game.Click(ShopGame.Tab("Hero"));
        game.Click(ShopGame.SummonButton(10));
        var shown = UI_GetHeroManager.instance!;
        // Copied to a list because the draws are needed again after the result panel has been
        // closed.
        var draws = shown.Draws.ToList();
        Assert.Equal(10, draws.Count);
        game.Step(TestGame.FrameSeconds);
        // the first card comes face down and turns to its face; the summon goes on card by card
        Assert.True(game.Shows(Back(InFront(0, result_panel))));
        Assert.False(game.Shows(Face(InFront(0, result_panel))));
        // Just past the turning time of one card: the first shows its face while the others are
        // still to come, so the OK button must stay hidden.
        game.Step(UI_GetHeroManager.TurnSeconds + 0.05f);
        Assert.True(game.Shows(Face(InFront(0, result_panel))));
        Assert.False(shown.IsFinished);
        Assert.False(game.Shows(Ok(result_panel)));

        game.StepUntil(() => shown.IsFinished, maxSeconds: draws.Count * DrawSeconds + 2f);
        // Heroes drawn more than once share a card: ten draws with one hero twice leave nine
        // cards.
        Assert.Equal(draws.Select(draw => draw.HaveIndex).Distinct().Count(), shown.heroList.Count);
        Assert.All(shown.heroList, card => Assert.True(card.GetComponent<Widget>()!.IsVisible));
        game.Click(Ok(result_panel));
        game.Click(ShopGame.Close);
        game.StepUntil(game.InLobby, maxSeconds: 2f);
        game.Step(1f);

        // Throws when all ten draws are heroes already owned, so the scenario needs at least one
        // new one.
        var newcomer = draws.First(draw => draw.IsNew);
        game.DetailsOf(newcomer.HaveIndex);
        game.Click(HeroGame.TeamButton);
        // The number is appended to the path and picks the first team position, which is index 0
        // of BattleCharacters below.
        game.Click(HeroGame.Positions + 0);
        game.StepUntil(() => UI_HeroInfo.instance is { haveCharacterIndex: >= 0 }, maxSeconds: 2f);
        Assert.Equal(newcomer.HaveIndex, player.BattleCharacters[0]);
        game.Click(HeroGame.DetailsClose);
        game.StepUntil(() => UI_HeroManager.instance is not null, maxSeconds: 2f);
        game.Step(0.1f);
        game.Click(HeroGame.RosterClose);
        game.StepUntil(game.InLobby, maxSeconds: 2f);
        game.Step(1f);
        // Taken from the figure standing in the lobby before any training, as the base for the
        // last check.
        long untrained = AttackOf(newcomer.HaveIndex);

        game.OpenTraining();
        game.Click(TrainingGame.Upgrade(strength));
        Assert.False(game.MessageOpen(), StageGame.Message(game));
        // The button path counts training rows from 1 and Level counts from 0, so row 1 is read as
        // index 0.
        Assert.Equal(1, TrainingPurchase.Level(player, strength - 1));
        game.Click(TrainingGame.Close);
        game.StepUntil(game.InLobby, maxSeconds: 2f);
        game.Step(1f);

        game.Click("Lobby/Ui/Menu/Btn_Battle");
        game.StepUntil(() => game.IsLoaded(UI_Stage_Manager.ScreenName), maxSeconds: 2f);
        game.Step(0.2f);
        game.Click(StageGame.Start);
        game.Step(BattleGame.OpeningSeconds);
        Assert.Equal(BattleState.Battle, Battle_Manager.instance.battleState);
        // One level of the row is worth exactly 10 attack, and it must reach the figure that
        // fights in the battle.
        Assert.Equal(untrained + 10, AttackOf(newcomer.HaveIndex));
    }

    /// <summary>
    /// Empty places in the list are null, and a null index equals no number, so they are passed
    /// over. Single throws if the hero is missing or stands there twice.
    /// </summary>
    private static long AttackOf(int haveIndex) =>
        Character_Manager.instance.spawnedPlayerList.Single(figure => figure?.haveCharacterIndex == haveIndex)!.statManager.TotalAtk();
}
