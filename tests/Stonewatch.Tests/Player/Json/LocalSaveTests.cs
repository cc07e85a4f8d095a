/*
 * Checks saving and loading of the player's game and settings through LocalSave, using real files
 * in a temporary folder. The constructor points a Runtime at that folder and gives it a clock the
 * tests move by hand; LocalSave is passed no path, so this setup has to come first. A test either
 * saves a game and inspects the text through PlayerText, or hands LoadFrom a document and inspects
 * the object that comes back. Together they pin the member names and order, the round trip, the
 * repairs made while loading, and the handling of an unreadable file.
 */
using System.Text.Json;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Devices;
using Stonewatch.Platform.Files;
using Stonewatch.Player;
using Stonewatch.Player.Json;

namespace Stonewatch.Tests.Player.Json;

public sealed class LocalSaveTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };
    /// <summary>
    /// Saves take their date from this clock, so two saved texts can be compared exactly.
    /// </summary>
    private readonly FixedClock clock = new(new DateTime(2025, 6, 1, 9, 30, 0));

    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees a file another one saved.
    /// </summary>
    public LocalSaveTests()
    {
        runtime.Device.Clock = clock;
        runtime.UseDataFolder(temp.Path);
    }

    public void Dispose()
    {
        runtime.Dispose();
        temp.Dispose();
    }

    /// <summary>
    /// Reads the disk on every access, so a test that needs the earlier text must copy it before
    /// saving again.
    /// </summary>
    private string PlayerText => File.ReadAllText(Path.Combine(temp.Path, DataManager.PlayerFile));

    private static string[] Keys(JsonElement element) => element.EnumerateObject().Select(member => member.Name).ToArray();

    private static PlayerData NewGame()
    {
        var data = new PlayerData();
        data.Init();
        return data;
    }

    /// <summary>
    /// Bypasses the writer, so a test can load documents the game would not write itself. The
    /// status is not checked here: a text that fails to load gives null despite the "!", and the
    /// test then breaks at its first use of the data.
    /// </summary>
    private PlayerData LoadFrom(string text)
    {
        File.WriteAllText(Path.Combine(temp.Path, DataManager.PlayerFile), text);
        return LocalSave.Load().Value!;
    }

    [Fact]
    public void The_player_file_holds_every_member_in_declaration_order()
    {
        var data = NewGame();
        // Fills slot 0, which gives the item check below an object to list; slot 1 stays empty and
        // must be written as null rather than left out.
        data.AddItem(itemIndex: 3, grade: 1, level: 2);

        LocalSave.Save(data);

        using var document = JsonDocument.Parse(PlayerText);
        var root = document.RootElement;
        Assert.Equal(
            ["goods", "haveCharacterList", "haveItemList", "useHaveItemIndexList", "BattleCharacters", "Deck_0", "Deck_1", "Deck",
             "activeDeck", "BossStageIndex", "BossCount", "stageType", "difficulty", "NormalStageIndex", "NormalStageRepeatCount",
             "lastPlayDate_Year", "lastPlayDate_Month", "lastPlayDate_Day", "SaveDate", "isAdOverView", "traningCounts",
             "isSpeedInfinite", "SpeedTime", "isOnSpeed2", "shopCharacterIndex", "shopCharacterCounts", "BossRushCount",
             "BossRushRecord", "DungeonStageIndex", "DungeonWeaponCount", "DungeonWeaponCount_Jem", "DungeonHelmetCount",
             "DungeonHelmetCount_Jem", "DungeonArmorCount", "DungeonArmorCount_Jem", "dungeonWeaponCharaceCount",
             "dungeonHelmetCharaceCount", "dungeonArmorCharaceCount"],
            Keys(root));
        Assert.Equal(["Money", "Jem", "Book", "Hammer"], Keys(root.GetProperty("goods")));
        Assert.Equal(
            ["haveIndex", "characterIndex", "isTeam", "level", "grade", "isNew", "awakeCount", "starCount", "starGrade",
             "equipWeapon", "equipHelmet", "equipArmor"],
            Keys(root.GetProperty("haveCharacterList")[0]));
        var slots = root.GetProperty("haveItemList");
        Assert.Equal(PlayerData.ItemSlotCount, slots.GetArrayLength());
        Assert.Equal(["haveIndex", "itemIndex", "grade", "level", "isEquip", "isNew"], Keys(slots[0]));
        Assert.Equal(JsonValueKind.Null, slots[1].ValueKind);
        Assert.Equal(3, root.GetProperty("Deck").GetArrayLength());
        // The raw text keeps its quotes, which proves the enumeration is saved by name and not as
        // a number.
        Assert.Equal("\"Default\"", root.GetProperty("stageType").GetRawText());
    }

    [Fact]
    public void A_game_reads_back_as_it_was_saved_and_saving_again_changes_only_the_date()
    {
        var data = NewGame();
        // Above the 32-bit limit of 2,147,483,647, so the amount survives only if it is handled as
        // a 64-bit number throughout.
        data.goods.Hammer = 5_000_000_000;
        data.stageType = StageData.StageType.BossRush;
        data.difficulty = StageData.Difficulty.Ancient;
        // The three changes agree with each other: slot 0 holds the item, the use list names slot
        // 0, and the hero refers to the item by its haveIndex text.
        data.haveItemList[0] = new PlayerData.Item { haveIndex = "검 1", itemIndex = 1, isEquip = true };
        data.useHaveItemIndexList.Add(0);
        data.haveCharacterList[0].equipWeapon = "검 1";
        LocalSave.Save(data);
        // Taken before the second save replaces the file.
        string first = PlayerText;

        clock.Advance(TimeSpan.FromMinutes(3));
        var load = LocalSave.Load();
        LocalSave.Save(load.Value!);

        Assert.Equal(ReadStatus.Loaded, load.Status);
        Assert.Contains("\"haveIndex\":\"\\uac80 1\"", first);
        Assert.Equal("검 1", load.Value!.haveCharacterList[0].equipWeapon);
        // Three minutes on the clock turn 09:30:00 into 09:33:00. Comparing the whole text catches
        // a change in any other member, including those not asserted one by one.
        Assert.Equal(first.Replace("09:30:00", "09:33:00"), PlayerText);
    }

    [Fact]
    public void Loading_restores_permanent_double_speed_and_leaves_absent_members_at_their_defaults()
    {
        var data = LoadFrom("""{"isSpeedInfinite":false,"stageType":"Dungeon_Armor","shopCharacterIndex":[1,14,27]}""");

        // The file says false, so true can only come from the load itself.
        Assert.True(data.isSpeedInfinite);
        // The name in the file must map to the member whose number is 50.
        Assert.Equal(50, (int)data.stageType);
        Assert.Equal(0, data.BossRushRecord);
        Assert.Equal(20, data.BossCount);
        Assert.Equal(PlayerData.ItemSlotCount, data.haveItemList.Length);
    }

    // shop offers and their stock in the file -> whether loading rolls new ones
    [Theory]
    [InlineData("[0,0,0]", "[0,0,0]", true)]       // three equal offers were never rolled
    [InlineData("[5,5,5]", "[0,0,0]", true)]
    [InlineData("[5,5,30]", "[0,0,0]", false)]     // any two different offers are kept
    [InlineData("[1,14,27]", "[0,0,0]", false)]
    [InlineData("[3]", "[0,0,0]", true)]           // too few to show
    [InlineData("[1,14,27]", "[0,0]", true)]       // a stock for too few offers
    public void Three_equal_shop_offers_are_rolled_again_on_load(string offers, string counts, bool rolled)
    {
        // The doubled dollar sign makes double braces the insertion marks, so single braces stay
        // plain JSON.
        var data = LoadFrom($$"""{"shopCharacterIndex":{{offers}},"shopCharacterCounts":{{counts}}}""");

        var kept = JsonSerializer.Deserialize<int[]>(offers)!;
        Assert.Equal(rolled, !data.shopCharacterIndex.SequenceEqual(kept));
        // Stock shows a roll as well: the kept cases bring only zeros from the file, while a fresh
        // roll must give every offer a count above zero.
        Assert.Equal(rolled, data.shopCharacterCounts.All(count => count > 0));
        Assert.Equal(3, data.shopCharacterIndex.Length);
    }

    // owning three heroes that need stars would let the daily reset offer just those; a mend rolls as a new game does
    [Fact]
    public void Three_equal_shop_offers_of_a_player_owning_heroes_are_rolled_again_from_the_bands()
    {
        var data = LoadFrom("""
            {"haveCharacterList":[{"haveIndex":0,"characterIndex":4},{"haveIndex":1,"characterIndex":9},{"haveIndex":2,"characterIndex":17}],
             "shopCharacterIndex":[9,9,9],"shopCharacterCounts":[0,0,0]}
            """);

        // Each offer has its own band of 13 indexes. Heroes 4, 9 and 17 are owned and none lies in
        // 26 to 38, so offers picked from the owned heroes would fail the third check.
        Assert.InRange(data.shopCharacterIndex[0], 0, 12);
        Assert.InRange(data.shopCharacterIndex[1], 13, 25);
        Assert.InRange(data.shopCharacterIndex[2], 26, 38);
    }

    [Fact]
    public void A_short_item_array_is_padded_to_every_slot_and_keeps_the_items_heroes_wear()
    {
        // The hero finds its helmet by the text "h", but the use list points to slot 1 by number.
        // Padding must therefore go after the three entries given, or that number would point to
        // another slot.
        var data = LoadFrom("""
            {"haveCharacterList":[{"haveIndex":0,"characterIndex":1,"equipHelmet":"h"}],
             "haveItemList":[null,{"haveIndex":"h","itemIndex":21,"isEquip":true},null],"useHaveItemIndexList":[1]}
            """);

        Assert.Equal(PlayerData.ItemSlotCount, data.haveItemList.Length);
        Assert.Equal(1, data.GetHaveItemArrayIndex("h"));
        Assert.True(data.haveItemList[1]!.isEquip);
        // Far beyond the three entries in the file, so this slot exists only through padding and
        // must be empty.
        Assert.Null(data.haveItemList[199]);
    }

    [Fact]
    public void An_unreadable_player_file_is_kept_and_reported_instead_of_being_reset()
    {
        // One save only, so there is no previous copy to fall back on and the result is Unreadable
        // rather than LoadedFromBackup.
        LocalSave.Save(NewGame());
        File.WriteAllText(Path.Combine(temp.Path, DataManager.PlayerFile), """{"goods":{"Money":"lots"}}""");

        var load = LocalSave.Load();

        Assert.Equal(ReadStatus.Unreadable, load.Status);
        Assert.Null(load.Value);
        Assert.True(load.LostSomething);
        Assert.True(runtime.Log.Contains("goods.Money"));
        // The refused text must survive unchanged under the name the load reports.
        Assert.Equal("""{"goods":{"Money":"lots"}}""", File.ReadAllText(Path.Combine(temp.Path, load.MovedAside[0])));
    }

    [Fact]
    public void Settings_are_saved_and_loaded_through_their_own_file()
    {
        Assert.False(LocalSave.HasSettingFile);

        LocalSave.SaveSetting(new SettingData { LanguageIndex = 1 });

        Assert.True(LocalSave.HasSettingFile);
        // Saving settings must not create a player file, or a first start would look like a game
        // in progress.
        Assert.False(LocalSave.HasPlayerFile);
        Assert.Equal(1, LocalSave.LoadSetting().Value!.LanguageIndex);
    }
}
