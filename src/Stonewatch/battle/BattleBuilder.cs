using Stonewatch.Platform;

namespace Stonewatch.Battle;

/// <summary>
/// Assembles a battle's objects — the field, the managers with their pools, the battle controller — the same way for
/// the battle screen, which adds its scenery and HUD around them, and for a battle fought with no screen at all.
/// </summary>
public static class BattleBuilder
{
    /// <summary>The name of the battle's root, which is the battle screen's too.</summary>
    public const string RootName = "Battle";

    /// <summary>A battle with nothing around it: the field, the managers and the controller.</summary>
    public static GameObject BuildAlone()
    {
        var root = new GameObject(RootName);
        var world = root.AddChild("World");
        BattleField.Build(world);
        BuildManagers(root, world);
        return root;
    }

    /// <summary>
    /// The combatant, shot, effect and slash managers under a "Managers" child of <paramref name="root"/>, their pools
    /// under the field's "Pools", and the battle controller on <paramref name="root"/>. Returns the managers' holder,
    /// where a screen may add managers of its own after these.
    /// </summary>
    public static GameObject BuildManagers(GameObject root, GameObject world)
    {
        var managers = root.AddChild("Managers");
        var pools = world.FindRequired("Pools");
        var characters = new Character_Manager
        {
            SpawnedEnemyParent = world.FindRequired("Enemies"),
            PoolParent = pools.AddChild("Characters"),
        };
        foreach (var spot in world.FindRequired("HeroPositions").Children)
        {
            characters.PlayerSpawnPositionList.Add(spot.GetRequiredComponent<CharacterPosition>());
        }
        foreach (var spot in world.FindRequired("EnemySpawns").Children)
        {
            characters.EnemySpawnPositionList.Add(spot.GetRequiredComponent<CharacterPosition>());
        }
        managers.AddChild("Characters", characters);
        managers.AddChild("Bullets", new Bullet_Manager { ObjectParent = world.FindRequired("Shots"), PoolParent = pools.AddChild("Bullets") });
        managers.AddChild("BulletFXs", new BulletFX_Manager { ObjectParent = world.AddChild("ShotEffects"), PoolParent = pools.AddChild("BulletFXs") });
        managers.AddChild("Slashes", new SlashDummy_Manager { ObjectParent = world.AddChild("Slashes"), PoolParent = pools.AddChild("Slashes") });
        root.AddComponent<Battle_Manager>();
        return managers;
    }
}
