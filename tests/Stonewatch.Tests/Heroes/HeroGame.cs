using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Heroes;
using Stonewatch.Player;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Heroes;

/// <summary>Paths of the hero roster, the hero details and team editing, and the steps that reach them as a player does.</summary>
internal static class HeroGame
{
    public const string HeroButton = "Lobby/Ui/Content/Btn_Hero";
    public const string Roster = UI_HeroManager.ScreenName + "/Spr_Window";
    public const string RosterClose = Roster + "/Btn_Close";
    public const string Grid = Roster + "/List/Scroll_Heroes/Grid_List";

    public static string Deck(int deck) => $"{Roster}/Decks/Btn_Deck_{deck}";

    public static string Card(int place) => $"{Grid}/Card_{place:000}";

    /// <summary>A new game in the lobby, its two starting heroes on wall positions 2 and 3 and a third on the bench.</summary>
    public static TestGame Lobby(int seed = 1)
    {
        var game = TestGame.Start(seed).WaitReady();
        game.StartToLobby();
        game.Step(2f);
        return game;
    }

    /// <summary>The roster, opened with the lobby's Heroes button.</summary>
    public static UI_HeroManager OpenRoster(this TestGame game)
    {
        game.Click(HeroButton);
        game.StepUntil(() => UI_HeroManager.instance is not null, maxSeconds: 2f);
        game.Step(0.1f);
        return UI_HeroManager.instance!;
    }

    /// <summary>Owned heroes of the given character rows added to the bench (a row already owned gains a star piece instead).</summary>
    public static PlayerData.Character[] Bench(params int[] characters) =>
        [.. characters.Select(c => DataManager.playerData.AddCharacter(c))];

    /// <summary>Owned heroes of <paramref name="count"/> playable character rows the player does not own yet, in row order.</summary>
    public static PlayerData.Character[] BenchNew(int count)
    {
        var rows = DataManager.instance.CharacterData_Manager.characterDataList
            .Where(row => row.isUse && DataManager.playerData.FindCharacter(row.index) is null)
            .Take(count)
            .Select(row => row.index)
            .ToArray();
        return Bench(rows);
    }

    /// <summary>The names on the roster's cards, in the grid's order.</summary>
    public static string[] CardNames(this TestGame game)
    {
        var cards = UI_HeroManager.instance!.HeroList;
        return [.. cards.OrderBy(card => card.gameObject.name, StringComparer.Ordinal).Select(card => card.label_Name.PlainText)];
    }

    public static PlayerData Player => DataManager.playerData;

    public static string Name(PlayerData.Character hero) =>
        DataManager.instance.StringData_Manager.GetString(global::Stonewatch.Data.StringData_Manager.stringType.CharacterName, hero.characterIndex);

    /// <summary>The player as last saved, read back from the data folder.</summary>
    public static PlayerData Saved() => Stonewatch.Player.Json.LocalSave.Load().Value!;

    public static Character_Manager Wall => Character_Manager.instance;

    public static UI_Battle_Manager Hud => UI_Battle_Manager.instance!;
}
