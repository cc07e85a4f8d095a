namespace DataGen;

/// <summary>How the expected spending per progress step is paid out: per wave of a normal stage, per boss win, per dungeon run.</summary>
public static class Rewards
{
    public const double KillShareOfGold = 0.6;
    public const double NormalShareOfGems = 0.4;     // the rest comes from boss stages and the boss rush
    public const double NormalShareOfHammers = 0.3;  // the rest comes from dungeons
    public const double BossWinsPerBoss = 4;         // a boss is beaten about four times before the next one falls
    public const double DungeonRunsPerLevel = 8;     // two free runs a day over a dungeon level's 24 steps

    public readonly record struct WaveRewards(double Gold, double Gems, double Books, double Hammers);

    /// <summary>What one wave at step p pays if <see cref="Economy.WavesPerStep"/> waves are to pay one step of growth.</summary>
    public static WaveRewards Wave(int step) => new(
        Economy.SpendPerStep(step, p => p.GoldSpent) / Economy.WavesPerStep,
        Economy.SpendPerStep(step, p => p.GemsSpent) / Economy.WavesPerStep,
        Economy.SpendPerStep(step, p => p.BooksSpent) / Economy.WavesPerStep,
        Economy.SpendPerStep(step, p => p.HammersSpent) / Economy.WavesPerStep);
}
