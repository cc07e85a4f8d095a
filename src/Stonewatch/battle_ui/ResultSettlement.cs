using Stonewatch.Battle;
using Stonewatch.Battle.Rewards;
using Stonewatch.Data;
using Stonewatch.Meta;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>
/// Applies what the battle gives the moment its result opens, before any wait: the item of a won dungeon, the daily
/// entry of a won limited battle, then the currencies credited Money, Jem, Book, Hammer, the last of which saves it
/// all, and the battle's score reported to its leaderboard. A game closed during the presentation keeps everything.
/// </summary>
internal static class ResultSettlement
{
    /// <summary>Settles the battle that just ended; returns what it paid and the dropped item's slot, <see cref="ItemDrop.NoSlot"/> for none.</summary>
    public static (ResultRewards Paid, int DroppedSlot) Settle(bool isWin)
    {
        var stat = Battle_Manager.instance.BattleStat;
        var paid = ResultRewards.Settle(stat, isWin);
        int droppedSlot = ItemDrop.NoSlot;
        if (isWin)
        {
            if (StageData.IsDungeon(stat.stageType))
            {
                droppedSlot = DropItem();
            }
            ResultEntries.Use(DataManager.playerData, stat.stageType);
        }
        var goods = UI_Goods.instance;
        goods.UpdateMoney(paid.money);
        goods.UpdateJem(paid.jem);
        goods.UpdateBook(paid.book);
        goods.UpdateHammer(paid.hammer);
        ReportScore(stat.stageType);
        return (paid, droppedSlot);
    }

    // a normal stage's score is the gold it earned, the boss rush's the record it may just have raised; others have no board
    private static void ReportScore(StageData.StageType stageType)
    {
        if (GPGSManager.instance is not { } services)
        {
            return;
        }
        switch (stageType)
        {
            case StageData.StageType.Default:
                services.Update_LeaderBoard_RewardCoin();
                break;
            case StageData.StageType.BossRush:
                services.Update_LeaderBoard_BossRush();
                break;
        }
    }

    /// <summary>The won dungeon's item, given by <see cref="ItemDrop.Give"/>; returns its slot, <see cref="ItemDrop.NoSlot"/> when nothing dropped.</summary>
    public static int DropItem()
    {
        var battle = Battle_Manager.instance;
        int slot = ItemDrop.Give(DataManager.playerData, battle.stageIndex, battle.BattleStat.stageType, battle.itemStat.add_MagicChance);
        if (slot != ItemDrop.NoSlot)
        {
            UI_Battle_Manager.instance?.SetEquipAbleItemCountList();
        }
        return slot;
    }
}
