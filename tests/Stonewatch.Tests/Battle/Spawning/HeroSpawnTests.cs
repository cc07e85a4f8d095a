/*
 * Checks that the wall, the player's deck and the saved file agree about which hero stands where.
 * Some tests set a deck, restart the game and look at who is standing; the others call
 * PlayerTeamSpawn on a running game and follow the change through spawnedPlayerList, playerData
 * and the file read back by LocalSave. Positions index both spawnedPlayerList and
 * BattleCharacters, while haveIndex identifies an owned hero and characterIndex its kind.
 */
using Stonewatch.Battle;
using Stonewatch.Player;
using Stonewatch.Player.Json;
using Stonewatch.Tests.Flow;
using static Stonewatch.Tests.Battle.BattleGame;

namespace Stonewatch.Tests.Battle.Spawning;

public sealed class HeroSpawnTests
{
    [Fact]
    public void A_saved_deck_on_positions_0_3_and_9_comes_back_as_three_heroes_there()
    {
        using var game = Lobby();
        game.Deck((0, Knight, 0), (3, Archer, 0), (9, Lancer, 0));

        using var again = game.Restart();
        again.WaitReady();
        again.StartToLobby();
        again.Step(1.5f);

        var standing = Character_Manager.instance.spawnedPlayerList;
        // Lists the occupied positions, so a hero standing on any other position fails the test as
        // surely as a missing one.
        Assert.Equal([0, 3, 9], Enumerable.Range(0, standing.Length).Where(p => standing[p] is not null));
        Assert.Equal(Knight, standing[0]!.characterIndex);
        Assert.Equal(Lancer, standing[9]!.characterIndex);
        Assert.Equal(Character_Manager.instance.PlayerSpawnPositionList[9].gameObject, standing[9]!.gameObject.parent);
        // The hero is a child of its spawn position, so a local position of zero means it stands
        // exactly on it.
        Assert.Equal(System.Numerics.Vector3.Zero, standing[9]!.transform.localPosition);
    }

    [Fact]
    public void An_empty_deck_puts_no_hero_on_the_wall()
    {
        using var game = Lobby();
        game.Deck();
        DataManager.Save();

        using var again = game.Restart();
        again.WaitReady();
        again.StartToLobby();

        Assert.All(Character_Manager.instance.spawnedPlayerList, Assert.Null);
    }

    [Fact]
    public void A_hero_placed_on_a_taken_position_sends_the_old_one_off_and_the_deck_is_saved()
    {
        using var game = Lobby();
        var old = game.Deck((4, Knight, 0))[0];
        var player = DataManager.playerData;
        var newcomer = player.AddCharacter(Archer);
        // Taken before the swap, because the old hero's transform moves once the game steps.
        float x = old.transform.position.X;

        Character_Manager.instance.PlayerTeamSpawn(4, newcomer.haveIndex);
        // Half a second is short enough to catch the old figure still walking, while the position
        // already belongs to the newcomer. After the further second below it must be destroyed.
        game.Step(0.5f);

        Assert.True(old.transform.position.X < x, "the old hero walks off to the left");
        Assert.Equal(Archer, Character_Manager.instance.spawnedPlayerList[4]!.characterIndex);
        Assert.False(player.haveCharacterList[old.haveCharacterIndex].isTeam);
        Assert.True(newcomer.isTeam);
        game.Step(1f);
        Assert.True(old.gameObject.IsDestroyed);
        // The test never calls Save itself, so finding the swap in the file shows that it was
        // written without being asked for.
        var saved = LocalSave.Load().Value!;
        Assert.Equal(newcomer.haveIndex, saved.BattleCharacters[4]);
        Assert.False(saved.haveCharacterList[old.haveCharacterIndex].isTeam);
    }

    [Fact]
    public void A_hero_moved_to_another_position_stands_only_there_with_one_figure()
    {
        using var game = Lobby();
        var moved = game.Deck((1, Knight, 0), (6, Archer, 0))[0];
        int owned = moved.haveCharacterIndex;
        var player = DataManager.playerData;

        Character_Manager.instance.PlayerTeamSpawn(8, owned);
        game.Step(1.5f);

        Assert.Equal([8], Enumerable.Range(0, Character_Manager.DeckSize).Where(p => player.BattleCharacters[p] == owned));
        Assert.Equal(PlayerData.NoHero, player.BattleCharacters[1]);
        // Leaving position 1 must not clear the team flag, since the same hero is still in the
        // deck at position 8.
        Assert.True(player.haveCharacterList[owned].isTeam);
        var standing = Character_Manager.instance.spawnedPlayerList;
        // Matches on the owned hero, not its kind, so a second figure left anywhere on the wall
        // would fail.
        Assert.Single(standing, hero => hero?.haveCharacterIndex == owned);
        Assert.Null(standing[1]);
        Assert.Equal(Archer, standing[6]!.characterIndex);
        Assert.True(moved.gameObject.IsDestroyed, "the figure on the old position walked off");
        Assert.Equal(owned, LocalSave.Load().Value!.BattleCharacters[8]);
    }
}
