/*
 * Exercises enchanting, upgrading, decomposing, equipping and unequipping of items, together with
 * the enchant number and stat lines shown for them. The operations are handed only a player and
 * indices, so each test first sets up the tables through a fixture and keeps it alive to the end.
 * It then builds a player, runs the operation on a slot, and checks both the returned result and
 * the state left in the player. A result with a null refusal went through; a refused one carries a
 * number for the reason and must leave the item and the currency as they were.
 */
using Stonewatch.Data;
using Stonewatch.Player;
using Stonewatch.Tests.Data.Registry;

namespace Stonewatch.Tests.Player.Growth;

public sealed class ItemOperationsTests
{
    // shipped item keys
    private const int sword = 1;
    /// <summary>
    /// Shares the weapon place with the sword, so equipping one has to take the other off.
    /// </summary>
    private const int dagger = 2;
    /// <summary>
    /// Goes in a different place from the two weapons, so it can stand by as an item that an
    /// operation must not touch.
    /// </summary>
    private const int helmet = 21;

    // shipped rows: Item_Level 0 costs 10 hammers, 9 costs 22, 44 costs 443, 45 is the last; Item_Grade 0 caps at 9,
    // 1 at 18, 3 at 36, 4 at 45
    [Theory]
    [InlineData(0, 0, 9, 41, 0)]
    [InlineData(0, 0, 10, null, 10)]
    [InlineData(0, 9, 1_000_000, 43, 0)]    // at the grade's cap, however many hammers
    [InlineData(1, 9, 22, null, 22)]
    [InlineData(3, 36, 1_000_000, 43, 0)]
    [InlineData(4, 44, 443, null, 443)]
    [InlineData(4, 45, 1_000_000, 42, 0)]
    public void Enchant_checks_the_last_level_the_grades_cap_and_the_hammers_in_that_order(int grade, int level, long hammer, int? refusal, long paid)
    {
        using var fixture = PlayerFixture.Shipped();
        var (player, item) = OneItem(sword, grade, level);
        player.goods.Hammer = hammer;

        // Slot 0 holds the sword, the first item of a new player. With grade 1, level 9 and 22
        // hammers, level 9 is under the cap of 18 and the price is met, so the level becomes 10
        // and no hammers are left. At grade 4, level 45 both limits apply, and 42 rather than 43
        // shows that the table's end is checked first.
        var result = ItemOperations.Enchant(player, 0);

        Assert.Equal((refusal, paid), (result.Refusal, result.Price));
        Assert.Equal((grade, refusal is null ? level + 1 : level), (item.grade, item.level));
        // A refusal reports a price of 0, so the same subtraction holds for both outcomes.
        Assert.Equal(hammer - paid, player.goods.Hammer);
    }

    // shipped Item_Grade prices: 100, 300, 800, 2000 gems, grade 4 the last
    [Theory]
    [InlineData(0, 8, 1000, 10, 0)]
    [InlineData(0, 9, 99, 8, 0)]
    [InlineData(0, 9, 100, null, 100)]     // at the enchant cap the upgrade goes through
    [InlineData(3, 36, 2000, null, 2000)]
    [InlineData(4, 45, 1_000_000, 9, 0)]
    public void Upgrade_checks_the_last_grade_the_level_and_the_gems_in_that_order(int grade, int level, long jem, int? refusal, long paid)
    {
        using var fixture = PlayerFixture.Shipped();
        var (player, item) = OneItem(sword, grade, level);
        player.goods.Jem = jem;

        var result = ItemOperations.Upgrade(player, 0);

        Assert.Equal((refusal, paid), (result.Refusal, result.Price));
        // The upgrade must leave the level alone: a sword at grade 0, level 9 becomes grade 1,
        // still level 9, with room up to that grade's cap of 18.
        Assert.Equal((refusal is null ? grade + 1 : grade, level), (item.grade, item.level));
        Assert.Equal(jem - paid, player.goods.Jem);
    }

    // grade, level -> the enchant shown (levels run on across grades: grade g starts at the cap of g - 1)
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 5, 5)]
    [InlineData(1, 9, 0)]      // just upgraded at the cap: no mark
    [InlineData(1, 12, 3)]
    [InlineData(4, 45, 9)]
    public void The_enchant_shown_restarts_at_each_grade(int grade, int level, int shown)
    {
        using var fixture = PlayerFixture.Shipped();

        // The previous grade's cap is taken off the level: grade 1, level 12 shows 12 - 9 = 3, and
        // grade 4, level 45 shows 45 - 36 = 9. Grade 0 has no grade below it, so its level is
        // shown as it is.
        Assert.Equal(shown, ItemDisplay.EnchantShown(new PlayerData.Item { grade = grade, level = level }));
    }

    // shipped deCount: Item_Level 0 → 0, 10 → 76, 45 → 2629; Item_Grade 0 → 5, 1 → 20, 4 → 400
    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(1, 10, 96)]
    [InlineData(4, 45, 3029)]
    public void Decomposing_pays_the_levels_and_the_grades_hammers_and_removes_the_item_in_one_change(int grade, int level, long paid)
    {
        using var fixture = PlayerFixture.Shipped();
        var (player, item) = OneItem(sword, grade, level);
        // A second item, in slot 1, shows that only the decomposed one leaves the list.
        player.AddItem(helmet, 0, 0);
        // Starting above zero tells a payment that is added from one that overwrites the balance.
        player.goods.Hammer = 7;

        // Asked for before the item is gone, and the balance check below also proves that asking
        // pays nothing. Grade 1, level 10 gives 76 + 20 = 96.
        Assert.Equal(paid, ItemOperations.DecomposeReturn(item));
        var result = ItemOperations.Decompose(player, 0);

        Assert.Equal((GoodsKind.Hammer, paid), (result.Currency, result.Change));
        Assert.Equal(7 + paid, player.goods.Hammer);
        Assert.Null(player.haveItemList[0]);
        // The helmet keeps slot number 1: removal empties a slot and does not move later items
        // down.
        Assert.Equal([1], player.useHaveItemIndexList);
    }

    [Fact]
    public void A_worn_item_decomposed_leaves_its_hero_too()
    {
        using var fixture = PlayerFixture.Shipped();
        var (player, _) = OneItem(sword, 0, 0);
        var hero = player.AddCharacter(0);
        ItemOperations.Equip(player, 0, 0);

        // Nothing is unequipped first, so the decomposition itself has to clear the hero's weapon
        // field, which would otherwise hold the key of an item no longer owned.
        ItemOperations.Decompose(player, 0);

        Assert.Equal("", hero.equipWeapon);
        Assert.Empty(player.useHaveItemIndexList);
    }

    // a damaged level row: a negative price and a negative return
    [Fact]
    public void A_negative_row_neither_pays_for_an_enchant_nor_takes_hammers_for_a_decomposition()
    {
        var texts = TableTexts.Shipped();
        var lines = texts["Item_Level"].ReplaceLineEndings("\n").Split('\n');
        lines[1] = "0,-10,-50,0,0,0,0,0,0,0,0,0,0,0,0";
        using var fixture = PlayerFixture.With(new Dictionary<string, string> { ["Item_Level"] = string.Join('\n', lines) });
        var (player, item) = OneItem(sword, 0, 0);
        player.goods.Hammer = 100;

        // A price below zero counts as having no next level. The 100 hammers rule out a refusal
        // for lack of them, and charging -10 would have raised them to 110.
        Assert.Equal(ItemOperations.LevelAtEnd, ItemOperations.Enchant(player, 0).Refusal);
        Assert.Equal((0, 100L), (item.level, player.goods.Hammer));
        // The total is what is held at 0, as -50 + 5 = -45. Holding only the level's part at 0
        // would have paid 5.
        Assert.Equal(0, ItemOperations.Decompose(player, 0).Change);    // the grade's 5 does not make up the level's -50
        Assert.Equal(100, player.goods.Hammer);
    }

    [Fact]
    public void Equipping_over_a_worn_item_swaps_them_and_keeps_the_unworn_count()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        var hero = player.AddCharacter(0);
        int worn = player.AddItem(sword, 0, 0);
        int next = player.AddItem(dagger, 0, 0);
        player.AddItem(helmet, 0, 0);
        ItemOperations.Equip(player, 0, worn);
        // Two items are unworn here, the dagger and the helmet; after the swap it is the sword and
        // the helmet, so a swap needs no free place in the inventory.
        int unworn = player.GetInventoryItemCount();

        Assert.True(ItemOperations.Equip(player, 0, next).Done);

        // A hero records what it wears by the item's key, not by its slot number.
        Assert.Equal(player.haveItemList[next]!.haveIndex, hero.equipWeapon);
        Assert.Equal((false, true), (player.haveItemList[worn]!.isEquip, player.haveItemList[next]!.isEquip));
        Assert.Equal(unworn, player.GetInventoryItemCount());
        Assert.Equal([worn], InventoryList.Of(player, ItemData.ItemType.weapon));
    }

    [Fact]
    public void An_item_another_hero_wears_moves_to_the_new_hero()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        var first = player.AddCharacter(0);
        var second = player.AddCharacter(1);
        int sword0 = player.AddItem(sword, 0, 0);
        ItemOperations.Equip(player, 0, sword0);

        // The first hero is not told to take the sword off, so equipping must clear its field too,
        // or one key would stand on two heroes.
        ItemOperations.Equip(player, 1, sword0);

        Assert.Equal(("", player.haveItemList[sword0]!.haveIndex), (first.equipWeapon, second.equipWeapon));
    }

    [Fact]
    public void An_item_without_a_key_is_refused_before_anything_comes_off()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        var hero = player.AddCharacter(0);
        int worn = player.AddItem(sword, 0, 0);
        int keyless = player.AddItem(dagger, 0, 0);
        ItemOperations.Equip(player, 0, worn);
        // Worn items are recorded by key, so an item that has lost its key cannot be recorded on a
        // hero.
        player.haveItemList[keyless]!.haveIndex = null;

        Assert.Throws<ArgumentException>(() => ItemOperations.Equip(player, 0, keyless));

        // Both halves of the worn state are checked, the hero's key and the item's flag, since a
        // refusal after the sword came off would have changed them.
        Assert.Equal(player.haveItemList[worn]!.haveIndex, hero.equipWeapon);
        Assert.True(player.haveItemList[worn]!.isEquip);
    }

    // unworn items besides the worn one ("MaxItemCount" is 60) -> taken off?
    [Theory]
    [InlineData(59, true)]
    [InlineData(60, false)]
    [InlineData(61, false)]   // a save from before the limit shrank
    public void Taking_an_item_off_is_refused_while_the_unworn_items_fill_the_inventory(int unworn, bool done)
    {
        using var fixture = PlayerFixture.Shipped();
        var (player, item) = OneItem(helmet, 0, 0);
        var hero = player.AddCharacter(0);
        // Worn before the others are added, so the helmet is not among the unworn items counted.
        ItemOperations.Equip(player, 0, 0);
        for (int i = 0; i < unworn; i++)
        {
            // Adding does not stop at the limit, which is how the case of 61 is reached.
            player.AddItem(sword, 0, 0);
        }

        var result = ItemOperations.Unequip(player, 0, ItemData.ItemType.helmet);

        Assert.Equal(done ? null : ItemOperations.InventoryFull, result.Refusal);
        Assert.Equal(done ? "" : item.haveIndex, hero.equipHelmet);
        Assert.Equal(!done, item.isEquip);
        // From 59 the helmet brings the count to exactly 60, which is allowed; from 60 it would
        // make 61, so it stays on.
        Assert.Equal(done ? unworn + 1 : unworn, player.GetInventoryItemCount());
    }

    // shipped sword stats ADD_ATK_RATE, ADD_CRI_RATE, ADD_SLASHRANGE; Item_Level 10 atk rate 30, 45 atk rate 135;
    // Item_Grade 1: atk rate 10, cri rate 2, slash 5, two active; grade 4: 70, 8, 30, three active
    public static TheoryData<int, int, ItemStatLine[]> Lines => new()
    {
        { 0, 0, [new("ADD_ATK_RATE", 0, true), new("ADD_CRI_RATE", 0, false), new("ADD_SLASHRANGE", 0, false)] },
        { 1, 10, [new("ADD_ATK_RATE", 40, true), new("ADD_CRI_RATE", 2, true), new("ADD_SLASHRANGE", 5, false)] },
        { 4, 45, [new("ADD_ATK_RATE", 205, true), new("ADD_CRI_RATE", 8, true), new("ADD_SLASHRANGE", 30, true)] },
    };

    /// <summary>
    /// Only the first line adds the level's value to the grade's: 30 + 10 = 40 at grade 1, level
    /// 10, and 135 + 70 = 205 at grade 4, level 45. The other lines show the grade's value alone,
    /// and a line that does not count yet still shows its number, like the slash range of 5 at
    /// grade 1.
    /// </summary>
    [Theory, MemberData(nameof(Lines))]
    public void The_first_stat_line_grows_with_the_level_and_the_grade_decides_which_lines_count(int grade, int level, ItemStatLine[] lines)
    {
        using var fixture = PlayerFixture.Shipped();

        Assert.Equal(lines, ItemDisplay.StatLines(new PlayerData.Item { itemIndex = sword, grade = grade, level = level }));
    }

    /// <summary>
    /// The returned item is the very object in the player's list, so tests see an operation's
    /// changes through it. The player is new, so its slot is 0.
    /// </summary>
    private static (PlayerData Player, PlayerData.Item Item) OneItem(int itemIndex, int grade, int level)
    {
        var player = new PlayerData();
        int slot = player.AddItem(itemIndex, grade, level);
        return (player, player.haveItemList[slot]!);
    }
}
