/*
 * Plays through saving, quitting and continuing by way of the static DataManager, with real files
 * in a temporary folder. Those statics work on the runtime that was booted, so each test needs one
 * that has been given its data folder first. Restart replaces the runtime but keeps the folder,
 * which makes the next SetContinue depend on what was written to disk. Broken files are planted
 * directly under the names DataManager uses, and the load result then tells what was read and what
 * was moved aside.
 */
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Devices;
using Stonewatch.Platform.Files;
using Stonewatch.Player;
using Stonewatch.Tests.Data.Registry;

namespace Stonewatch.Tests.Player;

/// <summary>The running game's save operations, on a data folder of its own, as the title and the screens call them.</summary>
public sealed class DataManagerSaveTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the folder exists by the time Boot
    /// asks for its path.
    /// </summary>
    private readonly TempFolder temp = new();
    private Runtime runtime;

    public DataManagerSaveTests() => runtime = Boot();

    public void Dispose()
    {
        // The runtime goes first, while the folder it works in still exists.
        runtime.Dispose();
        temp.Dispose();
    }

    private string PathOf(string name) => Path.Combine(temp.Path, name);

    private Runtime Boot()
    {
        var booted = new Runtime(seed: 3) { StrictErrors = true };
        // Every boot sees the same moment, so a restart does not depend on the machine's clock.
        booted.Device.Clock = new FixedClock(new DateTime(2026, 5, 4, 18, 0, 0));
        booted.UseDataFolder(temp.Path);
        return booted;
    }

    // the player quits and starts the game again on the same folder
    private void Restart()
    {
        runtime.Dispose();
        runtime = Boot();
    }

    /// <summary>
    /// Returns the live player, not a copy. A test can hold on to it across Restart and compare it
    /// with the player loaded afterwards.
    /// </summary>
    private static PlayerData SavedGame(long money)
    {
        DataManager.SetNewGame();
        DataManager.playerData.goods.Money = money;
        Assert.True(DataManager.Save());
        return DataManager.playerData;
    }

    private static void AssertHeroesOnTheWall()
    {
        var player = DataManager.playerData;
        Assert.Equal(DataManager.instance.systemConst.GetConst("Start_Character_Count"), player.haveCharacterList.Count);
        // A new game leaves the first two battle places empty and puts heroes 0 and 1 in the next
        // two; later places are not checked.
        Assert.Equal([PlayerData.NoHero, PlayerData.NoHero, 0, 1], player.BattleCharacters[..4]);
    }

    [Fact]
    public void Continuing_a_readable_save_brings_back_that_game()
    {
        var saved = SavedGame(money: 4321);
        Restart();

        var load = DataManager.SetContinue();

        Assert.Equal(ReadStatus.Loaded, load.Status);
        Assert.False(load.LostSomething);
        Assert.Equal(4321, DataManager.playerData.goods.Money);
        // Compares the heroes by index, in order, since loading builds new objects.
        Assert.Equal(saved.haveCharacterList.Select(hero => hero.characterIndex), DataManager.playerData.haveCharacterList.Select(hero => hero.characterIndex));
        Assert.Equal(saved.BattleCharacters, DataManager.playerData.BattleCharacters);
    }

    [Fact]
    public void A_broken_save_gives_way_to_its_previous_copy_and_is_kept_aside_for_the_player()
    {
        // The second save turns the first into the previous copy, so after the main file is broken
        // the money must come back as 1, not 2.
        SavedGame(money: 1);
        SavedGame(money: 2);
        File.WriteAllText(PathOf(DataManager.PlayerFile), """{"goods":{"Money":2""");
        Restart();

        var load = DataManager.SetContinue();

        Assert.Equal(ReadStatus.LoadedFromBackup, load.Status);
        Assert.True(load.LostSomething);
        Assert.Equal(1, DataManager.playerData.goods.Money);
        // Only one file may be set aside, and its text must be exactly the broken text, so the
        // player loses nothing that was in it.
        Assert.Equal("""{"goods":{"Money":2""", File.ReadAllText(Assert.Single(load.MovedAside)));
    }

    // what the folder holds when the player continues -> files kept aside, whether the player must be told
    [Theory]
    [InlineData("both broken", 2, true)]   // nothing readable: both are kept and the player hears of it
    [InlineData("nothing", 0, false)]      // the file vanished between the title's check and the start: nothing was lost
    public void When_nothing_can_be_continued_a_new_game_starts_with_heroes_on_the_wall(string folder, int keptAside, bool told)
    {
        if (folder == "both broken")
        {
            // Two ways to be unreadable: "{" is JSON cut short, while "[]" is valid JSON but a
            // list where an object is needed.
            File.WriteAllText(PathOf(DataManager.PlayerFile), "{");
            File.WriteAllText(PathOf(DataManager.PlayerFile + ".bak"), "[]");
        }

        var load = DataManager.SetContinue();

        Assert.Equal(told, load.LostSomething);
        Assert.Equal(keptAside, load.MovedAside.Count);
        Assert.All(load.MovedAside, aside => Assert.True(File.Exists(aside), $"{aside} was not kept"));
        AssertHeroesOnTheWall();
        // The broken file has been moved away and the new game is not saved yet, so the title
        // would find nothing to continue.
        Assert.False(DataManager.HasPlayerFile);
    }

    [Fact]
    public void A_new_game_over_an_old_save_leaves_the_file_alone_until_it_is_saved()
    {
        SavedGame(money: 777);
        string before = File.ReadAllText(PathOf(DataManager.PlayerFile));

        DataManager.SetNewGame();
        // This changes only the game in memory; the file keeps 777 until Save is called below.
        DataManager.playerData.goods.Money = 5;

        Assert.Equal(before, File.ReadAllText(PathOf(DataManager.PlayerFile)));
        AssertHeroesOnTheWall();
        DataManager.Save();
        Restart();
        DataManager.SetContinue();
        Assert.Equal(5, DataManager.playerData.goods.Money);
    }

    [Fact]
    public void A_new_game_writes_no_file_before_its_first_save()
    {
        DataManager.SetNewGame();

        Assert.False(DataManager.HasPlayerFile);
        // Covers files of every name, so a stray backup or settings file would fail the test too.
        Assert.Empty(temp.Files());
    }

    [Fact]
    public void A_registry_a_test_builds_fetches_texts_in_the_games_language_and_a_switch_is_kept_in_the_settings()
    {
        GameTables tables;
        // The texts are in force only inside this block, so the tables have to be built within it.
        using (Util.UseTexts(TableTexts.Shipped()))
        {
            tables = new GameTables();
        }
        // Makes these tables the ones DataManager uses until the end of the test.
        using var chosen = DataManager.Use(tables);
        var texts = tables.StringData_Manager;
        var (key, row) = texts.Dic_UiIndex.First();

        // settings loaded from a file replace the object, and the texts follow the new one
        DataManager.settingData = new SettingData { LanguageIndex = 1 };
        // UiList is indexed by row and then by language, so column 1 must follow from the settings
        // object just assigned.
        Assert.Equal(texts.UiList[row][1], texts.GetString(StringData_Manager.stringType.UI, key));

        // The switch goes in through the tables and must come out in the settings, the opposite
        // direction to the step above.
        tables.LanguageIndex = 0;
        Assert.Equal(0, DataManager.settingData.LanguageIndex);
        Assert.Equal(texts.UiList[row][0], texts.GetString(StringData_Manager.stringType.UI, key));
    }

    [Fact]
    public void Two_games_on_two_threads_keep_their_own_player_and_settings()
    {
        using var second = new TempFolder();
        // Without a meeting point one game could finish before the other began, and state shared
        // between them would go unnoticed. The wait is limited, so if one thread fails early the
        // other does not hang.
        using var bothSet = new Barrier(2);
        var seen = new (long Money, int Language, long Saved)[2];

        void Play(int game, string folder)
        {
            // Built on the thread that plays, since the statics used below must find this thread's
            // own game.
            using var own = new Runtime(seed: game) { StrictErrors = true };
            own.UseDataFolder(folder);
            DataManager.SetNewGame();
            DataManager.playerData.goods.Money = 100 + game;
            DataManager.settingData.LanguageIndex = game;
            // both games have set theirs before either reads back
            Assert.True(bothSet.SignalAndWait(TimeSpan.FromSeconds(10)), "the other game never got going");
            DataManager.Save();
            // Each thread writes only its own slot: the money in memory, the language, and the
            // money read back from its folder.
            seen[game] = (DataManager.playerData.goods.Money, DataManager.instance.LanguageIndex, DataManager.Load().Value!.goods.Money);
        }

        Exception? failure = null;
        var threads = new[] { temp.Path, second.Path }.Select((folder, game) => new Thread(() =>
        {
            try
            {
                Play(game, folder);
            }
            catch (Exception error)
            {
                // An exception that escaped a plain thread would end the whole test process, so it
                // is kept for the test's thread to report. If both threads fail, the later one is
                // kept.
                failure = error;
            }
        })).ToArray();
        foreach (var thread in threads)
        {
            thread.Start();
        }
        foreach (var thread in threads)
        {
            thread.Join();
        }

        // Checked before the values, so a failed thread shows its own error rather than a puzzling
        // row of zeros. Both threads have been joined by now, so their writes are visible here.
        Assert.Null(failure);
        Assert.Equal(new (long, int, long)[] { (100, 0, 100), (101, 1, 101) }, seen);
    }
}
