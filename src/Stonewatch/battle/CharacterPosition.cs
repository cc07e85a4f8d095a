using Stonewatch.Platform;

namespace Stonewatch.Battle;

/// <summary>A point where combatants stand: a hero's place on the wall or an enemy spawn point; <see cref="zStep"/> sets its depth.</summary>
public sealed class CharacterPosition : Behaviour
{
    public int zStep;
    public bool isEnemy;

    /// <summary>Takes an enemy from the current enemy pool, puts it here and starts it.</summary>
    public PlayerCharacter EnemySpawn()
    {
        var manager = Character_Manager.instance;
        var enemy = manager.PopObject(manager.index).GetRequiredComponent<PlayerCharacter>();
        enemy.gameObject.SetParent(gameObject);
        enemy.transform.localPosition = System.Numerics.Vector3.Zero;
        enemy.gameObject.SetParent(manager.SpawnedEnemyParent, worldPositionStays: true);
        enemy.EnemyInit(zStep, isEnemy);
        return enemy;
    }

    /// <summary>A hero of <paramref name="characterIndex"/> runs in from the left onto this wall position.</summary>
    public PlayerCharacter PlayerSpawn(int characterIndex, int spawnPositionIndex) =>
        Character_Manager.instance.SpawnHero(this, characterIndex, spawnPositionIndex);
}
