/*
 * Checks how PlayerData keeps items in numbered slots, finds them by key and links them to the
 * heroes that wear them. An item is tied to its wearer twice, by its own isEquip flag and by its
 * key in the hero's equip field, so the equipment tests look at both sides after a change. The
 * slot number returned by AddItem is what EquipItem and RemoveItem take, while heroes are named by
 * haveIndex. Each test opens a PlayerFixture first, because item keys and tables depend on the
 * clock and registry it makes current.
 */
using Stonewatch.Data;
using Stonewatch.Player;

namespace Stonewatch.Tests.Player;

public sealed class PlayerDataInventoryTests
{
    // shipped item keys of each type
    private const int sword = 1;
    private const int helmet = 21;

    [Fact]
    public void An_empty_key_finds_no_item_even_with_empty_slots_about()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        player.AddItem(sword, 0, 0);
        // The first item of a new player lands in slot 0, which is why looking up its key must
        // give 0 below.
        string key = player.haveItemList[0]!.haveIndex!;

        Assert.Equal(PlayerData.NoItem, player.GetHaveItemArrayIndex(""));
        Assert.Equal(PlayerData.NoItem, player.GetHaveItemArrayIndex(null));
        Assert.Equal(PlayerData.NoItem, player.GetHaveItemArrayIndex("no such item"));
        Assert.Equal(0, player.GetHaveItemArrayIndex(key));
    }

    [Fact]
    public void New_items_take_the_lowest_free_slot_and_are_listed_in_the_order_obtained()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        for (int i = 0; i < 4; i++)
        {
            player.AddItem(sword, 0, 0);
        }

        // Slots 0 to 3 are taken, so freeing slot 1 leaves the list as 0, 2, 3. The helmet then
        // refills slot 1 but is appended to the list, giving 0, 2, 3, 1: a position in the list is
        // not a slot number.
        player.RemoveItem(1);
        int refilled = player.AddItem(helmet, 2, 5);

        Assert.Equal(1, refilled);
        Assert.Equal([0, 2, 3, 1], player.useHaveItemIndexList);
        var item = player.haveItemList[1]!;
        Assert.Equal((helmet, 2, 5, false, true), (item.itemIndex, item.grade, item.level, item.isEquip, item.isNew));
    }

    [Fact]
    public void A_full_inventory_refuses_a_new_item_without_touching_the_slots()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        for (int i = 0; i < PlayerData.ItemSlotCount; i++)
        {
            player.AddItem(sword, 0, 0);
        }

        // The refusal is an exception and not a NoItem result. The list count is read afterwards
        // to show that the failed call added no entry.
        Assert.Throws<InvalidOperationException>(() => player.AddItem(sword, 0, 0));
        Assert.Equal(PlayerData.ItemSlotCount, player.useHaveItemIndexList.Count);
    }

    // clock moves between items (seconds) -> every owned item keeps its own key
    [Theory]
    [InlineData(new double[] { 0, 0, 0, 0 })]          // a stopped clock, or items made within one tick
    [InlineData(new double[] { 5, -10, -3600, 0 })]    // the clock set back past earlier items
    [InlineData(new double[] { 1, -1, 1, -1 })]        // a clock that flips between two times
    public void Item_keys_stay_unique_when_the_clock_repeats_or_goes_back(double[] steps)
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        player.AddItem(sword, 0, 0);
        foreach (double seconds in steps)
        {
            // Negative seconds move the clock back. With steps 1, -1, 1, -1 the second and fourth
            // added items are made at the very time of the first one, so time alone can't tell
            // their keys apart.
            fixture.Clock.Advance(TimeSpan.FromSeconds(seconds));
            player.AddItem(sword, 0, 0);
        }
        // a freed key may come back, but never while its first holder is owned
        player.RemoveItem(0);
        player.AddItem(sword, 0, 0);

        var keys = player.useHaveItemIndexList.Select(slot => player.haveItemList[slot]!.haveIndex).ToList();
        Assert.All(keys, key => Assert.False(string.IsNullOrEmpty(key)));
        // Five items are owned here: one at the start, four from the steps, one removed and one
        // added again.
        Assert.Equal(keys.Count, keys.Distinct().Count());
        // Two items sharing a key would make the lookup return the same slot for both, so one of
        // them would fail this check.
        Assert.All(player.useHaveItemIndexList, slot => Assert.Equal(slot, player.GetHaveItemArrayIndex(player.haveItemList[slot]!.haveIndex)));
    }

    [Fact]
    public void Equipping_frees_inventory_room_and_taking_off_returns_it()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        var hero = player.AddCharacter(0);
        int worn = player.AddItem(sword, 0, 0);
        player.AddItem(helmet, 0, 0);

        player.EquipItem(hero.haveIndex, worn);
        // Two items are owned and one is worn, so the count leaves worn items out although the
        // sword keeps its slot.
        Assert.Equal(1, player.GetInventoryItemCount());
        Assert.Equal(player.haveItemList[worn]!.haveIndex, hero.equipWeapon);

        player.RemoveEquipItem(hero.haveIndex, ItemData.ItemType.weapon);
        Assert.Equal(2, player.GetInventoryItemCount());
        Assert.Equal("", hero.equipWeapon);
        Assert.False(player.haveItemList[worn]!.isEquip);
    }

    [Fact]
    public void Equipping_over_a_worn_item_takes_the_old_one_off_and_moves_an_item_from_another_hero()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        var (first, second) = (player.AddCharacter(0), player.AddCharacter(1));
        var (old, better) = (player.AddItem(sword, 0, 0), player.AddItem(sword, 1, 0));
        player.EquipItem(first.haveIndex, old);

        player.EquipItem(first.haveIndex, better);
        // The better sword is still worn by the first hero. Equipping it on the second must also
        // clear the first hero's field, or two heroes would name one item.
        player.EquipItem(second.haveIndex, better);

        Assert.False(player.haveItemList[old]!.isEquip);
        Assert.True(player.haveItemList[better]!.isEquip);
        Assert.Equal(("", player.haveItemList[better]!.haveIndex), (first.equipWeapon, second.equipWeapon));
    }

    [Fact]
    public void Taking_off_type_all_changes_nothing()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        var hero = player.AddCharacter(0);
        int worn = player.AddItem(sword, 0, 0);
        player.EquipItem(hero.haveIndex, worn);

        player.RemoveEquipItem(hero.haveIndex, ItemData.ItemType.all);

        Assert.True(player.haveItemList[worn]!.isEquip);
        Assert.Equal(player.haveItemList[worn]!.haveIndex, hero.equipWeapon);
    }

    [Fact]
    public void Taking_off_a_key_that_names_no_item_only_clears_the_hero()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        var hero = player.AddCharacter(0);
        hero.equipArmor = "a key from a damaged save";

        // No item matches this key, so there is no isEquip flag to reset. The call must still
        // empty the field and not throw.
        player.RemoveEquipItem(hero.haveIndex, ItemData.ItemType.armor);

        Assert.Equal("", hero.equipArmor);
    }

    [Fact]
    public void Breaking_down_a_worn_item_leaves_no_hero_naming_it()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        var hero = player.AddCharacter(0);
        int worn = player.AddItem(helmet, 0, 0);
        player.EquipItem(hero.haveIndex, worn);

        player.RemoveItem(worn);

        Assert.Equal("", hero.equipHelmet);
        Assert.Null(player.haveItemList[worn]);
        Assert.Empty(player.useHaveItemIndexList);
        // The slot is already empty, and removing from an empty slot is an error, not a silent
        // no-op.
        Assert.Throws<ArgumentException>(() => player.RemoveItem(worn));
    }
}
