namespace Stonewatch.Data;

/// <summary>The upgrade table ("Upgrade", keyed by a hero's grade), read whole when constructed.</summary>
public sealed class UpgradeData_Manager
{
    private const string table_name = "Upgrade";

    private readonly RowStore<UpgradeData> store =
        RowStore<UpgradeData>.Load(table_name, ["INDEX", "PRICE", "NEED_LEVEL", "ADD_ATK", "ADD_ATK_SPEED", "ADD_CRI_RATE", "ADD_CRI_DAMAGE"], Read, static row => row.index);

    public IReadOnlyList<UpgradeData> upgradeDataList => store.Rows;

    /// <summary>"INDEX" → position in <see cref="upgradeDataList"/>.</summary>
    public IReadOnlyDictionary<int, int> Dic_Index => store.Index;

    public UpgradeData GetUpgradeData(int i) => store.Get(i);

    private static UpgradeData Read(CsvRow row, UpgradeData? previous)
    {
        var last = previous ?? new UpgradeData();   // all zeros, so the first row keeps its cells as they are
        return new UpgradeData
        {
            index = row.Int("INDEX"),
            price = row.Int("PRICE"),
            needLevel = row.Int("NEED_LEVEL"),
            addAtk = RunningTotal.Add(row, "ADD_ATK", last.addAtk),
            addAtkSpeed = RunningTotal.Add(row, "ADD_ATK_SPEED", last.addAtkSpeed),
            addCriRate = RunningTotal.Add(row, "ADD_CRI_RATE", last.addCriRate),
            addCriDamage = RunningTotal.Add(row, "ADD_CRI_DAMAGE", last.addCriDamage),
        };
    }
}
