using System.Reflection;

namespace Stonewatch.Platform.Devices;

/// <summary>
/// What the game asks of the machine it runs on: language, version, the calendar clock, a browser, quitting,
/// and display wishes (keep awake, frame rate, vertical sync) that the host reads and applies. Requests a test
/// must see (opened addresses, quit, vibrations) are kept here as well as passed on.
/// </summary>
public sealed class DeviceService
{
    private readonly GameLog log;
    private readonly List<string> openedUrls = new();
    private bool keepAwake;
    private int targetFrameRate = 60;
    private int vSyncCount = 1;

    internal DeviceService(GameLog log)
    {
        this.log = log;
        SystemLanguage = LanguageDetector.Detect();
        AppVersion = VersionOf(typeof(DeviceService).Assembly);
    }

    /// <summary>The player's language as a two-letter code ("ko", "en"); detected at start, the host may set it (--lang).</summary>
    public string SystemLanguage { get; set; }

    /// <summary>The version text shown to the player ("1.2.0"): the game assembly's informational version without build metadata.</summary>
    public string AppVersion { get; set; }

    /// <summary>Address of the game's store listing page, as the publisher set it; empty when there is none.</summary>
    public string StorePageUrl { get; set; } = "";

    /// <summary>Where dates come from; tests install a <see cref="FixedClock"/>.</summary>
    public IGameClock Clock { get; set; } = SystemClock.Instance;

    public DateTime Now => Clock.Now;

    public DateTime Today => Clock.Today;

    public DayOfWeek DayOfWeek => Clock.DayOfWeek;

    /// <summary>Whether the network can be reached; the host may clear it, desktop assumes yes.</summary>
    public bool IsNetworkReachable { get; set; } = true;

    /// <summary>The host's way to show an address in the browser; null where there is none (headless).</summary>
    public Action<Uri>? BrowserOpener { get; set; }

    /// <summary>The host's way to read the text on the system clipboard; null where there is none (headless, unless a test sets one).</summary>
    public Func<string?>? ClipboardReader { get; set; }

    /// <summary>The text on the clipboard, or null when there is none or no clipboard can be read.</summary>
    public string? ReadClipboard() => ClipboardReader?.Invoke();

    /// <summary>Every address accepted by <see cref="OpenUrl"/>, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => openedUrls;

    /// <summary>Set once the game asked to quit; the host ends its loop when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Vibrations asked for so far.</summary>
    public int Vibrations { get; private set; }

    /// <summary>How long the shake standing in for a vibration lasts, in seconds.</summary>
    public float VibrationSeconds { get; set; } = 0.25f;

    /// <summary>Largest camera offset of that shake, in world units.</summary>
    public float VibrationMagnitude { get; set; } = 10f;

    /// <summary>Raised when the game asks to quit.</summary>
    public event Action? Quitting;

    /// <summary>Raised for each vibration, with the camera shake that should play it.</summary>
    public event Action<ShakeRequest>? ShakeRequested;

    /// <summary>Raised when keep-awake, the target frame rate or vertical sync changes, so the host can apply them.</summary>
    public event Action? DisplaySettingsChanged;

    /// <summary>Raised when the window gains (true) or loses (false) the player's focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Whether the window has the focus, as the host last reported it.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The host reports the window's focus; a change is passed on to the game.</summary>
    public void ReportFocus(bool focused)
    {
        if (focused == HasFocus)
        {
            return;
        }
        HasFocus = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>How long the host's last frame took on its own clock, in seconds; 0 until a host reports one.</summary>
    public float MeasuredFrameSeconds { get; private set; }

    /// <summary>The host reports how long its last frame really took; the game's ticks may run at a fixed step meanwhile.</summary>
    public void ReportFrameTime(float seconds) => MeasuredFrameSeconds = Math.Max(seconds, 0f);

    /// <summary>Keep the screen from dimming or sleeping while the game runs.</summary>
    public bool KeepAwake
    {
        get => keepAwake;
        set => SetDisplay(ref keepAwake, value);
    }

    /// <summary>Frames per second the host aims for; 0 or less means no cap.</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set => SetDisplay(ref targetFrameRate, Math.Max(value, 0));
    }

    /// <summary>Display refreshes per frame: 0 turns vertical sync off, 1 waits for every refresh.</summary>
    public int VSyncCount
    {
        get => vSyncCount;
        set => SetDisplay(ref vSyncCount, Math.Clamp(value, 0, 4));
    }

    /// <summary>
    /// Opens an absolute http or https address in the player's browser. Anything else is refused (false, with a
    /// warning in the log), so a malformed or local address never reaches the shell.
    /// </summary>
    public bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"Refused to open \"{url}\": only absolute http and https addresses are opened.");
            return false;
        }
        openedUrls.Add(uri.AbsoluteUri);
        BrowserOpener?.Invoke(uri);
        return true;
    }

    /// <summary>
    /// Answers the window being closed. Without a handler the game quits at once; a handler (the game, while work
    /// that must not be cut off is under way) quits when that work is done, and the host runs frames until then.
    /// </summary>
    public Action? CloseHandler { get; set; }

    /// <summary>The player closed the window: the <see cref="CloseHandler"/> decides when to quit.</summary>
    public void RequestClose()
    {
        if (CloseHandler is { } handler)
        {
            handler();
            return;
        }
        Quit();
    }

    /// <summary>Asks the host to end the game after the current frame.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }
        QuitRequested = true;
        Quitting?.Invoke();
    }

    /// <summary>One short vibration, played as a camera shake.</summary>
    public void Vibrate()
    {
        Vibrations++;
        ShakeRequested?.Invoke(new ShakeRequest(VibrationSeconds, VibrationMagnitude));
    }

    internal static string VersionOf(Assembly assembly)
    {
        string? version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3);
        if (string.IsNullOrEmpty(version))
        {
            return "0.0.0";
        }
        int metadata = version.IndexOf('+');
        return metadata < 0 ? version : version[..metadata];
    }

    private void SetDisplay<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
        {
            return;
        }
        field = value;
        DisplaySettingsChanged?.Invoke();
    }
}
