using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Flow;

/// <summary>
/// The screen the start-up opens instead of the title when the tables cannot be played: a plain window with what
/// went wrong and a way out. It reads no table, since the tables are what failed; its texts are built in.
/// </summary>
public static class TableErrorScreen
{
    public const string Name = "TableError";

    private static readonly Color parchment = Color.FromHex("F2E6CC");

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        root.AddComponent(new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
        root.AddChild("Spr_Background", new Sprite { color = Color.FromHex("1B1D33"), Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
        // 1120 × 660 at 1280 × 720, narrower on a narrower window, so the problems always stay on screen
        var window = root.AddChild("Spr_Window", new Sprite("frame_window")
        {
            Kind = SpriteKind.Sliced,
            Size = new(1120f, 660f),
            Depth = 1,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Left = 80f, Right = 80f, Top = 30f, Bottom = 30f },
        });
        Text(window, "Lbl_Heading", 38f, TextAlign.Center, top: 30f, new(1040f, 56f), TextOverflow.ShrinkContent).color = Color.FromHex("FFD36A");
        Text(window, "Lbl_Explanation", 22f, TextAlign.Left, top: 100f, new(1040f, 90f), TextOverflow.ClampContent);
        Text(window, "Lbl_Folder", 18f, TextAlign.Left, top: 196f, new(1040f, 28f), TextOverflow.ShrinkContent).color = parchment;
        Text(window, "Lbl_Problems", 19f, TextAlign.Left, top: 236f, new(1040f, 300f), TextOverflow.ResizeHeight).color = parchment;
        var quit = window.AddChild("Btn_Quit", new Button
        {
            Size = new(260f, 76f),
            Sound = UiParts.ClickSound,
            Depth = 2,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Bottom = 28f },
        });
        quit.AddComponent(new Sprite("button_red") { Kind = SpriteKind.Sliced });
        quit.AddChild("Lbl", new Label { FontSize = 30f, Bold = true, Outline = true, Size = new(240f, 60f), Overflow = TextOverflow.ShrinkContent, Depth = 1 });
        root.AddComponent<TableError>();
        return root;
    }

    private static Label Text(GameObject window, string name, float fontSize, TextAlign align, float top, System.Numerics.Vector2 size, TextOverflow overflow)
    {
        var label = new Label
        {
            FontSize = fontSize,
            Align = align,
            Outline = true,
            Size = size,
            Overflow = overflow,
            Depth = 2,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 40f, Right = 40f, Top = top },
        };
        window.AddChild(name, label);
        return label;
    }
}
