using Stonewatch.Battle.Pools;
using Stonewatch.Platform;

namespace Stonewatch.Battle_UI;

/// <summary>The pools of floating damage numbers: 0 ordinary, 1 critical.</summary>
public sealed class UI_DamageHUD_Manager : PoolObjectManager
{
    public static UI_DamageHUD_Manager? instance => Runtime.Current.Instances.Get<UI_DamageHUD_Manager>();

    public override void Awake() => Runtime.Current.Instances.Register(this);

    /// <summary>A number rising from the hit enemy.</summary>
    public void Show(long damage, bool isCri, Transform at)
    {
    }
}
