using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Desktop.Text;

/// <summary>Grows the fonts by every label of a screen as it loads, so a new screen costs one rebuild at most.</summary>
internal static class ScreenGlyphs
{
    public static void Watch(Runtime runtime, FontBook fonts)
    {
        var labels = new List<Label>();
        runtime.Screens.Loaded += name =>
        {
            if (runtime.Screens.RootOf(name) is not { } root)
            {
                return;
            }
            root.GetComponentsInChildren(labels, includeInactive: true);
            foreach (var label in labels)
            {
                fonts.Require(label.PlainText);
            }
            labels.Clear();
            fonts.Refresh();
        };
    }
}
