using System.Numerics;

namespace Stonewatch.Platform.Ui;

/// <summary>Static access to the current runtime's canvas (<see cref="Runtime.Ui"/>).</summary>
public static class Canvas
{
    public static UiSystem System => Runtime.Current.Ui;

    /// <summary>Canvas size in canvas units: 720 high, as wide as the window's aspect.</summary>
    public static Vector2 Size => System.CanvasSize;

    public static Widget? HitTest(Vector2 canvasPoint) => System.HitTest(canvasPoint);
    public static void Click(Widget widget) => System.Click(widget);
    public static void Click(string path) => System.Click(path);
    public static void Press(Widget widget) => System.Press(widget);
    public static void Release(Widget widget) => System.Release(widget);
    public static void Drag(Widget widget, Vector2 delta) => System.Drag(widget, delta);
    public static LabelMatch? FindByText(string plainText) => System.FindByText(plainText);
}
