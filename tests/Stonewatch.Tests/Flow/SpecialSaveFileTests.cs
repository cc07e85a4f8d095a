using System.Diagnostics;
using Stonewatch.Flow;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Flow;

/// <summary>What is not a save at all, in the save's place: the start meets it as it meets a damaged save and plays on.</summary>
public sealed class SpecialSaveFileTests
{
    // what stands where the save should be -> what the player is told
    [Theory]
    [InlineData("pipe")]                  // opening it hung the start for ever
    [InlineData("oversized file")]        // reading it ran out of memory and kept nothing aside
    [InlineData("link to a file outside")] // the save must not be read from outside the data folder
    public void The_start_keeps_it_aside_says_so_and_begins_a_new_game(string what)
    {
        if (what == "pipe" && OperatingSystem.IsWindows())
        {
            return;   // Windows has no pipes that live at a file path
        }
        using var outside = new TempFolder();
        using var game = TestGame.Start();
        string save = Path.Combine(game.DataDir, DataManager.PlayerFile);
        switch (what)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [save]))
                {
                    mkfifo.WaitForExit();
                }
                break;
            case "oversized file":
                using (var file = new FileStream(save, FileMode.CreateNew))
                {
                    file.SetLength(1_200_000_000);
                }
                break;
            default:
                string victim = Path.Combine(outside.Path, "victim");
                File.WriteAllText(victim, """{"goods":{"Money":1}}""");
                File.CreateSymbolicLink(save, victim);
                break;
        }

        game.WaitReady().Click(TitleGame.Start);

        Assert.True(game.MessageOpen());
        Assert.Contains("could not be read", game.Text(TitleGame.MessageText));
        Assert.Contains("A new game starts", game.Text(TitleGame.MessageText));
        game.Click(TitleGame.MessageOk);
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 3f);
        Assert.NotEmpty(DataManager.playerData.haveCharacterList);
        Assert.Single(Directory.GetFileSystemEntries(game.DataDir, DataManager.PlayerFile + ".unreadable-*"));
    }
}
