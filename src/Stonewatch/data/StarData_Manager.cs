namespace Stonewatch.Data;

/// <summary>The star table ("Star", keyed by a hero's starGrade), read whole when constructed.</summary>
public sealed class StarData_Manager
{
    private const string table_name = "Star";

    private readonly RowStore<StarData> store =
        RowStore<StarData>.Load(table_name, ["INDEX", "NEED_STAR", "PRICE", "ADD_ATK_RATE", "ADD_ATK_SPEED", "ADD_CRI_RATE", "ADD_CRI_DAMAGE"], Read, static row => row.index);

    public IReadOnlyList<StarData> starDataList => store.Rows;

    /// <summary>"INDEX" → position in <see cref="starDataList"/>.</summary>
    public IReadOnlyDictionary<int, int> Dic_Index => store.Index;

    public StarData GetStarData(int i) => store.Get(i);

    private static StarData Read(CsvRow row, StarData? previous)
    {
        var last = previous ?? new StarData();   // all zeros, so the first row keeps its cells as they are
        return new StarData
        {
            index = row.Int("INDEX"),
            needStar = row.Int("NEED_STAR"),
            needTotalStar = RunningTotal.Add(row, "NEED_STAR", last.needTotalStar),
            price = row.Int("PRICE"),
            addAtkRate = RunningTotal.Add(row, "ADD_ATK_RATE", last.addAtkRate),
            addAtkSpeed = RunningTotal.Add(row, "ADD_ATK_SPEED", last.addAtkSpeed),
            addCriRate = RunningTotal.Add(row, "ADD_CRI_RATE", last.addCriRate),
            addCriDamage = RunningTotal.Add(row, "ADD_CRI_DAMAGE", last.addCriDamage),
        };
    }
}
