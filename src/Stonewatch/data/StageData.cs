namespace Stonewatch.Data;

/// <summary>One playable stage: who it sends, how fast, and what it pays.</summary>
public sealed class StageData
{
    /// <summary>Stored as these integers in the save file and compared by value.</summary>
    public enum StageType
    {
        Default = 0,
        Boss = 10,
        BossRush = 20,
        Dungeon_Weapon = 30,
        Dungeon_Helmet = 40,
        Dungeon_Armor = 50,
    }

    public enum Difficulty
    {
        Normal = 0,
        Hard = 1,
        VeryHard = 2,
        Hell = 3,
        Abyss = 4,
        Ancient = 5,
    }

    public int index { get; init; }
    public Difficulty difficulty { get; init; }
    public StageType stageType { get; init; }

    /// <summary>The number shown on the stage button and in the battle header.</summary>
    public int stageNum { get; init; }

    /// <summary>Enemies sent before the boss.</summary>
    public int spawnCount { get; init; }

    /// <summary>Seconds between two spawns, before random variation.</summary>
    public float spawnDelay { get; init; }

    /// <summary>Hero-table key of the ordinary enemy.</summary>
    public int enemyIndex { get; init; }
    public long enemyHP { get; init; }
    public int enemyAtk { get; init; }

    /// <summary>Attack speed factor (the cell is in hundredths).</summary>
    public float enemyAtkSpeed { get; init; }

    /// <summary>Hero-table key of the boss.</summary>
    public int bossIndex { get; init; }
    public long bossHP { get; init; }
    public int bossAtk { get; init; }

    /// <summary>Attack speed factor (the cell is in hundredths).</summary>
    public float bossAtkSpeed { get; init; }

    public int enemyMoney { get; init; }
    public int enemyJem { get; init; }
    public int enemyBook { get; init; }
    public int enemyHammer { get; init; }
    public int clearMoney { get; init; }
    public int clearJem { get; init; }
    public int clearBook { get; init; }
    public int clearHammer { get; init; }

    /// <summary>Paid for watching a video on the result screen.</summary>
    public int adMoney { get; init; }
    public int adJem { get; init; }
    public int adBook { get; init; }
    public int adHammer { get; init; }

    /// <summary>Kept from the table; nothing reads it.</summary>
    public int item { get; init; }

    /// <summary>Per cent chance of a dungeon drop of each grade.</summary>
    public int item_Grade_0 { get; init; }
    public int item_Grade_1 { get; init; }
    public int item_Grade_2 { get; init; }
    public int item_Grade_3 { get; init; }
    public int item_Grade_4 { get; init; }

    /// <summary>The weapon, helmet and armor dungeons: the stages that drop an item and count entries of their own.</summary>
    public static bool IsDungeon(StageType type) =>
        type is StageType.Dungeon_Weapon or StageType.Dungeon_Helmet or StageType.Dungeon_Armor;
}
