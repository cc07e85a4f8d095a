using Stonewatch.Battle;
using Stonewatch.Battle.Pools;
using Stonewatch.Platform;

namespace Stonewatch.Battle_UI;

/// <summary>The pools of floating damage numbers: 0 ordinary, 1 critical.</summary>
public sealed class UI_DamageHUD_Manager : PoolObjectManager, IBattleListener
{
    /// <summary>Numbers of each kind made up front; a busy wave grows the pools by one at a time.</summary>
    public const int Numbers = 24;

    public static UI_DamageHUD_Manager? instance => Runtime.Current.Instances.Get<UI_DamageHUD_Manager>();

    /// <summary>The numbers in the air, moved here each frame.</summary>
    public RisingNumbers Rising { get; } = new();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        DefaultCount = Numbers;
        ObjectList.Add(WidgetTemplates.DamageNumber(isCri: false));
        ObjectList.Add(WidgetTemplates.DamageNumber(isCri: true));
        MakePool();
    }

    private Battle_Manager? battle;

    public override void OnEnable() => (battle = Battle_Manager.Loaded)?.Events.Add(this);

    public override void OnDisable() => battle?.Events.Remove(this);

    public override void Update() => Rising.Step(Time.deltaTime);

    // numbers show only while the player wants them
    void IBattleListener.OnEnemyHit(PlayerCharacter enemy, long damage, bool isCri)
    {
        if (DataManager.settingData.On_ShowDamage)
        {
            Show(damage, isCri, enemy.transform);
        }
    }

    /// <summary>A number rising from the hit enemy.</summary>
    public void Show(long damage, bool isCri, Transform at) =>
        PopObject(isCri ? 1 : 0).GetRequiredComponent<UI_DamageHUD>().Init(damage, at);
}
