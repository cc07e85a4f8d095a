using Stonewatch.Battle.Pools;
using Stonewatch.Battle.Shots;
using Stonewatch.Platform;

namespace Stonewatch.Battle;

/// <summary>The pools of projectile effects: every effect template, and one pool per effect of the projectiles in use.</summary>
public sealed class BulletFX_Manager : PoolObjectManager
{
    /// <summary>Copies of each effect made at a battle's opening.</summary>
    public const int PoolSize = 10;

    public static BulletFX_Manager instance =>
        Runtime.Current.Instances.Get<BulletFX_Manager>() ?? throw new InvalidOperationException("No effect pools: the battle screen is not loaded.");

    /// <summary>Every effect template of "BulletFXs", by name.</summary>
    public List<GameObject> BulletFXList { get; } = [];

    private readonly List<BulletFX> timed = [];
    private readonly List<BulletFX> flashing = [];

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        DefaultCount = PoolSize;
        ShotTemplates.RegisterAll(Runtime.Current);
        BulletFXList.AddRange(Resources.LoadAll(ShotTemplates.EffectFolder));
    }

    /// <summary>Times an effect that was just shown, and starts and fades it.</summary>
    public void Showing(BulletFX fx)
    {
        if (!fx.IsTimed)
        {
            fx.IsTimed = true;
            timed.Add(fx);
        }
        if (!fx.IsFlashing)
        {
            fx.IsFlashing = true;
            flashing.Add(fx);
        }
    }

    public override void Update()
    {
        float seconds = Time.deltaTime;
        int kept = 0;
        for (int i = 0; i < timed.Count; i++)
        {
            var fx = timed[i];
            if (fx.CountShown(seconds))
            {
                timed[kept++] = fx;
            }
            else
            {
                fx.IsTimed = false;
            }
        }
        timed.RemoveRange(kept, timed.Count - kept);
    }

    public override void LateUpdate()
    {
        int kept = 0;
        for (int i = 0; i < flashing.Count; i++)
        {
            var fx = flashing[i];
            if (fx.Flash())
            {
                flashing[kept++] = fx;
            }
            else
            {
                fx.IsFlashing = false;
            }
        }
        flashing.RemoveRange(kept, flashing.Count - kept);
    }

    /// <summary>Uses the impact and flight effects of <paramref name="bullet"/>'s template from now on.</summary>
    public void AddObject(Bullet bullet)
    {
        Add(bullet.impactParticle);
        Add(bullet.projectileParticle);
    }

    /// <summary>An effect of the pool named <paramref name="fxName"/>, out under <see cref="PoolObjectManager.ObjectParent"/>; null when it has no pool.</summary>
    public GameObject? SpawnBulletFX(string fxName)
    {
        if (!Dic_Index.TryGetValue(fxName, out int i))
        {
            return null;
        }
        return PopObject(i);
    }

    /// <summary>Destroys every effect, pooled or showing, and forgets the effects in use.</summary>
    public void RemoveOldObject()
    {
        ShotPools.DestroyInUse(this);
        ClearPools();
        ObjectList.Clear();
    }

    private void Add(GameObject? effect)
    {
        if (effect is null)
        {
            return;
        }
        foreach (var known in ObjectList)
        {
            if (known.name == effect.name)
            {
                return;
            }
        }
        ObjectList.Add(effect);
    }
}
