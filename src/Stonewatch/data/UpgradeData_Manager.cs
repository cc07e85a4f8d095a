namespace Stonewatch.Data;

/// <summary>The upgrade table ("Upgrade", keyed by a hero's grade), read whole when constructed.</summary>
public sealed class UpgradeData_Manager
{
    private const string table_name = "Upgrade";

    private readonly RowStore<UpgradeData> store = new(table_name);

    public UpgradeData_Manager()
    {
        var table = CsvTable.Load(table_name);
        table.Require("INDEX", "PRICE", "NEED_LEVEL", "ADD_ATK", "ADD_ATK_SPEED", "ADD_CRI_RATE", "ADD_CRI_DAMAGE");
        var previous = new UpgradeData();   // all zeros, so the first row keeps its cells as they are
        for (int i = 0; i < table.RowCount; i++)
        {
            var row = table[i];
            int key = row.Int("INDEX");
            var data = new UpgradeData
            {
                index = key,
                price = row.Int("PRICE"),
                needLevel = row.Int("NEED_LEVEL"),
                addAtk = RunningTotal.Add(row, "ADD_ATK", previous.addAtk),
                addAtkSpeed = RunningTotal.Add(row, "ADD_ATK_SPEED", previous.addAtkSpeed),
                addCriRate = RunningTotal.Add(row, "ADD_CRI_RATE", previous.addCriRate),
                addCriDamage = RunningTotal.Add(row, "ADD_CRI_DAMAGE", previous.addCriDamage),
            };
            store.Add(row, key, data);
            previous = data;
        }
    }

    public IReadOnlyList<UpgradeData> upgradeDataList => store.Rows;

    /// <summary>"INDEX" → position in <see cref="upgradeDataList"/>.</summary>
    public IReadOnlyDictionary<int, int> Dic_Index => store.Index;

    public UpgradeData GetUpgradeData(int i) => store.Get(i);
}
