/*
 * Forwards each member to the current runtime's service and stores nothing itself, so values set
 * here last only as long as that service.
 */
namespace Stonewatch.Platform.Devices;

/// <summary>Static access to the current runtime's <see cref="DeviceService"/>.</summary>
public static class Device
{
    /// <summary>
    /// Looked up on every access, not cached, so a changed current runtime takes effect at once.
    /// </summary>
    private static DeviceService Service => Runtime.Current.Device;

    public static string SystemLanguage => Service.SystemLanguage;
    public static string AppVersion => Service.AppVersion;
    public static IGameClock Clock => Service.Clock;
    public static DateTime Now => Service.Now;
    public static DateTime Today => Service.Today;
    public static DayOfWeek DayOfWeek => Service.DayOfWeek;
    public static bool IsNetworkReachable => Service.IsNetworkReachable;
    public static float MeasuredFrameSeconds => Service.MeasuredFrameSeconds;

    public static bool KeepAwake
    {
        get => Service.KeepAwake;
        set => Service.KeepAwake = value;
    }

    /// <summary>
    /// Negative values are stored as 0: setting -1 reads back 0.
    /// </summary>
    public static int TargetFrameRate
    {
        get => Service.TargetFrameRate;
        set => Service.TargetFrameRate = value;
    }

    /// <summary>
    /// Clamped to 0 through 4, so setting 6 reads back 4.
    /// </summary>
    public static int VSyncCount
    {
        get => Service.VSyncCount;
        set => Service.VSyncCount = value;
    }

    /// <summary>
    /// True means the address was accepted, even when no browser opener is installed.
    /// </summary>
    public static bool OpenUrl(string? url) => Service.OpenUrl(url);
    public static void Quit() => Service.Quit();
    public static void Vibrate() => Service.Vibrate();
}
