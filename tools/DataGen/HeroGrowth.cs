namespace DataGen;

/// <summary>
/// The four ways a hero grows, as per-step gains (the tables store gains; the game sums them while loading).
/// Flat attack comes from level and upgrade, attack rate from stars and awakening.
/// </summary>
public static class HeroGrowth
{
    public const int MaxLevel = 100;

    // level: flat attack gain grows 4.7 % a step, gold price 6.5 % a step
    public static int LevelAtkGain(int level) => level == 1 ? 0 : (int)Math.Round(4 * Math.Pow(1.047, level));
    public static int LevelSpeedGain(int level) => level % 10 == 0 ? 1 : 0;
    public static int LevelCriRateGain(int level) => level % 20 == 0 ? 1 : 0;
    public static int LevelCriDamageGain(int level) => level % 10 == 0 ? 2 : 0;
    public static long LevelPrice(int level) => level >= MaxLevel ? 0 : (long)Math.Round(40 * Math.Pow(1.065, level));

    // upgrade (grade): each grade opens one skill slot and lifts the level cap by 20; gems
    public static readonly int[] UpgradeNeedLevel = [20, 40, 60, 80, 0];
    public static readonly int[] UpgradePrice = [50, 150, 400, 1000, 0];
    public static readonly int[] UpgradeAtkGain = [0, 100, 300, 700, 1500];
    public static readonly int[] UpgradeSpeedGain = [0, 5, 5, 5, 10];
    public static readonly int[] UpgradeCriRateGain = [0, 1, 2, 2, 3];
    public static readonly int[] UpgradeCriDamageGain = [0, 5, 10, 15, 20];

    // stars: the pieces sum to 387, the number at which the shop treats a hero as complete
    public static readonly int[] StarNeed = [1, 2, 4, 10, 20, 50, 100, 200, 0];
    public static readonly int[] StarPrice = [1_000, 3_000, 10_000, 30_000, 100_000, 300_000, 1_000_000, 3_000_000, 0];
    public static readonly int[] StarAtkRateGain = [0, 20, 30, 40, 60, 80, 120, 160, 220];
    public static readonly int[] StarSpeedGain = [0, 2, 2, 3, 3, 4, 4, 5, 5];
    public static readonly int[] StarCriRateGain = [0, 1, 1, 1, 2, 2, 2, 3, 3];
    public static readonly int[] StarCriDamageGain = [0, 5, 5, 10, 10, 15, 15, 20, 20];

    // awakening: books, ten steps
    public const int MaxAwake = 10;
    public static int AwakePrice(int step) => step >= MaxAwake ? 0 : 5 + 5 * step * (step + 1) / 2 + 5 * step;
    public static int AwakeAtkRateGain(int step) => step == 0 ? 0 : 10 + 5 * step;
    public static int AwakeSpeedGain(int step) => step == 0 ? 0 : 1;
    public static int AwakeCriRateGain(int step) => step % 2 == 0 && step > 0 ? 1 : 0;
    public static int AwakeCriDamageGain(int step) => step == 0 ? 0 : 5;

    public static long LevelCostTo(int level)
    {
        long sum = 0;
        for (int l = 1; l < level; l++)
        {
            sum += LevelPrice(l);
        }
        return sum;
    }

    public static int LevelAtkAt(int level) => Sum(1, level, LevelAtkGain);
    public static int LevelSpeedAt(int level) => Sum(1, level, LevelSpeedGain);
    public static int LevelCriRateAt(int level) => Sum(1, level, LevelCriRateGain);
    public static int LevelCriDamageAt(int level) => Sum(1, level, LevelCriDamageGain);
    public static int AwakeAtkRateAt(int step) => Sum(0, step, AwakeAtkRateGain);
    public static int AwakeSpeedAt(int step) => Sum(0, step, AwakeSpeedGain);
    public static int AwakeCriRateAt(int step) => Sum(0, step, AwakeCriRateGain);
    public static int AwakeCriDamageAt(int step) => Sum(0, step, AwakeCriDamageGain);
    public static int AwakeCostTo(int step) => Sum(0, step - 1, AwakePrice);

    /// <summary>Highest level a hero of this grade can reach.</summary>
    public static int LevelCap(int grade) => UpgradeNeedLevel[grade] > 0 ? UpgradeNeedLevel[grade] : MaxLevel;

    /// <summary>Lowest grade whose cap allows the level.</summary>
    public static int GradeFor(int level)
    {
        int grade = 0;
        while (LevelCap(grade) < level)
        {
            grade++;
        }
        return grade;
    }

    public static int SumTo(int[] gains, int step) => Sum(0, step, i => gains[i]);

    /// <summary>Stars a hero must have gathered to stand at this star step.</summary>
    public static int StarsFor(int step) => Sum(0, step - 1, i => StarNeed[i]);

    private static int Sum(int from, int to, Func<int, int> gain)
    {
        int sum = 0;
        for (int i = from; i <= to; i++)
        {
            sum += gain(i);
        }
        return sum;
    }

    public static IEnumerable<CsvTableWriter> Tables()
    {
        var level = new CsvTableWriter("Level", "INDEX", "PRICE", "ADD_ATK", "ADD_ATK_SPEED", "ADD_CRI_RATE", "ADD_CRI_DAMAGE");
        for (int l = 1; l <= MaxLevel; l++)
        {
            level.Add(l, LevelPrice(l), LevelAtkGain(l), LevelSpeedGain(l), LevelCriRateGain(l), LevelCriDamageGain(l));
        }
        var upgrade = new CsvTableWriter("Upgrade", "INDEX", "PRICE", "NEED_LEVEL", "ADD_ATK", "ADD_ATK_SPEED", "ADD_CRI_RATE", "ADD_CRI_DAMAGE");
        for (int g = 0; g < UpgradePrice.Length; g++)
        {
            upgrade.Add(g, UpgradePrice[g], UpgradeNeedLevel[g], UpgradeAtkGain[g], UpgradeSpeedGain[g], UpgradeCriRateGain[g], UpgradeCriDamageGain[g]);
        }
        var star = new CsvTableWriter("Star", "INDEX", "NEED_STAR", "PRICE", "ADD_ATK_RATE", "ADD_ATK_SPEED", "ADD_CRI_RATE", "ADD_CRI_DAMAGE");
        for (int s = 0; s < StarNeed.Length; s++)
        {
            star.Add(s, StarNeed[s], StarPrice[s], StarAtkRateGain[s], StarSpeedGain[s], StarCriRateGain[s], StarCriDamageGain[s]);
        }
        var awake = new CsvTableWriter("Awake", "INDEX", "PRICE", "ADD_ATK_RATE", "ADD_ATK_SPEED", "ADD_CRI_RATE", "ADD_CRI_DAMAGE");
        for (int a = 0; a <= MaxAwake; a++)
        {
            awake.Add(a, AwakePrice(a), AwakeAtkRateGain(a), AwakeSpeedGain(a), AwakeCriRateGain(a), AwakeCriDamageGain(a));
        }
        return [level, upgrade, star, awake];
    }
}
