using System.Globalization;

namespace Stonewatch.Platform.Devices;

/// <summary>
/// Works out the player's language as a two-letter code ("ko", "en"): the POSIX locale variables first, as a
/// desktop session sets them, then the process's UI culture; English when neither names one.
/// </summary>
internal static class LanguageDetector
{
    private const string fallback = "en";
    private static readonly string[] variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    internal static string Detect() => Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    internal static string Detect(Func<string, string?> environment, CultureInfo culture)
    {
        foreach (var variable in variables)
        {
            if (FromLocale(environment(variable)) is { } code)
            {
                return code;
            }
        }
        string fromCulture = culture.TwoLetterISOLanguageName;
        // the invariant culture reports "iv", which is no language
        return fromCulture.Length == 2 && fromCulture != "iv" ? fromCulture : fallback;
    }

    // "ko_KR.UTF-8", "en_US", "ko:en" (LANGUAGE lists preferences) -> "ko"; "C" and "POSIX" name no language
    private static string? FromLocale(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }
        var first = value.AsSpan();
        int colon = first.IndexOf(':');
        if (colon >= 0)
        {
            first = first[..colon];
        }
        int end = first.IndexOfAny("_.@-");
        var code = (end < 0 ? first : first[..end]).Trim();
        if (code.Length is < 2 or > 3)
        {
            return null;
        }
        foreach (char c in code)
        {
            if (!char.IsAsciiLetter(c))
            {
                return null;
            }
        }
        return code.ToString().ToLowerInvariant();
    }
}
