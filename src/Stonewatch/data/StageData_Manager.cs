/*
 * Builds the list of stages and their key index in one pass during construction, and serves them
 * unchanged afterwards. RowStore.Load drives the pass: it checks the columns, has Read convert
 * each row, and stores the stage under its own index. Read takes names through the two enum
 * readers, whole numbers straight from their cells, and delays and speeds through Hundredths.
 */
namespace Stonewatch.Data;

/// <summary>The stage table, read whole when created; rows stay in file order, which is the order stages are listed in.</summary>
public sealed class StageData_Manager
{
    private const string table_name = "Stage";

    /// <summary>
    /// Checked against the header before any row is converted, so a column newly used in Read
    /// belongs here too.
    /// </summary>
    private static readonly string[] columns =
    [
        "INDEX", "DIFFICULTY", "STAGE_TYPE", "STAGE_NUM", "SPAWN_COUNT", "SPAWN_DELAY",
        "ENEMY_INDEX", "ENEMY_HP", "ENEMY_ATK", "ENEMY_ATK_SPEED",
        "ENEMY_BOSS_INDEX", "BOSS_HP", "BOSS_ATK", "BOSS_ATK_SPEED",
        "ENEMY_MONEY", "ENEMY_JEM", "ENEMY_BOOK", "ENEMY_HAMMER",
        "CLEAR_MONEY", "CLEAR_JEM", "CLEAR_BOOK", "CLEAR_HAMMER",
        "AD_MONEY", "AD_JEM", "AD_BOOK", "AD_HAMMER",
        "ITEMTYPE", "Item_Grade_0", "Item_Grade_1", "Item_Grade_2", "Item_Grade_3", "Item_Grade_4",
    ];

    private static readonly EnumNames<StageData.Difficulty> difficulties = new();

    // the boss rush is made by the game from the boss rows; no row is one
    private static readonly EnumNames<StageData.StageType> stage_types = new(StageData.StageType.BossRush);

    /// <summary>
    /// The lambda drops the previous row that RowStore.Load hands over, since each stage stands
    /// alone with no running totals. Stages are keyed by index, and a repeated one stops the load.
    /// </summary>
    private readonly RowStore<StageData> rows =
        RowStore<StageData>.Load(table_name, columns, static (row, _) => Read(row), static stage => stage.index);

    public IReadOnlyList<StageData> stageDataList => rows.Rows;

    /// <summary>Stage key → position in <see cref="stageDataList"/>.</summary>
    public IReadOnlyDictionary<int, int> Dic_Index => rows.Index;

    /// <summary>
    /// Looks up by stage key: if key 205 is in the third row, the index gives position 2 and that
    /// row is returned. An unknown key throws KeyNotFoundException rather than giving null.
    /// </summary>
    public StageData GetStageData(int i) => rows.Get(i);

    /// <summary>
    /// Delay and attack speed cells hold whole hundredths, so a SPAWN_DELAY of 150 becomes about
    /// 1.5 seconds; hit points are read as long, the other numbers as int.
    /// </summary>
    private static StageData Read(CsvRow row)
    {
        int index = row.Int("INDEX");
        return new StageData
        {
            index = index,
            difficulty = difficulties.Read(row, "DIFFICULTY"),
            stageType = stage_types.Read(row, "STAGE_TYPE"),
            stageNum = row.Int("STAGE_NUM"),
            spawnCount = row.Int("SPAWN_COUNT"),
            spawnDelay = Hundredths(row, "SPAWN_DELAY"),
            enemyIndex = row.Int("ENEMY_INDEX"),
            enemyHP = row.Long("ENEMY_HP"),
            enemyAtk = row.Int("ENEMY_ATK"),
            enemyAtkSpeed = Hundredths(row, "ENEMY_ATK_SPEED"),
            bossIndex = row.Int("ENEMY_BOSS_INDEX"),
            bossHP = row.Long("BOSS_HP"),
            bossAtk = row.Int("BOSS_ATK"),
            bossAtkSpeed = Hundredths(row, "BOSS_ATK_SPEED"),
            enemyMoney = row.Int("ENEMY_MONEY"),
            enemyJem = row.Int("ENEMY_JEM"),
            enemyBook = row.Int("ENEMY_BOOK"),
            enemyHammer = row.Int("ENEMY_HAMMER"),
            clearMoney = row.Int("CLEAR_MONEY"),
            clearJem = row.Int("CLEAR_JEM"),
            clearBook = row.Int("CLEAR_BOOK"),
            clearHammer = row.Int("CLEAR_HAMMER"),
            adMoney = row.Int("AD_MONEY"),
            adJem = row.Int("AD_JEM"),
            adBook = row.Int("AD_BOOK"),
            adHammer = row.Int("AD_HAMMER"),
            item = row.Int("ITEMTYPE"),
            item_Grade_0 = row.Int("Item_Grade_0"),
            item_Grade_1 = row.Int("Item_Grade_1"),
            item_Grade_2 = row.Int("Item_Grade_2"),
            item_Grade_3 = row.Int("Item_Grade_3"),
            item_Grade_4 = row.Int("Item_Grade_4"),
        };
    }

    // single precision on purpose: the battle's timings were tuned with these exact floats
    private static float Hundredths(CsvRow row, string column) => (float)(row.Int(column) * 0.01f);
}
