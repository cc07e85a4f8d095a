using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Platform;
using Stonewatch.Platform.Devices;
using Stonewatch.Services;

namespace Stonewatch.Bench;

/// <summary>
/// A headless game with the battle screen under way, booted as the simulator boots it (its own data folder, a fixed
/// clock, a new game's heroes, the canvas laid out only when asked), for benchmarks that measure ticks of a battle.
/// </summary>
public sealed class HeadlessBattle : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly string folder;

    private HeadlessBattle(Runtime runtime, string folder) => (Runtime, this.folder) = (runtime, folder);

    public Runtime Runtime { get; }

    public Battle_Manager Battle => Battle_Manager.instance;

    /// <summary>Boots a game, lets the heroes take the wall and starts <paramref name="waves"/> waves of <paramref name="stage"/>.</summary>
    public static HeadlessBattle Start(int stage, int waves, int seed)
    {
        string folder = Directory.CreateTempSubdirectory("stonewatch-bench-").FullName;
        var runtime = GameBoot.Start(new GameOptions
        {
            Seed = seed,
            DataDir = folder,
            Language = "en",
            Clock = new FixedClock(new DateTime(2026, 1, 5, 9, 0, 0)),
            StartScreen = CommonScreen.Name,
            StrictErrors = true,
            SignInAtStart = false,
        });
        runtime.Ui.Attended = false;
        DataManager.LoadSettingOrSystem("en");
        DataManager.SetNewGame();
        runtime.Screens.Load(BattleScreen.Name, additive: true);
        var battle = new HeadlessBattle(runtime, folder);
        battle.Run(seconds: 2f);
        Battle_Manager.instance.StartBattle(stage, waves);
        return battle;
    }

    /// <summary>A wall that cannot fall, so enemies strike it for as long as the benchmark runs.</summary>
    public void HoldTheWall()
    {
        var stat = Battle.BattleStat;
        stat.maxWallHP = stat.wallHP = long.MaxValue / 2;
    }

    public int Enemies => Character_Manager.instance.SpawnedEnemyList.Count;

    /// <summary>Enemies on the field take hits but never fall, so the field keeps its crowd.</summary>
    public void MakeEnemiesStand()
    {
        foreach (var enemy in Character_Manager.instance.SpawnedEnemyList)
        {
            enemy.EnemyStat.HP_Max = enemy.EnemyStat.HP_current = long.MaxValue / 2;
        }
    }

    /// <summary>Stops every hero's attacks; returns the heroes on the wall.</summary>
    public List<PlayerCharacter> HoldHeroesFire()
    {
        var heroes = new List<PlayerCharacter>();
        foreach (var hero in Character_Manager.instance.spawnedPlayerList)
        {
            if (hero is not null)
            {
                hero.StopBattleUpdate();
                heroes.Add(hero);
            }
        }
        return heroes;
    }

    public void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / FrameSeconds); i++)
        {
            Tick();
        }
    }

    public void Tick()
    {
        Runtime.Loop.Tick(FrameSeconds);
        Runtime.Input.EndFrame();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
