/*
 * Turns a stage's data into the enemy pool that CharacterPosition.EnemySpawn pops from. EnemyInit
 * has SetEnemyCharacter configure one template, then fills the pool with copies through
 * MakePoolObject. A stage or boss-rush set-up clears the field first, while a dungeon boss is
 * added beside the stage's pool, so the stage has to be prepared before it. Both paths share
 * originalObject and index: the latest set-up decides what is copied and which pool spawns use.
 * BattleStat must already hold the stage type and difficulty, because tint, boss status and the
 * number of copies depend on them.
 */
using System.Globalization;
using System.Numerics;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;

namespace Stonewatch.Battle;

public sealed partial class Character_Manager
{
    /// <summary>Bosses are drawn this many times larger.</summary>
    public const float BossScale = 2.5f;

    /// <summary>Prepares the enemy pool of a stage (or, for a dungeon boss, a second pool beside the stage's).</summary>
    public void EnemyInit(int stageIndex, bool isDungeonBoss)
    {
        Log.Info("적 초기화");
        if (!isDungeonBoss)
        {
            DelOldCharacter();
        }
        var s = DataManager.instance.StageData_Manager.GetStageData(stageIndex);
        int c = isDungeonBoss ? s.bossIndex : s.enemyIndex;
        string name = c.ToString(CultureInfo.InvariantCulture);
        // a boss sharing its key with the stage's enemy still gets a pool of its own
        if (Dic_Index.ContainsKey(name))
        {
            name += "_Boss";
        }
        MakeTree(name);
        // Pool 1 is fixed for a dungeon boss, which relies on the stage's own pool standing at 0.
        index = isDungeonBoss ? 1 : 0;
        if (originalObject is not null && isDungeonBoss)
        {
            GameObject.Destroy(originalObject);
        }
        originalObject = GameObject.Instantiate(ObjectList[0], PoolParent);
        originalObject.name = name;
        SetEnemyCharacter(originalObject, s, c, isDungeonBoss);
        // A Default stage gets DefaultCount copies, 10 as Awake sets it; every other set-up gets
        // one.
        int copies = Battle_Manager.instance.BattleStat.stageType is StageData.StageType.Default && !isDungeonBoss ? DefaultCount : 1;
        for (int i = 0; i < copies; i++)
        {
            MakePoolObject(index);
        }
    }

    /// <summary>The dungeon boss's pool beside the stage's enemies, with its projectile pool.</summary>
    public void DungeonEnemyInit(int stageIndex)
    {
        EnemyInit(stageIndex, true);
        var s = DataManager.instance.StageData_Manager.GetStageData(stageIndex);
        AddBossProjectiles(s.bossIndex);
    }

    /// <summary>The next boss of a boss rush in place of the last one, with its projectile pool.</summary>
    public void BossRushEnemyInit(int stageIndex)
    {
        // Passing false clears the previous boss and reads the stage's enemy values, not its boss
        // values; the BossRush stage type is what makes this enemy a boss.
        EnemyInit(stageIndex, false);
        AddBossProjectiles(DataManager.instance.StageData_Manager.GetStageData(stageIndex).enemyIndex);
    }

    /// <summary>A new copy of the configured enemy in container <paramref name="i"/>, returning there.</summary>
    public override GameObject MakePoolObject(int i)
    {
        if (originalObject is null)
        {
            throw new InvalidOperationException("No enemy is prepared: call EnemyInit first.");
        }
        // The number chooses only the parent: the copy is of the latest template, whichever pool
        // it joins.
        var copy = GameObject.Instantiate(originalObject, PoolList[i]);
        copy.name = originalObject.name;
        copy.transform.localPosition = Vector3.Zero;
        copy.GetRequiredComponent<PlayerCharacter>().Tran_Pool = PoolList[i];
        return copy;
    }

    /// <summary>Clears the field of enemies and their pools.</summary>
    public void DelOldCharacter()
    {
        if (originalObject is not null)
        {
            GameObject.Destroy(originalObject);
            originalObject = null;
        }
        Battle_Manager.instance.Events.TellFieldCleared();
        ClearPools();
        // Walks the children because an enemy still playing its fall has already left
        // SpawnedEnemyList; counting down keeps the indexes valid as children go.
        for (int i = SpawnedEnemyParent.ChildCount - 1; i >= 0; i--)
        {
            GameObject.Destroy(SpawnedEnemyParent.GetChild(i));
        }
        SpawnedEnemyList.Clear();
        index = 0;
    }

    /// <summary>The stage's tint on an enemy: by difficulty on normal stages, gold in a boss rush, none in dungeons.</summary>
    public static Color? EnemyColor(StageData.StageType type, StageData.Difficulty difficulty) => type switch
    {
        StageData.StageType.BossRush => new Color(1f, 0.92156863f, 0.015686275f),
        StageData.StageType.Boss => Color.white,
        StageData.StageType.Default => difficulty switch
        {
            StageData.Difficulty.Normal => new Color(1f, 0.7450981f, 0.4705882f),
            StageData.Difficulty.Hard => new Color(0f, 1f, 1f),
            StageData.Difficulty.VeryHard => new Color(0.5f, 0.5f, 0.5f),
            StageData.Difficulty.Hell => new Color(1f, 0f, 0f),
            StageData.Difficulty.Abyss => Color.white,
            _ => new Color(1f, 0.92156863f, 0.015686275f),
        },
        _ => null,
    };

    /// <summary>
    /// Replaces the head's colour but multiplies the body parts', so a second call on the same
    /// figure would tint the body again. White thus whitens the head and leaves the body as it was,
    /// while a null tint leaves both alone.
    /// </summary>
    public static void SetEnemyColor(Platform.Rig.Figure character, StageData.StageType type, StageData.Difficulty difficulty)
    {
        if (EnemyColor(type, difficulty) is not { } tint)
        {
            return;
        }
        character.Head.color = tint;
        foreach (var part in character.BodyRenderers)
        {
            part.color *= tint;
        }
    }

    private void SetEnemyCharacter(GameObject template, StageData s, int c, bool isDungeonBoss)
    {
        var row = DataManager.instance.CharacterData_Manager.GetCharacterData(c);
        Bullet_Manager.instance.AddObject(row.bulletName);
        var enemy = template.GetRequiredComponent<PlayerCharacter>();
        // The tint below must fall on a copy, since ModelOf returns one cached model that heroes
        // are made from too.
        var model = GameObject.Instantiate(ModelOf(c), template);
        model.name = "Model";
        enemy.Model = model;
        // World X at which the enemy stops walking and starts its blows.
        enemy.enemyPosX = row.enemyMoveDistance;
        var battle = Battle_Manager.instance.BattleStat;
        SetEnemyColor(model.GetRequiredComponent<Platform.Rig.Figure>(), battle.stageType, battle.Difficulty);
        enemy.isBoss = battle.stageType is StageData.StageType.Boss or StageData.StageType.BossRush || isDungeonBoss;
        template.transform.localScale = new Vector3(enemy.isBoss ? BossScale : 1f);
        enemy.characterIndex = c;
        enemy.EnemyStat.ATK = isDungeonBoss ? s.bossAtk : s.enemyAtk;
        // Only the maximum is set here; InitHP fills the current hit points from it at each spawn.
        enemy.EnemyStat.HP_Max = isDungeonBoss ? s.bossHP : s.enemyHP;
        enemy.EnemyStat.ATK_Speed = isDungeonBoss ? s.bossAtkSpeed : s.enemyAtkSpeed;
        enemy.ModelInit();
        template.SetParent(ObjectParent ?? PoolParent);
        template.SetActive(false);
    }

    private static void AddBossProjectiles(int characterIndex)
    {
        var bullets = Bullet_Manager.instance;
        var row = DataManager.instance.CharacterData_Manager.GetCharacterData(characterIndex);
        bullets.AddObject(row.bulletName);
        bullets.MakePoolObjectsFor(row.bulletName);
    }
}
