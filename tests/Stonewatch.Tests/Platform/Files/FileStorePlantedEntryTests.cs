using System.Diagnostics;
using Stonewatch.Platform;
using Stonewatch.Platform.Devices;
using Stonewatch.Platform.Files;

namespace Stonewatch.Tests.Platform.Files;

/// <summary>
/// What a hostile or broken machine puts where the store keeps its files: links out of the folder, folders, pipes and
/// huge files. Nothing outside the data folder may change, nothing may hang, and saving must go on working.
/// </summary>
public sealed class FileStorePlantedEntryTests : IDisposable
{
    private const string outside_text = "outside the data folder";

    private readonly TempFolder temp = new();
    private readonly TempFolder outside = new();
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };

    public FileStorePlantedEntryTests()
    {
        runtime.Device.Clock = new FixedClock(new DateTime(2024, 3, 9, 14, 5, 7));
        runtime.UseDataFolder(temp.Path);
        File.WriteAllText(Path.Combine(outside.Path, "victim"), outside_text);
        Directory.CreateDirectory(Path.Combine(outside.Path, "folder"));
        File.WriteAllText(Path.Combine(outside.Path, "folder", "inside"), outside_text);
    }

    private FileStore Store => runtime.Storage;

    public void Dispose()
    {
        runtime.Dispose();
        temp.Dispose();
        outside.Dispose();
    }

    private string PathOf(string name) => Path.Combine(temp.Path, name);

    // every file outside with its content, so any write, creation or deletion there shows
    private string[] OutsideSnapshot() =>
        Directory.GetFileSystemEntries(outside.Path, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(outside.Path, path) + (File.Exists(path) ? "=" + File.ReadAllText(path) : "/"))
            .Order(StringComparer.Ordinal)
            .ToArray();

    private string Plant(string name, string what)
    {
        string path = PathOf(name);
        string target = what switch
        {
            "link to a file outside" => Path.Combine(outside.Path, "victim"),
            "link to a folder outside" => Path.Combine(outside.Path, "folder"),
            "dangling link" => Path.Combine(outside.Path, "not-yet"),
            _ => "",
        };
        if (what == "folder")
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "kept"), "mine");
        }
        else
        {
            File.CreateSymbolicLink(path, target);
        }
        return target;
    }

    // where a thing was planted -> what it is
    [Theory]
    [InlineData("PlayerData.tmp", "link to a file outside")]   // a save would have written through it
    [InlineData("PlayerData.tmp", "link to a folder outside")]
    [InlineData("PlayerData.tmp", "dangling link")]            // a save would have created the file it names
    [InlineData("PlayerData.tmp", "folder")]                   // the temporary file needs another name
    [InlineData("PlayerData", "link to a file outside")]       // a read would have loaded it, the rename made the save a link
    [InlineData("PlayerData", "link to a folder outside")]
    [InlineData("PlayerData", "dangling link")]
    [InlineData("PlayerData.bak", "link to a file outside")]   // the previous copy would have been read through it
    [InlineData("PlayerData.bak", "dangling link")]
    public void Reads_and_saves_never_reach_outside_the_folder_and_the_planted_thing_is_kept(string name, string what)
    {
        string target = Plant(name, what);
        var before = OutsideSnapshot();

        var first = Store.Read("PlayerData");
        Store.Write("PlayerData", """{"gold":1}""");
        Store.Write("PlayerData", """{"gold":2}""");
        var last = Store.Read("PlayerData");

        Assert.Equal(before, OutsideSnapshot());
        Assert.Null(first.Text);
        Assert.Equal((ReadStatus.Loaded, """{"gold":2}"""), (last.Status, last.Text));
        Assert.Null(new FileInfo(PathOf("PlayerData")).LinkTarget);
        Assert.Equal("""{"gold":1}""", File.ReadAllText(PathOf("PlayerData.bak")));
        Assert.Null(new FileInfo(PathOf("PlayerData.bak")).LinkTarget);
        if (what == "folder")
        {
            Assert.Equal("mine", File.ReadAllText(Path.Combine(PathOf(name), "kept")));
            return;
        }
        // the link itself is still in the folder, under its name or set aside, pointing where it did
        var links = Directory.GetFileSystemEntries(temp.Path).Select(path => new FileInfo(path)).Where(info => info.LinkTarget is not null).ToArray();
        Assert.Equal(target, Assert.Single(links).LinkTarget);
        Assert.StartsWith(name, links[0].Name, StringComparison.Ordinal);
    }

    [Fact]
    public void A_stale_temporary_file_of_a_save_cut_short_is_replaced_and_no_other_is_left()
    {
        File.WriteAllText(PathOf("PlayerData.tmp"), """{"gol""");

        Store.Write("PlayerData", """{"gold":1}""");

        Assert.Equal(["PlayerData"], temp.Files());
    }

    // what stands in the save's place -> how a read with a good previous copy ends
    public static TheoryData<string> SpecialFiles => new()
    {
        "pipe",              // opening it would wait for a writer forever
        "oversized file",    // 1.2 GB of holes: reading it whole runs out of memory
        "empty file",        // no save is ever empty
    };

    [Theory, MemberData(nameof(SpecialFiles))]
    public void A_pipe_or_an_oversized_file_is_moved_aside_unopened_and_the_previous_copy_loads(string what)
    {
        if (what == "pipe" && OperatingSystem.IsWindows())
        {
            return;   // Windows has no pipes that live at a file path
        }
        Store.Write("PlayerData", """{"gold":1}""");
        Store.Write("PlayerData", """{"gold":2}""");
        File.Delete(PathOf("PlayerData"));
        long length = what switch
        {
            "pipe" => MakePipe(PathOf("PlayerData")),
            "oversized file" => MakeSparse(PathOf("PlayerData"), 1_200_000_000),
            _ => MakeSparse(PathOf("PlayerData"), 0),
        };

        var read = ReadWithin(TimeSpan.FromSeconds(10));

        Assert.Equal((ReadStatus.LoadedFromBackup, """{"gold":1}"""), (read.Status, read.Text));
        string aside = Assert.Single(read.MovedAside);
        Assert.Equal(length, new FileInfo(aside).Length);
        Assert.Equal("""{"gold":1}""", File.ReadAllText(PathOf("PlayerData")));
    }

    [Fact]
    public void A_file_just_under_the_cap_is_still_read()
    {
        string text = "\"" + new string('a', FileStore.MaxFileBytes - 2) + "\"";
        File.WriteAllText(PathOf("PlayerData"), text);

        var read = Store.Read("PlayerData");

        Assert.Equal(ReadStatus.Loaded, read.Status);
        Assert.Equal(FileStore.MaxFileBytes, read.Text!.Length);
        File.AppendAllText(PathOf("PlayerData"), " ");
        Assert.Equal(ReadStatus.Unreadable, Store.Read("PlayerData").Status);
    }

    // a read that hangs fails the test instead of the whole run; a writer then frees the stuck reader
    private ReadResult ReadWithin(TimeSpan patience)
    {
        var reading = Task.Run(() => Store.Read("PlayerData"));
        if (!reading.Wait(patience))
        {
            using (new FileStream(PathOf("PlayerData"), FileMode.Open, FileAccess.Write))
            {
            }
            Assert.Fail($"Reading the save did not come back within {patience.TotalSeconds} s.");
        }
        return reading.Result;
    }

    private static long MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return 0;
    }

    private static long MakeSparse(string path, long length)
    {
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        file.SetLength(length);
        return length;
    }
}
