using Stonewatch.Platform.Audio;
using Stonewatch.Platform.Devices;
using Stonewatch.Platform.Files;
using Stonewatch.Platform.Web;

namespace Stonewatch.Platform;

public sealed partial class Runtime
{
    private FileStore? storage;

    /// <summary>Language, version, the calendar clock, browser, quit and display wishes.</summary>
    public DeviceService Device { get; private set; } = null!;

    /// <summary>Music and sound effects; silent until the host installs a backend.</summary>
    public AudioService Audio { get; private set; } = null!;

    /// <summary>Page fetches whose results arrive on the main thread.</summary>
    public WebFetcher Web { get; private set; } = null!;

    /// <summary>The game's files in the per-user data folder, found on first use unless <see cref="UseDataFolder"/> chose one.</summary>
    public FileStore Storage => storage ??= CreateStore(null);

    /// <summary>Keeps the game's files in <paramref name="folder"/> (the --data-dir option), or where <see cref="DataFolder"/> finds them when null.</summary>
    public void UseDataFolder(string? folder) => storage = CreateStore(folder);

    /// <summary>Keeps the game's files in <paramref name="folder"/>, a folder thrown away when the run ends: its writes do not wait for the disk.</summary>
    public void UseScratchFolder(string folder) => storage = CreateStore(folder, flushesToDisk: false);

    partial void InitServices()
    {
        Device = new DeviceService(Log);
        Device.ShakeRequested += request => Camera.Shake(request.Seconds, request.Magnitude);
        Audio = new AudioService(Log, Clock);
        Ui.SoundRequested += name => Audio.PlayOneShot(name);
        Web = new WebFetcher(this);
    }

    partial void DisposeServices()
    {
        Audio.Shutdown();
        Web.Dispose();
    }

    private FileStore CreateStore(string? folder, bool flushesToDisk = true) =>
        new(DataFolder.Resolve(folder), () => Device.Clock.Now) { FlushesToDisk = flushesToDisk };
}
