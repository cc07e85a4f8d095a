/*
 * Draws a fixed panel with a title and a note centred on it, measuring each text with the
 * runtime's current metrics on every call.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;

namespace Stonewatch.Desktop;

/// <summary>What the window shows while no screen is loaded, so a build without its screens still shows it runs.</summary>
internal static class IdleCard
{
    private const string title = "Stonewatch";
    private const string note = "No screen is loaded";
    private static readonly Color panel = Color.FromHex("1E2A36");
    private static readonly Color titleColor = Color.FromHex("E8C872");
    private static readonly Color noteColor = Color.FromHex("B8C4D0");

    public static void Draw(DrawList list, Runtime runtime)
    {
        list.Rect(DrawLayer.Ui, Vector2.Zero, new Vector2(560f, 220f), panel);
        Centered(list, runtime, title, 72f, 60f, titleColor, bold: true);
        Centered(list, runtime, note, 30f, -30f, noteColor, bold: false);
    }

    private static void Centered(DrawList list, Runtime runtime, string text, float size, float middleY, Color color, bool bold)
    {
        var extent = runtime.TextMetrics.Measure(text, 0, text.Length, size);
        // Starting half the measured width left of zero centres the text: a width of 300 starts at
        // -150. Half the size is added to middleY, so the title, 72 high around 60, is placed at
        // 96.
        list.Text(DrawLayer.Ui, text, 0, text.Length, new Vector2(-extent.X * 0.5f, middleY + size * 0.5f), size, color, bold: bold);
    }
}
