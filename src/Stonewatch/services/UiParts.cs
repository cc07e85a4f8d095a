using System.Numerics;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;

namespace Stonewatch.Services;

/// <summary>The pieces every screen's windows are made of, so buttons and windows look and sound alike everywhere.</summary>
public static class UiParts
{
    public const string ClickSound = "ui_click";

    /// <summary>Room at the top of the canvas for the currency bar.</summary>
    public const float GoodsRoom = 80f;

    /// <summary>
    /// Room at the foot of the canvas for the battle's speed button, which stays pressable in the lobby: at 4:3 it
    /// stands under the right half of a centred window, so the windows over the battle end above it.
    /// </summary>
    public const float FootRoom = 104f;

    /// <summary>The widest a window may be: the canvas is 960 units wide at 4:3, its narrowest shape, less a margin on each side.</summary>
    public const float MaxWindowWidth = 920f;

    /// <summary>The height of a window between the currency bar and the room for the speed button.</summary>
    public const float UnderGoodsHeight = 720f - GoodsRoom - FootRoom;

    private static readonly Color guard_shade = new(0f, 0f, 0f, 0.55f);
    private static readonly Color under_goods_shade = new(0f, 0f, 0f, 0.6f);

    /// <summary>The icon a price or a reward in <paramref name="kind"/> shows beside its amount.</summary>
    public static string GoodsIcon(GoodsKind kind) => kind switch
    {
        GoodsKind.Money => "COIN img 3",
        GoodsKind.Jem => "Square BTN  pink-diamond",
        GoodsKind.Book => "icon_Book",
        _ => "ICON  item img",
    };

    /// <summary>A button of one sprite with a caption read from the UI table in the chosen language.</summary>
    public static Button TextButton(GameObject parent, string name, string sprite, int textKey, Vector2 size, WidgetAnchor anchor, float fontSize = 26f)
    {
        var button = new Button { Size = size, Sound = ClickSound, Anchor = anchor };
        var holder = parent.AddChild(name, button);
        holder.AddComponent(new Sprite(sprite) { Kind = SpriteKind.Sliced });
        var caption = holder.AddChild("Lbl", new Label
        {
            FontSize = fontSize,
            Bold = true,
            Outline = true,
            Size = new(size.X - 16f, size.Y - 16f),
            Overflow = TextOverflow.ShrinkContent,
        });
        caption.AddComponent(new LabelLoad { stringType = StringData_Manager.stringType.UI, stringIndex = textKey });
        return button;
    }

    /// <summary>
    /// A round button with an icon sprite (or, with <paramref name="iconText"/>, a few letters) and, under it, a caption
    /// from the UI table that shrinks to <paramref name="captionWidth"/> (by default a little wider than the button).
    /// </summary>
    public static Button IconButton(GameObject parent, string name, string icon, int textKey, Vector2 position, float diameter = 96f, string? iconText = null, float? captionWidth = null)
    {
        var button = new Button { Size = new(diameter, diameter), Sound = ClickSound };
        var holder = parent.AddChild(name, button);
        holder.transform.localPosition = new Vector3(position, 0f);
        holder.AddComponent(new Sprite("button_round") { Kind = SpriteKind.Sliced });
        if (iconText is null)
        {
            holder.AddChild("Spr_Icon", new Sprite(icon) { Size = new(diameter * 0.56f, diameter * 0.56f), Depth = 1 });
        }
        else
        {
            holder.AddChild("Lbl_Icon", new Label { Text = iconText, FontSize = diameter * 0.36f, Bold = true, Depth = 1 });
        }
        var caption = holder.AddChild("Lbl", new Label
        {
            FontSize = 20f,
            Bold = true,
            Outline = true,
            Size = new(captionWidth ?? diameter + 60f, 28f),
            Overflow = TextOverflow.ShrinkContent,
        });
        caption.transform.localPosition = new Vector3(0f, -diameter * 0.5f - 20f, 0f);
        caption.AddComponent(new LabelLoad { stringType = StringData_Manager.stringType.UI, stringIndex = textKey });
        return button;
    }

    /// <summary>
    /// The red "Btn_Close" with a cross in a window's top right corner, <paramref name="inset"/> canvas units in from
    /// both edges (negative: overhanging them). The screen wires its click.
    /// </summary>
    public static Button CloseButton(GameObject window, float inset = -10f, float iconSize = 40f, int iconDepth = 0)
    {
        var close = new Button
        {
            Size = new(64f, 64f),
            Sound = ClickSound,
            Depth = 2,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Right = inset, Top = inset },
        };
        var holder = window.AddChild("Btn_Close", close);
        holder.AddComponent(new UISound { audioClip = Sfx.Close });
        holder.AddComponent(new Sprite("button_red") { Kind = SpriteKind.Sliced });
        holder.AddChild("Spr_Icon", new Sprite("glyph_close") { Size = new(iconSize, iconSize), Depth = iconDepth });
        return close;
    }

    /// <summary>The gold "Title" banner across a window's top edge, <paramref name="width"/> canvas units wide; the heading goes on it.</summary>
    public static GameObject TitleBanner(GameObject window, float width) =>
        window.AddChild("Title", new Sprite("frame_banner_gold")
        {
            Kind = SpriteKind.Sliced,
            Size = new(width, 60f),
            Depth = 2,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = -14f },
        });

    /// <summary>A shaded full-screen blocker named "ClickGuard" and, centred above it, the window "Spr_Window".</summary>
    public static GameObject Modal(GameObject holder, Vector2 size)
    {
        holder.AddChild("ClickGuard", new Sprite
        {
            color = guard_shade,
            Interactive = true,
            Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas),
        });
        return holder.AddChild("Spr_Window", new Sprite("frame_window") { Kind = SpriteKind.Sliced, Size = size, Depth = 1 });
    }

    /// <summary>
    /// A screen over the lobby that keeps the currency bar along the top readable: the screen's root at depth 100, a
    /// shaded blocker "ClickGuard" below the bar and the window "Spr_Window" <paramref name="belowBar"/> under it.
    /// </summary>
    public static (GameObject Root, GameObject Window) WindowUnderGoods(string screenName, Vector2 size, float belowBar = 0f)
    {
        var root = new GameObject(screenName);
        root.AddComponent(new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = 100 });
        root.AddChild("ClickGuard", new Sprite
        {
            color = under_goods_shade,
            Interactive = true,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Left = 0f, Right = 0f, Top = GoodsRoom - 6f, Bottom = 0f },
        });
        var window = root.AddChild("Spr_Window", new Sprite("frame_window")
        {
            Kind = SpriteKind.Sliced,
            Size = size,
            Depth = 1,
            Interactive = true,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Top = GoodsRoom + belowBar },
        });
        window.AddComponent(new SFXSound { audioSource = Sfx.Open });
        return (root, window);
    }

    /// <summary>A label filled from the UI table, for headings and fixed captions.</summary>
    public static Label FixedText(GameObject parent, string name, int textKey, float fontSize, WidgetAnchor anchor, Vector2 size)
    {
        var label = new Label { FontSize = fontSize, Bold = true, Outline = true, Size = size, Overflow = TextOverflow.ShrinkContent, Anchor = anchor };
        var holder = parent.AddChild(name, label);
        holder.AddComponent(new LabelLoad { stringType = StringData_Manager.stringType.UI, stringIndex = textKey });
        return label;
    }
}
