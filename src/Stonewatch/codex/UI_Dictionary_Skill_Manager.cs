using System.Globalization;
using Stonewatch.Heroes;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Codex;

/// <summary>The skill page: the codex skills in their groups, and the heroes in use that hold the selected skill.</summary>
public sealed class UI_Dictionary_Skill_Manager : Behaviour
{
    /// <summary>No skill is selected yet (or the skill table is empty).</summary>
    public const int NoSkill = -1;

    public int SelectSkillIndex { get; private set; } = NoSkill;

    public List<UI_Dictionary_Grid_Skill> skillGroupList { get; } = [];

    public Grid grid_Hero { get; private set; } = null!;

    /// <summary>The cards of the heroes holding the selected skill, once per slot that holds it.</summary>
    public List<UI_HeroList> heroCards { get; } = [];

    private ScrollView heroScroll = null!;

    public override void Awake()
    {
        grid_Hero = Find<Grid>("Heroes/Scroll_Heroes/Grid_Hero");
        heroScroll = Find<ScrollView>("Heroes/Scroll_Heroes");
        var groups = gameObject.FindRequired("List/Scroll_Skills/Groups");
        for (int i = 0; i < groups.ChildCount; i++)
        {
            skillGroupList.Add(groups.GetChild(i).GetRequiredComponent<UI_Dictionary_Grid_Skill>());
        }
    }

    public void Init()
    {
        float top = 0f;
        foreach (var group in skillGroupList)
        {
            group.Init();
            // a group with no codex skill takes no room
            group.gameObject.SetActive(group.icons.Count > 0);
            if (group.icons.Count == 0)
            {
                continue;
            }
            group.transform.localPosition = new(0f, -top, 0f);
            top += group.Height + DictionaryScreen.GroupGap;
        }
        var skills = DataManager.instance.skillData_Manager.skillDataList;
        if (skills.Count > 0)
        {
            InitSelectSkill(skills[0].index);
        }
    }

    /// <summary>Shows the skill with key <paramref name="skillIndex"/>: its icon, name and description, and the heroes holding it.</summary>
    public void InitSelectSkill(int skillIndex)
    {
        SelectSkillIndex = skillIndex;
        UI_Dictionary_Manager.instance?.ShowSkill(DataManager.instance.skillData_Manager.GetSkillData(skillIndex));
        InitSkillHaveHero();
    }

    public void InitSkillHaveHero()
    {
        foreach (var card in heroCards)
        {
            GameObject.Destroy(card.gameObject);
        }
        heroCards.Clear();
        foreach (var row in DataManager.instance.CharacterData_Manager.characterDataList)
        {
            if (!row.isUse)
            {
                continue;
            }
            foreach (int skill in row.skillIndex)
            {
                if (skill == SelectSkillIndex)
                {
                    heroCards.Add(DictionaryScreen.AddCard(grid_Hero.gameObject, "Hero_" + heroCards.Count.ToString(CultureInfo.InvariantCulture), row.index));
                }
            }
        }
        grid_Hero.Reposition();
        heroScroll.ResetPosition();
    }
}
