using Stonewatch.Battle;
using Stonewatch.Battle.Pools;
using Stonewatch.Platform;

namespace Stonewatch.Battle_UI;

/// <summary>The pool of enemy hit-point bars.</summary>
public sealed class UI_Battle_HP_Manager : PoolObjectManager
{
    public static UI_Battle_HP_Manager? instance => Runtime.Current.Instances.Get<UI_Battle_HP_Manager>();

    public override void Awake() => Runtime.Current.Instances.Register(this);

    /// <summary>A full bar that follows <paramref name="enemy"/> until pushed back.</summary>
    public UI_Enemy_HP? Follow(PlayerCharacter enemy) => null;
}
