/*
 * Checks what the game learns from and asks of its host: language, version, date, browser,
 * quitting, display settings and vibration. Tests replace the outside world with their own parts,
 * such as a variable lookup, a FixedClock or a list in place of the browser, and then read the
 * results back. Some calls go through Device and others through runtime.Device; both reach the
 * same state, so a runtime must be alive for either.
 */
using System.Globalization;
using Stonewatch.Platform;
using Stonewatch.Platform.Devices;

namespace Stonewatch.Tests.Platform.Devices;

public sealed class DeviceTests : IDisposable
{
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };

    public void Dispose() => runtime.Dispose();

    // locale variables ("NAME=value;..."), UI culture -> language the title screen picks from
    [Theory]
    [InlineData("LANG=ko_KR.UTF-8", "en-US", "ko")]                       // a Korean desktop session
    [InlineData("LANGUAGE=ko:en;LANG=en_US.UTF-8", "en-US", "ko")]        // the preference list comes first
    [InlineData("LC_ALL=en_US.UTF-8;LANG=ko_KR.UTF-8", "ko-KR", "en")]    // LC_ALL overrides LANG
    [InlineData("LANG=C.UTF-8", "ko-KR", "ko")]                           // the C locale names no language: ask the culture
    [InlineData("LANG=POSIX", "", "en")]                                  // nothing anywhere: English
    [InlineData("", "ko-KR", "ko")]                                       // Windows sets no variables
    [InlineData("LANG=de_DE@euro", "ko-KR", "de")]                        // a modifier after the code
    public void The_system_language_comes_from_the_locale_then_the_culture(string environment, string culture, string expected)
    {
        // Splitting an empty string still yields one element, which has no value part and would
        // fail at pair[1], hence the separate case. The limit of 2 keeps any further equals sign
        // inside the value.
        var variables = environment.Length == 0
            ? new Dictionary<string, string>()
            : environment.Split(';').Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);

        // The variables come in through a lookup that returns null for an unset name, so the
        // locale of the machine running the tests has no influence.
        string language = LanguageDetector.Detect(name => variables.GetValueOrDefault(name), CultureInfo.GetCultureInfo(culture));

        Assert.Equal(expected, language);
    }

    [Fact]
    public void The_version_text_has_the_two_numeric_parts_the_update_check_compares()
    {
        string[] parts = runtime.Device.AppVersion.Split('.');

        Assert.True(parts.Length >= 2, runtime.Device.AppVersion);
        // Checks each part, not just the first two: 1.2.3 would pass, while 1.2-beta would fail on
        // "2-beta". The version is put in the message because a bare failure would not show it.
        Assert.All(parts, part => Assert.True(int.TryParse(part, out _), $"'{part}' of {runtime.Device.AppVersion} is not a number"));
    }

    [Fact]
    public void A_fixed_clock_carries_the_date_and_weekday_across_midnight()
    {
        // Thirty seconds before midnight on a Sunday, so advancing one minute gives 00:00:30 on
        // Monday and changes time, date and weekday together.
        var clock = new FixedClock(new DateTime(2024, 3, 10, 23, 59, 30));
        runtime.Device.Clock = clock;
        Assert.Equal((DayOfWeek.Sunday, new DateTime(2024, 3, 10)), (Device.DayOfWeek, Device.Today));

        clock.Advance(TimeSpan.FromMinutes(1));

        Assert.Equal((DayOfWeek.Monday, new DateTime(2024, 3, 11)), (runtime.Device.DayOfWeek, runtime.Device.Today));
        Assert.Equal(new DateTime(2024, 3, 11, 0, 0, 30), runtime.Device.Now);
    }

    // address -> opened in the browser
    [Theory]
    [InlineData("https://example.org/store?id=stonewatch", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("ftp://example.org/file", false)]     // another protocol
    [InlineData("file:///etc/passwd", false)]         // a local file
    [InlineData("/etc/passwd", false)]                // a path, which Unix reads as a file address
    [InlineData("javascript:alert(1)", false)]        // script
    [InlineData("example.org", false)]                // not absolute
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_web_addresses_reach_the_browser(string? url, bool opened)
    {
        var browser = new List<Uri>();
        // Stands in for the real opener, so no browser starts and each address passed on can be
        // counted.
        runtime.Device.BrowserOpener = browser.Add;

        bool accepted = runtime.Device.OpenUrl(url);

        Assert.Equal(opened, accepted);
        Assert.Equal(opened ? 1 : 0, browser.Count);
        Assert.Equal(opened ? [url!] : [], runtime.Device.OpenedUrls);
        // A refusal must leave a log entry and an accepted address must not, so the two outcomes
        // stay distinguishable in the log.
        Assert.Equal(!opened, runtime.Log.Contains("Refused to open"));
    }

    [Fact]
    public void Quitting_is_announced_once_however_often_it_is_asked()
    {
        int announced = 0;
        runtime.Device.Quitting += () => announced++;

        // Asks once through each route; both must count as the same request.
        Device.Quit();
        runtime.Device.Quit();

        Assert.True(runtime.Device.QuitRequested);
        Assert.Equal(1, announced);
    }

    [Fact]
    public void The_host_hears_of_display_changes_only_when_a_value_really_changes()
    {
        var device = runtime.Device;
        int changes = 0;
        device.DisplaySettingsChanged += () => changes++;

        device.KeepAwake = true;
        device.KeepAwake = true;
        device.TargetFrameRate = 30;
        device.TargetFrameRate = 30;
        device.VSyncCount = 0;
        device.TargetFrameRate = -5;
        device.VSyncCount = 9;

        // The two repeated assignments do not count. The five that do are KeepAwake, the rate to
        // 30, VSyncCount to 0, the rate from 30 to 0 because -5 is raised to 0, and VSyncCount
        // from 0 to 4 because 9 is cut to 4.
        Assert.Equal(5, changes);
        Assert.Equal((true, 0, 4), (device.KeepAwake, device.TargetFrameRate, device.VSyncCount));
    }

    [Fact]
    public void A_vibration_asks_for_a_short_camera_shake()
    {
        var shakes = new List<ShakeRequest>();
        runtime.Device.ShakeRequested += shakes.Add;

        Device.Vibrate();

        var shake = Assert.Single(shakes);
        Assert.InRange(shake.Seconds, 0.05f, 1f);
        Assert.True(shake.Magnitude > 0f);
        Assert.Equal(1, runtime.Device.Vibrations);
        // No tick has run, so the request must reach the runtime's camera during the call, besides
        // reaching subscribers.
        Assert.True(runtime.Camera.IsShaking);
    }
}
