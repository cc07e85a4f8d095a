using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Desktop.Text;

/// <summary>Grows the fonts by every label of a screen as it loads, so a new screen costs one rebuild at most.</summary>
internal static class ScreenGlyphs
{
    /// <summary>Covers what is already on screen at once, then each screen that loads later.</summary>
    public static void Watch(Runtime runtime, FontBook fonts)
    {
        var labels = new List<Label>();
        var roots = runtime.World.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Require(roots[i], labels, fonts);
        }
        fonts.Refresh();
        runtime.Screens.Loaded += name =>
        {
            if (runtime.Screens.RootOf(name) is { } root)
            {
                Require(root, labels, fonts);
                fonts.Refresh();
            }
        };
    }

    private static void Require(GameObject root, List<Label> labels, FontBook fonts)
    {
        root.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var label in labels)
        {
            fonts.Require(label.PlainText);
        }
        labels.Clear();
    }
}
