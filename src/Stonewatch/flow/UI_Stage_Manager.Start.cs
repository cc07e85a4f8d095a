using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Flow;

public sealed partial class UI_Stage_Manager
{
    private const StageData.Difficulty last_difficulty = StageData.Difficulty.Ancient;

    /// <summary>
    /// Starts the selected battle unless a check refuses it, in this order: a full inventory before a dungeon, no boss
    /// or boss rush tries left, no dungeon entries left. Remembers the choice, saves, closes the window, then starts; a
    /// start that fails returns to the lobby with a message (<see cref="BattleStart"/>).
    /// </summary>
    public void ClickStart()
    {
        var player = DataManager.playerData;
        var type = selectStageType;
        bool dungeon = StageData.IsDungeon(type);
        if (dungeon && player.IsInventoryFull())
        {
            Refuse(Texts.Message(StageText.InventoryFull));
            return;
        }
        if (type == StageData.StageType.Boss && player.BossCount <= 0)
        {
            Refuse(Texts.Message(StageText.NoBossTries));
            return;
        }
        if (type == StageData.StageType.BossRush && player.BossRushCount <= 0)
        {
            Refuse(Texts.Message(StageText.NoBossRushTries));
            return;
        }
        if (dungeon && DungeonEntries.Left(player, type) <= 0)
        {
            Refuse(Texts.Message(StageText.NoEntries, Texts.Ui(StageText.DungeonName(type))));
            return;
        }
        if (type != StageData.StageType.BossRush && SelectedPosition < 0)
        {
            return;
        }
        Remember(player);
        DataManager.Save();
        int stage = stageIndex, waves = repeatCount;
        Screens.Unload(ScreenName);
        var battle = Battle_Manager.instance;
        BattleStart.Run(() => battle.StartStage(type, stage, waves));
    }

    /// <summary>Buys entries of the shown dungeon: the purchase sets its bought entries to "DungeonCount" and costs the day's next price.</summary>
    public void ClickDungeonCharge()
    {
        var type = selectStageType;
        if (!StageData.IsDungeon(type) || selectDungeonStageListIndex < 0)
        {
            return;
        }
        var player = DataManager.playerData;
        int price = DungeonEntries.NextPrice(player, type);
        if (price < 0)
        {
            return;
        }
        // the currency bar refuses a spend the player cannot cover; nothing is granted then
        if (player.goods.Jem < price || !UI_Goods.instance.UpdateJem(-price))
        {
            Refuse(Texts.Message(StageText.NotEnoughGems));
            return;
        }
        DungeonEntries.Buy(player, type);
        DataManager.Save();
        InitStageInfo(selectDungeonStageListIndex);
    }

    public void ClickRepeatCountNext()
    {
        maxRepeatCount = MaxRepeatCount();
        repeatCount = repeatCount >= maxRepeatCount ? 1 : repeatCount + 1;
        InitRepeatCount();
    }

    public void ClickRepeatCountPrev()
    {
        maxRepeatCount = MaxRepeatCount();
        repeatCount = repeatCount <= 1 ? maxRepeatCount : Math.Min(repeatCount - 1, maxRepeatCount);
        InitRepeatCount();
    }

    public void ClickDifficultyNext() => ChangeDifficulty(selectStageDifficulty == last_difficulty ? StageData.Difficulty.Normal : selectStageDifficulty + 1);

    public void ClickDifficultyPrev() => ChangeDifficulty(selectStageDifficulty == StageData.Difficulty.Normal ? last_difficulty : selectStageDifficulty - 1);

    private void ChangeDifficulty(StageData.Difficulty difficulty)
    {
        if (selectStageType != StageData.StageType.Default)
        {
            return;
        }
        selectStageDifficulty = difficulty;
        label_Difficulty.Text = Texts.Ui(StageText.DifficultyName(difficulty));
        selectNormalStageListIndex = 0;
        StageListInit();
    }

    /// <summary>The choice the next opening selects again; the lobby's battle button reopens the last normal difficulty played.</summary>
    private void Remember(Player.PlayerData player)
    {
        switch (selectStageType)
        {
            case StageData.StageType.Default:
                player.NormalStageRepeatCount = repeatCount;
                player.stageType = selectStageType;
                player.difficulty = selectStageDifficulty;
                player.NormalStageIndex = selectNormalStageListIndex;
                break;
            case StageData.StageType.Boss:
                player.BossStageIndex = selectBossStageListIndex;
                break;
            case StageData.StageType.BossRush:
                break;
            default:
                player.DungeonStageIndex = selectDungeonStageListIndex;
                break;
        }
    }

    private static void Refuse(string message) => MessageWindow.instance.ShowWindow(message);
}
