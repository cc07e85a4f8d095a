using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>
/// Builds the cloud save and load windows of the shared screen. Each has a busy part shown while its slot operation
/// runs and, in the same place, the part that shows what the slot holds: its save date and its difficulty and stage.
/// </summary>
public static class CloudWindows
{
    private const float width = 600f;
    private const float height = 420f;

    private static readonly Color caption_tint = Color.FromHex("F3D27A");

    /// <summary>Adds the save window, hidden, as "SaveCloudWindow" under <paramref name="root"/> at <paramref name="depth"/>.</summary>
    public static void BuildSave(GameObject root, int depth)
    {
        var (holder, window) = Frame(root, "SaveCloudWindow", depth, CloudText.SaveTitle);
        Busy(window, "Widget_Saving", CloudText.Saving);
        var result = Slot(window, "Widget_Save");
        Button(result, "Btn_OK", "button_green", CloudText.Ok, left: null);
        holder.AddComponent<SaveCloud_Manager>();
    }

    /// <summary>Adds the load window, hidden, as "LoadCloudWindow" under <paramref name="root"/> at <paramref name="depth"/>.</summary>
    public static void BuildLoad(GameObject root, int depth)
    {
        var (holder, window) = Frame(root, "LoadCloudWindow", depth, CloudText.LoadTitle);
        Busy(window, "Widget_Loading", CloudText.Loading);
        var confirm = Slot(window, "Widget_Load");
        UiParts.FixedText(confirm, "Lbl_Question", CloudText.LoadQuestion, 24f,
            new WidgetAnchor { Target = AnchorTarget.Parent, Top = 236f }, new(540f, 70f)).Bold = false;
        Button(confirm, "Btn_Yes", "button_green", CloudText.LoadYes, left: 90f);
        Button(confirm, "Btn_No", "button_red", CloudText.LoadNo, left: 330f);
        holder.AddComponent<LoadCloud_Manager>();
    }

    private static (GameObject Holder, GameObject Window) Frame(GameObject root, string name, int depth, int titleKey)
    {
        var holder = root.AddChild(name, new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = depth });
        var window = UiParts.Modal(holder, new Vector2(width, height));
        UiParts.FixedText(window, "Lbl_Title", titleKey, 34f, new WidgetAnchor { Target = AnchorTarget.Parent, Top = 24f }, new(420f, 50f)).color = caption_tint;
        return (holder, window);
    }

    private static void Busy(GameObject window, string name, int textKey)
    {
        var part = window.AddChild(name, new Widget { Size = new(width, height) });
        UiParts.FixedText(part, "Lbl_Busy", textKey, 28f, new WidgetAnchor { Target = AnchorTarget.Parent }, new(520f, 60f));
    }

    // the slot's date and stage, each under its caption
    private static GameObject Slot(GameObject window, string name)
    {
        var part = window.AddChild(name, new Widget { Size = new(width, height) });
        Row(part, "Date", CloudText.DateCaption, top: 96f);
        Row(part, "Stage", CloudText.StageCaption, top: 160f);
        return part;
    }

    private static void Row(GameObject part, string name, int captionKey, float top)
    {
        UiParts.FixedText(part, "Lbl_" + name + "Caption", captionKey, 24f,
            new WidgetAnchor { Target = AnchorTarget.Parent, Left = 40f, Top = top }, new(200f, 48f)).color = caption_tint;
        part.AddChild("Lbl_" + name, new Label
        {
            FontSize = 26f,
            Outline = true,
            Align = TextAlign.Left,
            Size = new(300f, 48f),
            Overflow = TextOverflow.ShrinkContent,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 260f, Top = top },
        });
    }

    private static void Button(GameObject part, string name, string sprite, int textKey, float? left) =>
        UiParts.TextButton(part, name, sprite, textKey, new(180f, 64f), new WidgetAnchor { Target = AnchorTarget.Parent, Left = left, Bottom = 26f });
}
