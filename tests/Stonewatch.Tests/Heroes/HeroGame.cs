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

    public const string Details = UI_HeroInfo.ScreenName + "/Spr_Window";
    public const string DetailsClose = Details + "/Btn_Close";
    public const string HeroPanel = Details + "/Content/Hero";
    public const string Prev = HeroPanel + "/Btn_Prev";
    public const string Next = HeroPanel + "/Btn_Next";
    public const string Growth = Details + "/Content/Growth";
    public const string LevelUp = Growth + "/Btn_LevelUp";
    public const string Upgrade = Growth + "/Btn_Upgrade";
    public const string Awake = Growth + "/Btn_Awake";
    public const string StarUpgrade = Growth + "/Btn_StarUpgrade";
    public const string TeamButton = Growth + "/Btn_Team";
    public const string ItemRemove = UI_HeroInfo.ScreenName + "/ItemManager/Spr_Panel/Btn_Remove";
    public const string ItemPanel = UI_HeroInfo.ScreenName + "/ItemManager/Spr_Panel/EquipedItemInfo";
    public const string ItemEnchant = ItemPanel + "/Btn_Enchant";
    public const string ItemExchange = UI_HeroInfo.ScreenName + "/ItemManager/Spr_Panel/Btn_Exchange";
    public const string TeamEditCancel = "Battle/Ui/Btn_TeamEditCancel";
    public const string Positions = "Battle/Ui/Positions/Pos_";

    public static string Slot(int type) => $"{Growth}/Btn_Slot_{type}";

    public static string Skill(int slot) => $"{Details}/Content/Stats/Btn_Skill_{slot}";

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

    /// <summary>The details of the hero on the roster's card at <paramref name="place"/>, opened with a tap on it.</summary>
    public static UI_HeroInfo OpenDetails(this TestGame game, int place)
    {
        game.Click(Card(place));
        game.StepUntil(() => game.IsLoaded(UI_HeroInfo.ScreenName) && !game.IsLoaded(UI_HeroManager.ScreenName), maxSeconds: 2f);
        game.Step(0.1f);
        return UI_HeroInfo.instance!;
    }

    /// <summary>The details of owned hero <paramref name="haveIndex"/>, reached from the roster.</summary>
    public static UI_HeroInfo DetailsOf(this TestGame game, int haveIndex)
    {
        game.OpenRoster();
        return game.OpenDetails(Hud.SortedHaveCharacterList.IndexOf(haveIndex));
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
