using Stonewatch.Platform;
using Stonewatch.Platform.Physics;

namespace Stonewatch.Battle;

/// <summary>The empty combatant every hero and enemy is copied from: the behaviour, its stats, a hit volume and a shadow; the model comes later.</summary>
public static class CombatantTemplate
{
    /// <summary>Physics layer of combatant hit volumes.</summary>
    public const int HitLayer = 2;

    /// <summary>Hit volumes meet only shots and slashes: nothing listens to two combatants (or one and the wall) overlapping.</summary>
    public const uint HitMeets = 1u << Bullet.ShotLayer;

    public static GameObject Build()
    {
        var root = new GameObject("Combatant");
        root.AddComponent(new StatManager());
        root.AddComponent(new PlayerCharacter());
        var hit = root.AddChild("Hit", new BoxTrigger { Size = new(80f, 150f), Offset = new(0f, 75f), Layer = HitLayer, CollidesWith = HitMeets }, new CharacterCollider());
        hit.tag = PlayerCharacter.EnemyTag;
        root.AddChild("Shadow", Scenery.Backdrop.Shadow());
        root.SetActive(false);
        return root;
    }
}
