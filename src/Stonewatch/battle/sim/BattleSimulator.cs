using System.Globalization;
using Stonewatch.Battle.Pools;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Devices;
using Stonewatch.Platform.Files;
using Stonewatch.Player;

namespace Stonewatch.Battle.Sim;

/// <summary>
/// Fights one battle with the battle's objects alone — no screen, no HUD, no canvas — in a runtime of its own: a
/// fresh data folder, a fixed clock, the player state of a new game or of a save, and fixed 1/60 s frames until the
/// result or the time cap.
/// </summary>
public static class BattleSimulator
{
    public const string BossRush = "bossrush";

    public const float FrameSeconds = 1f / 60f;

    /// <summary>An hour of battle: far beyond any stage the tables hold.</summary>
    public const float DefaultMaxSeconds = 3600f;

    // the heroes' run-in onto the wall takes up to 1.2 s; the battle starts once they stand
    private const float lobby_seconds = 2f;

    // a Monday morning, so the daily reset is the same in every run
    private static readonly DateTime clock_time = new(2026, 1, 5, 9, 0, 0);

    /// <summary>Why <paramref name="stage"/> cannot be fought, or null when it can.</summary>
    public static string? CheckStage(string stage)
    {
        if (stage == BossRush)
        {
            return null;
        }
        if (!int.TryParse(stage, NumberStyles.None, CultureInfo.InvariantCulture, out int key))
        {
            return $"the stage \"{stage}\" is neither a stage key nor \"{BossRush}\"";
        }
        return DataManager.instance.StageData_Manager.Dic_Index.ContainsKey(key) ? null : $"no stage has the key {key}";
    }

    /// <summary>Fights the battle of <paramref name="setup"/>.</summary>
    /// <exception cref="ArgumentException">The stage cannot be fought or the wave count is below 1.</exception>
    /// <exception cref="InvalidDataException">The save file cannot be read.</exception>
    public static SimulationResult Run(SimulationSetup setup)
    {
        if (CheckStage(setup.Stage) is { } problem)
        {
            throw new ArgumentException(problem, nameof(setup));
        }
        if (setup.Waves < 1)
        {
            throw new ArgumentException($"a battle needs at least one wave, not {setup.Waves}", nameof(setup));
        }
        string save = setup.SaveFile is { } file ? File.ReadAllText(file) : "";
        string folder = Directory.CreateTempSubdirectory("stonewatch-sim-").FullName;
        // a caller inside a game of its own (a test, a tool) gets its game back afterwards
        var caller = Runtime.HasCurrent ? Runtime.Current : null;
        try
        {
            using var runtime = new Runtime(setup.Seed) { StrictErrors = true };
            runtime.UseScratchFolder(folder);
            runtime.Device.SystemLanguage = "en";
            runtime.Device.Clock = new FixedClock(clock_time);
            runtime.Ui.Attended = false;
            // nobody watches: particles are looks only, drawn from a random of their own, so the battle goes the same without them
            runtime.Effects.MaxParticles = 0;
            SetUpPlayer(setup, save);
            runtime.Screens.Register(BattleBuilder.RootName, BattleBuilder.BuildAlone);
            runtime.Screens.Load(BattleBuilder.RootName, additive: true);
            MakeSparesWhenNeeded();
            Step(runtime, lobby_seconds);
            StartTheDay(runtime);
            return Fight(runtime, setup);
        }
        finally
        {
            caller?.MakeCurrent();
            Directory.Delete(folder, recursive: true);
        }
    }

    // the pools make spares ahead so a battle on screen never stops to make one; with no frame to keep, each copy is
    // made when it is first needed (a battle goes the same: spares wait inactive, out of every update)
    private static void MakeSparesWhenNeeded()
    {
        PoolObjectManager[] pools = [Bullet_Manager.instance, BulletFX_Manager.instance, Character_Manager.instance, SlashDummy_Manager.instance];
        foreach (var pool in pools)
        {
            pool.DefaultCount = 0;
        }
    }

    private static void SetUpPlayer(SimulationSetup setup, string save)
    {
        DataManager.LoadSettingOrSystem("en");
        if (setup.SaveFile is { } file)
        {
            Storage.Write(DataManager.PlayerFile, save);
            if (DataManager.SetContinue().Value is null)
            {
                throw new InvalidDataException($"the save {file} cannot be read as a player file");
            }
        }
        else
        {
            DataManager.SetNewGame();
        }
        var player = DataManager.playerData;
        if (setup.NoHeroes)
        {
            for (int position = 0; position < player.BattleCharacters.Length; position++)
            {
                player.RemoveTeamHero(position);
            }
        }
        player.isOnSpeed2 = setup.Speed2;
    }

    // the game's battle screen runs the daily reset once the heroes stand; it draws the day's shop offers, so a
    // simulated battle does the same to fight with the numbers the game's first battle of the day would draw
    private static void StartTheDay(Runtime runtime)
    {
        var player = DataManager.playerData;
        var today = runtime.Device.Today;
        if (DailyReset.IsNewDay(today, player.lastPlayDate_Year, player.lastPlayDate_Month, player.lastPlayDate_Day))
        {
            DailyReset.Apply(player, today);
        }
    }

    private static SimulationResult Fight(Runtime runtime, SimulationSetup setup)
    {
        var battle = Battle_Manager.instance;
        battle.Log.KeepText = setup.KeepLog;
        bool? won = null;
        battle.BattleEnded += isWin => won ??= isWin;
        Start(battle, setup);
        int goal = battle.BattleStat.remainEnemyCount;
        int frames = 0;
        int maxFrames = (int)MathF.Ceiling(setup.MaxSeconds / FrameSeconds);
        while (won is null && frames < maxFrames)
        {
            Frame(runtime);
            frames++;
        }
        var stat = battle.BattleStat;
        bool isWin = won == true;
        return new SimulationResult(
            setup.Stage,
            setup.Seed,
            isWin,
            TimedOut: won is null,
            Kills: goal - stat.remainEnemyCount,
            stat.wallHP,
            frames * FrameSeconds,
            StatMath.SaturatingAdd(stat.totalMoney, isWin ? stat.clearMoney : 0),
            StatMath.SaturatingAdd(stat.totalJem, isWin ? stat.clearJem : 0),
            StatMath.SaturatingAdd(stat.totalBook, isWin ? stat.clearBook : 0),
            StatMath.SaturatingAdd(stat.totalHammer, isWin ? stat.clearHammer : 0),
            battle.Log.Hash,
            battle.Log.Text)
        {
            DamageByPosition = DamageByPosition(),
        };
    }

    private static long[] DamageByPosition()
    {
        var heroes = Character_Manager.instance.spawnedPlayerList;
        var damage = new long[heroes.Length];
        for (int position = 0; position < heroes.Length; position++)
        {
            damage[position] = heroes[position]?.statManager.playerStat.totalDamage ?? 0;
        }
        return damage;
    }

    private static void Start(Battle_Manager battle, SimulationSetup setup)
    {
        if (setup.Stage == BossRush)
        {
            battle.StartBossRushBattle();
            return;
        }
        int key = int.Parse(setup.Stage, CultureInfo.InvariantCulture);
        battle.StartStage(DataManager.instance.StageData_Manager.GetStageData(key).stageType, key, setup.Waves);
    }

    private static void Step(Runtime runtime, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / FrameSeconds); i++)
        {
            Frame(runtime);
        }
    }

    private static void Frame(Runtime runtime)
    {
        runtime.Loop.Tick(FrameSeconds);
        runtime.Input.EndFrame();
    }
}
