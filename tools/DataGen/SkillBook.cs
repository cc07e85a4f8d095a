/*
 * Holds the skill catalogue and turns it into three tables: the numbers, the localized names and
 * the localized descriptions. Passive, Buff and Attack build the entries of All while the class
 * initializes; the last two reject an effect outside their sets, so a bad entry fails the first
 * use of the class. ForHero picks catalogue keys from Slots by attack type and hero number. Tables
 * walks All and ties the three tables together by index and internal name. A new effect needs an
 * icon and a Describe arm, and for a buff or attack also a place in the matching set.
 */
namespace DataGen;

/// <summary>
/// Every skill, its strings and which hero carries it. Keys are group·100 + n, and the codex shows one group per
/// hundred: 1 team passives, 2 own passives, 3 buffs, 4 special attacks. Slot k unlocks at grade k+1.
/// Descriptions of passives and buffs only use {0} value, {1} chance and {2} time, the arguments the battle panel
/// passes; special attacks may also use {3} extra damage and {4} damage rate.
/// </summary>
public static class SkillBook
{
    /// <summary>
    /// Time changes its meaning with Type: seconds for a BUFF, but for a BULLET the count handed to
    /// Attack, which is a number of enemies for MULTYSHOT, SLASH and THROUGH and a push distance
    /// for KNOCKBACK. Skill 402 thus has Time 3 for three targets, and 408 has 150 for the
    /// distance. Fields a type has no use for are 0, such as Rate and Time of a PASSIVE or Value of
    /// a BULLET.
    /// </summary>
    public sealed record Skill(
        int Index, string Type, string Effect, string Target, int Rate, int Time, int Value, int AddDamageRate,
        bool UseSkillBullet, LocalText Name, string? OwnIcon = null)
    {
        /// <summary>
        /// The effect's icon is looked up only when the skill has none of its own, so 413 shows
        /// glyph_lightning while the other MULTYSHOT skills show glyph_bow. An effect missing from
        /// Icons throws KeyNotFoundException here, on reading, not when the skill is built.
        /// </summary>
        public string Icon => OwnIcon ?? Icons[Effect];
        /// <summary>
        /// Built anew on each read. The placeholders stay in the text as {0}, {1} and so on; the
        /// skill's own numbers are not filled in.
        /// </summary>
        public LocalText Desc => Describe(this);
    }

    /// <summary>
    /// Keyed by effect, so skills sharing an effect share a picture unless they bring their own.
    /// </summary>
    private static readonly Dictionary<string, string> Icons = new()
    {
        ["ADD_ATK"] = "glyph_sword", ["ADD_ATK_RATE"] = "glyph_crossed_swords", ["ADD_ATK_SPEED"] = "glyph_fast_forward",
        ["ADD_CRIRATE"] = "glyph_target", ["ADD_CRIDAMAGE"] = "glyph_skull", ["ADD_DAMAGE"] = "glyph_fire",
        ["MULTYSHOT"] = "glyph_bow", ["SLASH"] = "glyph_sparkles", ["KNOCKBACK"] = "glyph_shield", ["HEALWALL"] = "glyph_heal",
        ["THROUGH"] = "glyph_arrow_right",
        ["ADD_WALLHP"] = "glyph_wall", ["ADD_ENEMYBONUS"] = "glyph_coins", ["ADD_SKILLRATE"] = "glyph_stars",
    };

    // the kill bonus, the skill chance and the wall's maximum are read from the team passives alone, so a buff of them
    // would promise what never comes
    private static readonly HashSet<string> BuffEffects = ["ADD_ATK", "ADD_ATK_RATE", "ADD_ATK_SPEED", "ADD_CRIRATE", "ADD_CRIDAMAGE", "HEALWALL"];

    // what the next attack can carry; any other effect would only switch the projectile
    private static readonly HashSet<string> AttackEffects = ["ADD_DAMAGE", "MULTYSHOT", "SLASH", "KNOCKBACK", "THROUGH"];

    /// <summary>
    /// Static fields initialize in the order they are written, and Buff and Attack read BuffEffects
    /// and AttackEffects while this list is built. Both sets must therefore stay above it; below it
    /// they would still be null and the class would fail to initialize.
    /// </summary>
    public static readonly IReadOnlyList<Skill> All =
    [
        Passive(101, "ADD_ATK", "TEAM", 50, "함성 I", "Battle Cry I"),
        Passive(102, "ADD_ATK", "TEAM", 150, "함성 II", "Battle Cry II"),
        Passive(103, "ADD_ATK_RATE", "TEAM", 10, "결집 I", "Rally I"),
        Passive(104, "ADD_ATK_RATE", "TEAM", 20, "결집 II", "Rally II"),
        Passive(105, "ADD_ATK_SPEED", "TEAM", 5, "북소리 I", "Drumbeat I"),
        Passive(106, "ADD_ATK_SPEED", "TEAM", 10, "북소리 II", "Drumbeat II"),
        Passive(107, "ADD_CRIRATE", "TEAM", 3, "예리한 눈 I", "Keen Eyes I"),
        Passive(108, "ADD_CRIRATE", "TEAM", 6, "예리한 눈 II", "Keen Eyes II"),
        Passive(109, "ADD_CRIDAMAGE", "TEAM", 15, "사냥 본능 I", "Killer Instinct I"),
        Passive(110, "ADD_CRIDAMAGE", "TEAM", 30, "사냥 본능 II", "Killer Instinct II"),
        Passive(111, "ADD_WALLHP", "TEAM", 1000, "석공 I", "Stonemason I"),
        Passive(112, "ADD_WALLHP", "TEAM", 2500, "석공 II", "Stonemason II"),
        Passive(113, "ADD_ENEMYBONUS", "TEAM", 5, "약탈 I", "Plunder I"),
        Passive(114, "ADD_ENEMYBONUS", "TEAM", 10, "약탈 II", "Plunder II"),
        Passive(115, "ADD_SKILLRATE", "TEAM", 2, "영감 I", "Inspiration I"),
        Passive(116, "ADD_SKILLRATE", "TEAM", 4, "영감 II", "Inspiration II"),

        Passive(201, "ADD_ATK", "SELF", 100, "강한 팔 I", "Strong Arm I"),
        Passive(202, "ADD_ATK", "SELF", 300, "강한 팔 II", "Strong Arm II"),
        Passive(203, "ADD_ATK_RATE", "SELF", 20, "숙련 I", "Mastery I"),
        Passive(204, "ADD_ATK_RATE", "SELF", 40, "숙련 II", "Mastery II"),
        Passive(205, "ADD_ATK_SPEED", "SELF", 10, "재빠른 손 I", "Quick Hands I"),
        Passive(206, "ADD_ATK_SPEED", "SELF", 20, "재빠른 손 II", "Quick Hands II"),
        Passive(207, "ADD_CRIRATE", "SELF", 5, "매의 눈 I", "Eagle Eye I"),
        Passive(208, "ADD_CRIRATE", "SELF", 10, "매의 눈 II", "Eagle Eye II"),
        Passive(209, "ADD_CRIDAMAGE", "SELF", 30, "필살 조준 I", "Deadly Aim I"),
        Passive(210, "ADD_CRIDAMAGE", "SELF", 60, "필살 조준 II", "Deadly Aim II"),

        Buff(301, "ADD_ATK_RATE", "TEAM", 10, 8, 30, "전투 깃발", "War Banner"),
        Buff(302, "ADD_ATK_RATE", "TEAM", 12, 10, 50, "대군기", "Grand Banner"),
        Buff(303, "ADD_ATK_SPEED", "TEAM", 10, 8, 20, "신속의 찬가", "Haste Hymn"),
        Buff(304, "ADD_ATK_SPEED", "TEAM", 12, 10, 35, "전투의 찬가", "Battle Hymn"),
        Buff(305, "ADD_CRIRATE", "SELF", 15, 6, 25, "집중", "Focus"),
        Buff(306, "ADD_CRIDAMAGE", "SELF", 15, 6, 50, "피의 갈망", "Bloodlust"),
        Buff(307, "ADD_ATK", "SELF", 15, 6, 200, "강화", "Empower"),
        Buff(308, "ADD_ATK_SPEED", "SELF", 15, 6, 30, "광란", "Frenzy"),
        Buff(309, "HEALWALL", "TEAM", 8, 10, 5, "돌 수선", "Mend Stone"),
        Buff(310, "HEALWALL", "TEAM", 8, 12, 10, "재건", "Rebuild"),
        Buff(311, "ADD_CRIRATE", "TEAM", 10, 10, 15, "표적 지정", "Marked Prey"),
        Buff(312, "ADD_CRIDAMAGE", "TEAM", 10, 8, 40, "처형 명령", "Execution Order"),
        Buff(313, "ADD_ATK", "TEAM", 10, 8, 150, "선봉의 외침", "Vanguard Call"),
        Buff(314, "ADD_ATK_RATE", "SELF", 15, 6, 60, "폭주", "Overdrive"),

        Attack(401, "MULTYSHOT", "ENEMY", 20, 2, 0, false, "쌍발 사격", "Twin Shot"),
        Attack(402, "MULTYSHOT", "ENEMY", 18, 3, 0, true, "일제 사격", "Volley"),
        Attack(403, "MULTYSHOT", "ENEMY", 15, 5, 0, true, "화살 폭풍", "Arrow Storm"),
        Attack(404, "SLASH", "ENEMY", 20, 3, 0, false, "회전 칼날", "Whirling Blade"),
        Attack(405, "SLASH", "ENEMY", 15, 5, 0, true, "칼날 회오리", "Blade Cyclone"),
        Attack(406, "THROUGH", "ENEMY", 20, 2, 0, false, "관통 투척", "Piercing Throw"),
        Attack(407, "THROUGH", "ENEMY", 15, 4, 0, true, "꿰뚫기", "Impale"),
        Attack(408, "KNOCKBACK", "ENEMY", 20, 150, 0, false, "밀쳐내기", "Shove"),
        Attack(409, "KNOCKBACK", "WORLD", 12, 300, 0, true, "대지 강타", "Earthshaker"),
        Attack(410, "ADD_DAMAGE", "ENEMY", 20, 0, 200, false, "강타", "Power Shot"),
        Attack(411, "ADD_DAMAGE", "ENEMY", 15, 0, 300, true, "분쇄 일격", "Crushing Blow"),
        Attack(412, "ADD_DAMAGE", "ENEMY", 10, 0, 500, true, "메테오", "Meteor"),
        Attack(413, "MULTYSHOT", "ENEMY", 20, 3, 0, true, "연쇄 번개", "Chain Spark", "glyph_lightning"),
        Attack(414, "KNOCKBACK", "ENEMY", 20, 200, 0, true, "서리 화살", "Frost Bolt", "glyph_ice"),
        Attack(415, "ADD_DAMAGE", "ENEMY", 15, 0, 250, true, "비전 쇄도", "Arcane Surge", "glyph_magic"),
    ];

    // slot choices by attack type, picked by the hero's number within its type
    private static readonly Dictionary<AttackKind, int[][]> Slots = new()
    {
        [AttackKind.Bow] =
        [
            [401, 402, 410, 403, 401, 402, 410, 403],
            [207, 203, 205, 209, 208, 204, 206, 210],
            [305, 301, 308, 303, 306, 314, 304, 302],
            [107, 103, 105, 109, 113, 104, 108, 110],
        ],
        [AttackKind.Cast] =
        [
            [413, 414, 410, 415, 411, 412, 413, 414],
            [203, 209, 201, 205, 204, 210, 202, 206],
            [306, 312, 314, 301, 305, 302, 308, 303],
            [115, 109, 103, 111, 116, 110, 104, 112],
        ],
        [AttackKind.ThrowSlash] =
        [
            [404, 405, 404, 410, 405, 404, 405],
            [209, 207, 203, 201, 210, 208, 204],
            [306, 305, 307, 314, 312, 308, 306],
            [109, 107, 101, 113, 110, 108, 102],
        ],
        [AttackKind.ThrowJab] =
        [
            [406, 407, 406, 410, 407, 406, 407],
            [205, 207, 203, 206, 208, 204, 201],
            [308, 305, 303, 307, 304, 314, 301],
            [105, 107, 103, 106, 115, 104, 108],
        ],
        [AttackKind.ThrowCharge] =
        [
            [408, 411, 409, 412, 408, 409],
            [201, 203, 209, 202, 204, 210],
            [307, 314, 306, 301, 312, 302],
            [101, 103, 111, 102, 104, 112],
        ],
        [AttackKind.Melee] =
        [
            [309, 313, 311, 310],
            [111, 114, 113, 112],
            [301, 303, 302, 304],
            [104, 106, 116, 108],
        ],
    };

    /// <summary>
    /// Takes one key from each row of the type's table, in slot order, and wraps when the number
    /// runs past the row. Bow hero 9 has 9 % 8 = 1 and gets 402, 203, 301 and 103. The number must
    /// not be negative, since the remainder would be negative too and fall outside the array. No
    /// column of Slots names a skill twice, which a changed row must keep, above all for Melee,
    /// whose rows draw on groups 3 and 1 twice each.
    /// </summary>
    public static int[] ForHero(AttackKind kind, int number) => Slots[kind].Select(slot => slot[number % slot.Length]).ToArray();

    /// <summary>
    /// A passive has no chance and no duration, so both are 0 and its description uses {0} at most.
    /// </summary>
    private static Skill Passive(int index, string effect, string target, int value, string ko, string en) =>
        new(index, "PASSIVE", effect, target, 0, 0, value, 0, false, new(ko, en));

    /// <summary>
    /// The effect is checked while All is being built, so a buff of ADD_WALLHP, for example, would
    /// surface as a TypeInitializationException wrapping this message, and no table would be
    /// written from the class.
    /// </summary>
    private static Skill Buff(int index, string effect, string target, int rate, int seconds, int value, string ko, string en) =>
        BuffEffects.Contains(effect)
            ? new(index, "BUFF", effect, target, rate, seconds, value, 0, false, new(ko, en))
            : throw new InvalidOperationException($"skill {index}: the battle gives a buff of {effect} no effect");

    // a spell may keep the icon of its own element over its effect's
    private static Skill Attack(int index, string effect, string target, int rate, int count, int damageRate, bool skillBullet, string ko, string en, string? icon = null) =>
        AttackEffects.Contains(effect)
            ? new(index, "BULLET", effect, target, rate, count, 0, damageRate, skillBullet, new(ko, en), icon)
            : throw new InvalidOperationException($"skill {index}: the battle gives an attack of {effect} no effect");

    /// <summary>
    /// Works in two stages: the effect gives a full sentence in both languages, then the type wraps
    /// it with the chance and the time. Skill 305 starts as "This hero gains {0}% critical chance."
    /// and ends as "{1}% chance on attack: this hero gains {0}% critical chance for {2} seconds."
    /// </summary>
    private static LocalText Describe(Skill skill)
    {
        // Any target but TEAM gets the wording for a single hero. That does no harm to ENEMY and
        // WORLD attacks, because the arms of the attack effects name no owner.
        bool team = skill.Target == "TEAM";
        var (whoKo, whoEn) = team ? ("아군 전체의", "All heroes gain") : ("자신의", "This hero gains");
        // Doubled braces in the interpolated strings come out as single ones, so {{0}} becomes the
        // placeholder {0}. The plain strings have no $ and write {0} directly; adding a $ to one
        // of them without doubling its braces would put the literal number 0 in the text.
        var (ko, en) = skill.Effect switch
        {
            "ADD_ATK" => ($"{whoKo} 공격력이 {{0}} 증가합니다.", $"{whoEn} {{0}} attack."),
            "ADD_ATK_RATE" => ($"{whoKo} 공격력이 {{0}}% 증가합니다.", $"{whoEn} {{0}}% attack."),
            "ADD_ATK_SPEED" => ($"{whoKo} 공격 속도가 {{0}}% 증가합니다.", $"{whoEn} {{0}}% attack speed."),
            "ADD_CRIRATE" => ($"{whoKo} 치명타 확률이 {{0}}% 증가합니다.", $"{whoEn} {{0}}% critical chance."),
            "ADD_CRIDAMAGE" => ($"{whoKo} 치명타 피해가 {{0}}% 증가합니다.", $"{whoEn} {{0}}% critical damage."),
            "ADD_WALLHP" => ("성벽의 최대 체력이 {0} 증가합니다.", "The wall gains {0} hit points."),
            "ADD_ENEMYBONUS" => ("적 처치 보상이 {0}% 증가합니다.", "Enemies pay {0}% more when defeated."),
            "ADD_SKILLRATE" => ("아군 전체의 스킬 발동 확률이 {0}% 증가합니다.", "All heroes gain {0}% skill chance."),
            "HEALWALL" => ("성벽 체력을 최대치의 {0}%만큼 회복합니다.", "Restores {0}% of the wall's hit points."),
            "MULTYSHOT" => ("다음 공격이 최대 {2}명의 적에게 동시에 날아갑니다.", "The next attack flies at up to {2} enemies at once."),
            "SLASH" => ("다음 적중이 베기로 터져 최대 {2}명의 적을 공격합니다.", "The next hit bursts into a slash that strikes up to {2} enemies."),
            "THROUGH" => ("다음 투사체가 최대 {2}명의 적을 관통합니다.", "The next projectile pierces up to {2} enemies."),
            "KNOCKBACK" => ("다음 적중이 적을 {2}만큼 밀쳐냅니다. 보스는 밀리지 않습니다.", "The next hit knocks the enemy back {2}. Bosses stand firm."),
            "ADD_DAMAGE" => ("다음 공격이 {4}%의 피해를 줍니다.", "The next attack deals {4}% damage."),
            _ => throw new InvalidOperationException("no description for " + skill.Effect),
        };
        // The HEALWALL arm has to precede the general BUFF arm, which would match it as well. For
        // a heal the time is worded as the wait before it can trigger again, not as a duration, so
        // 309 reads as ready again after its 10 seconds. The general arm trims the full stop in
        // order to carry the sentence on with the duration; the last arm, for attacks, keeps it.
        return skill.Type switch
        {
            "PASSIVE" => new(ko, en),
            "BUFF" when skill.Effect == "HEALWALL" =>
                new($"공격 시 {{1}}% 확률로 {ko} {{2}}초 후 다시 발동할 수 있습니다.", $"{{1}}% chance on attack: {en} Ready again after {{2}} seconds."),
            "BUFF" => new($"공격 시 {{1}}% 확률로 {{2}}초 동안 {ko}", $"{{1}}% chance on attack: {Lower(en.TrimEnd('.'))} for {{2}} seconds."),
            _ => new($"공격 시 {{1}}% 확률로 {ko}", $"{{1}}% chance on attack: {Lower(en)}"),
        };
    }

    /// <summary>
    /// Lets a sentence follow a colon by lowering its first letter, but only for the three listed
    /// openings; other text comes back unchanged. The trailing space in each test keeps a longer
    /// word such as "These" or "Allies" from matching. A new buff or attack sentence with another
    /// opening needs its word added here.
    /// </summary>
    private static string Lower(string sentence) => sentence.StartsWith("All ") || sentence.StartsWith("This ") || sentence.StartsWith("The ")
        ? char.ToLowerInvariant(sentence[0]) + sentence[1..]
        : sentence;

    /// <summary>
    /// Fills all three tables before returning, so an error appears at the call and not during
    /// enumeration. Each call makes new tables.
    /// </summary>
    public static IEnumerable<CsvTableWriter> Tables()
    {
        // The column order must match the argument order of table.Add below, as values are paired
        // with columns by position: fourteen of each.
        var table = new CsvTableWriter("Skill", "INDEX", "NAME", "DESC", "ICON", "SKILLTYPE", "EFFECTTYPE", "USESKILLBULLET",
            "TARGET", "ACTIVERATE", "TIME", "VALUE", "ADD_DAMAGE", "ADD_DAMAGE_RATE", "SHOWDIC");
        var names = LocalText.NewTable("string_SkillName");
        var descs = LocalText.NewTable("string_SkillDesc");
        foreach (var skill in All)
        {
            string internalName = string.Concat(skill.Name.English.Split(' '));
            // The DESC column gets a type and effect label such as PASSIVE_ADD_ATK, shared by
            // several rows; the text for players goes to string_SkillDesc. ADD_DAMAGE is 0 for
            // every skill, as extra damage is given only as a rate, and SHOWDIC is true for all.
            table.Add(skill.Index, internalName, skill.Type + "_" + skill.Effect, skill.Icon, skill.Type, skill.Effect,
                skill.UseSkillBullet, skill.Target, skill.Rate, skill.Time, skill.Value, 0, skill.AddDamageRate, true);
            // Names and descriptions carry the same index and internal name as the skill's row,
            // which is how the three tables line up.
            skill.Name.AddTo(names, skill.Index, internalName);
            skill.Desc.AddTo(descs, skill.Index, internalName);
        }
        return [table, names, descs];
    }
}
