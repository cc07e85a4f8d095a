namespace Stonewatch.Data;

/// <summary>The level table ("Level", keyed by hero level), read whole when constructed.</summary>
public sealed class LevelData_Manager
{
    private const string table_name = "Level";

    private readonly RowStore<LevelData> store =
        RowStore<LevelData>.Load(table_name, ["INDEX", "PRICE", "ADD_ATK", "ADD_ATK_SPEED", "ADD_CRI_RATE", "ADD_CRI_DAMAGE"], Read, static row => row.index);

    public IReadOnlyList<LevelData> levelDataList => store.Rows;

    /// <summary>"INDEX" → position in <see cref="levelDataList"/>.</summary>
    public IReadOnlyDictionary<int, int> Dic_Index => store.Index;

    public LevelData GetLevelData(int i) => store.Get(i);

    private static LevelData Read(CsvRow row, LevelData? previous)
    {
        var last = previous ?? new LevelData();   // all zeros, so the first row keeps its cells as they are
        return new LevelData
        {
            index = row.Int("INDEX"),
            price = row.Long("PRICE"),
            addAtk = RunningTotal.Add(row, "ADD_ATK", last.addAtk),
            addAtkSpeed = RunningTotal.Add(row, "ADD_ATK_SPEED", last.addAtkSpeed),
            addCriRate = RunningTotal.Add(row, "ADD_CRI_RATE", last.addCriRate),
            addCriDamage = RunningTotal.Add(row, "ADD_CRI_DAMAGE", last.addCriDamage),
        };
    }
}
