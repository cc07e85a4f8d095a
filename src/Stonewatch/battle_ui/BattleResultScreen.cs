/*
 * Builds the result screen as a free-standing tree and returns its root, with both outcomes, the
 * reward rows, the item panel and the buttons all present at once. Nothing here reads the battle's
 * result or hides a part; the UI_BattleResult component, added to the root at the end, belongs to
 * the finished tree. The private methods share the layout constants, so the rewards panel, the
 * item panel, the popup and the button row keep their distances when one constant moves. Several
 * parts are looked up or told apart by object name, which makes the names part of the contract.
 */
using System.Numerics;
using Stonewatch.Inventory;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>
/// Builds the result screen over the battle: the victory and defeat banners, the reward rows, the dropped item, the
/// video reward popup and the button row (back to the lobby, again, the video, the damage ranking).
/// </summary>
public static class BattleResultScreen
{
    /// <summary>
    /// Build gives this name to the root object, so code that refers to the screen through the
    /// constant follows a rename.
    /// </summary>
    public const string Name = "BattleResult";

    /// <summary>
    /// The currency word is built into three object names per row: "Jem" gives Spr_Jem, Lbl_Jem and
    /// Lbl_ClearJem. Code that goes through this table reaches the same objects as long as it forms
    /// the names the same way.
    /// </summary>
    internal static readonly (string Currency, string Icon)[] Rows =
        [("Money", "currency_gold"), ("Jem", "currency_gem"), ("Book", "currency_book"), ("Hammer", "currency_hammer")];

    /// <summary>
    /// Where the button row stands: high enough that at 4:3 it ends above the battle's speed button, which it would
    /// cover otherwise; the rewards panel and the banner stand above it.
    /// </summary>
    internal const float ButtonsY = -212f;

    /// <summary>Where the rewards panel moves to when the dropped item's panel shows beside it.</summary>
    internal const float RewardsBesideItemX = -(rewards_width + item_gap + ItemInfoPanel.Width) * 0.5f + rewards_width * 0.5f;

    /// <summary>
    /// Shared by the rewards panel and the item panel, so the two stay level when they stand side
    /// by side. At 260 high the rewards panel reaches down to -155, just above the button row's top
    /// at -167.
    /// </summary>
    private const float panel_y = -25f;
    private const float rewards_width = 460f;
    private const float item_gap = 20f;

    private static readonly Color gold = Color.FromHex("FFD36A");
    private static readonly Color parchment = Color.FromHex("F2E6CC");

    /// <summary>
    /// The root has no parent yet; the caller decides where it goes.
    /// </summary>
    public static GameObject Build()
    {
        var root = new GameObject(Name);
        // no depth of its own: loaded after the battle it draws over it, and what it opens (the ranking) draws over it
        root.AddComponent(new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
        // Stretched over the canvas and interactive, so a click beside the panels lands here
        // instead of on the battle's buttons below. It also darkens the field by half.
        root.AddChild("ClickGuard", new Sprite { color = new Color(0f, 0f, 0f, 0.5f), Interactive = true, Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
        Banner(root, "VictoryMain", "frame_banner_gold", ResultText.Victory, gold);
        Banner(root, "LoseMain", "frame_banner_red", ResultText.Defeat, parchment);
        BuildRewards(root);
        BuildItem(root);
        BuildAdPopup(root);
        BuildButtons(root);
        // Added after the children: a component that looks up its parts as it is added would find
        // none of them if this came earlier.
        root.AddComponent<UI_BattleResult>();
        return root;
    }

    /// <summary>
    /// Runs once for victory and once for defeat, at the same position. Both banners therefore hold
    /// a child called Lbl_BossRush, and a lookup by that name must start from the right banner.
    /// </summary>
    private static void Banner(GameObject root, string name, string sprite, int text, Color color)
    {
        var banner = root.AddChild(name, new Sprite(sprite) { Kind = SpriteKind.Sliced, Size = new(560f, 130f), Depth = 3 });
        banner.transform.localPosition = new Vector3(0f, 420f, 0f);
        var label = UiParts.FixedText(banner, "Lbl", text, 70f, default, new(500f, 100f));
        label.color = color;
        label.OutlineWidth = 3f;
        label.Depth = 1;
        // a boss rush ends in the same banners, so how far it went is told on them
        banner.AddChild("Lbl_BossRush", new Label
        {
            FontSize = 24f,
            Bold = true,
            Outline = true,
            color = parchment,
            Size = new(500f, 30f),
            Overflow = TextOverflow.ShrinkContent,
            Depth = 1,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Bottom = 10f },
        });
    }

    private static void BuildRewards(GameObject root)
    {
        var panel = root.AddChild("Panel", new Sprite("frame_window") { Kind = SpriteKind.Sliced, Size = new(rewards_width, 260f), Depth = 1 });
        panel.transform.localPosition = new Vector3(0f, panel_y, 0f);
        // The returned label is coloured directly, since FixedText is not given a colour.
        UiParts.FixedText(panel, "Lbl_Title", ResultText.Rewards, 26f, new WidgetAnchor { Target = AnchorTarget.Parent, Top = 14f }, new(400f, 34f)).color = gold;
        // Stands in the same panel as the rows and is built whether or not there are rewards, so
        // it has to be shown in place of the rows, not together with them.
        var none = UiParts.FixedText(panel, "Lbl_None", ResultText.NoRewards, 28f, default, new(400f, 40f));
        none.color = parchment;
        none.transform.localPosition = new Vector3(0f, -15f, 0f);
        foreach (var (currency, icon) in Rows)
        {
            // The row object is the icon itself and gets no position here, so all four start at
            // the same spot until they are laid out. Its amounts are children and move along with
            // it.
            var row = panel.AddChild("Spr_" + currency, new Sprite(icon) { Size = new(44f, 44f), Depth = 1 });
            row.AddChild("Lbl_" + currency, new Label
            {
                FontSize = 30f,
                Bold = true,
                Outline = true,
                Align = TextAlign.Left,
                Size = new(220f, 40f),
                Overflow = TextOverflow.ShrinkContent,
                Depth = 1,
            }).transform.localPosition = new Vector3(140f, 0f, 0f);
            // A label apart from the collected amount, in gold, so the clear reward can be shown
            // or left out by itself. Left alignment keeps its start at 230 from the icon's centre,
            // however long the number is.
            row.AddChild("Lbl_Clear" + currency, new Label
            {
                FontSize = 26f,
                Bold = true,
                Outline = true,
                color = gold,
                Align = TextAlign.Left,
                Size = new(140f, 36f),
                Overflow = TextOverflow.ShrinkContent,
                Depth = 2,
            }).transform.localPosition = new Vector3(300f, 0f, 0f);
        }
    }

    // the item panel and the rewards panel it pushes aside stand together in the middle, inside the canvas at 4:3
    private static void BuildItem(GameObject root)
    {
        var panel = UI_ItemInfo.CreatePlain(root, "ItemInfo");
        panel.GetRequiredComponent<Widget>().Depth = 2;
        // The item panel's width cancels out, so its centre is 240 whatever that width is. With a
        // width of 300 the rewards panel moves to -160 and covers -390 to 70, the item covers 90
        // to 390, and the pair is centred with the gap of 20 between.
        panel.transform.localPosition = new Vector3(RewardsBesideItemX + (rewards_width + ItemInfoPanel.Width) * 0.5f + item_gap, panel_y, 0f);
    }

    private static void BuildAdPopup(GameObject root)
    {
        // Shares x 110 with the video button and stands 90 above the row, so it appears right over
        // that button. Its lower edge at -157 overlaps the rewards panel slightly, and depth 6
        // keeps it in front of that panel.
        var popup = root.AddChild("AdReward", new Sprite("panel_dark") { Kind = SpriteKind.Sliced, Size = new(250f, 70f), Depth = 6 });
        popup.transform.localPosition = new Vector3(110f, ButtonsY + 90f, 0f);
        popup.AddChild("Spr_Icon", new Sprite { Size = new(48f, 48f), Depth = 1 }).transform.localPosition = new Vector3(-80f, 0f, 0f);
        popup.AddChild("Lbl_Value", new Label { FontSize = 30f, Bold = true, Outline = true, color = gold, Size = new(160f, 40f), Overflow = TextOverflow.ShrinkContent, Depth = 1 })
            .transform.localPosition = new Vector3(30f, 0f, 0f);
        popup.AddComponent<UI_ADReward>();
    }

    private static void BuildButtons(GameObject root)
    {
        var row = root.AddChild("Buttons", new Widget { Size = new(900f, 90f), Depth = 4 });
        // At 4:3 the canvas is 960 by 720. The buttons reach down to -254 there, and the battle's
        // speed button has its top at -266, which leaves 12 between them.
        row.transform.localPosition = new Vector3(0f, ButtonsY, 0f);
        // The four buttons stand at -330, -110, 110 and 330; at 200 wide, that step of 220 leaves
        // gaps of 20.
        Place(UiParts.TextButton(row, "Btn_OK", "button_green", ResultText.Ok, new(200f, 84f), default, fontSize: 30f), -330f);
        var again = UiParts.TextButton(row, "Btn_Again", "button_orange", ResultText.Again, new(200f, 84f), default, fontSize: 30f);
        Place(again, -110f);
        // A second face for the same button, with the text raised to make room for a count beneath
        // it. The button keeps its plain label too, so just one of the two faces should be visible
        // at a time.
        var boss = again.gameObject.AddChild("Again_Boss", new Widget { Size = new(190f, 76f), Depth = 1 });
        UiParts.FixedText(boss, "Lbl", ResultText.Again, 26f, default, new(180f, 34f)).transform.localPosition = new Vector3(0f, 14f, 0f);
        boss.AddChild("Lbl_Count", new Label { FontSize = 20f, Bold = true, Outline = true, color = gold, Size = new(180f, 26f), Overflow = TextOverflow.ShrinkContent })
            .transform.localPosition = new Vector3(0f, -20f, 0f);
        BuildAdButton(row);
        var damage = UiParts.TextButton(row, "Btn_Damage", "button_blue", ResultText.DamageRank, new(200f, 84f), default, fontSize: 24f);
        Place(damage, 330f);
        damage.gameObject.AddChild("Spr_Icon", new Sprite("glyph_podium") { Size = new(34f, 34f), Depth = 2 }).transform.localPosition = new Vector3(-72f, 0f, 0f);
        // Relies on TextButton naming its label Lbl. Moved to 16 and narrowed to 140, the text
        // starts at -54, just clear of the podium icon that ends at -55.
        damage.gameObject.FindRequired("Lbl").transform.localPosition = new Vector3(16f, 0f, 0f);
        damage.gameObject.FindRequired("Lbl").GetRequiredComponent<Label>().Size = new(140f, 60f);
    }

    private static void BuildAdButton(GameObject row)
    {
        // Put together by hand because it carries a video glyph, a reward icon and an amount in
        // place of one text. It takes the third place in the row, so its 110 must change together
        // with the Place calls and the popup above it.
        var button = row.AddChild("Btn_AD", new Button { Size = new(200f, 84f), Sound = UiParts.ClickSound });
        button.AddComponent(new Sprite("button_purple") { Kind = SpriteKind.Sliced });
        button.transform.localPosition = new Vector3(110f, 0f, 0f);
        button.AddChild("Spr_Video", new Sprite("glyph_video") { Size = new(36f, 36f), Depth = 1 }).transform.localPosition = new Vector3(-68f, 0f, 0f);
        // No sprite name is given, as the picture depends on which reward the video offers.
        button.AddChild("Spr_Reward", new Sprite { Size = new(34f, 34f), Depth = 1 }).transform.localPosition = new Vector3(-26f, 0f, 0f);
        button.AddChild("Lbl_Reward", new Label { FontSize = 24f, Bold = true, Outline = true, Size = new(110f, 40f), Overflow = TextOverflow.ShrinkContent, Depth = 1 })
            .transform.localPosition = new Vector3(42f, 0f, 0f);
    }

    private static void Place(Button button, float x) => button.transform.localPosition = new Vector3(x, 0f, 0f);
}
