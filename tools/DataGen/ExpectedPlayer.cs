namespace DataGen;

/// <summary>
/// The player the data is balanced for, at progress step p (0 = the first Normal stage, 239 = the last Ancient
/// stage). Every growth track follows a curve of q = p/239; from the state follow the team's damage per second,
/// the wall, and what the state cost in each currency.
/// </summary>
public sealed class ExpectedPlayer
{
    private readonly int[] training = new int[Training.All.Count];

    public ExpectedPlayer(int step)
    {
        Step = step;
        double q = (double)step / (Economy.Steps - 1);
        TeamSize = Math.Min(10, 2 + step / 4);
        Level = 1 + (int)Math.Round((HeroGrowth.MaxLevel - 1) * Math.Pow(q, 0.85));
        Grade = HeroGrowth.GradeFor(Level);
        Awake = (int)Math.Round(HeroGrowth.MaxAwake * Math.Pow(q, 1.1));
        Star = (int)Math.Floor(4.99 * q);
        ItemLevel = (int)Math.Round(ItemGrowth.MaxLevel * Math.Pow(q, 0.9));
        ItemGrade = Math.Min(ItemGrowth.MaxGrade, ItemLevel / ItemGrowth.LevelsPerGrade);
        for (int i = 0; i < training.Length; i++)
        {
            training[i] = (int)Math.Round(Training.All[i].MaxLv * Math.Pow(q, 1.3) * 0.7);
        }
    }

    public int Step { get; }
    public int TeamSize { get; }
    public int Level { get; }
    public int Grade { get; }
    public int Awake { get; }
    public int Star { get; }
    public int ItemLevel { get; }
    public int ItemGrade { get; }

    private int Trained(int key) => training[key - 1] * Training.All[key - 1].Value;

    // the reference hero: the average of the damage-dealing types
    public int Atk => 105 + HeroGrowth.LevelAtkAt(Level) + HeroGrowth.SumTo(HeroGrowth.UpgradeAtkGain, Grade) + Trained(1);

    public int AtkRate => HeroGrowth.SumTo(HeroGrowth.StarAtkRateGain, Star) + HeroGrowth.AwakeAtkRateAt(Awake)
        + ItemStat("ADD_ATK_RATE") + Trained(2);

    public int AtkSpeed => 100 + HeroGrowth.LevelSpeedAt(Level) + HeroGrowth.SumTo(HeroGrowth.UpgradeSpeedGain, Grade)
        + HeroGrowth.SumTo(HeroGrowth.StarSpeedGain, Star) + HeroGrowth.AwakeSpeedAt(Awake) + Trained(3);

    public int CriRate => 8 + HeroGrowth.LevelCriRateAt(Level) + HeroGrowth.SumTo(HeroGrowth.UpgradeCriRateGain, Grade)
        + HeroGrowth.SumTo(HeroGrowth.StarCriRateGain, Star) + HeroGrowth.AwakeCriRateAt(Awake) + ItemStat("ADD_CRI_RATE") + Trained(4);

    public int CriDamage => 155 + HeroGrowth.LevelCriDamageAt(Level) + HeroGrowth.SumTo(HeroGrowth.UpgradeCriDamageGain, Grade)
        + HeroGrowth.SumTo(HeroGrowth.StarCriDamageGain, Star) + HeroGrowth.AwakeCriDamageAt(Awake) + Trained(5);

    /// <summary>An item's first stat at the expected enchant and grade (weapons lead with attack, helmets with critical chance, armour with the wall).</summary>
    private int ItemStat(string name)
    {
        int stat = ItemGrowth.StatPosition(name);
        return ItemGrowth.LevelStat(stat, ItemLevel) + (ItemGrade > 0 ? ItemGrowth.GradeStat(stat, ItemGrade) : 0);
    }

    public double HeroDps
    {
        get
        {
            double crit = Math.Min(100, CriRate) / 100.0 * (CriDamage / 100.0 - 1);
            return Atk * (1 + AtkRate / 100.0) * Economy.AttacksPerSecond * AtkSpeed / 100.0 * (1 + crit);
        }
    }

    /// <summary>Damage the whole wall deals per second, after misses, travel time and overkill.</summary>
    public double TeamDps => HeroDps * TeamSize * Economy.DamageDealerShare * Economy.Efficiency;

    public long WallHP => Economy.BaseWallHP + Trained(7) + (long)TeamSize * ItemStat("ADD_WALL_HP");

    public double GoldSpent => TeamSize * (double)(HeroGrowth.LevelCostTo(Level) + StarCost()) + TrainingCost("MONEY");

    public double GemsSpent => TeamSize * (double)(UpgradeCost() + 3 * ItemGrowth.GradeCostTo(ItemGrade))
        + Economy.SummonsForStars(HeroGrowth.StarsFor(Star)) * Economy.GemsPerSummon
        + Math.Max(0, TeamSize - 3) * Economy.SummonsPerNewHero * Economy.GemsPerSummon
        + TrainingCost("JEM");

    public double BooksSpent => TeamSize * (double)HeroGrowth.AwakeCostTo(Awake) + TrainingCost("BOOK");

    public double HammersSpent => TeamSize * 3.0 * ItemGrowth.EnchantCostTo(ItemLevel);

    private long StarCost() => HeroGrowth.StarPrice.Take(Star).Sum(price => (long)price);

    private long UpgradeCost() => HeroGrowth.UpgradePrice.Take(Grade).Sum(price => (long)price);

    private double TrainingCost(string currency)
    {
        double sum = 0;
        for (int i = 0; i < training.Length; i++)
        {
            if (Training.All[i].PriceType == currency)
            {
                sum += Training.CostTo(Training.All[i], training[i]);
            }
        }
        return sum;
    }
}
