using System.Text.RegularExpressions;
using Stonewatch.Codex;
using Stonewatch.Flow;
using Stonewatch.Platform.Ui;
using Stonewatch.Tests.Data.Registry;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Codex;

/// <summary>Paths of the codex, the step that opens it from the lobby's button, and tables with the cases the shipped ones lack.</summary>
internal static class CodexGame
{
    public const string Button = "Lobby/Ui/Content/Btn_Dictionary";
    public const string Window = UI_Dictionary_Manager.ScreenName + "/Spr_Window";
    public const string Close = Window + "/Btn_Close";
    public const string HeroGrid = Window + "/" + DictionaryScreen.HeroPage + "/List/Scroll_Heroes/Grid_Hero";
    public const string Groups = Window + "/" + DictionaryScreen.SkillPage + "/List/Scroll_Skills/Groups";
    public const string SkillHeroes = Window + "/" + DictionaryScreen.SkillPage + "/Heroes/Scroll_Heroes/Grid_Hero";
    public const string ItemGrid = Window + "/" + DictionaryScreen.ItemPage + "/List/Scroll_Items/Content/Grid_Items";
    public const string ItemPanel = Window + "/" + DictionaryScreen.ItemPage + "/SelectItemInfo";
    public const string SkillDesc = Window + "/" + DictionaryScreen.SkillInfo + "/Lbl_SkillDesc";

    /// <summary>Elowen's row (position 1) is out of use in <see cref="FixtureTables"/>.</summary>
    public const int RetiredHero = 1;

    /// <summary>Brann's row (position 3) holds this skill in two slots in <see cref="FixtureTables"/>.</summary>
    public const int TwiceHeld = 308;

    /// <summary>A skill kept off the skill page in <see cref="FixtureTables"/>; Zephyr (row 23) holds it in slot 3.</summary>
    public const int Unlisted = 102;
    public const int UnlistedHolder = 23;

    public static string Tab(string name) => $"{Window}/Btn_Tab_{name}";

    public static string Entry(int place) => $"{HeroGrid}/Hero_{place}";

    public static string EntrySkill(int place, int slot) => $"{Entry(place)}/Grid_SkillIcon/Skill_{slot}";

    public static string Item(int row) => $"{ItemGrid}/Item_{row}";

    public static UI_Dictionary_Manager Codex => UI_Dictionary_Manager.instance!;

    /// <summary>The codex, opened with the lobby's button.</summary>
    public static UI_Dictionary_Manager OpenCodex(this TestGame game)
    {
        game.Click(Button);
        game.StepUntil(() => game.IsLoaded(UI_Dictionary_Manager.ScreenName), maxSeconds: 2f);
        game.Step(0.1f);
        return Codex;
    }

    /// <summary>Scrolls the list holding <paramref name="path"/> until it is in view, as a player would, then clicks it.</summary>
    public static void ClickInList(this TestGame game, string path)
    {
        var target = game.Object(path);
        for (var holder = target.parent; holder is not null; holder = holder.parent)
        {
            if (holder.GetComponent<ScrollView>() is { } scroll)
            {
                scroll.CenterOn(target);
                break;
            }
        }
        game.Step(TestGame.FrameSeconds);
        game.Click(path);
    }

    public static bool InLobby(this TestGame game) => game.IsLoaded(LobbyScreen.Name);

    /// <summary>A new game in the lobby on the shipped tables but for Elowen out of use, Brann holding skill 308 twice and skill 102 off the codex.</summary>
    public static TestGame FixtureLobby(TempFolder folder)
    {
        var texts = TableTexts.Shipped();
        texts["Character"] = Regex.Replace(texts["Character"], @"^1,Elowen,([^,]*,){6}TRUE", match => match.Value[..^4] + "FALSE", RegexOptions.Multiline);
        texts["Character"] = Regex.Replace(texts["Character"], @"^(3,Brann,.*),308,105,", "$1,308,308,", RegexOptions.Multiline);
        texts["Skill"] = Regex.Replace(texts["Skill"], @"^(102,.*),TRUE(\r?)$", "$1,FALSE$2", RegexOptions.Multiline);
        TableTexts.WriteTo(folder.Path, texts);
        var game = TestGame.Start(tables: folder.Path).WaitReady();
        game.StartToLobby();
        game.Step(1f);
        return game;
    }
}
