using Stonewatch.Data;
using Stonewatch.Player;

namespace Stonewatch.Tests.Player.Growth;

public sealed class InventoryListTests
{
    private const int sword = 1;
    private const int dagger = 2;
    private const int helmet = 21;

    [Fact]
    public void The_list_holds_unworn_items_in_the_order_obtained_of_every_type_or_one()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        player.AddCharacter(0);
        player.AddItem(sword, 0, 0);    // slot 0
        player.AddItem(helmet, 0, 0);   // slot 1
        player.AddItem(dagger, 0, 0);   // slot 2, worn below
        player.AddItem(helmet, 0, 0);   // slot 3
        player.RemoveItem(0);
        player.AddItem(sword, 0, 0);    // slot 0 again, obtained last
        player.EquipItem(0, 2);

        Assert.Equal([1, 3, 0], InventoryList.Of(player, ItemData.ItemType.all));
        Assert.Equal([0], InventoryList.Of(player, ItemData.ItemType.weapon));
        Assert.Equal([1, 3], InventoryList.Of(player, ItemData.ItemType.helmet));
        Assert.Empty(InventoryList.Of(player, ItemData.ItemType.armor));
    }

    // items in slot order as (isNew, level, grade), the slots in the order given -> the slots in the order shown
    public static TheoryData<(bool New, int Level, int Grade)[], int[], int[]> Sorts => new()
    {
        { [], [], [] },
        { [(false, 5, 0), (true, 1, 0), (false, 9, 0)], [0, 1, 2], [2, 1, 0] },   // new before old, then the higher level before the new
        { [(true, 1, 0), (false, 5, 0)], [0, 1], [1, 0] },                          // each beats the other, so the later one goes first
        { [(true, 1, 0), (false, 5, 0)], [1, 0], [0, 1] },
        { [(false, 9, 0), (false, 0, 2)], [0, 1], [1, 0] },                         // a higher grade goes before a higher level
        { [(false, 3, 1), (false, 3, 1), (false, 3, 1)], [2, 0, 1], [2, 0, 1] },    // equals keep the order given
    };

    [Theory, MemberData(nameof(Sorts))]
    public void Items_are_sorted_by_insertion_where_newness_level_and_grade_each_win_alone(
        (bool New, int Level, int Grade)[] items, int[] given, int[] shown)
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        foreach (var (isNew, level, grade) in items)
        {
            var item = player.haveItemList[player.AddItem(sword, grade, level)]!;
            item.isNew = isNew;
        }

        Assert.Equal(shown, InventoryList.Sort(player, given));
    }
}
