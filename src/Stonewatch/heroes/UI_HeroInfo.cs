/*
 * Runs the details screen of one owned hero. Awake binds the widgets by path and wires the
 * buttons; Init then points the screen at a roster index, and the smaller Init methods each redraw
 * one part from haveCharacter. The growth, item and team handlers change the player's data and
 * then call the redraws their change touches. SkillInit and ItemInit fill the two bonus sums that
 * StatInit reads, so StatInit comes after both. Init has to run before the handlers, because
 * haveCharacter is null until then.
 */
using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Inventory;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Rig;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Heroes;

/// <summary>The hero details screen ("HeroInfo"): one owned hero, its growth, skills, equipment and team place.</summary>
public sealed partial class UI_HeroInfo : Behaviour
{
    public const string ScreenName = "HeroInfo";

    /// <summary>A locked skill's icon.</summary>
    public static readonly Color LockedSkill = Color.FromBytes(70, 70, 70);

    private const float figure_scale = 1.7f;

    /// <summary>
    /// Index into the player's haveCharacterList; BattleCharacters holds the same index for a hero
    /// on the wall.
    /// </summary>
    public int haveCharacterIndex = PlayerData.NoHero;
    public PlayerData.Character haveCharacter = null!;
    /// <summary>
    /// A running sum of the hero's own open passives. PassiveSelf only adds to it, so Init starts
    /// it afresh for each hero.
    /// </summary>
    public SkillStat selfPassiveStat = new();
    /// <summary>
    /// Replaced whole by ItemInit, so worn items can be read again without counting twice.
    /// </summary>
    public SkillStat itemStat = new();

    public Label label_Name = null!;
    public Label label_Level = null!;
    public Label label_StarCount = null!;
    public Widget label_Team = null!;
    public Label label_TeamEdit = null!;
    public Label label_Atk = null!;
    public Label label_AtkSpeed = null!;
    public Label label_CriRate = null!;
    public Label label_CriDamage = null!;
    public Label label_LevelUpPrice = null!;
    public Label label_UpgradePrice = null!;
    public Label label_AwakePrice = null!;
    public Label label_StarUpgradePrice = null!;
    public Label label_SkillActive = null!;
    public ProgressBar slider_Star = null!;
    public List<Widget> starList { get; } = [];
    public List<Sprite> sprite_skillIconList { get; } = [];
    public Widget content = null!;
    public FigureView modelPosition = null!;
    /// <summary>
    /// The hosted copy of the hero's figure, owned by this screen and destroyed by it; null when
    /// the character has no figure.
    /// </summary>
    public GameObject? Model;
    public Widget sprite_SkillInfo = null!;
    public Label label_Skill = null!;

    public static UI_HeroInfo? instance => Runtime.Current.Instances.Get<UI_HeroInfo>();

    /// <summary>
    /// The paths must match the object names the screen is built with. Lists are filled in slot
    /// order, so a list index is also the star rank or skill slot.
    /// </summary>
    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        content = Find<Widget>("Spr_Window/Content");
        const string hero = "Spr_Window/Content/Hero/";
        label_Name = Find<Label>(hero + "Lbl_Name");
        label_Level = Find<Label>(hero + "Lbl_Level");
        slider_Star = Find<ProgressBar>(hero + "Bar_Star");
        label_StarCount = Find<Label>(hero + "Bar_Star/Lbl_StarCount");
        for (int i = 0; i < UI_HeroList.StarCount; i++)
        {
            starList.Add(Find<Widget>(hero + $"Stars/Spr_Star_{i}"));
        }
        label_Team = Find<Widget>(hero + "Lbl_Team");
        modelPosition = Find<FigureView>(hero + "Figure");
        const string stats = "Spr_Window/Content/Stats/";
        label_Atk = Find<Label>(stats + "Atk/Lbl_Value");
        label_AtkSpeed = Find<Label>(stats + "AtkSpeed/Lbl_Value");
        label_CriRate = Find<Label>(stats + "CriRate/Lbl_Value");
        label_CriDamage = Find<Label>(stats + "CriDamage/Lbl_Value");
        for (int i = 0; i < HeroInfoScreen.SkillSlots; i++)
        {
            sprite_skillIconList.Add(Find<Sprite>(stats + $"Btn_Skill_{i}/Spr_Icon"));
        }
        sprite_SkillInfo = Find<Widget>(stats + "Spr_SkillInfo");
        label_Skill = Find<Label>(stats + "Spr_SkillInfo/Lbl_Skill");
        label_SkillActive = Find<Label>(stats + "Lbl_SkillActive");
        const string growth = "Spr_Window/Content/Growth/";
        label_LevelUpPrice = Find<Label>(growth + "Btn_LevelUp/Lbl_Price");
        label_UpgradePrice = Find<Label>(growth + "Btn_Upgrade/Lbl_Price");
        label_AwakePrice = Find<Label>(growth + "Btn_Awake/Lbl_Price");
        label_StarUpgradePrice = Find<Label>(growth + "Btn_StarUpgrade/Lbl_Price");
        label_TeamEdit = Find<Label>(growth + "Btn_Team/Lbl");
        Find<Button>(growth + "Btn_LevelUp").Clicked += ClickLevelUp;
        Find<Button>(growth + "Btn_Upgrade").Clicked += ClickUpgrade;
        Find<Button>(growth + "Btn_Awake").Clicked += ClickAwake;
        Find<Button>(growth + "Btn_StarUpgrade").Clicked += ClickStarUpgrade;
        Find<Button>(growth + "Btn_Team").Clicked += ClickTeam;
        Find<Button>(hero + "Btn_Prev").Clicked += InitPrev;
        Find<Button>(hero + "Btn_Next").Clicked += InitNext;
        Find<Button>("Spr_Window/Btn_Close").Clicked += ClickClose;
        AwakeItems();
        // Nothing is shown until Init has filled the content for a hero.
        content.alpha = 0f;
        sprite_SkillInfo.alpha = 0f;
        label_SkillActive.alpha = 0f;
    }

    /// <summary>
    /// Paired with OnDisable, so a disabled screen does not answer the back key.
    /// </summary>
    public override void OnEnable() => Runtime.Current.Ui.BackPressed += OnBack;

    public override void OnDisable() => Runtime.Current.Ui.BackPressed -= OnBack;

    public override void Start() => CommonScreen.EnsureLoaded();

    /// <summary>Shows the owned hero at roster index <paramref name="hIndex"/>.</summary>
    public void Init(int hIndex)
    {
        // The content stays hidden while its parts are replaced one by one, and comes back once
        // they all belong to the new hero.
        content.alpha = 0f;
        // Without a new sum, stepping from one hero to the next would carry the first one's
        // passives into the second one's numbers.
        selfPassiveStat = new SkillStat();
        DestroyModel();
        haveCharacterIndex = hIndex;
        haveCharacter = DataManager.playerData.haveCharacterList[hIndex];
        // Looking at the details ends the "New!!" mark; the change is made in memory, and this
        // method does not save it.
        haveCharacter.isNew = false;
        Model = UI_HeroList.HostFigure(modelPosition, haveCharacter.characterIndex, figure_scale);
        NameInit();
        LevelInit();
        StarInit();
        SkillInit(DataManager.instance.CharacterData_Manager.GetCharacterData(haveCharacter.characterIndex));
        ItemInit();
        InitItemEquipAble();
        StatInit();
        ButtonInit();
        GradeInit();
        TeamEditInit();
        content.alpha = 1f;
        sprite_SkillInfo.alpha = 0f;
        HideItemManager();
        Victory();
    }

    public void NameInit() => label_Name.Text = UI_HeroList.NameOf(haveCharacter);

    /// <summary>The level against the cap of the hero's grade.</summary>
    public void LevelInit() => label_Level.Text = Texts.Format(Texts.Ui(HeroText.LevelOfCap), haveCharacter.level, HeroGrowth.LevelCap(haveCharacter));

    public void StarInit() => UI_HeroList.ShowStars(haveCharacter, starList, label_StarCount, slider_Star);

    /// <summary>
    /// The level line is redrawn too, because the cap it shows depends on the grade.
    /// </summary>
    public void GradeInit()
    {
        label_Name.color = UI_HeroList.GradeColor(haveCharacter.grade);
        LevelInit();
    }

    /// <summary>Each skill's icon, white once its slot is open, and the hero's own open passives summed.</summary>
    public void SkillInit(CharacterData row)
    {
        // Hides a label that may still be rising for the hero shown before.
        label_SkillActive.alpha = 0f;
        var skills = DataManager.instance.skillData_Manager;
        for (int i = 0; i < sprite_skillIconList.Count; i++)
        {
            var icon = sprite_skillIconList[i];
            // The icon's parent is faded, so the whole skill button goes with it: a character with
            // two skills shows slots 0 and 1 and hides the rest.
            icon.gameObject.parent!.GetRequiredComponent<Widget>().alpha = i < row.skillIndex.Length ? 1f : 0f;
            if (i >= row.skillIndex.Length)
            {
                continue;
            }
            var skill = skills.GetSkillData(row.skillIndex[i]);
            icon.SpriteName = skill.icon;
            bool open = SkillSlots.IsUnlocked(haveCharacter, i);
            icon.color = open ? Color.white : LockedSkill;
            // Locked skills, active skills and team passives get an icon only; they add nothing to
            // the hero's own sum.
            if (open && skill.skillType == SkillData.SkillType.PASSIVE && skill.target == SkillData.Target.SELF)
            {
                PassiveSelf(skill.index);
            }
        }
    }

    /// <summary>Adds the hero's own passive <paramref name="skillIndex"/> to the numbers shown, on the field its effect names.</summary>
    public void PassiveSelf(int skillIndex)
    {
        // Each call adds the value again, so a skill may be passed once per fresh sum: by
        // SkillInit if already open, or by ShowLabelSkillActive when it opens.
        var skill = DataManager.instance.skillData_Manager.GetSkillData(skillIndex);
        StatManager.AddToField(skill, selfPassiveStat, skill.value);
    }

    /// <summary>The four numbers with every bonus; a hero on the wall has its figure's base numbers rebuilt, so the wall shows the growth at once.</summary>
    public void StatInit()
    {
        var battle = Battle_Manager.instance;
        // Four sources of bonus go in beside the hero: training, the battle's passives, its own
        // passives and its items. Base and bonus come back apart, and the bonus is printed in
        // green by the colour tag.
        var stats = HeroStats.Of(DataManager.instance, haveCharacter, battle.traningStat, battle.passiveStat, selfPassiveStat, itemStat);
        label_Atk.Text = Texts.Format("{0:N0}  [00FF00]+{1:N0}[-]", stats.AtkBase, stats.AtkBonus);
        label_AtkSpeed.Text = Texts.Format("{0:N0}%  [00FF00]+{1:N0}%[-]", stats.AtkSpeed, stats.AtkSpeedBonus);
        label_CriRate.Text = Texts.Format("{0:N0}%  [00FF00]+{1:N0}%[-]", stats.CriRate, stats.CriRateBonus);
        label_CriDamage.Text = Texts.Format("{0:N0}%  [00FF00]+{1:N0}%[-]", stats.CriDamage, stats.CriDamageBonus);
        if (!haveCharacter.isTeam)
        {
            return;
        }
        if (StandingFigure() is { } figure)
        {
            figure.statManager.PlayerStatInit();
        }
        else
        {
            // The hero is marked as on the team but has no figure at a wall position; the labels
            // above are already right, so this is only logged.
            Log.Info("버그 : 배치된 캐릭터 못 찾음");
        }
    }

    /// <summary>Each growth's price, or "MAX" at its last step.</summary>
    public void ButtonInit()
    {
        label_LevelUpPrice.Text = Price(HeroGrowth.LevelUpPrice(haveCharacter));
        label_UpgradePrice.Text = Price(HeroGrowth.UpgradePrice(haveCharacter));
        label_AwakePrice.Text = Price(HeroGrowth.AwakePrice(haveCharacter));
        label_StarUpgradePrice.Text = Price(HeroGrowth.StarUpgradePrice(haveCharacter));
    }

    public void TeamEditInit()
    {
        label_Team.alpha = haveCharacter.isTeam ? 1f : 0f;
        // The button names what a tap will do, not the present state: leave while on the wall,
        // join while off it.
        label_TeamEdit.Text = Texts.Ui(haveCharacter.isTeam ? HeroText.LeaveTeam : HeroText.JoinTeam);
    }

    /// <summary>
    /// Also the last step of RemoveTeam. The figure goes first, then the battle HUD, if there is
    /// one, takes over the return.
    /// </summary>
    public void ClickClose()
    {
        DestroyModel();
        UI_Battle_Manager.instance?.ReturnFromHeroInfo();
    }

    /// <summary>The figure standing for the shown hero on the wall, if any.</summary>
    private PlayerCharacter? StandingFigure()
    {
        // BattleCharacters and spawnedPlayerList share their positions: with heroes 4, 7 and 2 on
        // the wall, hero 7 is at position 1 and its figure is spawnedPlayerList[1]. A hero not
        // found gives -1 and so null.
        int position = Array.IndexOf(DataManager.playerData.BattleCharacters, haveCharacterIndex);
        return position >= 0 ? Character_Manager.instance.spawnedPlayerList[position] : null;
    }

    /// <summary>
    /// Does nothing when no figure could be hosted.
    /// </summary>
    private void Victory() => Model?.GetComponent<Figure>()?.Animator.SetTrigger("Victoty");

    private void DestroyModel()
    {
        if (Model is not null)
        {
            GameObject.Destroy(Model);
            // Clearing the reference lets Init and ClickClose both call this without destroying
            // the same figure twice.
            Model = null;
        }
    }

    // the back key closes a worn item's panel first, then the details
    private void OnBack()
    {
        // An open message window keeps the back key from closing anything beneath it.
        if (Runtime.Current.Instances.Get<MessageWindow>() is { IsOpen: true })
        {
            return;
        }
        // The panel's alpha doubles as its open flag: ClickEquipedItem sets it to 1 and
        // HideItemManager to 0.
        if (OBJ_itemManager.alpha > 0f)
        {
            ClickItemManagerBG();
        }
        else
        {
            ClickClose();
        }
    }

    /// <summary>
    /// The last-step test comes first, so the value marking the end of a growth is never printed as
    /// a price.
    /// </summary>
    private static string Price(long price) => LastStep.Is(price) ? Texts.Ui(HeroText.Max) : Texts.Format("{0:N0}", price);
}
