using System.Reflection;
using Stonewatch.Data;
using Stonewatch.Player;

namespace Stonewatch.Tests.Player;

public sealed class ItemBonusTests
{
    private static readonly string stat_header = string.Join(',', ItemStatNames.All);

    // item 1: a weapon raising attack rate, critical chance, wall HP; item 3: an armor raising reward, knock-back, skill damage;
    // items 100 + s: one per stat, that stat first
    private static readonly Dictionary<string, string> tables = new()
    {
        ["Item"] = "INDEX,ITEMTYPE,ICONNAME,STAT_1,STAT_2,STAT_3\n"
            + "1,weapon,sword,ADD_ATK_RATE,ADD_CRI_RATE,ADD_WALL_HP\n"
            + "2,helmet,cap,ADD_WALL_HP,ADD_MAGICCHANCE,ADD_ATKRANGE\n"
            + "3,armor,mail,ADD_REWARD,ADD_KNOCKBACK,ADD_SKILL_DAMAGE\n"
            + string.Concat(ItemStatNames.All.Select((name, s) => $"{100 + s},weapon,probe,{name},ADD_ATK_RATE,ADD_ATK_RATE\n")),
        // grade 0 counts one stat but adds no grade bonus; grade 1 counts two, stat s adding 10 (s + 1); grade 2 counts none
        ["Item_Grade"] = $"INDEX,PRICE,NEEDLEVEL,DECOUNT,ACTIVE_STAT,{stat_header}\n"
            + $"0,100,9,5,1,{Row(_ => 7)}\n"
            + $"1,300,18,20,2,{Row(s => 10 * (s + 1))}\n"
            + $"2,900,27,40,0,{Row(_ => 9)}\n",
        // level 0 adds s + 1 to stat s, level 1 adds 100 (s + 1)
        ["Item_Level"] = $"INDEX,PRICE,DECOUNT,{stat_header}\n"
            + $"0,10,0,{Row(s => s + 1)}\n"
            + $"1,11,5,{Row(s => 100 * (s + 1))}\n",
    };

    // item, grade, level -> the bonuses it adds
    public static TheoryData<int, int, int, string> Items => new()
    {
        { 1, 0, 0, "add_AtkRate=1" },                   // grade 0: only the first stat, from its level row
        { 1, 0, 1, "add_AtkRate=100" },                 // the enchant level grows the first stat
        { 1, 1, 1, "add_AtkRate=110 add_CriRate=20" },  // grade 1: two stats, grade bonus on both, level on the first only
        { 3, 1, 0, "add_EnemyBonus=77 add_Knockback=80" }, // reward and knock-back land in their own fields
        { 1, 2, 1, "" },                                // a grade counting no stat adds nothing, not even the level
    };

    [Theory, MemberData(nameof(Items))]
    public void An_item_adds_its_level_to_its_first_stat_and_its_grade_to_every_counted_stat(int itemIndex, int grade, int level, string bonuses)
    {
        using var fixture = PlayerFixture.With(tables);
        var stat = new SkillStat();

        ItemBonus.AddItem(new PlayerData.Item { itemIndex = itemIndex, grade = grade, level = level }, stat);

        Assert.Equal(bonuses, NonZero(stat));
    }

    // stat name -> the bonus field it raises
    [Theory]
    [InlineData("ADD_ATK_RATE", "add_AtkRate")]
    [InlineData("ADD_CRI_RATE", "add_CriRate")]
    [InlineData("ADD_CRI_DAMAGE", "add_CriDamage")]
    [InlineData("ADD_SKILL_RATE", "add_skillRate")]
    [InlineData("ADD_SKILL_DAMAGE", "add_SkillDamage")]
    [InlineData("ADD_WALL_HP", "add_WallHP")]
    [InlineData("ADD_REWARD", "add_EnemyBonus")]
    [InlineData("ADD_KNOCKBACK", "add_Knockback")]
    [InlineData("ADD_SLASHRANGE", "add_SlashRange")]
    [InlineData("ADD_MULTYSHOTCOUNT", "add_MultyShotCount")]
    [InlineData("ADD_ATKRANGE", "add_AtkRange")]
    [InlineData("ADD_MAGICCHANCE", "add_MagicChance")]
    public void Each_item_stat_raises_its_own_bonus_field(string statName, string field)
    {
        using var fixture = PlayerFixture.With(tables);
        int s = ItemStatNames.All.ToList().IndexOf(statName);
        var stat = new SkillStat();

        ItemBonus.AddItem(new PlayerData.Item { itemIndex = 100 + s, level = 1 }, stat);

        Assert.Equal($"{field}={100 * (s + 1)}", NonZero(stat));
    }

    [Fact]
    public void A_heros_item_bonus_sums_what_it_wears_and_skips_a_key_naming_no_item()
    {
        using var fixture = PlayerFixture.With(tables);
        var player = new PlayerData();
        var hero = player.AddCharacter(1);
        player.EquipItem(hero.haveIndex, player.AddItem(itemIndex: 1, grade: 1, level: 1));
        player.EquipItem(hero.haveIndex, player.AddItem(itemIndex: 3, grade: 1, level: 0));
        hero.equipHelmet = "a key from a damaged save";

        var stat = player.InitItemStat(hero.haveIndex);

        Assert.Equal("add_AtkRate=110 add_CriRate=20 add_EnemyBonus=77 add_Knockback=80", NonZero(stat));
        var bare = player.AddCharacter(2);
        Assert.Equal("", NonZero(player.InitItemStat(bare.haveIndex)));
        player.EquipItem(bare.haveIndex, player.AddItem(itemIndex: 2, grade: 0, level: 1));
        Assert.Equal("add_WallHP=600", NonZero(player.InitItemStat(bare.haveIndex)));   // a helmet counts like the others
    }

    private static string Row(Func<int, int> value) => string.Join(',', Enumerable.Range(0, ItemStatNames.Count).Select(value));

    private static string NonZero(SkillStat stat) => string.Join(' ', typeof(SkillStat).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => (int)f.GetValue(stat)! != 0)
        .Select(f => $"{f.Name}={f.GetValue(stat)}"));
}
