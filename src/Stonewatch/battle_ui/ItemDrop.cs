using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Battle_UI;

/// <summary>The item a won dungeon gives: its grade rolled from the stage's chances, its level from the grade, its kind from the dungeon.</summary>
public static class ItemDrop
{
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
