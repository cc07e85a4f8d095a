namespace Stonewatch.Desktop.Tests;

/// <summary>A table of cases that each open a real window: skipped, saying why, when no X server is named in DISPLAY.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(DisplayFactAttribute.Display))
        {
            Skip = "No X display: DISPLAY is unset (run under xvfb-run to open the game's window).";
        }
    }
}
