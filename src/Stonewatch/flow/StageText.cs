using Stonewatch.Data;

namespace Stonewatch.Flow;

/// <summary>Keys of the UI and Message entries the stage selection window and the dungeon menu show.</summary>
internal static class StageText
{
    /// <summary>UI: the six difficulty names, Normal first, in the order of <see cref="StageData.Difficulty"/>.</summary>
    public const int FirstDifficulty = 230;

    /// <summary>UI: the name of a boss stage on its button.</summary>
    public const int Boss = 236;

    public const int NormalTitle = 237;
    public const int BossTitle = 238;
    public const int Difficulty = 239;
    public const int Waves = 240;
    public const int Hp = 241;
    public const int Atk = 242;
    public const int KillReward = 243;
    public const int ClearReward = 244;
    public const int ItemChances = 245;
    public const int Entries = 246;
    public const int TriesLeft = 247;
    public const int Start = 248;
    public const int Charge = 249;

    /// <summary>UI: what a boss rush is; {0} the bosses it asks for.</summary>
    public const int BossRushAbout = 250;

    /// <summary>UI: the best boss rush; {0} bosses defeated.</summary>
    public const int BossRushBest = 251;

    public const int DungeonTitle = 252;

    /// <summary>UI: the open weekdays of the weapon, helmet and armor dungeons, in that order.</summary>
    public const int FirstSchedule = 253;

    public const int OpenToday = 256;
    public const int ClosedToday = 257;
    public const int DungeonAbout = 258;
    public const int NoStage = 259;

    /// <summary>UI: the boss rush's name.</summary>
    public const int BossRush = 177;

    /// <summary>UI: the weapon, helmet and armor dungeon names, in that order.</summary>
    public const int FirstDungeonName = 100;

    /// <summary>Message: no boss tries left today.</summary>
    public const int NoBossTries = 2;

    /// <summary>Message: not enough gems.</summary>
    public const int NotEnoughGems = 8;

    /// <summary>Message: no boss rush tries left today.</summary>
    public const int NoBossRushTries = 36;

    /// <summary>Message: the dungeon is closed today.</summary>
    public const int DungeonClosed = 40;

    /// <summary>Message: no entries left; {0} the dungeon's name.</summary>
    public const int NoEntries = 45;

    /// <summary>Message: the inventory is full.</summary>
    public const int InventoryFull = 46;

    public static int DifficultyName(StageData.Difficulty difficulty) => FirstDifficulty + (int)difficulty;

    /// <summary>UI: the dungeon's name.</summary>
    public static int DungeonName(StageData.StageType type) => type switch
    {
        StageData.StageType.Dungeon_Weapon => FirstDungeonName,
        StageData.StageType.Dungeon_Helmet => FirstDungeonName + 1,
        StageData.StageType.Dungeon_Armor => FirstDungeonName + 2,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Only the three dungeons have names."),
    };
}
