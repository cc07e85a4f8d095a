using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Battle.Pools;
using Stonewatch.Platform;

namespace Stonewatch.Battle_UI;

/// <summary>The pool of enemy hit-point bars.</summary>
public sealed class UI_Battle_HP_Manager : PoolObjectManager
{
    /// <summary>Bars made up front: a stage's enemy pool holds as many.</summary>
    public const int Bars = Character_Manager.EnemyPoolSize;

    public static UI_Battle_HP_Manager? instance => Runtime.Current.Instances.Get<UI_Battle_HP_Manager>();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        DefaultCount = Bars;
        ObjectList.Add(WidgetTemplates.EnemyBar());
        MakePool();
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
