/*
 * Starts the game on table folders written to disk and checks whether it refuses to play them or
 * plays them. Each test fills a temporary folder, with a named broken set or with the shipped
 * texts altered by a regular expression, hands its path to TestGame.Start, steps some frames and
 * reads labels by path. The folder is written before the start and, being declared first, is
 * disposed after the game that uses it.
 */
using System.Text.RegularExpressions;
using Stonewatch.Flow;
using Stonewatch.Platform;
using Stonewatch.Tests.Data.Registry;
using Stonewatch.Tests.Data.Validation;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Flow;

public sealed class TableErrorTests
{
    private const string problems_label = "TableError/Spr_Window/Lbl_Problems";
    private const string quit = "TableError/Spr_Window/Btn_Quit";

    [Theory]
    [MemberData(nameof(BrokenTables.Names), MemberType = typeof(BrokenTables))]
    public void Tables_the_game_cannot_play_open_the_error_screen_naming_the_problem_and_the_log_says_it_once(string name)
    {
        using var tables = new TempFolder();
        BrokenTables.Write(name, tables.Path);

        using var game = TestGame.Start(tables: tables.Path);
        game.Step(0.5f);

        Assert.True(game.IsLoaded(TableErrorScreen.Name));
        Assert.False(game.IsLoaded(TitleScreen.Name));
        Assert.Equal("The game's tables cannot be played", game.Text("TableError/Spr_Window/Lbl_Heading"));
        // The whole label is compared, so a broken set must yield exactly one problem line.
        Assert.Equal("• " + BrokenTables.Problem(name), game.Text(problems_label));
        // Single fails on a second match, so a warning beside the error, or the same error logged
        // twice, breaks the test.
        var error = Assert.Single(game.Runtime.Log.Entries, entry => entry.Level != LogLevel.Info);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(BrokenTables.Problem(name), error.Text);
    }

    [Fact]
    public void The_error_screen_speaks_the_system_language_and_quits_on_the_back_key_leaving_the_save_as_it_was()
    {
        using var tables = new TempFolder();
        BrokenTables.Write("difficulty: unknown name", tables.Path);
        using var saves = new TempFolder();
        string save = Path.Combine(saves.Path, DataManager.PlayerFile);
        File.WriteAllText(save, "{\"goods\":{\"Money\":4242}}");

        using var game = TestGame.Start(language: "ko", dataDir: saves.Path, tables: tables.Path);
        game.Step(0.5f);
        Assert.Equal("게임 데이터를 읽을 수 없습니다", game.Text("TableError/Spr_Window/Lbl_Heading"));
        Assert.Equal("게임 종료", game.Text(quit + "/Lbl"));
        // The place of the problem is given in Korean while the reason stays English; StartsWith
        // leaves room for more text after it.
        Assert.StartsWith("• 표 \"Stage\" 2행, 열 \"DIFFICULTY\", 값 \"Insane\": not one of the Difficulty names", game.Text(problems_label));
        game.Runtime.Input.PressKey("Escape");
        game.Step(2 * TestGame.FrameSeconds);

        Assert.True(game.Runtime.Device.QuitRequested);
        // The folder must list the save alone: no copy set aside and no new file beside it.
        Assert.Equal([save], Directory.GetFiles(saves.Path));
        Assert.Equal("{\"goods\":{\"Money\":4242}}", File.ReadAllText(save));
    }

    [Fact]
    public void The_quit_button_quits_and_a_long_list_says_how_many_more_the_log_holds()
    {
        using var tables = new TempFolder();
        // The pattern takes lines that begin with digits and a comma, so a header of names stays
        // as it is. It stops before the line break: "3,a" becomes "3,a,7".
        var texts = TableTexts.Shipped();
        // every stage row a cell too long: a problem a row
        texts["Stage"] = Regex.Replace(texts["Stage"], @"^(\d+,[^\r\n]*)", "$1,7", RegexOptions.Multiline);
        TableTexts.WriteTo(tables.Path, texts);

        using var game = TestGame.Start(tables: tables.Path);
        game.Step(0.5f);

        Assert.EndsWith("the log lists them all.", game.Text(problems_label));
        // ShownProblems lines plus the closing line; this needs more broken rows than
        // ShownProblems.
        Assert.Equal(TableErrorText.ShownProblems + 1, game.Text(problems_label).Split('\n').Length);
        game.Click(quit);
        Assert.True(game.Runtime.Device.QuitRequested);
    }

    [Fact]
    public void A_changed_copy_of_the_tables_is_the_one_the_game_plays()
    {
        using var tables = new TempFolder();
        var texts = TableTexts.Shipped();
        // Six digits make the label prove its grouping too: 123456 is shown as 123,456.
        texts["system_Const"] = Regex.Replace(texts["system_Const"], @"Start_Money,\d+", "Start_Money,123456");
        TableTexts.WriteTo(tables.Path, texts);

        using var game = TestGame.Start(tables: tables.Path).WaitReady();
        game.StartToLobby();
        game.Step(TestGame.FrameSeconds);

        Assert.Equal("123,456", game.Text("Battle/Ui/Goods/Lbl_Money"));
    }
}
