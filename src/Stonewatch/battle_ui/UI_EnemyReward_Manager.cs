using Stonewatch.Battle.Pools;
using Stonewatch.Platform;

namespace Stonewatch.Battle_UI;

/// <summary>The pools of floating kill rewards: 0 Money, 1 Jem, 2 Book, 3 Hammer.</summary>
public sealed class UI_EnemyReward_Manager : PoolObjectManager
{
    public static UI_EnemyReward_Manager? instance => Runtime.Current.Instances.Get<UI_EnemyReward_Manager>();

    public override void Awake() => Runtime.Current.Instances.Register(this);

    /// <summary>The amount of <paramref name="currency"/> a killed enemy paid, rising from where it fell.</summary>
    public void Show(int currency, long amount, Transform at)
    {
    }
}
