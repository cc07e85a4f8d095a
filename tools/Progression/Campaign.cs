using System.Globalization;
using Stonewatch;
using Stonewatch.Battle.Rewards;
using Stonewatch.Battle.Sim;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Devices;
using Stonewatch.Player;
using Model = DataGen.ExpectedPlayer;
using Plan = DataGen.StagePlan;

namespace Progression;

/// <summary>
/// A player who fights the campaign headlessly and spends every reward on growth, deterministic from a seed. The
/// player state lives in a game runtime of its own; each battle is fought by <see cref="BattleSimulator"/> on that
/// state's save, and its result is paid back in as the result screen pays it (no video).
/// </summary>
public sealed class Campaign : IDisposable
{
    // after this many normal battles the model's day holds a boss fight and a dungeon run: a boss is beaten about
    // four times over its 12 steps and a dungeon level is run eight times over its 24
    private const int normal_battles_per_round = 3;
    private const int boss_wins_per_boss = (int)DataGen.Rewards.BossWinsPerBoss;
    private const int first_normal = 1001;
    private const int last_step = DataGen.Economy.Steps - 1;
    private const int stages_per_difficulty = DataGen.Economy.StagesPerDifficulty;

    private static readonly StageData.StageType[] dungeon_kinds =
        [StageData.StageType.Dungeon_Weapon, StageData.StageType.Dungeon_Helmet, StageData.StageType.Dungeon_Armor];

    private static readonly DateTime clock_time = new(2026, 1, 5, 9, 0, 0);

    private readonly Runtime runtime;
    private readonly string folder;
    private readonly int seed;
    private readonly int[] bossWins = new int[DataGen.Economy.BossStages + 1];
    private readonly int[] dungeonLevelWon = new int[dungeon_kinds.Length];
    private readonly Queue<int> extras = new();
    private int normalsThisRound;
    private int nextDungeonKind;
    private bool lostAtFrontier;

    /// <param name="extraHeroes">Character keys the player owns besides a new game's heroes, put on the wall first.</param>
    public Campaign(int seed, IReadOnlyList<int>? extraHeroes = null)
    {
        this.seed = seed;
        folder = Directory.CreateTempSubdirectory("stonewatch-progression-").FullName;
        var caller = Runtime.HasCurrent ? Runtime.Current : null;
        runtime = new Runtime(seed) { StrictErrors = true };
        runtime.UseDataFolder(folder);
        runtime.Device.Clock = new FixedClock(clock_time);
        DataManager.SetNewGame();
        Player = DataManager.playerData;
        if (extraHeroes is { Count: > 0 })
        {
            OwnFirst(extraHeroes);
        }
        caller?.MakeCurrent();
    }

    public PlayerData Player { get; }

    public int Battles { get; private set; }

    public int Wins { get; private set; }

    /// <summary>The highest normal stage won; 0 before the first.</summary>
    public int HighestStage { get; private set; }

    /// <summary>The model's step of the highest normal stage won (0 before the first win).</summary>
    public int Step => HighestStage == 0 ? 0 : StepOf(HighestStage);

    /// <summary>The expected player at <see cref="Step"/>.</summary>
    public Model Expected => new(Step);

    /// <summary>Currencies earned so far, by <see cref="GoodsKind"/>: Money, Jem, Book, Hammer.</summary>
    public long[] Earned { get; } = new long[4];

    /// <summary>Damage of the normal stages by attack type: an enemy's hit points go to whoever lands first, so a strong team's shares say who strikes first.</summary>
    public DamageTally NormalDamage { get; } = new();

    /// <summary>Damage of the boss stages by attack type: every hero hits the one boss until it falls, so the shares compare damage per second.</summary>
    public DamageTally BossDamage { get; } = new();

    /// <summary>Fights the next battle a player would choose, pays it and spends everything; returns what was fought.</summary>
    public SimulationResult FightNext()
    {
        // a caller inside a game of its own (a test) gets its game back afterwards
        var caller = Runtime.HasCurrent ? Runtime.Current : null;
        runtime.MakeCurrent();
        try
        {
            return FightAndSpend();
        }
        finally
        {
            caller?.MakeCurrent();
        }
    }

    public void Dispose()
    {
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private SimulationResult FightAndSpend()
    {
        PlaceHeroes();
        var (stage, waves) = NextBattle();
        DataManager.Save();
        var result = BattleSimulator.Run(new SimulationSetup
        {
            Stage = stage.ToString(CultureInfo.InvariantCulture),
            Waves = waves,
            Seed = unchecked(seed + Battles),
            SaveFile = Path.Combine(folder, DataManager.PlayerFile),
        });
        Battles++;
        CountDamage(stage, result);
        Record(stage, result.Won);
        Pay(stage, result);
        GreedySpending.SpendAll(Player);
        return result;
    }

    // normal stages are keyed (difficulty+1)·1000 + number
    private static int StepOf(int stage) => stages_per_difficulty * (stage / 1000 - 1) + stage % 1000 - 1;

    private static int StageAt(int step) => (step / stages_per_difficulty + 1) * 1000 + step % stages_per_difficulty + 1;

    // each round of normal battles is followed by the boss and the dungeon whose model step has come, if any
    private (int Stage, int Waves) NextBattle()
    {
        if (extras.TryDequeue(out int extra))
        {
            return (extra, 1);
        }
        if (++normalsThisRound == normal_battles_per_round)
        {
            normalsThisRound = 0;
            if (DueBoss() is { } boss)
            {
                extras.Enqueue(boss);
            }
            if (DueDungeon() is { } dungeon)
            {
                extras.Enqueue(dungeon);
            }
        }
        int frontier = HighestStage == 0 ? first_normal : StageAt(Math.Min(last_step, Step + 1));
        // after a loss at the frontier the player earns once on the highest stage it beats, then tries again
        int stage = lostAtFrontier && HighestStage != 0 ? HighestStage : frontier;
        lostAtFrontier = false;
        return (stage, TrainingEffects.MaxWaves(Player));
    }

    private int? DueBoss()
    {
        for (int boss = 1; boss < bossWins.Length && Plan.BossStep(boss) <= Step; boss++)
        {
            if (bossWins[boss] < boss_wins_per_boss)
            {
                return 10000 + boss;
            }
        }
        return null;
    }

    // the dungeons take turns; each runs the level the model's step has reached, at most one above the highest won
    private int? DueDungeon()
    {
        int kind = nextDungeonKind;
        int level = 0;
        while (level < DataGen.Economy.DungeonLevels && Plan.DungeonStep(level + 1) <= Step)
        {
            level++;
        }
        if (level == 0)
        {
            return null;
        }
        nextDungeonKind = (kind + 1) % dungeon_kinds.Length;
        return (int)dungeon_kinds[kind] * 1000 + Math.Min(level, dungeonLevelWon[kind] + 1);
    }

    private void Record(int stage, bool won)
    {
        Wins += won ? 1 : 0;
        var row = DataManager.instance.StageData_Manager.GetStageData(stage);
        if (row.stageType == StageData.StageType.Default)
        {
            if (won && stage > HighestStage)
            {
                HighestStage = stage;
            }
            lostAtFrontier = !won && stage > HighestStage;
        }
        else if (row.stageType == StageData.StageType.Boss && won)
        {
            bossWins[stage - 10000]++;
        }
        else if (StageData.IsDungeon(row.stageType) && won)
        {
            int kind = Array.IndexOf(dungeon_kinds, row.stageType);
            dungeonLevelWon[kind] = Math.Max(dungeonLevelWon[kind], stage % 1000);
        }
    }

    // a loss forfeits the clear reward and the hammers, as the result screen settles it; a won dungeon drops its item
    private void Pay(int stage, SimulationResult result)
    {
        long[] paid = [result.Money, result.Jem, result.Book, result.Won ? result.Hammer : 0];
        GoodsKind[] kinds = [GoodsKind.Money, GoodsKind.Jem, GoodsKind.Book, GoodsKind.Hammer];
        for (int i = 0; i < kinds.Length; i++)
        {
            Player.goods.TryAdd(kinds[i], paid[i]);
            Earned[i] += paid[i];
        }
        var type = DataManager.instance.StageData_Manager.GetStageData(stage).stageType;
        if (result.Won && StageData.IsDungeon(type))
        {
            ItemDrop.Give(Player, stage, type, TeamMagicChance());
        }
    }

    private int TeamMagicChance()
    {
        int chance = 0;
        foreach (int hero in GreedySpending.Team(Player))
        {
            chance += ItemBonus.OfHero(Player, hero).add_MagicChance;
        }
        return chance;
    }

    // the wall holds as many heroes as the expected player has, from those owned, in the order they were given
    private void PlaceHeroes()
    {
        int wanted = Math.Min(Expected.TeamSize, Player.haveCharacterList.Count);
        var team = GreedySpending.Team(Player);
        foreach (var hero in Player.haveCharacterList)
        {
            if (team.Count >= wanted)
            {
                return;
            }
            if (!team.Contains(hero.haveIndex))
            {
                Player.PlaceTeamHero(Array.IndexOf(Player.BattleCharacters, PlayerData.NoHero), hero.haveIndex);
                team.Add(hero.haveIndex);
            }
        }
    }

    // the extra heroes take the first places of the roster and of the wall
    private void OwnFirst(IReadOnlyList<int> heroes)
    {
        var player = Player;
        var starting = new List<PlayerData.Character>(player.haveCharacterList);
        for (int position = 0; position < player.BattleCharacters.Length; position++)
        {
            player.RemoveTeamHero(position);
        }
        player.haveCharacterList.Clear();
        foreach (int key in heroes)
        {
            player.AddCharacter(key);
        }
        foreach (var hero in starting)
        {
            if (player.FindCharacter(hero.characterIndex) is null)
            {
                player.AddCharacter(hero.characterIndex);
            }
        }
    }

    private void CountDamage(int stage, SimulationResult result)
    {
        var tally = DataManager.instance.StageData_Manager.GetStageData(stage).stageType switch
        {
            StageData.StageType.Default => NormalDamage,
            StageData.StageType.Boss => BossDamage,
            _ => null,
        };
        if (tally is null)
        {
            return;
        }
        var characters = DataManager.instance.CharacterData_Manager;
        for (int position = 0; position < result.DamageByPosition.Count; position++)
        {
            int hero = Player.BattleCharacters[position];
            if (hero == PlayerData.NoHero)
            {
                continue;
            }
            var type = characters.GetCharacterData(Player.haveCharacterList[hero].characterIndex).attackType;
            tally.Add(type, result.DamageByPosition[position]);
        }
    }
}
