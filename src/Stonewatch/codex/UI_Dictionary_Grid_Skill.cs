using System.Globalization;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Codex;

/// <summary>One group of the skill page: its caption and an icon for each codex skill whose key / 100 is the group.</summary>
public sealed class UI_Dictionary_Grid_Skill : Behaviour
{
    public int skillIndexGroup;

    public Label label_SkillType { get; private set; } = null!;

    public Grid grid_SkillIcon { get; private set; } = null!;

    public List<UI_Dictionary_Icon> icons { get; } = [];

    /// <summary>The group's height once filled: its caption over its lines of icons.</summary>
    public float Height => DictionaryScreen.GroupCaptionHeight + Lines * DictionaryScreen.SkillCell;

    private int Lines => (icons.Count + DictionaryScreen.SkillsPerLine - 1) / DictionaryScreen.SkillsPerLine;

    public override void Awake()
    {
        label_SkillType = Find<Label>("Lbl_SkillType");
        grid_SkillIcon = Find<Grid>("Grid_SkillIcon");
    }

    public void Init()
    {
        foreach (var skill in DataManager.instance.skillData_Manager.skillDataList)
        {
            if (skill.index / 100 != skillIndexGroup || !skill.isShowDic)
            {
                continue;
            }
            var icon = UI_Dictionary_Icon.Create(grid_SkillIcon.gameObject, "Skill_" + icons.Count.ToString(CultureInfo.InvariantCulture), DictionaryScreen.SkillIconSize);
            icon.Init(skill.index);
            icons.Add(icon);
        }
        grid_SkillIcon.Reposition();
    }
}
