namespace DataGen;

/// <summary>
/// The balance model's targets in one place. A wave of a normal stage is meant to be cleared by the expected team
/// without enemies piling up at the wall; the rewards of <see cref="WavesPerStep"/> waves at a stage pay the growth
/// from that stage's expected state to the next one's.
/// </summary>
public static class Economy
{
    public const int BaseWallHP = 5000;
    public const int StagesPerDifficulty = 40;
    public const int Difficulties = 6;
    public const int Steps = StagesPerDifficulty * Difficulties;
    public const int BossStages = 20;
    public const int DungeonLevels = 10;

    public const double AttacksPerSecond = 2.0;     // at attack speed 100, averaged over the damage-dealing types
    public const double DamageDealerShare = 0.9;    // about one hero in ten is a melee support that deals no damage
    public const double Efficiency = 0.6;           // misses, flight time and overkill
    public const double KillShare = 0.9;            // an enemy dies in 0.9 spawn gaps of the team's fire
    public const double EnemyHitsToBreakWall = 100; // hits of one ordinary enemy that bring the expected wall down
    public const double BossSecondsToKill = 25;
    public const double BossHitsToBreakWall = 50;
    public const double DungeonBossSecondsToKill = 20;
    public const double WavesPerStep = 3;

    public const double GemsPerSummon = 24;         // the 100-summon price per hero
    public const double SummonsPerNewHero = 1.2;
    public const int TableHeroes = 40;

    // draws spread evenly over all heroes, so one piece for each of the team's heroes costs a draw per table hero
    public static double SummonsForStars(int starsPerHero) => (double)starsPerHero * TableHeroes;

    private static readonly ExpectedPlayer[] Players = Enumerable.Range(0, Steps + 1).Select(p => new ExpectedPlayer(p)).ToArray();

    public static ExpectedPlayer At(int step) => Players[Math.Clamp(step, 0, Steps)];

    /// <summary>What the expected player spends per progress step around p, in one currency (smoothed over ±20 steps, so single big purchases spread over the stages around them).</summary>
    public static double SpendPerStep(int step, Func<ExpectedPlayer, double> spent)
    {
        const int window = 20;
        int from = Math.Max(0, step - window);
        int to = Math.Min(Steps, step + window);
        return (spent(At(to)) - spent(At(from))) / (to - from);
    }
}
