using Stonewatch.Battle;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>The wall's hit-point bar and number.</summary>
public sealed class UI_Battle_Wall_HP : Behaviour
{
    public static UI_Battle_Wall_HP? instance => Runtime.Current.Instances.Get<UI_Battle_Wall_HP>();

    public override void Awake() => Runtime.Current.Instances.Register(this);

    /// <summary>Shows the wall's maximum, full.</summary>
    public void Init()
    {
    }

    public void ShowHP(long wallHP, long maxWallHP)
    {
    }
}
