/*
 * Turns the skill table into SkillData objects while the manager is being constructed, then
 * answers lookups by skill key from memory. The initializer of store runs RowStore.Load, which
 * checks the columns, calls Read on the rows in file order and files each result under its index.
 * A repeated key therefore surfaces as an exception from the constructor, not from a later lookup.
 */
namespace Stonewatch.Data;

/// <summary>The skill table ("Skill"), read whole when constructed.</summary>
public sealed class SkillData_Manager
{
    private const string table_name = "Skill";

    private static readonly string[] columns =
    [
        "INDEX", "NAME", "DESC", "ICON", "SKILLTYPE", "EFFECTTYPE", "USESKILLBULLET",
        "TARGET", "ACTIVERATE", "TIME", "VALUE", "ADD_DAMAGE", "ADD_DAMAGE_RATE", "SHOWDIC",
    ];

    /// <summary>
    /// Static, so they are ready before the initializer of store runs Read, which needs all three.
    /// </summary>
    private static readonly EnumNames<SkillData.SkillType> skill_types = new();
    private static readonly EnumNames<SkillData.EffectType> effect_types = new();
    private static readonly EnumNames<SkillData.Target> targets = new();

    private readonly RowStore<SkillData> store =
        RowStore<SkillData>.Load(table_name, columns, Read, static row => row.index);

    /// <summary>Rows in file order, as the codex walks them.</summary>
    public IReadOnlyList<SkillData> skillDataList => store.Rows;

    /// <summary>"INDEX" → position in <see cref="skillDataList"/>.</summary>
    public IReadOnlyDictionary<int, int> Dic_Index => store.Index;

    /// <summary>
    /// Takes a key, not a position: an unknown key throws KeyNotFoundException.
    /// </summary>
    public SkillData GetSkillData(int i) => store.Get(i);

    /// <summary>
    /// The previous row goes unused because no skill value is a running total; the parameter only
    /// fits the delegate RowStore.Load expects.
    /// </summary>
    private static SkillData Read(CsvRow row, SkillData? previous)
    {
        int key = row.Int("INDEX");
        return new SkillData
        {
            index = key,
            name = row.Text("NAME"),
            desc = row.Text("DESC"),
            icon = row.Text("ICON"),
            skillType = skill_types.Read(row, "SKILLTYPE"),
            effectType = effect_types.Read(row, "EFFECTTYPE"),
            isUseSkillBullet = row.Bool("USESKILLBULLET"),
            target = targets.Read(row, "TARGET"),
            activeRate = row.Int("ACTIVERATE"),
            time = row.Int("TIME"),
            value = row.Int("VALUE"),
            add_Damage = row.Int("ADD_DAMAGE"),
            add_DamageRate = row.Int("ADD_DAMAGE_RATE"),
            isShowDic = row.Bool("SHOWDIC"),
        };
    }
}
