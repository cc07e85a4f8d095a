/*
 * Follows single enemies through their walk, blows, knockback, death and reward. Most tests open a
 * lobby, empty the wall with Deck and call QuietBattle, which starts the first stage, stops the
 * controller's coroutines and gives the wall a billion hit points. Only then do they call Spawn,
 * since it takes an enemy of the current stage. From there the test steps the game or deals damage
 * itself and reads the enemy and the battle's shared Stat.
 */
using Stonewatch.Battle;
using Stonewatch.Platform;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Behaviour;

public sealed class EnemyBehaviourTests
{
    [Fact]
    public void An_enemy_walks_to_its_line_and_strikes_the_wall()
    {
        using var game = Lobby();
        game.Deck();
        game.QuietBattle();
        var enemy = Spawn();
        long wall = Stat.wallHP;

        game.StepUntil(() => enemy.CharacterAttack.isAttack, maxSeconds: 10f);
        Assert.Equal(enemy.enemyPosX, enemy.transform.position.X, 0);
        game.Step(1.2f);

        // The wall was read before the walk, so the exact difference shows two blows in the 1.2 s
        // and none on the way.
        Assert.Equal(wall - 2 * enemy.EnemyStat.ATK, Stat.wallHP);
    }

    [Fact]
    public void A_knocked_back_enemy_walks_back_to_its_line_and_strikes_again()
    {
        using var game = Lobby();
        game.Deck();
        game.QuietBattle();
        var enemy = Spawn();
        game.StepUntil(() => enemy.CharacterAttack.isAttack, maxSeconds: 10f);

        enemy.KnockBack(300);
        game.Step(0.7f);
        Assert.False(enemy.CharacterAttack.isAttack);
        Assert.True(enemy.transform.position.X > enemy.enemyPosX + 100f);
        // Read again only after the knockback, so blows struck before it cannot satisfy the last
        // check.
        long wall = Stat.wallHP;

        game.StepUntil(() => enemy.CharacterAttack.isAttack, maxSeconds: 5f);
        game.Step(0.6f);

        Assert.True(Stat.wallHP < wall, "the enemy strikes the wall again");
    }

    [Fact]
    public void A_boss_is_never_knocked_back()
    {
        using var game = Lobby();
        game.Deck();
        Controller.StartBattle(FirstBossStage, 1);
        // QuietBattle would start the first ordinary stage, so its step of stopping the schedule
        // is repeated here for the boss stage.
        Controller.StopAllCoroutines();
        var boss = Spawn(Battle_Manager.BossPosition);
        float x = boss.transform.position.X;

        boss.KnockBack(300);
        game.Step(1f);

        // Enemies walk towards lower X and a knockback sends them to higher X, so a smaller X
        // means the boss simply kept walking.
        Assert.True(boss.transform.position.X < x);
    }

    [Theory]
    [InlineData(-250f, true, "DieBack")]   // far past the line: always backwards
    [InlineData(-250f, false, "DieBack")]
    [InlineData(0f, true, "DieBack")]      // elsewhere by the step: even falls back
    [InlineData(0f, false, "DieFront")]    // odd falls forward
    public void A_dying_enemy_falls_back_when_far_past_the_line_and_by_the_step_otherwise(float x, bool even, string fall)
    {
        using var game = Lobby();
        game.Deck();
        game.QuietBattle();
        var enemy = Spawn();
        // Reads as ((count % 2) == 0) == even. No step runs between this wait and Kill, so the
        // enemy dies on a step of the wanted parity.
        game.StepUntil(() => Time.fixedStepCount % 2 == 0 == even, maxSeconds: 1f);
        var at = enemy.transform.localPosition;
        enemy.transform.localPosition = new System.Numerics.Vector3(x, at.Y, at.Z);

        Kill(enemy);

        Assert.True(enemy.character.Animator.GetBool(fall));
        Assert.False(enemy.character.Animator.GetBool(fall == "DieBack" ? "DieFront" : "DieBack"));
    }

    [Theory]
    [InlineData(20, 20, 10, 15)]   // training, passives and items add up to 50 %: 10 pays 15
    [InlineData(0, 0, 0, 10)]      // no bonus: the reward as it is
    [InlineData(-30, 0, 0, 10)]    // a bonus below zero never cuts the reward
    [InlineData(0, 0, 5, 10)]      // 10.5 rounds to the even 10
    [InlineData(0, 15, 0, 12)]     // 11.5 rounds to the even 12
    public void Kill_rewards_grow_by_the_team_bonus(int training, int passive, int item, long paid)
    {
        using var game = Lobby();
        game.Deck();
        game.QuietBattle();
        (Controller.traningStat.add_EnemyBonus, Controller.passiveStat.add_EnemyBonus, Controller.itemStat.add_EnemyBonus) = (training, passive, item);
        Stat.enemyMoney = 10;

        Kill(Spawn());

        // The three bonuses are added before they are applied: 20 + 20 + 10 makes 10 × 1.5 = 15,
        // while compounding them would give 15.84 and pay 16.
        Assert.Equal(paid, Stat.totalMoney);
    }

    [Theory]
    [InlineData(-100, 0)]     // a negative hit never heals
    [InlineData(0, 0)]        // nothing
    [InlineData(100, 100)]    // a plain hit
    public void A_hit_takes_its_damage_and_never_lifts_hit_points_above_the_maximum(long damage, long lost)
    {
        using var game = Lobby();
        game.Deck();
        game.QuietBattle();
        var enemy = Spawn();

        enemy.Damage(damage, false);

        Assert.Equal(enemy.EnemyStat.HP_Max - lost, enemy.EnemyStat.HP_current);
    }

    [Fact]
    public void An_enemy_dies_and_pays_once_however_often_it_is_hit()
    {
        using var game = Lobby();
        game.Deck();
        game.QuietBattle();
        Stat.enemyMoney = 10;
        var enemy = Spawn();
        int remain = Stat.remainEnemyCount;

        // Fifty more than the enemy has, so the hit points must stop at 0 instead of going to -50.
        enemy.Damage(enemy.EnemyStat.HP_Max + 50, true);
        enemy.Damage(10, false);
        // Kill deals the hit points that are left, so on this dead enemy it is a hit of 0.
        Kill(enemy);

        Assert.Equal(0, enemy.EnemyStat.HP_current);
        Assert.Equal(remain - 1, Stat.remainEnemyCount);
        Assert.Equal(10, Stat.totalMoney);
    }

    [Fact]
    public void A_dead_enemy_returns_to_its_pool_after_its_fall()
    {
        using var game = Lobby();
        game.Deck();
        game.QuietBattle();
        var enemy = Spawn();

        Kill(enemy);
        game.Step(0.9f);
        // Together with the check 0.2 s later this pins the return to the pool between 0.9 and 1.1
        // s after death.
        Assert.True(enemy.gameObject.activeSelf);
        game.Step(0.2f);

        Assert.True(enemy.IsSpare);
    }
}
