namespace Stonewatch.Data;

/// <summary>One row of the skill table: what kind of skill, what it changes, whom it affects, how often and how strongly.</summary>
public sealed partial class SkillData
{
    /// <summary>The skill's key; the codex groups skills by key / 100.</summary>
    public int index { get; init; }

    /// <summary>Internal name; shown names come from the string tables.</summary>
    public string name { get; init; } = "";

    /// <summary>Internal description; shown descriptions come from the string tables.</summary>
    public string desc { get; init; } = "";

    /// <summary>Name of the skill's icon image.</summary>
    public string icon { get; init; } = "";

    public SkillType skillType { get; init; }

    public EffectType effectType { get; init; }

    /// <summary>The attack fires the owner's skill projectile instead of its normal one.</summary>
    public bool isUseSkillBullet { get; init; }

    public Target target { get; init; }

    /// <summary>Trigger chance, per cent, for skills that trigger.</summary>
    public int activeRate { get; init; }

    /// <summary>Seconds for timed effects, or a count (shots, slashes, knockback distance, pierces) by effect type.</summary>
    public int time { get; init; }

    /// <summary>Amount of the effect.</summary>
    public int value { get; init; }

    /// <summary>Extra damage points of the skill attack.</summary>
    public int add_Damage { get; init; }

    /// <summary>Damage rate of the skill attack, per cent.</summary>
    public int add_DamageRate { get; init; }

    /// <summary>Listed in the codex.</summary>
    public bool isShowDic { get; init; }
}
