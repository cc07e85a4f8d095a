/*
 * Builds the stage table by placing each fight on one scale of progress steps. For a step,
 * Economy.At gives the expected player and Rewards.Wave the pay; enemy health then follows from
 * the player's damage per second and enemy attack from the wall's health. Table adds normal
 * stages, bosses and dungeons in that order through one method each. BossStep and DungeonStep also
 * tell the campaign simulation when a fight is due, so changing them moves both the balance and
 * the schedule.
 */
namespace DataGen;

/// <summary>
/// Normal stages (six difficulties × 40, keyed (difficulty+1)·1000 + number), the twenty boss stages (10001..,
/// difficulty Normal, the boss in the enemy columns) and three dungeons of ten levels (30001.., 40001.., 50001..).
/// </summary>
public static class StagePlan
{
    /// <summary>
    /// Indexed by difficulty from 0, so it needs at least Economy.Difficulties names.
    /// </summary>
    private static readonly string[] DifficultyNames = ["Normal", "Hard", "VeryHard", "Hell", "Abyss", "Ancient"];

    // dungeon drop chances of grades 0..4 by dungeon level
    private static readonly int[][] DropChances =
    [
        [70, 28, 2, 0, 0], [55, 38, 6, 1, 0], [40, 45, 12, 3, 0], [30, 45, 18, 6, 1], [20, 42, 25, 10, 3],
        [10, 40, 30, 15, 5], [5, 35, 33, 20, 7], [0, 30, 35, 25, 10], [0, 20, 35, 30, 15], [0, 10, 30, 40, 20],
    ];

    /// <summary>
    /// Key plus level gives the stage index, such as 30001. The enemies are spread evenly over the
    /// levels: with ten levels and four enemies, levels 1 to 3 use the first, 4 and 5 the second, 6
    /// to 8 the third, 9 and 10 the last.
    /// </summary>
    private static readonly (string Type, int Key, int ItemType, int Boss, int[] Enemies)[] Dungeons =
    [
        ("Dungeon_Weapon", 30000, 0, 220, [100, 105, 114, 121]),
        ("Dungeon_Helmet", 40000, 1, 221, [104, 111, 115, 124]),
        ("Dungeon_Armor", 50000, 2, 222, [108, 110, 116, 126]),
    ];

    /// <summary>
    /// Puts each boss in the middle of its twelve steps: boss 1 at step 6, boss 2 at 18, boss 20 at
    /// 234.
    /// </summary>
    public static int BossStep(int boss) => 12 * boss - 6;

    /// <summary>
    /// Same idea with 24 steps to a level: level 1 at step 12, level 10 at 228.
    /// </summary>
    public static int DungeonStep(int level) => 24 * level - 12;

    /// <summary>
    /// Integer division adds one enemy every fourth stage: 10 on stage 1, 11 on stage 4, 20 on
    /// stage 40.
    /// </summary>
    public static int SpawnCount(int number) => 10 + number / 4;

    /// <summary>
    /// Falls from 199 on the first stage to 120 on the last (200 - 40 - 40). EnemyHP scales with
    /// this delay, so enemies that come faster are also weaker.
    /// </summary>
    public static int SpawnDelay(int difficulty, int number) => 200 - 8 * difficulty - number;

    public static CsvTableWriter Table()
    {
        // Each Add method passes its 32 values by position, so a column added or moved here must
        // change in all three.
        var table = new CsvTableWriter("Stage", "INDEX", "DIFFICULTY", "STAGE_TYPE", "STAGE_NUM", "SPAWN_COUNT", "SPAWN_DELAY",
            "ENEMY_INDEX", "ENEMY_HP", "ENEMY_ATK", "ENEMY_ATK_SPEED", "ENEMY_BOSS_INDEX", "BOSS_HP", "BOSS_ATK", "BOSS_ATK_SPEED",
            "ENEMY_MONEY", "ENEMY_JEM", "ENEMY_BOOK", "ENEMY_HAMMER", "CLEAR_MONEY", "CLEAR_JEM", "CLEAR_BOOK", "CLEAR_HAMMER",
            "AD_MONEY", "AD_JEM", "AD_BOOK", "AD_HAMMER", "ITEMTYPE", "Item_Grade_0", "Item_Grade_1", "Item_Grade_2", "Item_Grade_3", "Item_Grade_4");
        for (int d = 0; d < Economy.Difficulties; d++)
        {
            for (int n = 1; n <= Economy.StagesPerDifficulty; n++)
            {
                AddNormal(table, d, n);
            }
        }
        for (int b = 1; b <= Economy.BossStages; b++)
        {
            AddBoss(table, b);
        }
        foreach (var dungeon in Dungeons)
        {
            for (int level = 1; level <= Economy.DungeonLevels; level++)
            {
                AddDungeon(table, dungeon, level);
            }
        }
        return table;
    }

    /// <summary>
    /// Steps count from 0 while n counts from 1, so Hard stage 1 (d = 1, n = 1) is step 40 with key
    /// 2001. The boss number moves on at each BossStep: step 5 gives 1, step 6 gives 2. From step
    /// 234 the formula gives 21, which the clamp holds at the last boss. Gold is divided between
    /// kills and clear; gems, books and hammers come only with the clear.
    /// </summary>
    private static void AddNormal(CsvTableWriter table, int d, int n)
    {
        int step = d * Economy.StagesPerDifficulty + n - 1;
        var player = Economy.At(step);
        int count = SpawnCount(n);
        int delay = SpawnDelay(d, n);
        // a new foe every three stages, each difficulty starting further along the bestiary
        int enemy = Roster.Enemies[(d * 5 + (n - 1) / 3) % Roster.Enemies.Count].Index;
        // the chapter's boss, shown nowhere on a normal stage but kept meaningful
        int boss = Math.Clamp((step + 6) / 12 + 1, 1, Economy.BossStages);
        var wave = Rewards.Wave(step);
        table.Add((d + 1) * 1000 + n, DifficultyNames[d], "Default", n, count, delay,
            enemy, EnemyHP(player, delay), EnemyAtk(player), 100, Roster.Bosses[boss - 1].Index, BossHP(Economy.At(BossStep(boss))), BossAtk(Economy.At(BossStep(boss))), 80,
            Split(wave.Gold * Rewards.KillShareOfGold, count), 0, 0, 0,
            Round(wave.Gold * (1 - Rewards.KillShareOfGold)), Round(wave.Gems * Rewards.NormalShareOfGems), Round(wave.Books), Round(wave.Hammers * Rewards.NormalShareOfHammers),
            1, 0, 0, 0, -1, 0, 0, 0, 0, 0);
    }

    /// <summary>
    /// A single spawn whose index, health and attack fill both the enemy and the boss columns, so
    /// the two sets must stay equal.
    /// </summary>
    private static void AddBoss(CsvTableWriter table, int b)
    {
        int step = BossStep(b);
        var player = Economy.At(step);
        var wave = Rewards.Wave(step);
        var foe = Roster.Bosses[b - 1];
        long hp = BossHP(player);
        int atk = BossAtk(player);
        // one boss win pays a share of the gems of its twelve steps, half on the kill (also paid by the boss rush)
        double gems = wave.Gems * (1 - Rewards.NormalShareOfGems) * 12 / Rewards.BossWinsPerBoss;
        table.Add(10000 + b, "Normal", "Boss", b, 1, 100,
            foe.Index, hp, atk, 80, foe.Index, hp, atk, 80,
            Round(wave.Gold), Round(gems / 2), 0, 0,
            Round(wave.Gold * 2), Round(gems / 2), Round(wave.Books * 2), 0,
            0, 1, 0, 0, -1, 0, 0, 0, 0, 0);
    }

    /// <summary>
    /// Level runs from 1 and needs its own row in DropChances. Only these rows carry an item type
    /// and grade chances; the other stages write -1 and zeros.
    /// </summary>
    private static void AddDungeon(CsvTableWriter table, (string Type, int Key, int ItemType, int Boss, int[] Enemies) dungeon, int level)
    {
        int step = DungeonStep(level);
        var player = Economy.At(step);
        const int count = 15;
        const int delay = 150;
        var wave = Rewards.Wave(step);
        // one run pays a share of the hammers of its 24 steps, half on kills (lost on defeat), half on the clear
        double hammers = wave.Hammers * (1 - Rewards.NormalShareOfHammers) * 24 / Rewards.DungeonRunsPerLevel;
        var chances = DropChances[level - 1];
        table.Add(dungeon.Key + level, "Normal", dungeon.Type, level, count, delay,
            dungeon.Enemies[(level - 1) * dungeon.Enemies.Length / Economy.DungeonLevels], EnemyHP(player, delay), EnemyAtk(player), 100,
            dungeon.Boss, (long)Math.Round(player.TeamDps * Economy.DungeonBossSecondsToKill), (int)Math.Round(player.WallHP / 60.0), 80,
            Split(wave.Gold * 0.5, count), 0, 0, Split(hammers / 2, count),
            Round(wave.Gold), 0, 0, Round(hammers / 2),
            0, 0, 0, 1, dungeon.ItemType, chances[0], chances[1], chances[2], chances[3], chances[4]);
    }

    /// <summary>
    /// The damage the team deals in one spawn interval, times KillShare; the factor 0.01 turns the
    /// delay into seconds, so 150 counts as 1.5. The floor of 1 keeps an enemy from starting with
    /// no health.
    /// </summary>
    public static long EnemyHP(ExpectedPlayer player, int delay) =>
        Math.Max(1, (long)Math.Round(player.TeamDps * delay * 0.01 * Economy.KillShare));

    public static int EnemyAtk(ExpectedPlayer player) => (int)Math.Round(player.WallHP / Economy.EnemyHitsToBreakWall);

    public static long BossHP(ExpectedPlayer player) => (long)Math.Round(player.TeamDps * Economy.BossSecondsToKill);

    public static int BossAtk(ExpectedPlayer player) => (int)Math.Round(player.WallHP / Economy.BossHitsToBreakWall);

    /// <summary>
    /// Math.Round sends halves to the even neighbour, so 2.5 gives 2 and 0.5 gives 0. Unlike Split,
    /// this can round a small reward to nothing.
    /// </summary>
    private static int Round(double value) => (int)Math.Round(value);

    // per-kill amounts never round away to nothing
    private static int Split(double total, int kills) => total <= 0 ? 0 : Math.Max(1, (int)Math.Round(total / kills));
}
