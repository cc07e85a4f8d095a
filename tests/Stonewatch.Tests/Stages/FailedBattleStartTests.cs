using System.Text.RegularExpressions;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Tests.Data.Registry;
using Stonewatch.Tests.Result;

namespace Stonewatch.Tests.Stages;

public sealed class FailedBattleStartTests
{
    [Fact]
    public void A_dungeon_whose_enemy_is_not_in_the_tables_returns_to_the_lobby_with_a_message_and_others_still_start()
    {
        var texts = TableTexts.Shipped();
        // the first weapon dungeon's enemy becomes one no character row has; the window shows only its boss, and the
        // load of the tables does not check the key, so only the battle start meets it
        texts["Stage"] = Regex.Replace(texts["Stage"], @"^(30001,Normal,Dungeon_Weapon,1,15,150,)100,", "${1}9999,", RegexOptions.Multiline);
        using var registry = DataManager.Use(TableTexts.Load(texts));
        using var game = StageGame.AtLobby();
        game.OpenStages(StageData.StageType.Dungeon_Weapon);
        game.Click(StageGame.Stage(0));

        game.Click(StageGame.Start);
        game.Step(0.5f);

        Assert.StartsWith("The battle could not start, so you are back in the lobby.", game.Message());
        Assert.True(game.IsLoaded(LobbyScreen.Name));
        Assert.False(game.IsLoaded(UI_Stage_Manager.ScreenName));
        Assert.Equal(BattleState.Ready, Battle_Manager.instance.battleState);
        Assert.True(game.Runtime.Log.Contains("StartBattle"), "the failure is logged with its stack");

        game.Click(Flow.TitleGame.MessageOk);
        game.Win(() =>
        {
            game.OpenStages(StageData.StageType.Dungeon_Weapon);
            game.Click(StageGame.Stage(1));
            game.Click(StageGame.Start);
        });
        Assert.Equal(30002, Battle_Manager.instance.stageIndex);
    }

    [Fact]
    public void Again_that_cannot_start_leaves_the_result_for_the_lobby_with_a_message()
    {
        using var game = ResultGame.InLobby();
        var player = DataManager.playerData;
        int slot = player.AddItem(1, 0, 0);
        player.EquipItem(player.BattleCharacters.First(hero => hero >= 0), slot);
        game.Win(() => Battle_Manager.instance.StartBattle(1001, 1));
        game.UntilButtons();
        // the worn item turns into one the item table does not have, as only a state changed in play could
        player.haveItemList[slot]!.itemIndex = 9999;

        game.Click(ResultGame.Again);
        game.StepUntil(() => !game.IsLoaded(BattleResultScreen.Name), maxSeconds: 2f);
        game.Step(0.5f);

        Assert.StartsWith("The battle could not start", game.Message());
        Assert.True(game.IsLoaded(LobbyScreen.Name));
        Assert.Equal(BattleState.Ready, Battle_Manager.instance.battleState);
    }
}
