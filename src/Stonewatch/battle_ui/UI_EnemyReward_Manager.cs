using Stonewatch.Battle;
using Stonewatch.Battle.Pools;
using Stonewatch.Platform;

namespace Stonewatch.Battle_UI;

/// <summary>The pools of floating kill rewards: 0 Money, 1 Jem, 2 Book, 3 Hammer.</summary>
public sealed class UI_EnemyReward_Manager : PoolObjectManager, IBattleListener
{
    /// <summary>Pop-ups of each currency made up front.</summary>
    public const int Rewards = 8;

    /// <summary>Icon of each currency, in pool order.</summary>
    public static readonly string[] Icons = ["currency_gold", "currency_gem", "currency_book", "currency_hammer"];

    public static UI_EnemyReward_Manager? instance => Runtime.Current.Instances.Get<UI_EnemyReward_Manager>();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        DefaultCount = Rewards;
        for (int currency = 0; currency < Icons.Length; currency++)
        {
            ObjectList.Add(WidgetTemplates.Reward(currency, Icons[currency]));
        }
        MakePool();
    }

    private Battle_Manager? battle;

    public override void OnEnable() => (battle = Battle_Manager.Loaded)?.Events.Add(this);

    public override void OnDisable() => battle?.Events.Remove(this);

    void IBattleListener.OnReward(PlayerCharacter enemy, int currency, long amount, long total) => Show(currency, amount, enemy.transform);

    /// <summary>The amount of <paramref name="currency"/> a killed enemy paid, rising from where it fell.</summary>
    public void Show(int currency, long amount, Transform at)
    {
        if ((uint)currency < (uint)Icons.Length)
        {
            PopObject(currency).GetRequiredComponent<UI_EnemyReward>().Init(amount, at);
        }
    }
}
