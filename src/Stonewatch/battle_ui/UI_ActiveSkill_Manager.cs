using Stonewatch.Battle.Pools;
using Stonewatch.Platform;

namespace Stonewatch.Battle_UI;

/// <summary>Skill icons rising over the wall positions when a hero's skill comes into play.</summary>
public sealed class UI_ActiveSkill_Manager : PoolObjectManager
{
    public static UI_ActiveSkill_Manager? instance => Runtime.Current.Instances.Get<UI_ActiveSkill_Manager>();

    public override void Awake() => Runtime.Current.Instances.Register(this);

    public void SpawnSkillIcon(int positionIndex, string iconName)
    {
    }

    /// <summary>Shows or hides the icon slot of a wall position.</summary>
    public void EnableSlot(int positionIndex, bool enabled)
    {
    }
}
