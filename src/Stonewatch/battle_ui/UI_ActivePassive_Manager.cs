using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Battle.Pools;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>
/// The team skill panel: a row of icons of the team passives and buffs in force, listed by skill index, under the
/// wall bar. Pool 0 holds passive icons, pool 1 buff icons.
/// </summary>
public sealed class UI_ActivePassive_Manager : PoolObjectManager, IBattleListener
{
    /// <summary>Icons of each kind made up front.</summary>
    public const int Icons = 6;

    /// <summary>Gap between a held icon and its description, canvas units.</summary>
    private const float info_gap = 12f;

    /// <summary>The icons in force, in the order they were placed.</summary>
    public List<UI_ActivePassive> ActivePassiveList { get; } = [];

    /// <summary>Lays the icons out in name order, so by skill index.</summary>
    public Grid grid_TeamSkill = null!;

    public Widget Window_PassiveInfo = null!;
    public Label label_passiveComent = null!;

    public static UI_ActivePassive_Manager? instance => Runtime.Current.Instances.Get<UI_ActivePassive_Manager>();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        DefaultCount = Icons;
        ObjectList.Add(WidgetTemplates.TeamSkillIcon(SkillData.SkillType.PASSIVE));
        ObjectList.Add(WidgetTemplates.TeamSkillIcon(SkillData.SkillType.BUFF));
        MakePool();
        Window_PassiveInfo.alpha = 0f;
    }

    private Battle_Manager? battle;

    public override void OnEnable() => (battle = Battle_Manager.Loaded)?.Events.Add(this);

    public override void OnDisable() => battle?.Events.Remove(this);

    void IBattleListener.OnTeamSkill(int positionIndex, SkillData skill) => Show(skill, positionIndex);

    void IBattleListener.OnTeamPassivesWithdrawn(int positionIndex) => PassiveSkillInactive(positionIndex);

    /// <summary>Adds the icon of a team passive (pool 0) or team buff (pool 1) of the hero on <paramref name="positionIndex"/>.</summary>
    public void Show(SkillData skill, int positionIndex)
    {
        var icon = PopObject(skill.skillType == SkillData.SkillType.BUFF ? 1 : 0).GetRequiredComponent<UI_ActivePassive>();
        icon.Init(skill.index, positionIndex);
    }

    /// <summary>The hero on <paramref name="pIndex"/> left the wall: its team passives leave the panel; other heroes' icons and running buffs stay.</summary>
    public void PassiveSkillInactive(int pIndex)
    {
        for (int i = 0; i < ActivePassiveList.Count;)
        {
            var icon = ActivePassiveList[i];
            if (icon.positionIndex != pIndex || icon.skillType != SkillData.SkillType.PASSIVE)
            {
                i++;
                continue;
            }
            icon.PushObject();
            ActivePassiveList.RemoveAt(i);
        }
        grid_TeamSkill.Reposition();
    }

    /// <summary>The description of a held icon, beside it.</summary>
    public void ShowSkillInfo(UI_ActivePassive icon, string text)
    {
        label_passiveComent.Text = text;
        var window = Window_PassiveInfo;
        var at = icon.GetRequiredComponent<Widget>().CanvasRect;
        var size = window.Size;
        window.transform.position = new Vector3(at.Left + size.X * 0.5f, at.Bottom - info_gap - size.Y * 0.5f, 0f);
        window.alpha = 1f;
    }

    public void HideSkillInfo() => Window_PassiveInfo.alpha = 0f;
}
