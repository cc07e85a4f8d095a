/*
 * Builds the battle HUD as one tree of objects under the UI object the caller passes in. Build
 * adds a root stretched over the canvas, then hands it to one private method per group of
 * controls, and those methods do not depend on one another's results. The code keeps no reference
 * to what it makes and wires no click handlers, so the object names are the way for other code to
 * reach a part. Groups are placed by distances from the canvas edges, while the pieces inside a
 * group are placed relative to their parent.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>Builds the battle HUD: wave counter, boss bar, battle reward counters, video indicator, banners, pause and speed-up buttons, pause panel.</summary>
public static class BattleHud
{
    private static readonly Color parchment = Color.FromHex("F2E6CC");
    /// <summary>
    /// The order is the left-to-right order in the reward panel, and the currency word becomes part
    /// of the object names, so "Money" gives Spr_Money and Lbl_Money. Changing a word here renames
    /// both objects.
    /// </summary>
    private static readonly (string Currency, string Icon)[] currencies =
        [("Money", "currency_gold"), ("Jem", "currency_gem"), ("Book", "currency_book"), ("Hammer", "currency_hammer")];

    /// <summary>
    /// Returns the new root. A second call on the same parent adds a second Hud beside the first,
    /// as nothing checks for an existing one.
    /// </summary>
    public static GameObject Build(GameObject ui)
    {
        // above the floating numbers, so the pause panel and banners are never drawn under a rising number
        var hud = ui.AddChild("Hud", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = 10 });
        hud.AddChild("Lbl_BattleCount", new Label
        {
            FontSize = 30f,
            Bold = true,
            Outline = true,
            OutlineWidth = 2f,
            color = parchment,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Top = 14f },
        });
        BuildBossBar(hud);
        BuildGoods(hud);
        BuildAdDisplay(hud);
        BuildBanners(hud);
        BuildPauseButton(hud);
        BuildSpeedButton(hud);
        BuildPausePanel(hud);
        return hud;
    }

    private static void BuildBossBar(GameObject hud)
    {
        var frame = hud.AddChild("BossBar", new Sprite("panel_dark")
        {
            Kind = SpriteKind.Sliced,
            Size = new(440f, 70f),
            // in the row under the wall bar, between the team skill panel and the clock: at 4:3 (960 wide) it leaves
            // room for four team skill icons on its left
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Top = 78f },
        });
        // The name takes 4 to 34 from the frame's top and the 24 high bar below it takes 36 to 60
        // of the 70, so a taller label would run into the bar. A long boss name shrinks to stay
        // within 420.
        frame.AddChild("Lbl_Boss", new Label
        {
            FontSize = 22f,
            Bold = true,
            Outline = true,
            color = Color.FromHex("FF8A7A"),
            Size = new(420f, 30f),
            Overflow = TextOverflow.ShrinkContent,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = 4f },
        });
        var bar = frame.AddChild("Bar_HP", new ProgressBar
        {
            BackgroundSprite = "bar_bg",
            ForegroundSprite = "bar_fill_red",
            Sliced = true,
            Size = new(400f, 24f),
            Depth = 1,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Bottom = 10f },
        });
        // The component sits on the object that holds the progress bar, not on the frame. The
        // initializer sets isBoss before the component is added, so the flag already holds if it
        // is read at that moment.
        bar.AddComponent(new UI_Enemy_HP { isBoss = true });
    }

    private static void BuildGoods(GameObject hud)
    {
        var goods = hud.AddChild("GoodsBattle", new Sprite("panel_dark")
        {
            Kind = SpriteKind.Sliced,
            color = new Color(1f, 1f, 1f, 0.85f),
            Size = new(560f, 52f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Left = 16f, Bottom = 12f },
        });
        // Columns are 136 apart: an icon covers 12 to 50 and its amount 54 to 140, and the next
        // icon starts at 148. The fourth amount ends at 548 of the panel's 560, so a fifth
        // currency needs a wider panel or a smaller step.
        for (int i = 0; i < currencies.Length; i++)
        {
            var (currency, icon) = currencies[i];
            goods.AddChild("Spr_" + currency, new Sprite(icon) { Size = new(38f, 38f), Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 12f + i * 136f } });
            goods.AddChild("Lbl_" + currency, new Label
            {
                FontSize = 22f,
                Bold = true,
                Outline = true,
                Align = TextAlign.Left,
                Size = new(86f, 36f),
                Overflow = TextOverflow.ShrinkContent,
                Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 54f + i * 136f },
            });
        }
    }

    // between battles, under the currency bar at the left, over the wall's stones where no lobby control stands
    private static void BuildAdDisplay(GameObject hud)
    {
        // GoodsRoom is the height kept for the currency bar; the 8 added to it leaves a gap below
        // that bar. Inside the 200 wide frame the icon covers 10 to 40 and the text 46 to 192.
        var frame = hud.AddChild("Spr_AdDisplay", new Sprite("panel_dark")
        {
            Kind = SpriteKind.Sliced,
            color = new Color(1f, 1f, 1f, 0.85f),
            Size = new(200f, 44f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Left = 16f, Top = UiParts.GoodsRoom + 8f },
        });
        frame.AddChild("Spr_Icon", new Sprite("glyph_video") { Size = new(30f, 30f), Depth = 1, Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 10f } });
        frame.AddChild("Lbl_AdDisplay", new Label
        {
            FontSize = 22f,
            Bold = true,
            Outline = true,
            Align = TextAlign.Left,
            Size = new(146f, 34f),
            Overflow = TextOverflow.ShrinkContent,
            Depth = 1,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 46f },
        });
    }

    private static void BuildBanners(GameObject hud)
    {
        (string Name, int Text, string Color)[] banners = [("Spr_BattleReady", 170, "F2E6CC"), ("Spr_BattleStart", 171, "FFD36A")];
        // Both banners get the same place and size and neither is hidden here, so which one shows
        // has to be decided after the build. The table's number is the text's key, and its last
        // entry is the colour of the lettering.
        foreach (var (name, text, color) in banners)
        {
            var banner = hud.AddChild(name, new Sprite("frame_banner_red") { Kind = SpriteKind.Sliced, Size = new(520f, 130f), Depth = 20 });
            banner.transform.localPosition = new Vector3(0f, 60f, 0f);
            var label = UiParts.FixedText(banner, "Lbl", text, 64f, default, new(480f, 100f));
            label.color = Platform.Render.Color.FromHex(color);
            label.OutlineWidth = 3f;
            label.Depth = 21;
        }
    }

    private static void BuildPauseButton(GameObject hud)
    {
        var button = hud.AddChild("Btn_BattleStop", new Button
        {
            Size = new(72f, 72f),
            Sound = UiParts.ClickSound,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Right = 12f, Top = 6f },
        });
        // The round background is a component of the button's own object, while the glyph is a
        // child, drawn one depth higher so that the background does not cover it.
        button.AddComponent(new Sprite("button_round") { Kind = SpriteKind.Sliced });
        button.AddChild("Spr_Icon", new Sprite("glyph_pause") { Size = new(40f, 40f), Depth = 1 });
    }

    private static void BuildSpeedButton(GameObject hud)
    {
        var button = hud.AddChild("Btn_Speed", new Button
        {
            Size = new(120f, 80f),
            Sound = UiParts.ClickSound,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Right = 16f, Bottom = 14f },
        });
        button.AddComponent(new Sprite("button_purple") { Kind = SpriteKind.Sliced });
        // The player's speed setting is not read here, so the button starts with the
        // SpeedOneSprite picture even when the speed-up is on.
        var icon = button.AddChild("Spr_Speed", new Sprite(UI_Battle_Manager.SpeedOneSprite) { Size = new(40f, 40f), Depth = 1 });
        icon.transform.localPosition = new Vector3(0f, 10f, 0f);
        // Centred at -24 and 24 high, the text covers -36 to -12. The icon above it covers -10 to
        // 30, and both stay within the button's 40 either way.
        var time = button.AddChild("Lbl_Time", new Label { FontSize = 18f, Bold = true, Outline = true, Depth = 1, Size = new(110f, 24f), Overflow = TextOverflow.ShrinkContent });
        time.transform.localPosition = new Vector3(0f, -24f, 0f);
    }

    private static void BuildPausePanel(GameObject hud)
    {
        // Depth 40 puts the panel over the ready and start banners at 20 and 21, so pausing while
        // one of them shows still leaves the window on top.
        var panel = hud.AddChild("Panel_BattleStop", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = 40 });
        var window = UiParts.Modal(panel, new(520f, 300f));
        UiParts.FixedText(window, "Lbl_Title", 172, 40f, new WidgetAnchor { Target = AnchorTarget.Parent, Top = 30f }, new(460f, 56f)).color = Color.FromHex("FFD97A");
        // With 40 kept at the left and at the right, two 200 wide buttons leave a gap of 40 in the
        // 520 wide window. Wider button texts have to fit within that.
        UiParts.TextButton(window, "Btn_Continue", "button_green", 173, new(200f, 70f), new WidgetAnchor { Target = AnchorTarget.Parent, Left = 40f, Bottom = 36f });
        UiParts.TextButton(window, "Btn_Exit", "button_red", 174, new(200f, 70f), new WidgetAnchor { Target = AnchorTarget.Parent, Right = 40f, Bottom = 36f });
    }
}
