namespace Stonewatch.Data;

/// <summary>The awakening table ("Awake", keyed by a hero's awakeCount), read whole when constructed.</summary>
public sealed class AwakeData_Manager
{
    private const string table_name = "Awake";

    private readonly RowStore<AwakeData> store =
        RowStore<AwakeData>.Load(table_name, ["INDEX", "PRICE", "ADD_ATK_RATE", "ADD_ATK_SPEED", "ADD_CRI_RATE", "ADD_CRI_DAMAGE"], Read, static row => row.index);

    public IReadOnlyList<AwakeData> awakeDataList => store.Rows;

    /// <summary>"INDEX" → position in <see cref="awakeDataList"/>.</summary>
    public IReadOnlyDictionary<int, int> Dic_Index => store.Index;

    public AwakeData GetAwakeData(int i) => store.Get(i);

    private static AwakeData Read(CsvRow row, AwakeData? previous)
    {
        var last = previous ?? new AwakeData();   // all zeros, so the first row keeps its cells as they are
        return new AwakeData
        {
            index = row.Int("INDEX"),
            price = row.Int("PRICE"),
            addAtkRate = RunningTotal.Add(row, "ADD_ATK_RATE", last.addAtkRate),
            addAtkSpeed = RunningTotal.Add(row, "ADD_ATK_SPEED", last.addAtkSpeed),
            addCriRate = RunningTotal.Add(row, "ADD_CRI_RATE", last.addCriRate),
            addCriDamage = RunningTotal.Add(row, "ADD_CRI_DAMAGE", last.addCriDamage),
        };
    }
}
