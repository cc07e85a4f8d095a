using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Devices;

namespace Stonewatch.Player;

/// <summary>
/// The whole saved state of one player: currencies, heroes, items, decks, daily counters, shop offers, training
/// and the last stage choice. The save file writes these fields in declaration order under their own names, so
/// neither the order nor the names may change. Screens and the battle change the fields in place, then save.
/// </summary>
public sealed partial class PlayerData
{
    public const int ItemSlotCount = 200;
    public const int DeckSize = 10;

    /// <summary>Daily hero offers the shop holds.</summary>
    public const int ShopOffers = 3;

    /// <summary>A deck position with no hero.</summary>
    public const int NoHero = -1;

    /// <summary>What <see cref="GetHaveItemArrayIndex"/> answers when no owned item has the key; never a slot.</summary>
    public const int NoItem = 999;

    public Goods goods = new();

    /// <summary>Only ever appended to, so a hero's <see cref="Character.haveIndex"/> is its position.</summary>
    public List<Character> haveCharacterList = [];

    /// <summary>Item slots; an empty slot is null.</summary>
    public Item?[] haveItemList = new Item?[ItemSlotCount];

    /// <summary>The occupied slots of <see cref="haveItemList"/>, in the order the items were obtained.</summary>
    public List<int> useHaveItemIndexList = [];

    /// <summary>The live deck: per wall position the <see cref="Character.haveIndex"/> standing there, or <see cref="NoHero"/>.</summary>
    public int[] BattleCharacters = new int[DeckSize];

    public int[] Deck_0 = Empty();
    public int[] Deck_1 = Empty();

    /// <summary>Three further decks; a new game empties them and nothing reads them.</summary>
    public int[][] Deck = [Empty(), Empty(), Empty()];

    /// <summary>The stored deck (0 or 1) that <see cref="BattleCharacters"/> belongs to.</summary>
    public int activeDeck;

    public int BossStageIndex;

    /// <summary>Boss-stage tries left today.</summary>
    public int BossCount = 20;

    public StageData.StageType stageType = StageData.StageType.Default;
    public StageData.Difficulty difficulty = StageData.Difficulty.Normal;
    public int NormalStageIndex;
    public int NormalStageRepeatCount = 1;

    /// <summary>Date of the last daily reset; a fresh object dates it a year back, so the first check sees a new day.</summary>
    public int lastPlayDate_Year;

    public int lastPlayDate_Month;
    public int lastPlayDate_Day;

    /// <summary>Local date and time of the last save; every save sets it.</summary>
    public string? SaveDate;

    /// <summary>Set once no rewarded video was ready; the result screen then hides the video offer.</summary>
    public bool isAdOverView;

    /// <summary>Level of each training item; element i belongs to the training row with key i + 1.</summary>
    public int[] traningCounts = new int[8];

    public bool isSpeedInfinite = true;

    /// <summary>Minutes of timed double speed left.</summary>
    public int SpeedTime;

    public bool isOnSpeed2;

    /// <summary>The three shop offers, as positions in the character table's row list.</summary>
    public int[] shopCharacterIndex = new int[ShopOffers];

    /// <summary>Stock left of each offer.</summary>
    public int[] shopCharacterCounts = new int[ShopOffers];

    public int BossRushCount = 2;

    /// <summary>Best boss-rush result; only ever raised.</summary>
    public int BossRushRecord;

    public int DungeonStageIndex;

    /// <summary>Free weapon-dungeon entries left today.</summary>
    public int DungeonWeaponCount;

    /// <summary>Weapon-dungeon entries bought with gems; kept across days.</summary>
    public int DungeonWeaponCount_Jem;

    public int DungeonHelmetCount;
    public int DungeonHelmetCount_Jem;
    public int DungeonArmorCount;
    public int DungeonArmorCount_Jem;

    /// <summary>Weapon-dungeon charges bought today.</summary>
    public int dungeonWeaponCharaceCount;

    public int dungeonHelmetCharaceCount;
    public int dungeonArmorCharaceCount;

    /// <summary>A state before any new game; reads the device clock and "DungeonCount", so it needs a running game.</summary>
    public PlayerData()
    {
        var today = Device.Clock.Today;
        (lastPlayDate_Year, lastPlayDate_Month, lastPlayDate_Day) = (today.Year - 1, today.Month, today.Day);
        int dungeonCount = GameTables.instance.systemConst.GetConst("DungeonCount");
        (DungeonWeaponCount, DungeonHelmetCount, DungeonArmorCount) = (dungeonCount, dungeonCount, dungeonCount);
    }

    /// <summary>New-game set-up (<see cref="NewGame.SetUp"/>).</summary>
    public void Init() => NewGame.SetUp(this);

    /// <summary>The daily reset's roll of the three shop offers, owned heroes first, and their stock (<see cref="DailyOffers.Roll"/>).</summary>
    public void InitShopCharacter() => DailyOffers.Roll(this, Runtime.Current.Random);

    private static int[] Empty()
    {
        var deck = new int[DeckSize];
        Array.Fill(deck, NoHero);
        return deck;
    }
}
