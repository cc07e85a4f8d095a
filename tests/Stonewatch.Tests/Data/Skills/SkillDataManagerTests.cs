using Stonewatch.Data;
using Stonewatch.Platform;
using static Stonewatch.Data.SkillData;

namespace Stonewatch.Tests.Data.Skills;

public sealed class SkillDataManagerTests
{
    private const string header = "INDEX,NAME,DESC,ICON,SKILLTYPE,EFFECTTYPE,USESKILLBULLET,TARGET,ACTIVERATE,TIME,VALUE,ADD_DAMAGE,ADD_DAMAGE_RATE,SHOWDIC";
    private const string volley = "101,Volley,Three arrows,icon_volley,BULLET,MULTYSHOT,true,ENEMY, 25 ,3,0,15,120,TRUE";

    private static SkillData_Manager Load(params string[] lines)
    {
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

        Assert.Equal(
            (101, "Volley", "Three arrows", "icon_volley", SkillType.BULLET, EffectType.MULTYSHOT, true, Target.ENEMY, 25, 3, 0, 15, 120, true),
            (skill.index, skill.name, skill.desc, skill.icon, skill.skillType, skill.effectType, skill.isUseSkillBullet, skill.target,
                skill.activeRate, skill.time, skill.value, skill.add_Damage, skill.add_DamageRate, skill.isShowDic));
        Assert.Empty(runtime.Log.Entries);
    }

    [Fact]
    public void Rows_keep_file_order()
    {
        using var runtime = new Runtime(seed: 1);

        var skills = Load(header, Focus(), volley);

        Assert.Equal([102, 101], skills.skillDataList.Select(s => s.index));
        Assert.Equal(1, skills.Dic_Index[101]);
    }

    // SKILLTYPE cell -> type stored, and whether a log line is written
    [Theory]
    [InlineData("BUFF", SkillType.BUFF, false)]
    [InlineData("BULLET", SkillType.BULLET, false)]
    [InlineData("Buff", SkillType.PASSIVE, true)]      // names are case-sensitive
    [InlineData("1", SkillType.PASSIVE, true)]         // a digit string is not a name, even a valid value
    [InlineData(" BUFF", SkillType.PASSIVE, true)]     // cells are not trimmed
    [InlineData("", SkillType.PASSIVE, true)]
    public void Skill_types_are_exact_names_with_passive_in_place_of_a_bad_one(string cell, SkillType expected, bool logged)
    {
        using var runtime = new Runtime(seed: 1);

        var skill = Load(header, Focus(skillType: cell)).GetSkillData(102);

        Assert.Equal(expected, skill.skillType);
        Assert.Equal(logged ? 1 : 0, runtime.Log.Entries.Count);
    }

    // EFFECTTYPE cell -> effect stored
    [Theory]
    [InlineData("ADD_CRIRATE", EffectType.ADD_CRIRATE)]           // 3: the name decides, whatever else starts alike
    [InlineData("ADD_CRIDAMAGE", EffectType.ADD_CRIDAMAGE)]       // 4
    [InlineData("ADD_DAMAGE", EffectType.ADD_DAMAGE)]             // not taken for ADD_DAMAGE_RATE
    [InlineData("ADD_SKILLRATE", EffectType.ADD_SKILLRATE)]       // the last effect
    [InlineData("3", EffectType.ADD_ATK)]
    [InlineData("add_atk_rate", EffectType.ADD_ATK)]
    [InlineData("MULTISHOT", EffectType.ADD_ATK)]                 // only the table's own spelling counts
    public void Effect_types_are_exact_names_with_add_atk_in_place_of_a_bad_one(string cell, EffectType expected)
    {
        using var runtime = new Runtime(seed: 1);

        var skill = Load(header, Focus(effectType: cell)).GetSkillData(102);

        Assert.Equal(expected, skill.effectType);
        Assert.Equal(expected.ToString() == cell ? 0 : 1, runtime.Log.Entries.Count);
    }

    // TARGET cell -> target stored
    [Theory]
    [InlineData("TEAM", Target.TEAM)]
    [InlineData("WORLD", Target.WORLD)]
    [InlineData("ALLY", Target.ENEMY)]
    [InlineData("0", Target.ENEMY)]
    [InlineData("Self", Target.ENEMY)]
    public void Targets_are_exact_names_with_enemy_in_place_of_a_bad_one(string cell, Target expected)
    {
        using var runtime = new Runtime(seed: 1);

        var skill = Load(header, Focus(target: cell)).GetSkillData(102);

        Assert.Equal(expected, skill.target);
        Assert.Equal(expected.ToString() == cell ? 0 : 1, runtime.Log.Entries.Count);
    }

    [Fact]
    public void Each_bad_name_logs_one_error_naming_the_row_and_the_text_and_loading_goes_on()
    {
        using var runtime = new Runtime(seed: 1);

        var skills = Load(header, Focus(skillType: "Buff", effectType: "3", target: "ALLY"), volley);

        Assert.Equal(
            [
                new LogEntry(LogLevel.Error, "Table \"Skill\" line 2, INDEX 102, column \"SKILLTYPE\": unknown SkillType \"Buff\"; PASSIVE is used."),
                new LogEntry(LogLevel.Error, "Table \"Skill\" line 2, INDEX 102, column \"EFFECTTYPE\": unknown EffectType \"3\"; ADD_ATK is used."),
                new LogEntry(LogLevel.Error, "Table \"Skill\" line 2, INDEX 102, column \"TARGET\": unknown Target \"ALLY\"; ENEMY is used."),
            ],
            runtime.Log.Entries);
        Assert.Equal(EffectType.MULTYSHOT, skills.GetSkillData(101).effectType);
    }

    // a broken row -> the column the error names
    [Theory]
    [InlineData("102,Focus,d,i,PASSIVE,ADD_ATK,1,SELF,0,0,5,0,0,FALSE", "USESKILLBULLET")]   // "1" is not a boolean
    [InlineData("102,Focus,d,i,PASSIVE,ADD_ATK,FALSE,SELF,,0,5,0,0,FALSE", "ACTIVERATE")]    // empty integer cell
    [InlineData("102,Focus,d,i,PASSIVE,ADD_ATK,FALSE,SELF,0,0,5,0,0", "SHOWDIC")]            // row one cell short
    public void A_bad_cell_outside_the_name_columns_stops_the_load(string row, string column)
    {
        using var runtime = new Runtime(seed: 1);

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

        var error = Assert.Throws<KeyNotFoundException>(() => skills.GetSkillData(103));

        Assert.Equal("Table \"Skill\" has no row with INDEX 103.", error.Message);
    }
}
