/*
 * Checks the state PlayerData has when constructed, what Init makes of it for a new game, and what
 * InitShopCharacter rolls. The constructor and Init read tables, constants, clock and random seed
 * from the current PlayerFixture, so the fixture has to exist before the player does. Tests that
 * need other numbers than the shipped ones build replacement table text with Characters and
 * Constants and pass it to PlayerFixture.With. Expected decks are written as ten positions holding
 * a hero's haveIndex, with -1 for an empty one.
 */
using Stonewatch.Data;
using Stonewatch.Player;

namespace Stonewatch.Tests.Player;

public sealed class PlayerDataNewGameTests
{
    /// <summary>
    /// Characters writes its rows in this column order, 17 values to a row, so a change here needs
    /// the same change there. The spelling of the names is part of the table text.
    /// </summary>
    private const string character_header = "INDEX,NAME,MODEL,ATK,ATK_SPEED,CRI_RATE,CRI_DAMAGE,RANGE,USE,ATTACKTYPE,BULLET_NAME,MOVE_DISTNACE,SKILL_0,SKILL_1,SKILL_2,SKILL_3,SKILL_BULLET";

    [Theory]
    [InlineData(1)]   // the seed the headless games use
    [InlineData(7)]
    [InlineData(2026)]
    public void A_new_game_starts_with_the_starting_goods_heroes_and_decks(int seed)
    {
        using var fixture = PlayerFixture.Shipped(seed);
        var constants = fixture.Data.systemConst;
        var player = new PlayerData();
        // Added before Init so that the empty slots and empty item list checked at the end prove
        // that Init clears earlier items. Without it those checks would pass on an untouched
        // player.
        player.AddItem(itemIndex: 1, grade: 0, level: 0);

        player.Init();

        Assert.Equal((constants.GetConst("Start_Money"), constants.GetConst("Start_Jem"), constants.GetConst("Start_Book"), 0L),
            (player.goods.Money, player.goods.Jem, player.goods.Book, player.goods.Hammer));
        int count = constants.GetConst("Start_Character_Count");
        Assert.Equal(count, player.haveCharacterList.Count);
        Assert.Equal(count, player.haveCharacterList.Select(h => h.characterIndex).Distinct().Count());
        for (int h = 0; h < count; h++)
        {
            var hero = player.haveCharacterList[h];
            Assert.Equal(h, hero.haveIndex);
            Assert.True(fixture.Data.CharacterData_Manager.GetCharacterData(hero.characterIndex).isUse, $"starting hero {hero.characterIndex} is not playable");
            Assert.False(hero.isNew);
            Assert.Equal((1, 0, 0, 0, 0, "", "", ""), (hero.level, hero.grade, hero.awakeCount, hero.starCount, hero.starGrade, hero.equipWeapon, hero.equipHelmet, hero.equipArmor));
        }
        // Heroes 0 and 1 stand on positions 2 and 3; further starting heroes stay off the wall.
        Assert.Equal([-1, -1, 0, 1, -1, -1, -1, -1, -1, -1], player.BattleCharacters);
        // Init fills the live deck alone. The stored decks stay empty until something is saved
        // into them.
        Assert.All(new[] { player.Deck_0, player.Deck_1 }.Concat(player.Deck), deck => Assert.All(deck, p => Assert.Equal(PlayerData.NoHero, p)));
        Assert.All(player.haveItemList, Assert.Null);
        Assert.Empty(player.useHaveItemIndexList);
    }

    [Fact]
    public void Only_the_starting_heroes_placed_on_the_wall_join_the_team()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();

        player.Init();

        // three starting heroes, two wall positions
        Assert.Equal([true, true, false], player.haveCharacterList.Select(h => h.isTeam));
        // Ties the flag to the deck for each hero, so neither can change without the other.
        Assert.All(player.haveCharacterList, h => Assert.Equal(h.isTeam, player.BattleCharacters.Contains(h.haveIndex)));
    }

    // playable rows in the table, "Start_Character_Count" -> live deck after a new game
    // playable heroes, starting heroes, seed -> the wall
    public static TheoryData<int, int, int, int[]> Draws => new()
    {
        { 3, 3, 1, [-1, -1, 0, 1, -1, -1, -1, -1, -1, -1] },   // every playable hero is needed: the draw still ends
        { 3, 3, 2, [-1, -1, 0, 1, -1, -1, -1, -1, -1, -1] },   // and gives each one once, whatever the draws
        { 3, 3, 3, [-1, -1, 0, 1, -1, -1, -1, -1, -1, -1] },
        { 3, 3, 4, [-1, -1, 0, 1, -1, -1, -1, -1, -1, -1] },
        { 5, 1, 1, [-1, -1, 0, -1, -1, -1, -1, -1, -1, -1] },  // one starting hero stands alone on position 2
        { 5, 0, 1, [-1, -1, -1, -1, -1, -1, -1, -1, -1, -1] }, // none at all leaves the wall empty
    };

    [Theory, MemberData(nameof(Draws))]
    public void The_starting_draw_gives_distinct_playable_heroes_from_any_table_with_enough_of_them(int playable, int startCount, int seed, int[] deck)
    {
        // The 40 enemy-only rows follow the playable ones. With 3 playable heroes the table has 43
        // rows, and a draw that ignored USE would soon give an index above 3.
        using var fixture = PlayerFixture.With(new Dictionary<string, string>
        {
            ["Character"] = Characters(playable, enemyOnly: 40),
            [SystemConst.TableName] = Constants(startCount),
        }, seed);
        var player = new PlayerData();

        player.Init();

        Assert.Equal(startCount, player.haveCharacterList.Count);
        // Playable rows are keyed from 1, so this range shows that no enemy-only row was drawn.
        Assert.All(player.haveCharacterList, h => Assert.InRange(h.characterIndex, 1, playable));
        Assert.Equal(startCount, player.haveCharacterList.Select(h => h.characterIndex).Distinct().Count());
        Assert.Equal(deck, player.BattleCharacters);
    }

    [Fact]
    public void Too_few_playable_heroes_stop_the_new_game_with_a_message_naming_the_table()
    {
        // The constants stay as shipped and ask for 3 starting heroes, one more than the 2
        // playable rows. Drawing distinct heroes could not end here, so Init has to stop with an
        // error.
        using var fixture = PlayerFixture.With(new Dictionary<string, string> { ["Character"] = Characters(playable: 2, enemyOnly: 40) });
        var player = new PlayerData();

        var error = Assert.Throws<TableLoadException>(player.Init);

        Assert.Equal("Character", error.Table);
        Assert.Contains("3 starting heroes", error.Message);
        Assert.Contains("only 2 playable", error.Message);
    }

    [Fact]
    public void The_shop_offers_one_hero_from_each_band_of_thirteen_rows_with_full_stock()
    {
        using var fixture = PlayerFixture.Shipped(seed: 3);
        int stock = fixture.Data.systemConst.GetConst("Shop_CharacterCount");
        var player = new PlayerData();
        var seen = new HashSet<int>();

        // Each band has 13 rows, so if the rolls are even, 200 of them miss a given end with a
        // chance of about (12/13)^200, or one in ten million. The fixed seed makes the outcome the
        // same on each run.
        for (int roll = 0; roll < 200; roll++)
        {
            player.InitShopCharacter();
            Assert.InRange(player.shopCharacterIndex[0], 0, 12);
            Assert.InRange(player.shopCharacterIndex[1], 13, 25);
            Assert.InRange(player.shopCharacterIndex[2], 26, 38);
            // Checked after each roll, because a new offer also resets the stock.
            Assert.Equal([stock, stock, stock], player.shopCharacterCounts);
            seen.UnionWith(player.shopCharacterIndex);
        }

        // both ends of every band come up
        Assert.Superset(new HashSet<int> { 0, 12, 13, 25, 26, 38 }, seen);
    }

    [Fact]
    public void A_fresh_state_dates_its_last_reset_a_year_back_and_has_todays_free_dungeon_entries()
    {
        using var fixture = PlayerFixture.With(new Dictionary<string, string> { [SystemConst.TableName] = Constants(3, dungeonCount: 4) });

        var player = new PlayerData();

        // The fixture's clock starts on 2 March 2026, and the constructor takes one year off that
        // date.
        Assert.Equal((2025, 3, 2), (player.lastPlayDate_Year, player.lastPlayDate_Month, player.lastPlayDate_Day));
        Assert.Equal((4, 4, 4), (player.DungeonWeaponCount, player.DungeonHelmetCount, player.DungeonArmorCount));
        Assert.Equal((20, 2, 1), (player.BossCount, player.BossRushCount, player.NormalStageRepeatCount));
        // Init has not run, so the live deck is still ten zeros while Deck_0 already holds NoHero.
        // A zero in a deck means hero 0, not an empty position.
        Assert.Equal(new int[10], player.BattleCharacters);
        Assert.All(player.Deck_0, p => Assert.Equal(PlayerData.NoHero, p));
    }

    // playable heroes keyed 1..playable first, then enemy-only rows, so the shop's three bands still exist
    private static string Characters(int playable, int enemyOnly)
    {
        var lines = new List<string> { character_header };
        // The three shop bands span rows 0 to 38, so playable and enemyOnly together must reach at
        // least 39; 2 + 40 gives 42.
        for (int i = 1; i <= playable + enemyOnly; i++)
        {
            string use = i <= playable ? "TRUE" : "FALSE";
            lines.Add($"{i},Hero{i},Model{i},10,100,5,150,1000,{use},1,Arrow,0,0,0,0,0,0");
        }
        return string.Join('\n', lines) + "\n";
    }

    private static string Constants(int startCount, int dungeonCount = 2)
    {
        // Swaps two lines of the shipped constants and keeps the rest, so other lookups still
        // work. The comma in each prefix stops a longer name with the same beginning from
        // matching. DungeonCount is replaced even when the caller leaves it out, and is then 2.
        var lines = File.ReadAllLines(Path.Combine(DataManager.ShippedFolder, SystemConst.TableName + "_CSV.csv"))
            .Select(line => line.StartsWith("Start_Character_Count,", StringComparison.Ordinal) ? $"Start_Character_Count,{startCount}"
                : line.StartsWith("DungeonCount,", StringComparison.Ordinal) ? $"DungeonCount,{dungeonCount}"
                : line);
        return string.Join('\n', lines) + "\n";
    }
}
