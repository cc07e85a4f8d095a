using Stonewatch.Data;
using Stonewatch.Player;

namespace Stonewatch.Tests.Player;

public sealed class ResultEntriesTests
{
    // free and bought entries of the weapon dungeon before a won battle -> after it
    [Theory]
    [InlineData(2, 3, 1, 3)]   // a free entry goes first
    [InlineData(1, 3, 0, 3)]   // the last free one too
    [InlineData(0, 3, 0, 2)]   // then one bought with gems
    [InlineData(0, 1, 0, 0)]   // the last bought one too
    [InlineData(0, 0, 0, 0)]   // with none left, nothing goes below zero
    public void A_won_dungeon_uses_a_free_entry_before_a_bought_one(int free, int bought, int freeAfter, int boughtAfter)
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData { DungeonWeaponCount = free, DungeonWeaponCount_Jem = bought };
        ResultEntries.Use(player, StageData.StageType.Dungeon_Weapon);
        Assert.Equal((freeAfter, boughtAfter), (player.DungeonWeaponCount, player.DungeonWeaponCount_Jem));
        Assert.Equal(freeAfter + boughtAfter, ResultEntries.Remaining(player, StageData.StageType.Dungeon_Weapon));
    }

    // tries of the boss stages or the boss rush before a won battle -> after it
    [Theory]
    [InlineData(StageData.StageType.Boss, 1, 0)]
    [InlineData(StageData.StageType.BossRush, 4, 3)]
    [InlineData(StageData.StageType.BossRush, 1, 0)]
    [InlineData(StageData.StageType.BossRush, 0, 0)]
    public void A_won_boss_battle_uses_one_try_of_its_own_kind(StageData.StageType type, int before, int after)
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData { BossCount = before, BossRushCount = before };
        ResultEntries.Use(player, type);
        Assert.Equal(after, ResultEntries.Remaining(player, type));
        Assert.Equal(before, type == StageData.StageType.Boss ? player.BossRushCount : player.BossCount);
    }

    [Fact]
    public void A_won_boss_with_no_tries_left_stays_at_zero_and_a_normal_stage_uses_nothing()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData { BossCount = 0, BossRushCount = 4 };
        ResultEntries.Use(player, StageData.StageType.Boss);
        ResultEntries.Use(player, StageData.StageType.Default);
        Assert.Equal((0, 4), (player.BossCount, player.BossRushCount));
        Assert.Equal(0, ResultEntries.Remaining(player, StageData.StageType.Default));
    }
}
