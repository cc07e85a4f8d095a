using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Flow;
using Stonewatch.Platform;
using Stonewatch.Services;

namespace Stonewatch.Desktop.Rendering;

/// <summary>
/// What the render benchmark draws, built through the game's own screens so it is what a player sees: the lobby, or a
/// late battle held crowded (enemies that never fall marching over the field, the heroes' shots topped up every frame).
/// </summary>
internal abstract class BenchScene
{
    public const string Crowd = "crowd";
    public const string Calm = "calm";

    public abstract string Name { get; }

    /// <summary>The screen the game boots into before <see cref="Prepare"/>.</summary>
    public abstract string StartScreen { get; }

    /// <summary>Brings the booted game to the scene, stepping it at <paramref name="frameSeconds"/>.</summary>
    public abstract void Prepare(Runtime runtime, float frameSeconds);

    /// <summary>Keeps the scene as it is before each frame's tick.</summary>
    public virtual void Sustain()
    {
    }

    public static BenchScene Named(string? name) => name == Calm ? new CalmScene() : new CrowdScene();

    protected static void Step(Runtime runtime, float frameSeconds, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / frameSeconds); i++)
        {
            runtime.Loop.Tick(frameSeconds);
            runtime.Input.EndFrame();
        }
    }

    private sealed class CalmScene : BenchScene
    {
        public override string Name => Calm;

        // the battle screen opens the lobby's controls over its field, as the title's Start does
        public override string StartScreen => BattleScreen.Name;

        // the lobby's opening fades settle
        public override void Prepare(Runtime runtime, float frameSeconds) => Step(runtime, frameSeconds, 3f);
    }

    private sealed class CrowdScene : BenchScene
    {
        private const int stage = 6040;
        private const int enemies = 150;
        private const int shots = 1000;
        private const float near_x = 0f;
        private const float far_x = BattleField.SpawnX;

        private List<PlayerCharacter> heroes = [];
        private List<PlayerCharacter> targets = [];
        private int next;

        public override string Name => Crowd;

        public override string StartScreen => BattleScreen.Name;

        public override void Prepare(Runtime runtime, float frameSeconds)
        {
            Step(runtime, frameSeconds, 2f);
            // as the stage window does, the lobby's controls leave before the battle starts
            runtime.Screens.Unload(LobbyScreen.Name);
            var battle = Battle_Manager.instance;
            battle.StartBattle(stage, 1000);
            var stat = battle.BattleStat;
            stat.maxWallHP = stat.wallHP = long.MaxValue / 2;
            // the opening's banners take about two seconds; the waves' own spawning stops with it
            Step(runtime, frameSeconds, 3f);
            battle.StopAllCoroutines();
            var characters = Character_Manager.instance;
            foreach (var hero in characters.spawnedPlayerList)
            {
                if (hero is not null)
                {
                    hero.StopBattleUpdate();
                    heroes.Add(hero);
                }
            }
            var points = characters.EnemySpawnPositionList;
            for (int i = characters.SpawnedEnemyList.Count; i < enemies; i++)
            {
                points[i % points.Count].EnemySpawn();
            }
            targets = characters.SpawnedEnemyList;
            for (int i = 0; i < targets.Count; i++)
            {
                targets[i].EnemyStat.HP_Max = targets[i].EnemyStat.HP_current = long.MaxValue / 2;
                var at = targets[i].transform.position;
                targets[i].transform.position = new Vector3(near_x + (far_x - near_x) * i / targets.Count, at.Y, at.Z);
            }
            // the shots' and effects' pools fill to what the crowd needs
            for (int i = 0; i < 120; i++)
            {
                Sustain();
                Step(runtime, frameSeconds, frameSeconds);
            }
        }

        public override void Sustain()
        {
            int flying = 0;
            foreach (var enemy in targets)
            {
                var at = enemy.transform.position;
                if (at.X < near_x)
                {
                    enemy.transform.position = at + new Vector3(far_x - near_x, 0f, 0f);
                }
                flying += enemy.bulletList.Count;
            }
            if (heroes.Count == 0 || targets.Count == 0)
            {
                return;
            }
            var bullets = Bullet_Manager.instance;
            for (; flying < shots; flying++)
            {
                next++;
                bullets.SpawnBullet(0f, heroes[next % heroes.Count], targets[next % targets.Count], isSlash: false, count: 1, isUseSkillBullet: false,
                    damageRate: 100, isThrough: false, throughCount: 0, isKnockback: false, knockbackDistance: 0);
            }
        }
    }
}
