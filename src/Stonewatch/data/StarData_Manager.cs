namespace Stonewatch.Data;

/// <summary>The star table ("Star", keyed by a hero's starGrade), read whole when constructed.</summary>
public sealed class StarData_Manager
{
    private const string table_name = "Star";

    private readonly RowStore<StarData> store = new(table_name);

    public StarData_Manager()
    {
        var table = CsvTable.Load(table_name);
        table.Require("INDEX", "NEED_STAR", "PRICE", "ADD_ATK_RATE", "ADD_ATK_SPEED", "ADD_CRI_RATE", "ADD_CRI_DAMAGE");
        var previous = new StarData();   // all zeros, so the first row keeps its cells as they are
        for (int i = 0; i < table.RowCount; i++)
        {
            var row = table[i];
            int key = row.Int("INDEX");
            var data = new StarData
            {
                index = key,
                needStar = row.Int("NEED_STAR"),
                needTotalStar = RunningTotal.Add(row, "NEED_STAR", previous.needTotalStar),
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

    public IReadOnlyList<StarData> starDataList => store.Rows;

    /// <summary>"INDEX" → position in <see cref="starDataList"/>.</summary>
    public IReadOnlyDictionary<int, int> Dic_Index => store.Index;

    public StarData GetStarData(int i) => store.Get(i);
}
