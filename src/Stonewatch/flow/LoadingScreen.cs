/*
 * Builds the loading screen's object tree and puts a Loading component on its root, which starts
 * the load of Target and moves the bar. The emblem, bar and caption take Depth 1 to stand above
 * the background that fills the canvas.
 */
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Flow;

/// <summary>The loading screen between the title and the battle screen: a dark field, the wall's emblem and the bar.</summary>
public static class LoadingScreen
{
    public const string Name = "Loading";

    /// <summary>The screen it loads.</summary>
    public const string Target = "Battle";

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        var ui = root.AddChild("Ui", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
        ui.AddChild("Spr_Background", new Sprite { color = Color.FromHex("1B1D33"), Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
        var emblem = ui.AddChild("Spr_Emblem", new Sprite("glyph_castle") { Size = new(150f, 150f), color = Color.FromHex("FFD36A"), Depth = 1 });
        emblem.transform.localPosition = new System.Numerics.Vector3(0f, 90f, 0f);
        // Loading.Awake finds this bar by the path "Ui/Bar_Progress", so its name and its parent's
        // must stay in step with that. Its Value is set from load progress and from elapsed
        // seconds.
        var bar = ui.AddChild("Bar_Progress", new ProgressBar
        {
            BackgroundSprite = "bar_bg",
            ForegroundSprite = "bar_fill_yellow",
            Sliced = true,
            Size = new(720f, 34f),
            Depth = 1,
        });
        bar.transform.localPosition = new System.Numerics.Vector3(0f, -60f, 0f);
        var caption = UiParts.FixedText(ui, "Lbl_Loading", FlowText.Loading, 28f, default, new(600f, 44f));
        caption.color = Color.FromHex("F2E6CC");
        caption.Depth = 1;
        caption.transform.localPosition = new System.Numerics.Vector3(0f, -115f, 0f);
        // Added last, so the bar it looks up is already in the tree.
        root.AddComponent<Loading>();
        return root;
    }
}
