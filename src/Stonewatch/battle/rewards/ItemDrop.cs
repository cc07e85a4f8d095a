using System.Globalization;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Player;

namespace Stonewatch.Battle.Rewards;

/// <summary>The item a won dungeon gives: its grade rolled from the stage's chances, its level from the grade, its kind from the dungeon.</summary>
public static class ItemDrop
{
    /// <summary>What <see cref="Give"/> returns when nothing dropped.</summary>
    public const int NoSlot = -1;

    /// <summary>
    /// The item of the dungeon won at <paramref name="stageIndex"/>, stored in the lowest free slot; returns the slot.
    /// No owned item is ever overwritten: with every slot taken, or no item of the dungeon's kind in the table, nothing
    /// drops and it returns <see cref="NoSlot"/>.
    /// </summary>
    public static int Give(PlayerData player, int stageIndex, StageData.StageType type, int magicChance)
    {
        if (player.useHaveItemIndexList.Count >= PlayerData.ItemSlotCount)
        {
            Log.Warning($"No item slot is free of {PlayerData.ItemSlotCount}: the dungeon's item is not given.");
            return NoSlot;
        }
        var stage = DataManager.instance.StageData_Manager.GetStageData(stageIndex);
        int grade = RollGrade(stage, magicChance);
        int itemIndex = PickItem(type);
        if (itemIndex < 0)
        {
            Log.Warning($"The item table lists no item for {type}: nothing drops.");
            return NoSlot;
        }
        int slot = player.AddItem(itemIndex, grade, LevelOf(grade));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "length:{0}, haveIndex:{1}", player.haveItemList.Length, slot));
        return slot;
    }

    /// <summary>Grades 4 down to 1, each with a fresh draw of 0..99 against its threshold; the first hit wins, none gives 0.</summary>
    public static int RollGrade(StageData stage, int magicChance)
    {
        int[] chances = [stage.item_Grade_4, stage.item_Grade_3, stage.item_Grade_2, stage.item_Grade_1];
        for (int i = 0; i < chances.Length; i++)
        {
            if (GameRandom.Range(0, 100) < Threshold(magicChance, chances[i]))
            {
                return chances.Length - i;
            }
        }
        return 0;
    }

    /// <summary>The draw a grade needs to stay under: (magic chance + 100) × the grade's chance, as a per cent, rounded half to even.</summary>
    public static long Threshold(int magicChance, int chance) => StatMath.Percent(magicChance + 100L, chance);

    /// <summary>Grade 0 has level 0; a grade g above it starts at the enchant cap of the grade below it.</summary>
    public static int LevelOf(int grade)
    {
        var grades = DataManager.instance.ItemData_Manager.itemGradeDataList;
        return grade <= 0 ? 0 : grades[Math.Min(grade, grades.Count) - 1].needLevel;
    }

    /// <summary>A random item of the dungeon's kind; -1 when the table lists none of that kind.</summary>
    public static int PickItem(StageData.StageType type)
    {
        var items = DataManager.instance.ItemData_Manager;
        IReadOnlyList<int> kind = type switch
        {
            StageData.StageType.Dungeon_Weapon => items.weaponList,
            StageData.StageType.Dungeon_Helmet => items.helmetList,
            _ => items.armorList,
        };
        return kind.Count == 0 ? -1 : kind[GameRandom.Range(0, kind.Count)];
    }
}
