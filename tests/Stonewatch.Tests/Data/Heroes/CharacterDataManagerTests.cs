using Stonewatch.Data;
using static Stonewatch.Data.CharacterData_Manager;

namespace Stonewatch.Tests.Data.Heroes;

public sealed class CharacterDataManagerTests
{
    /// <summary>
    /// The loader looks for these exact names. MOVE_DISTNACE must stay spelled this way, since a
    /// header with MOVE_DISTANCE is refused.
    /// </summary>
    private const string header = "INDEX,NAME,MODEL,ATK,ATK_SPEED,CRI_RATE,CRI_DAMAGE,RANGE,USE,ATTACKTYPE,BULLET_NAME,MOVE_DISTNACE,SKILL_0,SKILL_1,SKILL_2,SKILL_3,SKILL_BULLET";
    /// <summary>
    /// The spaces around 40 are deliberate: they show that integer cells are read without them.
    /// </summary>
    private const string archer = "1001,Archer,Elf, 40 ,120,5,150,9,TRUE,1,Arrow,0,101,102,103,104,FireArrow";
    /// <summary>
    /// The trailing comma is the empty SKILL_BULLET cell. Without it the row has 16 cells for 17
    /// columns and stops the load as too short.
    /// </summary>
    private const string goblin = "5001,Goblin,Goblin,12,100,0,100,1,FALSE,0,Club,-3,0,0,0,0,";

    private static CharacterData_Manager Load(params string[] lines)
    {
        // The constructor must run inside this block, while the texts are in use. The manager
        // outlives the block, so lookups work on rows already read.
        using (Util.UseTexts(new Dictionary<string, string> { ["Character"] = string.Join('\n', lines) + "\n" }))
        {
            return new CharacterData_Manager();
        }
    }

    [Fact]
    public void Every_column_converts_into_its_field()
    {
        var hero = Load(header, archer).GetCharacterData(1001);

        Assert.Equal(
            (1001, "Archer", "Elf", 40, 120, 5, 150, 9, true, AttackType.Bow, "Arrow", 0, "FireArrow"),
            (hero.index, hero.name, hero.model, hero.atk, hero.atkSpeed, hero.criRate, hero.criDamage, hero.range, hero.isUse,
                hero.attackType, hero.bulletName, hero.enemyMoveDistance, hero.skillBulletName));
        // Compared apart from the tuple, whose own equality would compare arrays by reference and
        // not by content.
        Assert.Equal([101, 102, 103, 104], hero.skillIndex);
    }

    [Fact]
    public void Rows_keep_file_order_and_enemy_only_rows_can_still_be_looked_up()
    {
        var characters = Load(header, goblin, archer);

        Assert.Equal([5001, 1001], characters.characterDataList.Select(c => c.index));
        // Dic_Index gives a row's position in the list: goblin is at 0, so archer's key 1001 leads
        // to 1.
        Assert.Equal(1, characters.Dic_Index[1001]);
        var goblinRow = characters.GetCharacterData(5001);
        Assert.False(goblinRow.isUse);
        Assert.Equal((-3, ""), (goblinRow.enemyMoveDistance, goblinRow.skillBulletName));
    }

    [Fact]
    public void Columns_may_stand_in_any_order()
    {
        // The columns run backwards, so reading by position would put the skills in the order 104
        // to 101. The extra NOTE column must be ignored.
        var reordered = Load(
            "SKILL_BULLET,SKILL_3,SKILL_2,SKILL_1,SKILL_0,MOVE_DISTNACE,BULLET_NAME,ATTACKTYPE,USE,RANGE,CRI_DAMAGE,CRI_RATE,ATK_SPEED,ATK,MODEL,NAME,INDEX,NOTE",
            "FireArrow,104,103,102,101,0,Arrow,1,TRUE,9,150,5,120, 40 ,Elf,Archer,1001,spare");

        var hero = reordered.GetCharacterData(1001);

        Assert.Equal([101, 102, 103, 104], hero.skillIndex);
        Assert.Equal((40, AttackType.Bow, "FireArrow"), (hero.atk, hero.attackType, hero.skillBulletName));
    }

    // ATTACKTYPE cell -> attack type
    [Theory]
    [InlineData("0", AttackType.Melee)]
    [InlineData("2", AttackType.Cast)]
    [InlineData(" 5 ", AttackType.ThrowCharge)]   // the last type, spaces allowed as in every integer cell
    public void Attack_types_are_read_as_their_integer_value(string cell, AttackType expected)
    {
        // The USE cell is part of the pattern so that the replacement can hit just the ATTACKTYPE
        // cell beside it.
        var hero = Load(header, archer.Replace(",TRUE,1,", $",TRUE,{cell},")).GetCharacterData(1001);

        Assert.Equal(expected, hero.attackType);
    }

    // ATTACKTYPE cells that the battle could not dispatch on
    [Theory]
    [InlineData("6")]    // one past the last type
    [InlineData("-1")]
    public void An_attack_type_outside_the_list_stops_the_load(string cell)
    {
        var error = Assert.Throws<TableLoadException>(() => Load(header, archer, goblin.Replace(",FALSE,0,", $",FALSE,{cell},")));

        Assert.Equal($"Table \"Character\" line 3, column \"ATTACKTYPE\", cell \"{cell}\": not an attack type (0 Melee to 5 ThrowCharge).", error.Message);
    }

    // a broken row -> the column the error names
    [Theory]
    [InlineData("1001,Archer,Elf,,120,5,150,9,TRUE,1,Arrow,0,101,102,103,104,FireArrow", "ATK")]        // empty integer cell
    [InlineData("1001,Archer,Elf,40,120,5,150,9,1,1,Arrow,0,101,102,103,104,FireArrow", "USE")]        // "1" is not a boolean
    [InlineData("1001,Archer,Elf,40,120,5,150,9,TRUE,Bow,Arrow,0,101,102,103,104,FireArrow", "ATTACKTYPE")]   // the type is a number, not a name
    [InlineData("1001,Archer,Elf,40,120,5,150,9,TRUE,1,Arrow,0,101,102,103,104", "SKILL_BULLET")]      // row one cell short
    public void A_bad_cell_stops_the_load_naming_its_column(string row, string column)
    {
        var error = Assert.Throws<TableLoadException>(() => Load(header, row));

        Assert.Equal((2, column), (error.Line, error.Column));
    }

    [Fact]
    public void A_missing_column_stops_the_load_even_without_rows()
    {
        var error = Assert.Throws<TableLoadException>(() => Load(header.Replace("MOVE_DISTNACE", "MOVE_DISTANCE")));

        Assert.Equal((1, "MOVE_DISTNACE"), (error.Line, error.Column));
    }

    [Fact]
    public void A_repeated_index_stops_the_load_at_the_second_row()
    {
        var error = Assert.Throws<TableLoadException>(() => Load(header, archer, goblin, archer));

        Assert.Equal((4, "INDEX", "1001"), (error.Line, error.Column, error.Cell));
    }

    [Fact]
    public void Looking_up_an_unknown_key_names_the_key_and_the_table()
    {
        var characters = Load(header, archer);

        // Assert.Throws wants exactly this type, so a failed lookup stays distinct from the
        // TableLoadException of a bad table.
        var error = Assert.Throws<KeyNotFoundException>(() => characters.GetCharacterData(1002));

        Assert.Equal("Table \"Character\" has no row with INDEX 1002.", error.Message);
    }
}
