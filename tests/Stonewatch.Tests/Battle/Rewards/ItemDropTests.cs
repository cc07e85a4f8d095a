using Stonewatch.Battle.Rewards;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Player;
using Stonewatch.Tests.Player;

namespace Stonewatch.Tests.Battle.Rewards;

public sealed class ItemDropTests
{
    private const int weapon_dungeon = 30001;

    // magic chance, grade chance -> the draw (0..99) a grade needs to stay under
    [Theory]
    [InlineData(20, 5, 6)]      // 120 × 5 × 0.01 = 6
    [InlineData(25, 2, 2)]      // 2.5: a half goes to the even neighbour, down
    [InlineData(10, 5, 6)]      // 5.5: a half goes to the even neighbour, up
    [InlineData(0, 100, 100)]   // a sure grade
    [InlineData(0, 0, 0)]       // a grade that never comes
    public void A_grade_threshold_is_the_boosted_chance_rounded_half_to_even(int magicChance, int chance, long threshold) =>
        Assert.Equal(threshold, ItemDrop.Threshold(magicChance, chance));

    // enchant caps 4, 11, 25, 40 for grades 0 to 3, uneven so that reading a neighbouring row shows
    private static readonly Dictionary<string, string> grade_table = new()
    {
        ["Item_Grade"] = $"INDEX,PRICE,NEEDLEVEL,DECOUNT,ACTIVE_STAT,{string.Join(',', ItemStatNames.All)}\n"
            + GradeRow(0, 4) + GradeRow(1, 11) + GradeRow(2, 25) + GradeRow(3, 40),
    };

    // dropped grade -> the level the item starts at
    [Theory]
    [InlineData(0, 0)]    // grade 0 starts at level 0, not at its own cap
    [InlineData(1, 4)]    // the cap of grade 0
    [InlineData(2, 11)]   // the cap of grade 1
    [InlineData(3, 25)]   // the cap of grade 2; the top row's own cap starts nothing
    [InlineData(5, 40)]   // a grade past the table starts at the top row's cap
    public void A_dropped_item_starts_at_the_enchant_cap_of_the_grade_below_it(int grade, int level)
    {
        using var fixture = PlayerFixture.With(grade_table);
        Assert.Equal(level, ItemDrop.LevelOf(grade));
    }

    // a weapon keyed 0 and an armor; no helmet at all
    private static readonly Dictionary<string, string> two_items = new()
    {
        ["Item"] = "INDEX,ITEMTYPE,ICONNAME,STAT_1,STAT_2,STAT_3\n"
            + "0,weapon,sword,ADD_ATK_RATE,ADD_CRI_RATE,ADD_WALL_HP\n"
            + "7,armor,mail,ADD_REWARD,ADD_KNOCKBACK,ADD_SKILL_DAMAGE\n",
    };

    // dungeon -> the item key it drops
    [Theory]
    [InlineData(StageData.StageType.Dungeon_Weapon, 0)]   // key 0 is an item like any other
    [InlineData(StageData.StageType.Dungeon_Armor, 7)]
    public void A_won_dungeon_drops_an_item_of_its_kind_into_the_lowest_free_slot(StageData.StageType type, int itemIndex)
    {
        using var fixture = PlayerFixture.With(two_items);
        var player = new PlayerData();
        player.AddItem(7, 0, 0);
        player.AddItem(7, 0, 0);
        player.RemoveItem(0);

        Assert.Equal(0, ItemDrop.Give(player, weapon_dungeon, type, magicChance: 0));
        Assert.Equal(itemIndex, player.haveItemList[0]!.itemIndex);
    }

    [Fact]
    public void A_dungeon_whose_kind_the_item_table_lacks_drops_nothing_and_says_so_in_the_log()
    {
        using var fixture = PlayerFixture.With(two_items);
        var player = new PlayerData();

        Assert.Equal(ItemDrop.NoSlot, ItemDrop.Give(player, weapon_dungeon, StageData.StageType.Dungeon_Helmet, magicChance: 0));
        Assert.Empty(player.useHaveItemIndexList);
        Assert.Single(Runtime.Current.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    // chances of grades 4, 3, 2, 1 -> the grade every roll gives
    [Theory]
    [InlineData(100, 0, 0, 0, 4)]     // the roll starts at the top grade
    [InlineData(0, 100, 100, 0, 3)]   // the first grade that hits wins
    [InlineData(0, 0, 0, 100, 1)]     // the lowest grade is tried last
    [InlineData(0, 0, 0, 0, 0)]       // nothing hits: grade 0
    public void The_grade_roll_goes_from_the_top_grade_down(int g4, int g3, int g2, int g1, int grade)
    {
        using var runtime = new Runtime(seed: 3);
        runtime.MakeCurrent();
        var stage = new StageData { item_Grade_4 = g4, item_Grade_3 = g3, item_Grade_2 = g2, item_Grade_1 = g1 };
        for (int roll = 0; roll < 20; roll++)
        {
            Assert.Equal(grade, ItemDrop.RollGrade(stage, magicChance: 0));
        }
    }

    private static string GradeRow(int grade, int needLevel) =>
        $"{grade},100,{needLevel},1,1,{string.Join(',', Enumerable.Repeat("0", ItemStatNames.Count))}\n";
}
