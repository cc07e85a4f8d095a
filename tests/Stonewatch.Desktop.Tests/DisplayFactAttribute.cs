namespace Stonewatch.Desktop.Tests;

/// <summary>A test that opens a real window: skipped, saying why, when no X server is named in DISPLAY.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Display))
        {
            Skip = "No X display: DISPLAY is unset (run under xvfb-run to open the game's window).";
        }
    }

    public static string? Display => Environment.GetEnvironmentVariable("DISPLAY");
}
