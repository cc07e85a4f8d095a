namespace Stonewatch.Desktop.Audio;

/// <summary>
/// Whether this machine may have somewhere to play sound. On a Linux box with no sound server and no sound card
/// (a build machine, a virtual display) opening the device fails after a page of library errors, so it is skipped.
/// </summary>
internal static class SoundOutput
{
    public static bool MayExist()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null)
        {
            return true;
        }
        if (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtimeFolder
            && (File.Exists(Path.Combine(runtimeFolder, "pulse", "native")) || File.Exists(Path.Combine(runtimeFolder, "pipewire-0"))))
        {
            return true;
        }
        return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
    }
}
