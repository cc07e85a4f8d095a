/*
 * Checks that FileStore.KeepCopy sets aside an exact copy of a saved file, or of its previous
 * version, under a name made of the file, a label and the time. Each test works in its own
 * temporary folder with a stopped clock, so names can be predicted.
 */
using Stonewatch.Platform;
using Stonewatch.Platform.Devices;

namespace Stonewatch.Tests.Platform.Files;

public sealed class FileStoreKeepCopyTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };

    public FileStoreKeepCopyTests()
    {
        // With time standing still, both "mended" copies ask for the same name, which forces the
        // store to find another for the second.
        runtime.Device.Clock = new FixedClock(new DateTime(2024, 3, 9, 14, 5, 7));
        runtime.UseDataFolder(temp.Path);
    }

    public void Dispose()
    {
        // The runtime goes first because its storage uses the folder that is removed next.
        runtime.Dispose();
        temp.Dispose();
    }

    [Fact]
    public void Copies_keep_the_bytes_on_disk_of_the_file_or_its_previous_copy_and_never_overwrite_one_another()
    {
        var store = runtime.Storage;
        store.Write("PlayerData", "first");
        store.Write("PlayerData", "second");
        byte[] odd = [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}', (byte)'\r', (byte)'\n'];
        // Written past the store, so the copies must come from the disk and not from the last text
        // saved. The previous copy still holds "first", moved there by the second Write.
        File.WriteAllBytes(store.PathOf("PlayerData"), odd);

        string file = store.KeepCopy("PlayerData", "mended");
        string again = store.KeepCopy("PlayerData", "mended");
        string previous = store.KeepCopy("PlayerData", "mended", ofPreviousCopy: true);

        Assert.Equal(Path.Combine(store.Folder, "PlayerData.mended-20240309-140507"), file);
        Assert.Equal(3, new[] { file, again, previous }.Distinct().Count());
        Assert.Equal(odd, File.ReadAllBytes(file));
        Assert.Equal(odd, File.ReadAllBytes(again));
        Assert.Equal("first", File.ReadAllText(previous));
        // Nothing was saved under this name, so the call must throw rather than report a copy that
        // does not exist.
        Assert.Throws<IOException>(() => store.KeepCopy("SettingData", "mended"));
    }
}
