using Stonewatch.Data;
using Stonewatch.Platform;
using static Stonewatch.Data.SkillData;

namespace Stonewatch.Tests.Data.Skills;

public sealed class SkillDataManagerTests
{
    /// <summary>
    /// Names fourteen columns; volley and the row built by Focus list their cells in this same
    /// order, so a change here must be made in them too.
    /// </summary>
    private const string header = "INDEX,NAME,DESC,ICON,SKILLTYPE,EFFECTTYPE,USESKILLBULLET,TARGET,ACTIVERATE,TIME,VALUE,ADD_DAMAGE,ADD_DAMAGE_RATE,SHOWDIC";
    /// <summary>
    /// The spaces around 25 and the mixed case of true and TRUE are deliberate: integer cells may
    /// be padded and booleans ignore case. The five numbers all differ, so two swapped columns
    /// would show.
    /// </summary>
    private const string volley = "101,Volley,Three arrows,icon_volley,BULLET,MULTYSHOT,true,ENEMY, 25 ,3,0,15,120,TRUE";

    /// <summary>
    /// The caller passes the header as the first line; it is not added here.
    /// </summary>
    private static SkillData_Manager Load(params string[] lines)
    {
        // The replacement text is in place only while the constructor runs. Tests query the
        // manager after this scope has ended, so it must have read everything by then.
        using (Util.UseTexts(new Dictionary<string, string> { ["Skill"] = string.Join('\n', lines) + "\n" }))
        {
            return new SkillData_Manager();
        }
    }

    // a focus row with one of its three name cells replaced
    private static string Focus(string skillType = "PASSIVE", string effectType = "ADD_CRIRATE", string target = "SELF") =>
        $"102,Focus,Sharper eyes,icon_focus,{skillType},{effectType},FALSE,{target},0,0,5,0,0,FALSE";

    [Fact]
    public void Every_column_converts_into_its_field()
    {
        using var runtime = new Runtime(seed: 1);

        var skill = Load(header, volley).GetSkillData(101);

        // Comparing one tuple covers all fourteen columns at once; the expected values follow the
        // header's order.
        Assert.Equal(
            (101, "Volley", "Three arrows", "icon_volley", SkillType.BULLET, EffectType.MULTYSHOT, true, Target.ENEMY, 25, 3, 0, 15, 120, true),
            (skill.index, skill.name, skill.desc, skill.icon, skill.skillType, skill.effectType, skill.isUseSkillBullet, skill.target,
                skill.activeRate, skill.time, skill.value, skill.add_Damage, skill.add_DamageRate, skill.isShowDic));
        // The padded number and the differently cased booleans are accepted without any log entry.
        Assert.Empty(runtime.Log.Entries);
    }

    [Fact]
    public void Rows_keep_file_order()
    {
        using var runtime = new Runtime(seed: 1);

        // The higher index comes first, so a manager that sorted its rows would fail.
        var skills = Load(header, Focus(), volley);

        Assert.Equal([102, 101], skills.skillDataList.Select(s => s.index));
        // Dic_Index maps an INDEX to a zero-based position in the list, not to the skill: 101 is
        // the second row, hence 1.
        Assert.Equal(1, skills.Dic_Index[101]);
    }

    // SKILLTYPE cell -> type stored
    [Theory]
    [InlineData("BUFF", SkillType.BUFF)]
    [InlineData("BULLET", SkillType.BULLET)]
    public void Skill_types_are_read_by_their_exact_names(string cell, SkillType expected)
    {
        using var runtime = new Runtime(seed: 1);

        // Only the cell under test differs from the valid default row, whose key is 102.
        var skill = Load(header, Focus(skillType: cell)).GetSkillData(102);

        Assert.Equal(expected, skill.skillType);
        Assert.Empty(runtime.Log.Entries);
    }

    // EFFECTTYPE cell -> effect stored
    [Theory]
    [InlineData("ADD_CRIRATE", EffectType.ADD_CRIRATE)]           // 3: the name decides, whatever else starts alike
    [InlineData("ADD_CRIDAMAGE", EffectType.ADD_CRIDAMAGE)]       // 4
    [InlineData("ADD_DAMAGE", EffectType.ADD_DAMAGE)]             // not taken for ADD_DAMAGE_RATE
    [InlineData("ADD_SKILLRATE", EffectType.ADD_SKILLRATE)]       // the last effect
    public void Effect_types_are_read_by_their_exact_names(string cell, EffectType expected)
    {
        using var runtime = new Runtime(seed: 1);

        var skill = Load(header, Focus(effectType: cell)).GetSkillData(102);

        Assert.Equal(expected, skill.effectType);
    }

    // TARGET cell -> target stored
    [Theory]
    [InlineData("TEAM", Target.TEAM)]
    [InlineData("WORLD", Target.WORLD)]
    public void Targets_are_read_by_their_exact_names(string cell, Target expected)
    {
        using var runtime = new Runtime(seed: 1);

        var skill = Load(header, Focus(target: cell)).GetSkillData(102);

        Assert.Equal(expected, skill.target);
    }

    // a name cell that names nothing -> the column the error names; the other columns are not looked at
    [Theory]
    [InlineData("Buff", "ADD_CRIRATE", "SELF", "SKILLTYPE")]        // names are case-sensitive
    [InlineData(" BUFF", "ADD_CRIRATE", "SELF", "SKILLTYPE")]       // cells are not trimmed
    [InlineData("PASSIVE", "3", "SELF", "EFFECTTYPE")]              // a digit string is not a name, even a valid value
    [InlineData("PASSIVE", "MULTISHOT", "SELF", "EFFECTTYPE")]      // only the table's own spelling counts
    [InlineData("PASSIVE", "ADD_CRIRATE", "ALLY", "TARGET")]
    public void A_name_that_names_no_value_stops_the_load(string skillType, string effectType, string target, string column)
    {
        using var runtime = new Runtime(seed: 1);

        // The valid volley row sits in between, so the reported line has to be that of the bad
        // row: header 1, volley 2, focus 3.
        var error = Assert.Throws<TableLoadException>(() => Load(header, volley, Focus(skillType, effectType, target)));

        Assert.Equal(("Skill", 3, column), (error.Table, error.Line, error.Column));
    }

    // a broken row -> the column the error names
    [Theory]
    [InlineData("102,Focus,d,i,PASSIVE,ADD_ATK,1,SELF,0,0,5,0,0,FALSE", "USESKILLBULLET")]   // "1" is not a boolean
    [InlineData("102,Focus,d,i,PASSIVE,ADD_ATK,FALSE,SELF,,0,5,0,0,FALSE", "ACTIVERATE")]    // empty integer cell
    [InlineData("102,Focus,d,i,PASSIVE,ADD_ATK,FALSE,SELF,0,0,5,0,0", "SHOWDIC")]            // row one cell short
    public void A_bad_cell_outside_the_name_columns_stops_the_load(string row, string column)
    {
        using var runtime = new Runtime(seed: 1);

        // The row follows the header directly, so its line is 2. The short row has thirteen cells,
        // and the error names the column whose cell is absent.
        var error = Assert.Throws<TableLoadException>(() => Load(header, row));

        Assert.Equal(("Skill", 2, column), (error.Table, error.Line, error.Column));
    }

    [Fact]
    public void A_repeated_index_stops_the_load()
    {
        using var runtime = new Runtime(seed: 1);

        var error = Assert.Throws<TableLoadException>(() => Load(header, Focus(), volley, Focus()));

        Assert.Equal((4, "INDEX", "102"), (error.Line, error.Column, error.Cell));
    }

    [Fact]
    public void Looking_up_an_unknown_skill_names_the_key_and_the_table()
    {
        using var runtime = new Runtime(seed: 1);
        var skills = Load(header, Focus());

        // The load has already succeeded, so this exception comes from the lookup alone; 102 is
        // the only key present.
        var error = Assert.Throws<KeyNotFoundException>(() => skills.GetSkillData(103));

        Assert.Equal("Table \"Skill\" has no row with INDEX 103.", error.Message);
    }
}
