using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Heroes;

public sealed partial class UI_HeroInfo
{
    /// <summary>Game seconds the growth glow stays.</summary>
    public const float EffectSeconds = 2f;

    /// <summary>How far the label of an opened skill rises, canvas units, and in how many seconds.</summary>
    public const float SkillLabelRise = 50f;
    public const float SkillLabelSeconds = 1f;

    public void ClickLevelUp()
    {
        if (Grow(HeroGrowth.LevelUp(DataManager.playerData, haveCharacterIndex), Sfx.LevelUp))
        {
            LevelInit();
            StatInit();
            ButtonInit();
            Victory();
        }
    }

    public void ClickUpgrade()
    {
        if (!Grow(HeroGrowth.Upgrade(DataManager.playerData, haveCharacterIndex), Sfx.Upgrade))
        {
            return;
        }
        GradeInit();
        StatInit();
        ButtonInit();
        Victory();
        int opened = haveCharacter.grade - 1;
        var slots = DataManager.instance.CharacterData_Manager.GetCharacterData(haveCharacter.characterIndex).skillIndex;
        if (haveCharacter.grade <= HeroInfoScreen.SkillSlots && opened < slots.Length && opened < sprite_skillIconList.Count)
        {
            label_SkillActive.transform.localPosition = sprite_skillIconList[opened].gameObject.parent!.transform.localPosition;
            ShowLabelSkillActive(slots[opened], opened);
        }
    }

    public void ClickAwake()
    {
        if (Grow(HeroGrowth.Awake(DataManager.playerData, haveCharacterIndex), Sfx.Upgrade))
        {
            NameInit();
            StatInit();
            ButtonInit();
            Victory();
        }
    }

    public void ClickStarUpgrade()
    {
        if (Grow(HeroGrowth.StarUpgrade(DataManager.playerData, haveCharacterIndex), Sfx.Upgrade))
        {
            Victory();
            StarInit();
            StatInit();
            ButtonInit();
        }
    }

    /// <summary>
    /// An opened skill: its icon turns white; a passive joins the hero's own bonus, or, for a team passive of a hero on
    /// the wall, the team's at once, rising over its figure and joining the team skill panel; the label rises over it.
    /// </summary>
    public void ShowLabelSkillActive(int skillIndex, int i)
    {
        sprite_skillIconList[i].color = Platform.Render.Color.white;
        var skill = DataManager.instance.skillData_Manager.GetSkillData(skillIndex);
        if (skill.skillType == SkillData.SkillType.PASSIVE)
        {
            if (skill.target == SkillData.Target.SELF)
            {
                PassiveSelf(skillIndex);
            }
            else if (skill.target == SkillData.Target.TEAM && haveCharacter.isTeam && StandingFigure() is { } figure)
            {
                Log.Info("posIndex : " + figure.positionIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
                figure.statManager.ActivePassive(skill, figure.statManager.teamPassiveStat);
                figure.ShowTeamSkill(skill);
                UI_ActiveSkill_Manager.instance?.SpawnSkillIcon(figure.positionIndex, skill.icon);
            }
            StatInit();
        }
        label_SkillActive.alpha = 1f;
        Tween.Move(label_SkillActive.transform, new Vector3(0f, SkillLabelRise, 0f), SkillLabelSeconds, Ease.OutCubic, relative: true)
            .LinkTo(label_SkillActive.gameObject)
            .OnComplete(() => label_SkillActive.alpha = 0f);
    }

    /// <summary>A glow over the figure that swells and fades.</summary>
    public void ShowEffect()
    {
        var glow = modelPosition.gameObject.parent!.AddChild("Effect_LevelUp", new Sprite("fx_glow") { Size = new(220f, 220f), color = UI_HeroList.StarReady });
        glow.transform.localPosition = modelPosition.transform.localPosition + new Vector3(0f, 90f, 0f);
        glow.transform.localScale = new Vector3(0.4f, 0.4f, 1f);
        Tween.Scale(glow.transform, Vector3.One * 1.3f, EffectSeconds, Ease.OutCubic).LinkTo(glow);
        Tween.Fade(glow.GetRequiredComponent<Sprite>(), 0f, EffectSeconds, Ease.InSine).LinkTo(glow).OnComplete(() => GameObject.Destroy(glow));
    }

    // a refusal says why and changes nothing; a growth's price shows on the currency bar, which saves
    private bool Grow(OperationResult result, string sound)
    {
        if (result.Refusal is { } message)
        {
            MessageWindow.instance.ShowWindow(Texts.Message(message));
            return false;
        }
        UI_Goods.Settle(result);
        Sfx.Play(sound);
        ShowEffect();
        return true;
    }
}
