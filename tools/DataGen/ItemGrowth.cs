namespace DataGen;

/// <summary>
/// Item grades (gems, more active stats) and enchant levels (hammers, only the first stat grows).
/// Grade g caps the enchant at 9·(g+1), so every grade shows "+1".."+9" and the top item is grade 4 at level 45.
/// </summary>
public static class ItemGrowth
{
    public const int MaxGrade = 4;
    public const int LevelsPerGrade = 9;
    public const int MaxLevel = (MaxGrade + 1) * LevelsPerGrade;

    public static readonly string[] StatNames =
    [
        "ADD_ATK_RATE", "ADD_CRI_RATE", "ADD_CRI_DAMAGE", "ADD_SKILL_RATE", "ADD_SKILL_DAMAGE", "ADD_WALL_HP",
        "ADD_REWARD", "ADD_KNOCKBACK", "ADD_SLASHRANGE", "ADD_MULTYSHOTCOUNT", "ADD_ATKRANGE", "ADD_MAGICCHANCE",
    ];

    public static readonly long[] GradePrice = [100, 300, 800, 2_000, 0];
    public static readonly int[] GradeDeCount = [5, 20, 60, 150, 400];
    public static readonly int[] ActiveStats = [1, 2, 2, 3, 3];

    // bonus of the first stat per enchant level, and of every active stat per grade, by stat position
    private static readonly double[] PerLevel = [3, 0.3, 2, 0.2, 2, 40, 0.5, 2, 1, 1.0 / 15, 0.4, 0.5];
    private static readonly int[][] PerGrade =
    [
        [0, 10, 25, 45, 70],      // attack rate, per cent
        [0, 2, 4, 6, 8],          // critical chance, points
        [0, 10, 20, 35, 50],      // critical damage, points
        [0, 1, 2, 3, 5],          // skill chance, points
        [0, 10, 20, 35, 50],      // skill damage, per cent
        [0, 300, 700, 1200, 2000],// wall hit points
        [0, 3, 6, 10, 15],        // kill rewards, per cent
        [0, 20, 40, 60, 100],     // knock-back, units
        [0, 5, 10, 20, 30],       // slash size, per cent
        [0, 0, 1, 1, 2],          // multishot projectiles
        [0, 3, 6, 10, 15],        // attack range, per cent
        [0, 3, 6, 10, 15],        // item drop chance, per cent
    ];

    public static int NeedLevel(int grade) => (grade + 1) * LevelsPerGrade;

    public static long EnchantPrice(int level) => level >= MaxLevel ? 0 : (long)Math.Round(10 * Math.Pow(1.09, level));

    public static long EnchantCostTo(int level)
    {
        long sum = 0;
        for (int l = 0; l < level; l++)
        {
            sum += EnchantPrice(l);
        }
        return sum;
    }

    public static long GradeCostTo(int grade)
    {
        long sum = 0;
        for (int g = 0; g < grade; g++)
        {
            sum += GradePrice[g];
        }
        return sum;
    }

    public static int LevelStat(int stat, int level) => (int)Math.Round(PerLevel[stat] * level);

    public static int GradeStat(int stat, int grade) => PerGrade[stat][grade];

    public static int StatPosition(string name) => Array.IndexOf(StatNames, name);

    public static IEnumerable<CsvTableWriter> Tables()
    {
        var gradeTable = new CsvTableWriter("Item_Grade", ["INDEX", "PRICE", "NEEDLEVEL", "DECOUNT", "ACTIVE_STAT", .. StatNames]);
        for (int g = 0; g <= MaxGrade; g++)
        {
            gradeTable.Add([g, GradePrice[g], NeedLevel(g), GradeDeCount[g], ActiveStats[g], .. StatNames.Select((_, s) => (object)GradeStat(s, g))]);
        }
        var levelTable = new CsvTableWriter("Item_Level", ["INDEX", "PRICE", "DECOUNT", .. StatNames]);
        for (int l = 0; l <= MaxLevel; l++)
        {
            // breaking an item down returns half of the hammers sunk into its enchants
            levelTable.Add([l, EnchantPrice(l), EnchantCostTo(l) / 2, .. StatNames.Select((_, s) => (object)LevelStat(s, l))]);
        }
        var items = new CsvTableWriter("Item", "INDEX", "ITEMTYPE", "ICONNAME", "STAT_1", "STAT_2", "STAT_3");
        var names = LocalText.NewTable("string_ItemName");
        foreach (var item in ItemCatalog.All)
        {
            items.Add(item.Index, item.Type, item.Icon, item.Stats[0], item.Stats[1], item.Stats[2]);
            item.Name.AddTo(names, item.Index, item.Icon);
        }
        return [gradeTable, levelTable, items, names];
    }
}
