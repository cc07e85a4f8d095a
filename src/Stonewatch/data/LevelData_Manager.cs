namespace Stonewatch.Data;

/// <summary>The level table ("Level", keyed by hero level), read whole when constructed.</summary>
public sealed class LevelData_Manager
{
    private const string table_name = "Level";

    private readonly RowStore<LevelData> store = new(table_name);

    public LevelData_Manager()
    {
        var table = CsvTable.Load(table_name);
        table.Require("INDEX", "PRICE", "ADD_ATK", "ADD_ATK_SPEED", "ADD_CRI_RATE", "ADD_CRI_DAMAGE");
        var previous = new LevelData();   // all zeros, so the first row keeps its cells as they are
        for (int i = 0; i < table.RowCount; i++)
        {
            var row = table[i];
            int key = row.Int("INDEX");
            var data = new LevelData
            {
                index = key,
                price = row.Long("PRICE"),
                addAtk = RunningTotal.Add(row, "ADD_ATK", previous.addAtk),
                addAtkSpeed = RunningTotal.Add(row, "ADD_ATK_SPEED", previous.addAtkSpeed),
                addCriRate = RunningTotal.Add(row, "ADD_CRI_RATE", previous.addCriRate),
                addCriDamage = RunningTotal.Add(row, "ADD_CRI_DAMAGE", previous.addCriDamage),
            };
            store.Add(row, key, data);
            previous = data;
        }
    }

    public IReadOnlyList<LevelData> levelDataList => store.Rows;

    /// <summary>"INDEX" → position in <see cref="levelDataList"/>.</summary>
    public IReadOnlyDictionary<int, int> Dic_Index => store.Index;

    public LevelData GetLevelData(int i) => store.Get(i);
}
