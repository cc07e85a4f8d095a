using System.Globalization;
using Stonewatch.Battle.Pools;
using Stonewatch.Battle.Shots;
using Stonewatch.Platform;

namespace Stonewatch.Battle;

/// <summary>
/// The projectile pools: every template of "Bullets", and one pool per template in use by the heroes and enemies on
/// the field, built afresh at each battle's opening together with the pools of their effects.
/// </summary>
public sealed class Bullet_Manager : PoolObjectManager
{
    /// <summary>Copies of each projectile made at a battle's opening.</summary>
    public const int PoolSize = 10;

    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public static Bullet_Manager instance =>
        Runtime.Current.Instances.Get<Bullet_Manager>() ?? throw new InvalidOperationException("No projectile pools: the battle screen is not loaded.");

    /// <summary>Every projectile template of "Bullets", by name.</summary>
    public List<GameObject> BulletObjectList { get; } = [];

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        DefaultCount = PoolSize;
        ShotTemplates.RegisterAll(Runtime.Current);
        BulletObjectList.AddRange(Resources.LoadAll(ShotTemplates.BulletFolder));
    }

    /// <summary>Uses the template named <paramref name="bulletName"/> (and its effects) from now on; a name no template bears is logged once.</summary>
    public void AddObject(string bulletName)
    {
        if (InUse(bulletName) is not null)
        {
            return;
        }
        if (Template(bulletName) is not { } template)
        {
            if (reportedMissing.Add(bulletName))
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "No projectile \"{0}\" in \"{1}\".", bulletName, ShotTemplates.BulletFolder));
            }
            return;
        }
        ObjectList.Add(template);
        BulletFX_Manager.instance.AddObject(template.GetRequiredComponent<Bullet>());
    }

    /// <summary>Stops using the template named <paramref name="bulletName"/>; its pool goes with it, and its shots in flight when they land.</summary>
    public void RemoveObject(string bulletName)
    {
        int i = ObjectList.FindIndex(template => template.name == bulletName);
        if (i < 0)
        {
            return;
        }
        ObjectList.RemoveAt(i);
        // pools are built in template order, so pool i is this template's and the rest move down with their templates
        if (i < PoolList.Count)
        {
            GameObject.Destroy(PoolList[i]);
            PoolList.RemoveAt(i);
            Dic_Index.Clear();
            for (int k = 0; k < PoolList.Count; k++)
            {
                Dic_Index.Add(PoolList[k].name, k);
            }
        }
    }

    /// <summary>
    /// At a battle's opening: the pools of every template in use, and of their effects, built afresh. Whatever the last
    /// battle left is cleared first, so the pools and their name index always agree.
    /// </summary>
    public void InitFX()
    {
        var effects = BulletFX_Manager.instance;
        effects.RemoveOldObject();
        RemoveOldObject();
        foreach (var template in ObjectList)
        {
            effects.AddObject(template.GetRequiredComponent<Bullet>());
        }
        MakePool();
        effects.MakePool();
    }

    /// <summary>Destroys every projectile, pooled or flying, once a battle's leftovers are cleared.</summary>
    public void RemoveOldObject()
    {
        ShotPools.DestroyInUse(this);
        ClearPools();
    }

    /// <summary>An enemy's shot at the wall, launched after <paramref name="duration"/> seconds.</summary>
    public void SpawnBullet(float duration, PlayerCharacter playerCharacter, Transform targetTransform)
    {
        if (Pop(playerCharacter.bulletName) is { } bullet)
        {
            bullet.InitEnemy(duration, playerCharacter, targetTransform);
        }
    }

    /// <summary>A hero's shot at an enemy with the attack's modifiers, launched after <paramref name="duration"/> seconds.</summary>
    public void SpawnBullet(float duration, PlayerCharacter playerCharacter, PlayerCharacter? targetCharacter, bool isSlash, int count,
        bool isUseSkillBullet, int damageRate, bool isThrough, int throughCount, bool isKnockback, int knockbackDistance)
    {
        if (playerCharacter.isEnemy && playerCharacter.EnemyStat.HP_current == 0)
        {
            return;
        }
        // a hero without a skill projectile throws its own for a skill too
        bool skill = isUseSkillBullet && playerCharacter.bulletSkillName is not ("" or "0");
        if (Pop(skill ? playerCharacter.bulletSkillName : playerCharacter.bulletName) is { } bullet)
        {
            bullet.Init(duration, playerCharacter, targetCharacter, isSlash, count, damageRate, isThrough, throughCount, isKnockback, knockbackDistance);
        }
    }

    /// <summary>
    /// The pool of one template and the pools of its effects, for a shooter that joins a battle already under way. Every
    /// template still without a pool gets one, in template order, which keeps each pool at its template's index.
    /// </summary>
    public void MakePoolObjectsFor(string bulletName)
    {
        AddObject(bulletName);
        MakePool();
        BulletFX_Manager.instance.MakePool();
    }

    private Bullet? Pop(string bulletName)
    {
        if (!Dic_Index.ContainsKey(bulletName))
        {
            MakePoolObjectsFor(bulletName);
            if (!Dic_Index.ContainsKey(bulletName))
            {
                return null;
            }
        }
        return PopObject(bulletName).GetRequiredComponent<Bullet>();
    }

    private GameObject? InUse(string bulletName) => Find(ObjectList, bulletName);

    private GameObject? Template(string bulletName) => Find(BulletObjectList, bulletName);

    private static GameObject? Find(List<GameObject> templates, string name)
    {
        foreach (var template in templates)
        {
            if (template.name == name)
            {
                return template;
            }
        }
        return null;
    }
}
