using Raylib_cs;
using Stonewatch.Platform.Devices;

namespace Stonewatch.Desktop;

/// <summary>Carries the game's device wishes to the window: frame rate, vertical sync, the browser and the clipboard.</summary>
internal static class DeviceBridge
{
    /// <summary>Connects <paramref name="device"/>; a driven window keeps its own unthrottled pace, so only play applies frame wishes.</summary>
    public static void Connect(DeviceService device, bool applyFrameWishes)
    {
        device.BrowserOpener = static uri => Raylib.OpenURL(uri.AbsoluteUri);
        device.ClipboardReader = static () => Raylib.GetClipboardText_();
        if (!applyFrameWishes)
        {
            return;
        }
        ApplyFrameWishes(device);
        device.DisplaySettingsChanged += () => ApplyFrameWishes(device);
    }

    // keep-awake has no raylib counterpart; desktops rarely sleep while a window is being played
    private static void ApplyFrameWishes(DeviceService device)
    {
        // with sync on the display paces the frames; the target frame rate limits only an unsynced window
        Raylib.SetTargetFPS(device.VSyncCount > 0 ? 0 : device.TargetFrameRate);
        if (device.VSyncCount > 0)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}
