using Stonewatch.Battle.Pools;
using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Battle_UI;

/// <summary>The team skill panel: icons of the team passives and buffs in force.</summary>
public sealed class UI_ActivePassive_Manager : PoolObjectManager
{
    public static UI_ActivePassive_Manager? instance => Runtime.Current.Instances.Get<UI_ActivePassive_Manager>();

    public override void Awake() => Runtime.Current.Instances.Register(this);

    /// <summary>Adds the icon of a team passive (pool 0) or team buff (pool 1) of the hero on <paramref name="positionIndex"/>.</summary>
    public void Show(SkillData skill, int positionIndex)
    {
    }

    /// <summary>The hero on <paramref name="pIndex"/> left the wall: its team passives and their icons leave too.</summary>
    public void PassiveSkillInactive(int pIndex)
    {
    }
}
