using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Codex;

/// <summary>
/// The codex screen ("Dictionary"), loaded on top of the battle screen by the lobby: every hero, codex skill and item
/// whether owned or not, behind three tabs. It only shows: nothing here changes the player's state.
/// </summary>
public sealed class UI_Dictionary_Manager : Behaviour
{
    public const string ScreenName = "Dictionary";

    private const string window = "Spr_Window/";

    public enum ActiveTab
    {
        None = 0,
        Hero = 1,
        Skill = 2,
        Item = 3,
    }

    public static UI_Dictionary_Manager? instance => Runtime.Current.Instances.Get<UI_Dictionary_Manager>();

    public ActiveTab activeTab { get; private set; }

    public UI_Dictionary_Skill_Manager UI_Dictionary_Skill_Manager { get; private set; } = null!;

    public UI_Dictionary_Hero_Manager UI_Dictionary_Hero_Manager { get; private set; } = null!;

    public UI_Dictionary_Item_Manager UI_Dictionary_Item_Manager { get; private set; } = null!;

    /// <summary>The selected skill's box: its large icon, name and description.</summary>
    public Widget skillInfo { get; private set; } = null!;

    public Sprite sprite_selectSkillIcon { get; private set; } = null!;

    public Label label_skillName { get; private set; } = null!;

    public Label label_skillDesc { get; private set; } = null!;

    public Sprite sprite_Hero { get; private set; } = null!;

    public Sprite sprite_Skill { get; private set; } = null!;

    public Sprite sprite_Item { get; private set; } = null!;

    private Widget heroPage = null!;
    private Widget skillPage = null!;
    private Widget itemPage = null!;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        UI_Dictionary_Skill_Manager = Find<UI_Dictionary_Skill_Manager>(window + DictionaryScreen.SkillPage);
        UI_Dictionary_Hero_Manager = Find<UI_Dictionary_Hero_Manager>(window + DictionaryScreen.HeroPage);
        UI_Dictionary_Item_Manager = Find<UI_Dictionary_Item_Manager>(window + DictionaryScreen.ItemPage);
        heroPage = UI_Dictionary_Hero_Manager.GetRequiredComponent<Widget>();
        skillPage = UI_Dictionary_Skill_Manager.GetRequiredComponent<Widget>();
        itemPage = UI_Dictionary_Item_Manager.GetRequiredComponent<Widget>();
        skillInfo = Find<Widget>(window + DictionaryScreen.SkillInfo);
        sprite_selectSkillIcon = Find<Sprite>(window + DictionaryScreen.SkillInfo + "/Spr_Box/Spr_Icon");
        label_skillName = Find<Label>(window + DictionaryScreen.SkillInfo + "/Lbl_SkillName");
        label_skillDesc = Find<Label>(window + DictionaryScreen.SkillInfo + "/Lbl_SkillDesc");
        Action[] clicks = [ClickHero, ClickSkill, ClickItem];
        var tabs = new Sprite[clicks.Length];
        for (int i = 0; i < clicks.Length; i++)
        {
            Find<Button>(window + DictionaryScreen.TabNames[i]).Clicked += clicks[i];
            tabs[i] = Find<Sprite>(window + DictionaryScreen.TabNames[i]);
        }
        (sprite_Hero, sprite_Skill, sprite_Item) = (tabs[0], tabs[1], tabs[2]);
        Find<Button>(window + "Btn_Close").Clicked += ClickClose;
    }

    // the pages fill once every part of the screen is awake; a hero gained later shows when the codex opens again
    public override void Start()
    {
        UI_Dictionary_Skill_Manager.Init();
        UI_Dictionary_Hero_Manager.Init();
        UI_Dictionary_Item_Manager.Init();
        activeTab = ActiveTab.None;
        ClickHero();
    }

    public override void OnEnable() => Runtime.Current.Ui.BackPressed += OnBack;

    public override void OnDisable() => Runtime.Current.Ui.BackPressed -= OnBack;

    public void ClickHero() => Show(ActiveTab.Hero);

    public void ClickSkill() => Show(ActiveTab.Skill);

    public void ClickItem() => Show(ActiveTab.Item);

    public void ClickClose()
    {
        UI_Dictionary_Item_Manager.HideSelection();
        Screens.Unload(ScreenName);
        UI_Battle_Manager.instance?.LoadLobbyScene();
    }

    /// <summary>The selected skill's large icon, name and description with its numbers filled in.</summary>
    public void ShowSkill(SkillData skill)
    {
        sprite_selectSkillIcon.SpriteName = skill.icon;
        var names = DataManager.instance.StringData_Manager;
        label_skillName.Text = names.Dic_SkillNameIndex.ContainsKey(skill.index)
            ? names.GetString(StringData_Manager.stringType.SkillName, skill.index)
            : "";
        label_skillDesc.Text = SkillDescription.Of(skill, skill.value, skill.activeRate, skill.time, skill.add_Damage, skill.add_DamageRate);
    }

    private void Show(ActiveTab tab)
    {
        if (activeTab == tab)
        {
            return;
        }
        activeTab = tab;
        // hidden rather than deactivated: a skill chosen on the hero page still fills the skill page's hero cards
        heroPage.alpha = tab == ActiveTab.Hero ? 1f : 0f;
        skillPage.alpha = tab == ActiveTab.Skill ? 1f : 0f;
        itemPage.alpha = tab == ActiveTab.Item ? 1f : 0f;
        sprite_Hero.color = tab == ActiveTab.Hero ? Color.white : Color.gray;
        sprite_Skill.color = tab == ActiveTab.Skill ? Color.white : Color.gray;
        sprite_Item.color = tab == ActiveTab.Item ? Color.white : Color.gray;
        skillInfo.alpha = tab == ActiveTab.Item ? 0f : 1f;
        UI_Dictionary_Item_Manager.HideSelection();
    }

    // an open message takes the back key first
    private void OnBack()
    {
        if (Runtime.Current.Instances.Get<MessageWindow>() is not { IsOpen: true })
        {
            ClickClose();
        }
    }
}
