using System.Globalization;
using System.Numerics;
using Stonewatch.Battle.Pools;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>
/// An icon of the team skill panel: a team passive, in force while its hero stands on the wall, or a team buff, whose
/// cooling fill runs for the buff's time before it leaves. Holding it shows the skill's description.
/// </summary>
public sealed class UI_ActivePassive : PoolableObject
{
    /// <summary>Seconds the icon takes to shrink away.</summary>
    public const float ShrinkSeconds = 0.5f;

    /// <summary>Scale of a held icon.</summary>
    public const float PressedScale = 1.2f;

    public int skillIndex;
    public int positionIndex;

    /// <summary>Fixed by the template: PASSIVE for pool 0, BUFF for pool 1.</summary>
    public SkillData.SkillType skillType;

    /// <summary>The skill's time, seconds.</summary>
    public float lifeTime;

    /// <summary>The icon; a buff's runs down as its cooling fill.</summary>
    public Sprite sprite = null!;

    /// <summary>The dimmed copy under the cooling fill.</summary>
    public Sprite sprite_Back = null!;

    public bool isPress;

    // one name per skill, made once: the panel orders its icons by these names
    [ThreadStatic] private static Dictionary<int, string>? names;

    // the fill and the shrink run on the icon's own clock, so a buff allocates nothing
    private float fillSeconds;
    private float fillLeft;
    private float shrinkLeft;

    public SkillData Skill => DataManager.instance.skillData_Manager.GetSkillData(skillIndex);

    public override void Awake()
    {
        sprite = Find<Sprite>("Spr_Icon");
        sprite_Back = Find<Sprite>("Spr_Back");
        var button = GetRequiredComponent<Button>();
        button.Pressed += OnPress;
        button.Released += OnPress;
    }

    public void Init(int sIndex, int pIndex)
    {
        var manager = UI_ActivePassive_Manager.instance!;
        var skill = DataManager.instance.skillData_Manager.GetSkillData(sIndex);
        skillIndex = sIndex;
        positionIndex = pIndex;
        lifeTime = skill.time;
        isPress = false;
        fillLeft = 0f;
        shrinkLeft = 0f;
        manager.ActivePassiveList.Add(this);
        sprite.SpriteName = skill.icon;
        sprite.fillAmount = 1f;
        gameObject.SetParent(manager.grid_TeamSkill.gameObject);
        transform.localPosition = Vector3.Zero;
        transform.localScale = Vector3.One;
        gameObject.name = NameOf(skill);
        manager.grid_TeamSkill.Reposition();
        if (skillType == SkillData.SkillType.BUFF)
        {
            sprite_Back.SpriteName = skill.icon;
            SetBuff();
        }
    }

    /// <summary>The cooling fill over the buff's time (halved by the speed-up), then the icon leaves.</summary>
    public void SetBuff()
    {
        fillSeconds = lifeTime * (DataManager.playerData.isOnSpeed2 ? 0.5f : 1f);
        fillLeft = fillSeconds;
        sprite.fillAmount = 1f;
        if (fillSeconds <= 0f)
        {
            Inactive();
        }
    }

    /// <summary>Shrinks away, then back to the pool, off the panel's list and out of its layout.</summary>
    public void Inactive()
    {
        fillLeft = 0f;
        UI_ActivePassive_Manager.instance?.ActivePassiveList.Remove(this);
        shrinkLeft = ShrinkSeconds;
    }

    public override void Update()
    {
        float seconds = Time.deltaTime;
        if (fillLeft > 0f)
        {
            fillLeft -= seconds;
            sprite.fillAmount = Math.Max(fillLeft, 0f) / fillSeconds;
            if (fillLeft <= 0f)
            {
                Inactive();
            }
        }
        else if (shrinkLeft > 0f)
        {
            shrinkLeft -= seconds;
            float scale = Math.Max(shrinkLeft, 0f) / ShrinkSeconds;
            transform.localScale = new Vector3(scale, scale, 1f);
            if (shrinkLeft <= 0f)
            {
                PushObject();
                UI_ActivePassive_Manager.instance?.grid_TeamSkill.Reposition();
            }
        }
    }

    private static string NameOf(SkillData skill)
    {
        names ??= new Dictionary<int, string>();
        if (!names.TryGetValue(skill.index, out var name))
        {
            name = string.Format(CultureInfo.InvariantCulture, "{0:00} {1}", skill.index, skill.name);
            names.Add(skill.index, name);
        }
        return name;
    }

    /// <summary>On press the description opens; on release it closes.</summary>
    public void OnPress()
    {
        if (!isPress)
        {
            SetSkillInfo();
            isPress = true;
            return;
        }
        UI_ActivePassive_Manager.instance?.HideSkillInfo();
        transform.localScale = Vector3.One;
        isPress = false;
    }

    public void SetSkillInfo()
    {
        transform.localScale = new Vector3(PressedScale, PressedScale, 1f);
        var skill = Skill;
        UI_ActivePassive_Manager.instance?.ShowSkillInfo(this, SkillDescription.Of(skill, skill.value, skill.activeRate, skill.time));
    }

    // an icon leaving while held takes its description with it
    public override void OnDisable()
    {
        if (isPress)
        {
            isPress = false;
            UI_ActivePassive_Manager.instance?.HideSkillInfo();
        }
    }
}
