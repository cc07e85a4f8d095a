/*
 * Checks what an enemy is when it reaches the field: the stage columns it is built from, its pool,
 * its size, its tint and its own health. A test opens a lobby game, sets the deck and starts a
 * stage or dungeon through Controller. It then steps the game until an enemy appears, or calls
 * EnemySpawn on a spawn position to get one at once. Expected numbers come from the StageData row
 * of the stage being fought, so they follow the table when it is rebalanced.
 */
using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Rig;
using Stonewatch.Platform.Ui;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Spawning;

public sealed class EnemySpawnTests
{
    [Fact]
    public void A_dungeon_boss_comes_from_its_own_pool_larger_and_with_the_boss_columns_while_the_stage_enemies_stay()
    {
        using var game = Lobby();
        var row = DataManager.instance.StageData_Manager.GetStageData(FirstDungeon);
        game.Deck();
        Controller.StartBattleDungeon(FirstDungeon);
        game.Step(OpeningSeconds);
        StrongWall();
        var manager = Character_Manager.instance;

        var boss = game.KillUntil(remaining: 1);

        Assert.True(boss.isBoss);
        // Index 1 of two pools is the second one, so the stage enemies' pool is still there beside
        // the boss's.
        Assert.Equal(1, manager.index);
        Assert.Equal(2, manager.PoolList.Count);
        Assert.Equal(new Vector3(Character_Manager.BossScale), boss.transform.localScale);
        Assert.Equal((row.bossIndex, row.bossHP, row.bossAtk, row.bossAtkSpeed), (boss.characterIndex, boss.EnemyStat.HP_Max, boss.EnemyStat.ATK, boss.EnemyStat.ATK_Speed));
        // Only the height is compared, so the check does not depend on how far the boss has moved
        // along X.
        Assert.Equal(Character_Manager.instance.EnemySpawnPositionList[Battle_Manager.BossPosition].transform.position.Y, boss.transform.position.Y);
    }

    [Fact]
    public void A_boss_stage_enemy_is_a_boss_that_takes_the_enemy_columns()
    {
        using var game = Lobby();
        var row = DataManager.instance.StageData_Manager.GetStageData(FirstBossStage);
        game.Deck();
        Controller.StartBattle(FirstBossStage, 1);
        game.Step(OpeningSeconds);

        var boss = game.FirstEnemy();

        Assert.True(boss.isBoss);
        Assert.Equal(new Vector3(Character_Manager.BossScale), boss.transform.localScale);
        // The dungeon boss above takes bossHP and bossAtk; this one is the stage's ordinary enemy,
        // so its numbers must come from enemyHP and enemyAtk although isBoss is set.
        Assert.Equal((row.enemyIndex, row.enemyHP, row.enemyAtk), (boss.characterIndex, boss.EnemyStat.HP_Max, boss.EnemyStat.ATK));
        Assert.Equal(1f, game.Find<Widget>("Battle/Ui/Hud/BossBar").alpha);
    }

    [Fact]
    public void A_boss_sharing_its_key_with_the_stage_enemy_gets_a_pool_of_its_own()
    {
        using var game = Lobby();
        var row = DataManager.instance.StageData_Manager.GetStageData(FirstBossStage);
        // Guards the premise: if the table gave the two different characters, the pool counts
        // below would no longer prove anything about a shared key.
        Assert.Equal(row.enemyIndex, row.bossIndex);
        var manager = Character_Manager.instance;
        game.Deck();
        Controller.StartBattle(FirstBossStage, 1);

        // StartBattle has already made the stage enemy's pool. Calling the dungeon set-up directly
        // on the same stage must add a second pool and a second Dic_Index entry, not reuse the
        // first.
        manager.DungeonEnemyInit(FirstBossStage);

        Assert.Equal(2, manager.PoolList.Count);
        Assert.Equal(2, manager.Dic_Index.Count);
        Assert.Equal(1, manager.index);
    }

    [Fact]
    public void Enemies_of_a_Hell_stage_are_tinted_red_and_dungeon_enemies_keep_their_colours()
    {
        using var game = Lobby();
        int hell = DataManager.instance.StageData_Manager.stageDataList
            .First(s => s.stageType == StageData.StageType.Default && s.difficulty == StageData.Difficulty.Hell).index;
        game.Deck();
        Controller.StartBattle(hell, 1);
        var red = Character_Manager.instance.EnemySpawnPositionList[0].EnemySpawn();
        Assert.Equal(new Color(1f, 0f, 0f), red.character.Head.color);

        // The Hell battle is closed first, and the dungeon then runs in the same game, so a tint
        // left over from the earlier stage would show.
        Controller.BattleLose();
        Controller.StartBattleDungeon(FirstDungeon);
        var plain = Character_Manager.instance.EnemySpawnPositionList[0].EnemySpawn();
        var model = Character_Manager.instance.ModelOf(plain.characterIndex);

        // Compared with the model's own head colour, not a fixed one, so the test holds for
        // whichever character the dungeon uses.
        Assert.Equal(model.GetRequiredComponent<Figure>().Head.color, plain.character.Head.color);
    }

    [Fact]
    public void Popping_past_the_pool_makes_copies_of_the_configured_enemy()
    {
        using var game = Lobby();
        var row = DataManager.instance.StageData_Manager.GetStageData(FirstStage);
        game.Deck();
        Controller.StartBattle(FirstStage, 1);
        var spot = Character_Manager.instance.EnemySpawnPositionList[1];

        // None of the enemies dies or goes back in between, so the last two requests go beyond
        // EnemyPoolSize.
        var enemies = Enumerable.Range(0, Character_Manager.EnemyPoolSize + 2).Select(_ => spot.EnemySpawn()).ToList();

        Assert.Equal(enemies.Count, enemies.Distinct().Count());
        Assert.All(enemies, enemy =>
        {
            Assert.NotNull(enemy.Model);
            Assert.Equal((row.enemyIndex, row.enemyHP), (enemy.characterIndex, enemy.EnemyStat.HP_current));
        });
    }

    [Fact]
    public void A_wound_to_one_enemy_leaves_the_others_of_its_pool_whole()
    {
        using var game = Lobby();
        var row = DataManager.instance.StageData_Manager.GetStageData(FirstStage);
        game.Deck();
        Controller.StartBattle(FirstStage, 1);
        var spot = Character_Manager.instance.EnemySpawnPositionList[0];
        var first = spot.EnemySpawn();
        var second = spot.EnemySpawn();

        // Killed between the two spawns: the second enemy shows that a wound does not spread to
        // one already standing, the third that it does not reach one spawned later.
        Kill(first);
        var third = spot.EnemySpawn();

        Assert.Equal(0, first.EnemyStat.HP_current);
        Assert.Equal(row.enemyHP, second.EnemyStat.HP_current);
        Assert.Equal(row.enemyHP, third.EnemyStat.HP_current);
        Assert.DoesNotContain(first, Character_Manager.instance.SpawnedEnemyList);
    }
}
