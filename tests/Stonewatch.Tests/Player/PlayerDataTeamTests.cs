/*
 * Checks the roster and the wall: which hero stands on which of ten positions, and how that agrees
 * with each hero's isTeam flag. BattleCharacters is the live deck, and SwitchDeck saves it into
 * the stored deck being left before loading the other. Most tests start from NewGame, which gives
 * heroes 0, 1 and 2 with 0 on position 2 and 1 on position 3. They then change the deck through
 * PlayerData or write damaged numbers straight into the arrays, and end with
 * AssertTeamMatchesWall.
 */
using Stonewatch.Player;

namespace Stonewatch.Tests.Player;

public sealed class PlayerDataTeamTests
{
    [Fact]
    public void A_first_copy_of_a_hero_joins_the_roster_and_a_second_adds_a_star()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();

        var first = player.AddCharacter(5);
        var other = player.AddCharacter(7);
        var again = player.AddCharacter(5);

        // The second call for character 5 returns the same object with starCount raised from 0 to
        // 1, so the roster holds two heroes after three calls.
        Assert.Same(first, again);
        Assert.Equal(2, player.haveCharacterList.Count);
        Assert.Equal((0, 1, true, false, 1), (first.haveIndex, first.starCount, first.isNew, first.isTeam, first.level));
        Assert.Equal((1, 0), (other.haveIndex, other.starCount));
    }

    [Fact]
    public void A_hero_placed_on_an_occupied_position_sends_the_other_off_the_team()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = NewGame();
        // Three heroes are owned already, so the newcomer gets number 3.
        var newcomer = player.AddCharacter(Unowned(player));

        player.PlaceTeamHero(2, newcomer.haveIndex);

        Assert.Equal(newcomer.haveIndex, player.BattleCharacters[2]);
        // Hero 0 stood on position 2 and loses its mark, hero 1 is untouched, hero 2 was never
        // placed and hero 3 joins.
        Assert.Equal([false, true, false, true], player.haveCharacterList.Select(h => h.isTeam));
        AssertTeamMatchesWall(player);
    }

    [Fact]
    public void A_hero_moved_to_another_position_stands_only_there()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = NewGame();

        player.PlaceTeamHero(7, 0);

        Assert.Equal([-1, -1, -1, 1, -1, -1, -1, 0, -1, -1], player.BattleCharacters);
        AssertTeamMatchesWall(player);

        // Puts hero 1 on position 0 first, so that the next move starts from index 0. Code that
        // took index 0 for "not found" would leave the hero standing on both 0 and 8.
        player.PlaceTeamHero(0, 1);
        player.PlaceTeamHero(8, 1);   // from the leftmost position

        Assert.Equal([-1, -1, -1, -1, -1, -1, -1, 0, 1, -1], player.BattleCharacters);
        AssertTeamMatchesWall(player);
    }

    [Fact]
    public void Switching_decks_keeps_the_left_deck_and_brings_in_exactly_the_other()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = NewGame();
        // Written straight into the stored deck, so the team marks don't change until the switch.
        // It then brings in hero 2, drops hero 1 and keeps hero 0 on a new position.
        player.Deck_1[0] = 2;
        player.Deck_1[9] = 0;

        player.SwitchDeck(1);

        Assert.Equal(1, player.activeDeck);
        Assert.Equal([-1, -1, 0, 1, -1, -1, -1, -1, -1, -1], player.Deck_0);
        Assert.Equal([2, -1, -1, -1, -1, -1, -1, -1, -1, 0], player.BattleCharacters);
        AssertTeamMatchesWall(player);

        // The argument is a position, not a hero: this takes hero 2 off position 0. Switching back
        // must then save that change into Deck_1.
        player.RemoveTeamHero(0);
        player.SwitchDeck(0);

        Assert.Equal([-1, -1, -1, -1, -1, -1, -1, -1, -1, 0], player.Deck_1);
        Assert.Equal([-1, -1, 0, 1, -1, -1, -1, -1, -1, -1], player.BattleCharacters);
        AssertTeamMatchesWall(player);
    }

    // what a damaged stored deck holds -> the live deck it becomes
    public static TheoryData<int[], int[]> DamagedDecks => new()
    {
        { [1, 1, -1, -1, -1, -1, -1, -1, -1, -1], [1, -1, -1, -1, -1, -1, -1, -1, -1, -1] },   // one hero twice: its first position only
        { [50, -7, 2, -1, -1, -1, -1, -1, -1, -1], [-1, -1, 2, -1, -1, -1, -1, -1, -1, -1] },  // heroes past the roster stay off the wall
        { [3, -1, 2, -1, -1, -1, -1, -1, -1, -1], [-1, -1, 2, -1, -1, -1, -1, -1, -1, -1] },   // the first number past the three heroes too
    };

    [Theory, MemberData(nameof(DamagedDecks))]
    public void A_damaged_stored_deck_still_puts_each_hero_on_the_wall_at_most_once(int[] stored, int[] live)
    {
        using var fixture = PlayerFixture.Shipped();
        var player = NewGame();
        // Copies the values into the existing array, so the shared theory data is not handed to
        // the player, who could change it.
        stored.CopyTo(player.Deck_1, 0);

        player.SwitchDeck(1);

        Assert.Equal(live, player.BattleCharacters);
        AssertTeamMatchesWall(player);
    }

    [Theory]
    [InlineData(50)]   // a hero past the roster
    [InlineData(3)]    // the first number past the three heroes
    [InlineData(-7)]   // a negative number other than the empty mark
    public void A_position_naming_no_owned_hero_is_emptied_without_touching_the_team(int damaged)
    {
        using var fixture = PlayerFixture.Shipped();
        var player = NewGame();
        // Bypasses PlaceTeamHero to get a number that matches no roster entry. Using it as a
        // roster index while clearing the position would go out of range.
        player.BattleCharacters[5] = damaged;

        player.RemoveTeamHero(5);

        Assert.Equal([-1, -1, 0, 1, -1, -1, -1, -1, -1, -1], player.BattleCharacters);
        AssertTeamMatchesWall(player);
    }

    [Fact]
    public void A_hero_a_damaged_live_deck_put_on_two_positions_is_placed_on_the_new_one_only()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = NewGame();
        player.BattleCharacters[5] = 0;   // hero 0 stands on 2 and 5

        // Both old positions, 2 and 5, have to be emptied; stopping at the first match would leave
        // hero 0 on the wall twice.
        player.PlaceTeamHero(7, 0);

        Assert.Equal([-1, -1, -1, 1, -1, -1, -1, 0, -1, -1], player.BattleCharacters);
        AssertTeamMatchesWall(player);
    }

    [Fact]
    public void A_hero_emptied_from_one_of_two_positions_stays_in_the_team_on_the_other()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = NewGame();
        player.BattleCharacters[5] = 0;

        // Position 5 still names hero 0, so its mark must survive. Clearing the mark without
        // looking at the rest of the deck would break the match.
        player.RemoveTeamHero(2);

        Assert.Equal([-1, -1, -1, 1, -1, 0, -1, -1, -1, -1], player.BattleCharacters);
        Assert.True(player.haveCharacterList[0].isTeam);
    }

    [Fact]
    public void Switching_to_the_live_deck_changes_nothing()
    {
        using var fixture = PlayerFixture.Shipped();
        var player = NewGame();
        // Makes the stored deck differ from the live one. Saving would wipe this 2 and loading
        // would put hero 2 on the wall, so either half of a switch would be noticed.
        player.Deck_0[5] = 2;

        player.SwitchDeck(0);

        Assert.Equal([-1, -1, 0, 1, -1, -1, -1, -1, -1, -1], player.BattleCharacters);
        Assert.Equal(2, player.Deck_0[5]);
        // Stored decks are numbered 0 and 1 and positions 0 to 9, so 2 and 10 are the first values
        // out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => player.SwitchDeck(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => player.PlaceTeamHero(10, 0));
    }

    private static PlayerData NewGame()
    {
        var player = new PlayerData();
        player.Init();
        return player;
    }

    /// <summary>
    /// Finds the first playable row not yet in the roster, reading the tables that the test's
    /// fixture made current. It throws if each playable hero is owned.
    /// </summary>
    private static int Unowned(PlayerData player) =>
        DataManager.instance.CharacterData_Manager.characterDataList.First(row => row.isUse && player.FindCharacter(row.index) is null).index;

    /// <summary>
    /// The rule behind the team: a hero stands on at most one position, and isTeam is true exactly
    /// when it stands on one. Numbers that name no hero are not noticed here, so tests compare the
    /// whole deck as well.
    /// </summary>
    private static void AssertTeamMatchesWall(PlayerData player)
    {
        foreach (var hero in player.haveCharacterList)
        {
            int standing = player.BattleCharacters.Count(p => p == hero.haveIndex);
            Assert.True(standing <= 1, $"hero {hero.haveIndex} stands on {standing} positions");
            Assert.True(hero.isTeam == (standing == 1), $"hero {hero.haveIndex} isTeam {hero.isTeam} but stands on {standing} positions");
        }
    }
}
