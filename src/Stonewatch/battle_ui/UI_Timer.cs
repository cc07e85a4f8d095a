using Stonewatch.Platform;

namespace Stonewatch.Battle_UI;

/// <summary>The battle clock.</summary>
public sealed class UI_Timer : Behaviour
{
    public static UI_Timer? instance => Runtime.Current.Instances.Get<UI_Timer>();

    public override void Awake() => Runtime.Current.Instances.Register(this);

    public void InitTime()
    {
    }
}
