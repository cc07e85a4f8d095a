/*
 * Checks the file store through the files it leaves on disk as well as through what its calls
 * return. Each test works in a temporary folder handed to a runtime, writes by name, and sometimes
 * damages or plants files directly, behind the store's back. The sequence under test is that a
 * save goes to a .tmp file, then takes the plain name while the former content becomes .bak. A
 * read passes the text to a reader, moves a rejected copy aside and falls back to .bak.
 */
using System.Text.Json;
using Stonewatch.Platform;
using Stonewatch.Platform.Devices;
using Stonewatch.Platform.Files;

namespace Stonewatch.Tests.Platform.Files;

public sealed class FileStoreTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };
    /// <summary>
    /// Time stands still so that the suffix of a file moved aside is known beforehand: 14:05:07 on
    /// 9 March 2024 gives 20240309-140507.
    /// </summary>
    private readonly FixedClock clock = new(new DateTime(2024, 3, 9, 14, 5, 7));

    public FileStoreTests()
    {
        runtime.Device.Clock = clock;
        runtime.UseDataFolder(temp.Path);
    }

    /// <summary>
    /// Asks the runtime at each use instead of keeping a store, so a test that calls UseDataFolder
    /// again goes on with whatever store the runtime then has.
    /// </summary>
    private FileStore Store => runtime.Storage;

    public void Dispose()
    {
        runtime.Dispose();
        temp.Dispose();
    }

    /// <summary>
    /// Rejects in two ways: text that does not parse, such as {"gold":2 without its brace, makes
    /// Parse throw, while valid JSON of another kind, such as [], returns false. The store has to
    /// treat both as a bad copy.
    /// </summary>
    private static bool IsJson(string text)
    {
        using var document = JsonDocument.Parse(text);
        return document.RootElement.ValueKind == JsonValueKind.Object;
    }

    [Fact]
    public void A_save_reads_back_unchanged_and_the_one_before_it_is_kept_as_the_previous_copy()
    {
        Store.Write("PlayerData", """{"gold":1}""");
        Store.Write("PlayerData", """{"gold":2,"name":"용사"}""");

        var read = Store.Read("PlayerData", IsJson);

        Assert.Equal(ReadStatus.Loaded, read.Status);
        Assert.Equal("""{"gold":2,"name":"용사"}""", read.Text);
        Assert.Equal("""{"gold":1}""", File.ReadAllText(Path.Combine(temp.Path, "PlayerData.bak")));
        // Comparing the whole listing also proves that no PlayerData.tmp is left behind.
        Assert.Equal(["PlayerData", "PlayerData.bak"], temp.Files());
    }

    [Fact]
    public void The_data_folder_is_created_by_the_first_save()
    {
        runtime.UseDataFolder(Path.Combine(temp.Path, "not", "yet"));
        // Asking about a name must work, and answer false, while the folder itself does not exist.
        Assert.False(Store.Exists("SettingData"));

        Store.Write("SettingData", "{}");

        Assert.True(File.Exists(Path.Combine(temp.Path, "not", "yet", "SettingData")));
    }

    /// <summary>
    /// A type of its own, so that Assert.Throws cannot be satisfied by a genuine disk error.
    /// </summary>
    private sealed class SimulatedCrash : Exception;

    // how the save of {"gold":2} over {"gold":1} was cut short
    public static TheoryData<string> Crashes => new()
    {
        "after the temporary file, before the rename",  // the new content is whole on disk but not yet in place
        "halfway through the temporary file",           // the process died while writing
    };

    [Theory, MemberData(nameof(Crashes))]
    public void A_save_cut_short_leaves_the_last_good_save_readable_and_the_next_save_works(string crash)
    {
        // Two saves come first so that both copies have known content, 1 as the current save and 0
        // as the previous one; the interrupted third save may disturb neither.
        Store.Write("PlayerData", """{"gold":0}""");
        Store.Write("PlayerData", """{"gold":1}""");
        if (crash.StartsWith("after", StringComparison.Ordinal))
        {
            // The hook runs once the temporary file is written, so throwing from it abandons Write
            // before the rename. It is cleared afterwards, or the later save of 3 would fail too.
            Store.AfterTempWritten = _ => throw new SimulatedCrash();
            Assert.Throws<SimulatedCrash>(() => Store.Write("PlayerData", """{"gold":2}"""));
            Store.AfterTempWritten = null;
        }
        else
        {
            // A process killed while writing cannot be staged through the hook, so its remains are
            // planted by hand.
            File.WriteAllText(Path.Combine(temp.Path, "PlayerData.tmp"), """{"gol""");
        }

        var afterCrash = Store.Read("PlayerData", IsJson);
        Assert.Equal((ReadStatus.Loaded, """{"gold":1}"""), (afterCrash.Status, afterCrash.Text));
        Assert.Equal("""{"gold":0}""", File.ReadAllText(Path.Combine(temp.Path, "PlayerData.bak")));

        // The leftover temporary file must not block this save, and the copy kept must be 1, the
        // last completed save, not the abandoned 2.
        Store.Write("PlayerData", """{"gold":3}""");
        Assert.Equal("""{"gold":3}""", Store.Read("PlayerData", IsJson).Text);
        Assert.Equal("""{"gold":1}""", File.ReadAllText(Path.Combine(temp.Path, "PlayerData.bak")));
    }

    [Fact]
    public void A_first_save_cut_short_reads_as_missing_not_as_the_half_file()
    {
        // With no earlier save, only the temporary file can exist. Its content is valid, yet
        // neither Exists nor Read may take it for a save.
        Store.AfterTempWritten = _ => throw new SimulatedCrash();
        Assert.Throws<SimulatedCrash>(() => Store.Write("PlayerData", "{}"));

        Assert.False(Store.Exists("PlayerData"));
        Assert.Equal(ReadStatus.Missing, Store.Read("PlayerData", IsJson).Status);
    }

    [Fact]
    public void A_corrupt_save_is_moved_aside_under_a_timestamped_name_and_the_previous_copy_takes_its_place()
    {
        Store.Write("PlayerData", """{"gold":1}""");
        Store.Write("PlayerData", """{"gold":2}""");
        File.WriteAllText(Path.Combine(temp.Path, "PlayerData"), """{"gold":2""");

        var read = Store.Read("PlayerData", IsJson);

        Assert.Equal((ReadStatus.LoadedFromBackup, """{"gold":1}"""), (read.Status, read.Text));
        string aside = Assert.Single(read.MovedAside);
        Assert.Equal(Path.Combine(temp.Path, "PlayerData.unreadable-20240309-140507"), aside);
        Assert.Equal("""{"gold":2""", File.ReadAllText(aside));
        Assert.NotNull(read.Error);
        // The second read reports Loaded rather than LoadedFromBackup, which shows that the first
        // one put the previous copy back under the plain name.
        var again = Store.Read("PlayerData", IsJson);
        Assert.Equal((ReadStatus.Loaded, """{"gold":1}"""), (again.Status, again.Text));
    }

    [Fact]
    public void When_both_copies_are_bad_both_are_kept_aside_and_a_second_failure_in_the_same_second_overwrites_neither()
    {
        File.WriteAllText(Path.Combine(temp.Path, "PlayerData"), "first bad");
        File.WriteAllText(Path.Combine(temp.Path, "PlayerData.bak"), "first bad copy");
        var first = Store.Read("PlayerData", IsJson);
        // The clock has not moved, so this bad file would get the same timestamped name as the
        // first; the store adds -2 instead of overwriting.
        File.WriteAllText(Path.Combine(temp.Path, "PlayerData"), "second bad");

        var second = Store.Read("PlayerData", IsJson);

        Assert.Equal(ReadStatus.Unreadable, first.Status);
        Assert.Null(first.Text);
        Assert.Equal(2, first.MovedAside.Count);
        Assert.Equal(ReadStatus.Unreadable, second.Status);
        // Only one file is moved this time, because the first read already took the bad .bak away.
        Assert.Equal("second bad", File.ReadAllText(Assert.Single(second.MovedAside)));
        Assert.Equal(
            ["PlayerData.bak.unreadable-20240309-140507", "PlayerData.unreadable-20240309-140507", "PlayerData.unreadable-20240309-140507-2"],
            temp.Files());
        Assert.Equal("first bad", File.ReadAllText(Path.Combine(temp.Path, "PlayerData.unreadable-20240309-140507")));
    }

    // what is on disk -> how a read without a reader of its own ends
    [Theory]
    [InlineData(null, ReadStatus.Missing)]                     // nothing saved yet
    [InlineData(new byte[] { 0x7B, 0xFF, 0xFE, 0x7D }, ReadStatus.Unreadable)] // bytes that are not UTF-8 are refused even unchecked
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x7B, 0x7D }, ReadStatus.Loaded)] // a byte-order mark is not part of the text
    public void A_read_without_a_reader_still_refuses_what_is_not_text(byte[]? content, ReadStatus expected)
    {
        if (content is not null)
        {
            File.WriteAllBytes(Path.Combine(temp.Path, "SettingData"), content);
        }

        var read = Store.Read("SettingData");

        Assert.Equal(expected, read.Status);
        if (expected == ReadStatus.Loaded)
        {
            // Five bytes went in and two characters come out: the three bytes of the mark are
            // dropped.
            Assert.Equal("{}", read.Text);
        }
    }

    [Fact]
    public void A_reader_that_throws_counts_as_a_rejection()
    {
        Store.Write("SettingData", "{}");
        // The later save is the one the reader refuses, so the read has to go on to the .bak copy
        // holding {}, which it accepts.
        Store.Write("SettingData", "[]");

        var read = Store.Read("SettingData", text => text == "{}" ? true : throw new FormatException("not an object"));

        Assert.Equal((ReadStatus.LoadedFromBackup, "{}"), (read.Status, read.Text));
        // The message of the reader's exception must survive into the result, even though the read
        // succeeded from the other copy.
        Assert.Contains("not an object", read.Error);
    }

    [Fact]
    public void The_static_facade_reaches_the_current_runtimes_folder()
    {
        Storage.Write("SettingData", "{}");

        Assert.Equal(temp.Path, Storage.Folder);
        Assert.True(Storage.Exists("SettingData"));
    }

    [Theory]
    [InlineData("../PlayerData")]      // climbs out of the folder
    [InlineData("..")]
    [InlineData("saves/PlayerData")]   // a subfolder
    [InlineData("saves\\PlayerData")]  // a Windows separator
    [InlineData("/etc/passwd")]        // rooted
    [InlineData("C:PlayerData")]       // a Windows drive-relative path
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("Player\nData")]       // a control character
    [InlineData("PlayerData.")]        // Windows drops the dot and hits another file
    [InlineData("PlayerData.bak")]     // the store's previous copy
    [InlineData("PlayerData.tmp")]     // the store's temporary file
    [InlineData("nul.json")]           // a Windows device
    public void Names_that_are_not_plain_are_refused_by_every_call(string name)
    {
        Assert.Contains("name", Assert.Throws<ArgumentException>(() => Store.Write(name, "x")).Message);
        Assert.Throws<ArgumentException>(() => Store.Read(name));
        Assert.Throws<ArgumentException>(() => Store.Exists(name));
        // A refusal has to come before any work on disk. The check on directories covers names
        // like saves/PlayerData, which could otherwise leave a new subfolder.
        Assert.Empty(temp.Files());
        Assert.Empty(Directory.GetDirectories(temp.Path));
    }

    [Theory]
    [InlineData("PlayerData")]
    [InlineData("Cloud_Slot.json")]
    [InlineData("저장")]
    public void Plain_names_are_accepted(string name)
    {
        // The content is not JSON, which is fine here, since a read without a reader asks only for
        // valid text.
        Store.Write(name, "x");

        Assert.Equal("x", Store.Read(name).Text);
        Assert.Equal(Path.Combine(temp.Path, name), Store.PathOf(name));
    }
}
