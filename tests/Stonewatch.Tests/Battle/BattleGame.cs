using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Platform;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Battle;

/// <summary>Steps shared by the battle tests: a lobby to fight from, a deck of chosen heroes, enemies killed on cue.</summary>
internal static class BattleGame
{
    /// <summary>A melee knight: its blow lands on its target at once, so hero damage shows without projectiles.</summary>
    public const int Knight = 5;

    /// <summary>A bow hero.</summary>
    public const int Archer = 0;

    /// <summary>A spear thrower (attack type ThrowJab).</summary>
    public const int Lancer = 3;

    /// <summary>Its fourth skill is a team passive adding 50 attack.</summary>
    public const int Sorcerer = 4;

    /// <summary>Its third skill is a self buff of critical chance.</summary>
    public const int Blademaster = 8;

    /// <summary>The first ordinary stage, its first dungeon and its first boss stage.</summary>
    public const int FirstStage = 1001;
    public const int FirstDungeon = 30001;
    public const int FirstBossStage = 10001;

    /// <summary>Seconds from a start call until the heroes fight: the ready and start banners.</summary>
    public const float OpeningSeconds = 2f;

    public static Battle_Manager Controller => Battle_Manager.instance;

    public static BattleStat Stat => Battle_Manager.instance.BattleStat;

    /// <summary>A new game in the lobby on the battle screen, its starting heroes on the wall.</summary>
    public static TestGame Lobby(int seed = 1, DateTime? now = null)
    {
        var game = TestGame.Start(seed, now: now).WaitReady();
        game.StartToLobby();
        game.Step(2f);
        return game;
    }

    /// <summary>Empties the wall, then places heroes of the given character rows, standing once their run-in is over.</summary>
    public static PlayerCharacter[] Deck(this TestGame game, params (int Position, int Character, int Grade)[] heroes)
    {
        var manager = Character_Manager.instance;
        var player = DataManager.playerData;
        for (int position = 0; position < Character_Manager.DeckSize; position++)
        {
            if (player.BattleCharacters[position] >= 0)
            {
                manager.RemoveSpawnedPlayerCharacter(position);
            }
        }
        foreach (var (position, character, grade) in heroes)
        {
            var owned = player.AddCharacter(character);
            owned.grade = grade;
            manager.PlayerTeamSpawn(position, owned.haveIndex);
        }
        game.Step(1.5f);
        return [.. heroes.Select(h => manager.spawnedPlayerList[h.Position]!)];
    }

    public static PlayerCharacter Hero(this TestGame game, int character) => game.Deck((0, character, 0))[0];

    /// <summary>Every result the battle controller announces from now on, in order.</summary>
    public static List<bool> Results(this TestGame game)
    {
        var results = new List<bool>();
        Controller.BattleEnded += results.Add;
        return results;
    }

    /// <summary>Starts the first stage with one wave and an empty wall, and steps past its opening.</summary>
    public static void StartFirstStage(this TestGame game, int waves = 1)
    {
        game.Deck();
        Controller.StartBattle(FirstStage, waves);
        game.Step(OpeningSeconds);
    }

    /// <summary>
    /// A battle of the first stage with no schedule: it is running, but no enemy comes and no hero acts unless the
    /// test makes it, so each blow can be watched alone.
    /// </summary>
    public static void QuietBattle(this TestGame game)
    {
        Controller.StartBattle(FirstStage, 1);
        Controller.StopAllCoroutines();
        StrongWall();
    }

    /// <summary>An enemy of the current stage on spawn point <paramref name="lane"/>, walking.</summary>
    public static PlayerCharacter Spawn(int lane = 0) => Character_Manager.instance.EnemySpawnPositionList[lane].EnemySpawn();

    /// <summary>A wall that holds for as long as a test needs.</summary>
    public static void StrongWall()
    {
        Stat.maxWallHP = Stat.wallHP = 1_000_000_000L;
    }

    /// <summary>Steps, killing each enemy as it appears, until <paramref name="remaining"/> are left to kill and one of them stands on the field.</summary>
    public static PlayerCharacter KillUntil(this TestGame game, int remaining, float maxSeconds = 120f)
    {
        var enemies = Character_Manager.instance.SpawnedEnemyList;
        game.StepUntil(() =>
        {
            while (enemies.Count > 0 && Stat.remainEnemyCount > remaining)
            {
                Kill(enemies[0]);
            }
            return Stat.remainEnemyCount == remaining && enemies.Count > 0;
        }, maxSeconds);
        return enemies[0];
    }

    public static void Kill(PlayerCharacter enemy) => enemy.Damage(enemy.EnemyStat.HP_current, false);

    /// <summary>The first enemy on the field, waiting for one to spawn.</summary>
    public static PlayerCharacter FirstEnemy(this TestGame game)
    {
        var enemies = Character_Manager.instance.SpawnedEnemyList;
        game.StepUntil(() => enemies.Count > 0, maxSeconds: 10f);
        return enemies[0];
    }

    /// <summary>Steps until the battle has its result; fails after <paramref name="maxSeconds"/>.</summary>
    public static void RunToResult(this TestGame game, float maxSeconds = 300f) =>
        game.StepUntil(() => Controller.battleState != BattleState.Battle, maxSeconds);

    /// <summary>Runs a routine of <paramref name="owner"/> to its end; returns the game seconds it took.</summary>
    public static float Measure(this TestGame game, global::Stonewatch.Platform.Behaviour owner, System.Collections.IEnumerator routine, float maxSeconds = 60f)
    {
        float started = Time.time;
        var run = owner.StartCoroutine(routine);
        game.StepUntil(() => run.IsDone, maxSeconds);
        return Time.time - started;
    }

    /// <summary>Moves a live enemy to <paramref name="offset"/> from <paramref name="from"/> (x and y; depth kept).</summary>
    public static void PlaceAt(PlayerCharacter enemy, PlayerCharacter from, Vector2 offset)
    {
        var origin = from.transform.position;
        enemy.transform.position = new Vector3(origin.X + offset.X, origin.Y + offset.Y, enemy.transform.position.Z);
    }
}
