namespace Stonewatch.Data;

/// <summary>The awakening table ("Awake", keyed by a hero's awakeCount), read whole when constructed.</summary>
public sealed class AwakeData_Manager
{
    private const string table_name = "Awake";

    private readonly RowStore<AwakeData> store = new(table_name);

    public AwakeData_Manager()
    {
        var table = CsvTable.Load(table_name);
        table.Require("INDEX", "PRICE", "ADD_ATK_RATE", "ADD_ATK_SPEED", "ADD_CRI_RATE", "ADD_CRI_DAMAGE");
        var previous = new AwakeData();   // all zeros, so the first row keeps its cells as they are
        for (int i = 0; i < table.RowCount; i++)
        {
            var row = table[i];
            int key = row.Int("INDEX");
            var data = new AwakeData
            {
                index = key,
                price = row.Int("PRICE"),
                addAtkRate = RunningTotal.Add(row, "ADD_ATK_RATE", previous.addAtkRate),
                addAtkSpeed = RunningTotal.Add(row, "ADD_ATK_SPEED", previous.addAtkSpeed),
                addCriRate = RunningTotal.Add(row, "ADD_CRI_RATE", previous.addCriRate),
                addCriDamage = RunningTotal.Add(row, "ADD_CRI_DAMAGE", previous.addCriDamage),
            };
            store.Add(row, key, data);
            previous = data;
        }
    }

    public IReadOnlyList<AwakeData> awakeDataList => store.Rows;

    /// <summary>"INDEX" → position in <see cref="awakeDataList"/>.</summary>
    public IReadOnlyDictionary<int, int> Dic_Index => store.Index;

    public AwakeData GetAwakeData(int i) => store.Get(i);
}
