using System.Numerics;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Heroes;

/// <summary>A skill icon of the hero details: held down, it shows the skill's description in the details' box.</summary>
public sealed class UI_Skill : Behaviour
{
    /// <summary>The slot in the shown hero's skill list, from 0.</summary>
    public int skillIndex;

    public bool isPress { get; private set; }

    public override void Awake()
    {
        var button = GetRequiredComponent<Button>();
        button.Pressed += OnPress;
        button.Released += OnPress;
    }

    /// <summary>Called on press and again on release.</summary>
    public void OnPress()
    {
        if (UI_HeroInfo.instance is not { } info)
        {
            return;
        }
        if (!isPress)
        {
            SetSkillInfo(info);
            isPress = true;
            return;
        }
        transform.localScale = Vector3.One;
        info.sprite_SkillInfo.alpha = 0f;
        isPress = false;
    }

    /// <summary>The description with the skill's value, chance, time and damage bonuses; a locked skill says how it opens.</summary>
    public void SetSkillInfo(UI_HeroInfo info)
    {
        var hero = info.haveCharacter;
        var slots = DataManager.instance.CharacterData_Manager.GetCharacterData(hero.characterIndex).skillIndex;
        if ((uint)skillIndex >= (uint)slots.Length)
        {
            return;
        }
        transform.localScale = new Vector3(1.2f, 1.2f, 1f);
        var skill = DataManager.instance.skillData_Manager.GetSkillData(slots[skillIndex]);
        string text = SkillDescription.Of(skill, skill.value, skill.activeRate, skill.time, skill.add_Damage, skill.add_DamageRate);
        info.label_Skill.Text = SkillSlots.IsUnlocked(hero, skillIndex) ? text : text + "\n[AAAAAA]" + Texts.Ui(HeroText.SkillLocked) + "[-]";
        info.sprite_SkillInfo.alpha = 1f;
    }
}
