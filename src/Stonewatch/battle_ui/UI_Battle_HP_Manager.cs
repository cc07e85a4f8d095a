using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Battle.Pools;
using Stonewatch.Platform;

namespace Stonewatch.Battle_UI;

/// <summary>The pool of enemy hit-point bars.</summary>
public sealed class UI_Battle_HP_Manager : PoolObjectManager, IBattleListener
{
    /// <summary>Bars made up front: a stage's enemy pool holds as many.</summary>
    public const int Bars = Character_Manager.EnemyPoolSize;

    public static UI_Battle_HP_Manager? instance => Runtime.Current.Instances.Get<UI_Battle_HP_Manager>();

    // the bar each ordinary enemy on the field wears; a boss wears the HUD's
    private readonly Dictionary<PlayerCharacter, UI_Enemy_HP> worn = [];
    private Battle_Manager? battle;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        DefaultCount = Bars;
        ObjectList.Add(WidgetTemplates.EnemyBar());
        MakePool();
    }

    public override void OnEnable() => (battle = Battle_Manager.Loaded)?.Events.Add(this);

    public override void OnDisable() => battle?.Events.Remove(this);

    /// <summary>The bar <paramref name="enemy"/> wears on the field, or null (a boss, a fallen enemy).</summary>
    public UI_Enemy_HP? BarOf(PlayerCharacter enemy) => worn.GetValueOrDefault(enemy);

    void IBattleListener.OnEnemySpawned(PlayerCharacter enemy)
    {
        if (!enemy.isBoss)
        {
            worn[enemy] = Follow(enemy);
        }
    }

    void IBattleListener.OnEnemyHit(PlayerCharacter enemy, long damage, bool isCri)
    {
        if (worn.TryGetValue(enemy, out var bar))
        {
            bar.UpdateHP(enemy.EnemyStat.HP_current, enemy.EnemyStat.HP_Max);
        }
    }

    void IBattleListener.OnEnemyDied(PlayerCharacter enemy)
    {
        if (worn.Remove(enemy, out var bar))
        {
            bar.PushObject();
        }
    }

    void IBattleListener.OnFieldCleared()
    {
        foreach (var bar in worn.Values)
        {
            bar.PushObject();
        }
        worn.Clear();
    }

    /// <summary>A full bar at half scale that follows <paramref name="enemy"/> until pushed back.</summary>
    public UI_Enemy_HP Follow(PlayerCharacter enemy)
    {
        var bar = PopObject(0).GetRequiredComponent<UI_Enemy_HP>();
        bar.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        bar.characterTransform = enemy.transform;
        bar.UpdateHP(1f);
        bar.LateUpdate();
        return bar;
    }
}
