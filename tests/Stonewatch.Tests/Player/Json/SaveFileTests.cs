/*
 * Exercises SaveFile on a real folder: the first write, falling back to the previous copy, and
 * failure of both reading and writing. A write keeps the file it replaces as "Sample.bak". A read
 * tries the main file and then that copy, moves what it cannot parse to another name, and reports
 * the outcome through the load's status, value and list of moved files.
 */
using Stonewatch.Platform;
using Stonewatch.Platform.Files;
using Stonewatch.Player.Json;

namespace Stonewatch.Tests.Player.Json;

public sealed class SaveFileTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };
    private readonly SaveFile<SampleRecord> file = new("Sample", SampleRecord.Contract);

    public SaveFileTests() => runtime.UseDataFolder(temp.Path);

    public void Dispose()
    {
        runtime.Dispose();
        temp.Dispose();
    }

    private string PathOf(string name) => Path.Combine(temp.Path, name);

    [Fact]
    public void A_written_record_is_read_back_from_the_file_in_its_save_form()
    {
        Assert.False(file.Exists);

        Assert.True(file.Write(new SampleRecord { Count = 7 }));
        var load = file.Read();

        Assert.True(file.Exists);
        Assert.Equal(ReadStatus.Loaded, load.Status);
        Assert.Equal(7, load.Value!.Count);
        Assert.False(load.LostSomething);
        Assert.Equal(SampleRecord.DefaultText.Replace("\"Count\":20", "\"Count\":7"), File.ReadAllText(PathOf("Sample")));
    }

    [Fact]
    public void A_file_that_does_not_parse_is_kept_aside_and_the_previous_copy_is_loaded()
    {
        file.Write(new SampleRecord { Count = 1 });
        // The second write turns the first record into the previous copy, which is why the load
        // below yields 1 and not 2.
        file.Write(new SampleRecord { Count = 2 });
        File.WriteAllText(PathOf("Sample"), """{"Count":"two"}""");

        var load = file.Read();

        Assert.Equal(ReadStatus.LoadedFromBackup, load.Status);
        Assert.Equal(1, load.Value!.Count);
        Assert.True(load.LostSomething);
        string aside = Assert.Single(load.MovedAside);
        Assert.Equal("""{"Count":"two"}""", File.ReadAllText(PathOf(aside)));
        Assert.True(runtime.Log.Contains("Count: expected a 32-bit whole number"));
    }

    [Fact]
    public void When_neither_the_file_nor_its_copy_parses_nothing_is_loaded_and_both_are_kept()
    {
        file.Write(new SampleRecord());
        file.Write(new SampleRecord());
        File.WriteAllText(PathOf("Sample"), "{");
        // Valid JSON this time, but the root is not an object, so the copy is refused as well.
        File.WriteAllText(PathOf("Sample.bak"), "[]");

        var load = file.Read();

        Assert.Equal(ReadStatus.Unreadable, load.Status);
        Assert.Null(load.Value);
        Assert.True(load.LostSomething);
        Assert.Equal(2, load.MovedAside.Count);
        // Compares whole names, so the files moved aside may still contain "Sample" in theirs.
        Assert.DoesNotContain("Sample", temp.Files());
    }

    [Fact]
    public void A_missing_file_loads_nothing_and_loses_nothing()
    {
        var load = file.Read();

        Assert.Equal(ReadStatus.Missing, load.Status);
        Assert.Null(load.Value);
        Assert.False(load.LostSomething);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        // An ordinary file stands where the data folder should be, so nothing can be created
        // beneath it and the write has to fail.
        File.WriteAllText(PathOf("blocked"), "");
        runtime.UseDataFolder(PathOf("blocked"));

        // The failure comes back as false and a log entry; an exception here would fail the test.
        Assert.False(file.Write(new SampleRecord()));
        Assert.Contains(runtime.Log.Entries, entry => entry.Level == LogLevel.Error && entry.Text.Contains("Sample"));
    }
}
