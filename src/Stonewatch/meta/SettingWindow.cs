/*
 * Lays out the settings window as a tree of named widgets and puts two components on it:
 * UI_Setting on the outer holder and UI_CloudFolder on the holder nested in it. Build is the way
 * in: it makes a canvas-wide holder and a modal window, fills that from top to foot, then adds the
 * cloud folder's modal beside it. Places are fixed distances from a parent's edges, so a changed
 * size has to be checked against its neighbours. No state is kept between calls, and no saved
 * setting is read or click handled here.
 */
using System.Numerics;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Meta;

/// <summary>
/// Builds the settings window of the shared screen: a title, six option rows with a switch each, the cloud folder
/// row, and three buttons along the foot; the cloud folder's own small window lies over it.
/// </summary>
public static class SettingWindow
{
    private const float width = 620f;
    /// <summary>
    /// Holds the seven rows and the foot buttons: the last row ends at 92 + 6 * 70 + 60 = 572, and
    /// the buttons, 64 tall and 26 above the bottom edge, begin at 704 - 26 - 64 = 614.
    /// </summary>
    private const float height = 704f;
    /// <summary>
    /// The title ends at 26 + 52 = 78, which leaves 14 above the first row.
    /// </summary>
    private const float first_row_top = 92f;
    /// <summary>
    /// Rows are 60 tall, so this leaves 10 between them.
    /// </summary>
    private const float row_pitch = 70f;

    private static readonly Color glyph_tint = Color.FromHex("F2E6C8");
    private static readonly Color row_shade = new(1f, 1f, 1f, 0.85f);

    /// <summary>
    /// The order here is the order on screen, and Name becomes the row's object name. The count
    /// also places the cloud folder row: a seventh option would push that row from 512 to 582, its
    /// end at 642 running into the buttons at 614, unless height grows by another 70.
    /// </summary>
    private static readonly (string Name, string Glyph, int TextKey)[] options =
    [
        ("Option_BGM", "glyph_music", SettingText.Music),
        ("Option_SFX", "glyph_speaker_on", SettingText.SoundEffects),
        ("Option_Effect", "glyph_sparkles", SettingText.Effects),
        ("Option_Vibration", "glyph_vibration", SettingText.Vibration),
        ("Option_ShowDamage", "glyph_explosion", SettingText.ShowDamage),
        ("Option_Fps", "glyph_speedometer", SettingText.FpsLimit),
    ];

    /// <summary>Adds the window, hidden, as "SettingWindow" under <paramref name="root"/> at <paramref name="depth"/> among its siblings.</summary>
    public static GameObject Build(GameObject root, int depth)
    {
        var holder = root.AddChild("SettingWindow", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = depth });
        var window = UiParts.Modal(holder, new Vector2(width, height));
        var title = window.AddChild("Lbl_Title", new Label
        {
            FontSize = 36f,
            Bold = true,
            Outline = true,
            color = Color.FromHex("FFD97A"),
            Size = new(420f, 52f),
            Overflow = TextOverflow.ShrinkContent,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = 26f },
        });
        title.AddComponent(Fixed(SettingText.Title));
        for (int i = 0; i < options.Length; i++)
        {
            AddOption(window, options[i], first_row_top + i * row_pitch);
        }
        AddCloudFolderRow(window, first_row_top + options.Length * row_pitch);
        // The three buttons are 176 wide and start 198 apart, which leaves 22 between them; the
        // last ends at 420 + 176 = 596, so the right margin is 24 like the left one.
        AddButton(window, "Btn_Achievements", "button_blue", "glyph_trophy", SettingText.Achievements, left: 24f);
        AddButton(window, "Btn_LeaderBoard", "button_purple", "glyph_podium", SettingText.Leaderboards, left: 222f);
        AddButton(window, "Btn_Close", "button_orange", "glyph_close", SettingText.Close, left: 420f);
        // AddButton returns nothing, so the button is looked up by the name it was just given;
        // this has to stay after that call.
        window.FindRequired("Btn_Close").AddComponent(new UISound { audioClip = Sfx.Close });
        BuildCloudFolderWindow(holder);
        // Added last, when the rows, the buttons and the cloud folder window already stand under
        // the holder.
        holder.AddComponent<UI_Setting>();
        return holder;
    }

    // the folder shown in full, shrunk to fit: the player must see which folder it is, however deep
    private static void AddCloudFolderRow(GameObject window, float top)
    {
        var row = AddRow(window, "Option_CloudFolder", "glyph_cloud_upload", top);
        var name = row.AddChild("Lbl_Name", new Label
        {
            FontSize = 20f,
            Align = TextAlign.Left,
            Outline = true,
            Size = new(300f, 24f),
            Overflow = TextOverflow.ShrinkContent,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 74f, Top = 4f },
        });
        name.AddComponent(Fixed(CloudText.FolderRow));
        // The two texts share the row's height of 60: the name takes 4 to 28 and the folder 30 to
        // 56. Across, the folder ends at 74 + 330 = 404, short of the button, which starts at 560
        // - 12 - 120 = 428.
        row.AddChild("Lbl_Folder", new Label
        {
            FontSize = 16f,
            Align = TextAlign.Left,
            Outline = true,
            Size = new(330f, 26f),
            Overflow = TextOverflow.ShrinkContent,
            color = glyph_tint,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 74f, Bottom = 4f },
        });
        UiParts.TextButton(row, "Btn_Change", "button_blue", CloudText.FolderChange, new(120f, 48f),
            new WidgetAnchor { Target = AnchorTarget.Parent, Right = 12f }, fontSize: 20f);
    }

    private static void BuildCloudFolderWindow(GameObject settings)
    {
        // A child of the settings holder, not of the settings window, so it stretches over the
        // canvas in its own right. Lbl_Title, Lbl_Folder and Btn_Close exist in both windows, so a
        // lookup must start from the right branch.
        var holder = settings.AddChild("CloudFolderWindow", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = 2 });
        var window = UiParts.Modal(holder, new Vector2(580f, 400f));
        UiParts.FixedText(window, "Lbl_Title", CloudText.FolderTitle, 32f, new WidgetAnchor { Target = AnchorTarget.Parent, Top = 22f }, new(420f, 48f))
            .color = Color.FromHex("FFD97A");
        window.AddChild("Lbl_Folder", new Label
        {
            FontSize = 20f,
            Outline = true,
            Size = new(520f, 60f),
            Overflow = TextOverflow.ShrinkContent,
            color = glyph_tint,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = 84f },
        });
        var hint = UiParts.FixedText(window, "Lbl_Hint", CloudText.FolderHint, 20f, new WidgetAnchor { Target = AnchorTarget.Parent, Top = 156f }, new(520f, 100f));
        hint.Bold = false;
        // With widths of 168 in a window of 580, the left button spans 20 to 188 and the right one
        // 392 to 560; the middle one has no side anchor and fits the 204 between them.
        UiParts.TextButton(window, "Btn_Paste", "button_green", CloudText.FolderPaste, new(168f, 64f), new WidgetAnchor { Target = AnchorTarget.Parent, Left = 20f, Bottom = 26f }, fontSize: 22f);
        UiParts.TextButton(window, "Btn_Default", "button_purple", CloudText.FolderDefault, new(168f, 64f), new WidgetAnchor { Target = AnchorTarget.Parent, Bottom = 26f }, fontSize: 22f);
        UiParts.TextButton(window, "Btn_Close", "button_orange", CloudText.FolderClose, new(168f, 64f), new WidgetAnchor { Target = AnchorTarget.Parent, Right = 20f, Bottom = 26f }, fontSize: 22f);
        holder.AddComponent<UI_CloudFolder>();
    }

    // a row of the window: its shaded frame and its glyph at the left
    private static GameObject AddRow(GameObject window, string name, string glyph, float top)
    {
        var row = window.AddChild(name, new Sprite("panel_inset")
        {
            Kind = SpriteKind.Sliced,
            color = row_shade,
            Size = new(560f, 60f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = top },
        });
        row.AddChild("Spr_Icon", new Sprite(glyph)
        {
            color = glyph_tint,
            Size = new(44f, 44f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 14f },
        });
        return row;
    }

    private static void AddOption(GameObject window, (string Name, string Glyph, int TextKey) option, float top)
    {
        var row = AddRow(window, option.Name, option.Glyph, top);
        // Starts 16 past the glyph, which ends at 14 + 44 = 58, and ends at 414, before the switch
        // at 560 - 16 - 96 = 448.
        var name = row.AddChild("Lbl_Name", new Label
        {
            FontSize = 26f,
            Align = TextAlign.Left,
            Outline = true,
            Size = new(340f, 44f),
            Overflow = TextOverflow.ShrinkContent,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 74f },
        });
        name.AddComponent(Fixed(option.TextKey));
        var toggle = row.AddChild("Btn_Switch", new Button
        {
            Size = new(96f, 48f),
            Sound = UiParts.ClickSound,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Right = 16f },
        });
        // Every switch is built with the on picture, whatever the player's setting is; the name
        // comes from UI_Setting so that both use the same sprite.
        toggle.AddComponent(new Sprite(UI_Setting.str_On_Name) { Kind = SpriteKind.Sliced });
        toggle.AddChild("Spr_Dot", new Sprite("toggle_knob") { Size = new(40f, 40f) });
    }

    /// <summary>A button along the window's foot with a glyph and a text.</summary>
    private static void AddButton(GameObject window, string name, string sprite, string glyph, int textKey, float left)
    {
        var button = window.AddChild(name, new Button
        {
            Size = new(176f, 64f),
            Sound = UiParts.ClickSound,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = left, Bottom = 26f },
        });
        button.AddComponent(new Sprite(sprite) { Kind = SpriteKind.Sliced });
        button.AddChild("Spr_Icon", new Sprite(glyph)
        {
            color = glyph_tint,
            Size = new(34f, 34f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 10f },
        });
        var text = button.AddChild("Lbl", new Label
        {
            FontSize = 22f,
            Bold = true,
            Outline = true,
            Size = new(124f, 48f),
            Overflow = TextOverflow.ShrinkContent,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 46f },
        });
        text.AddComponent(Fixed(textKey));
    }

    /// <summary>
    /// Makes a new component on each call, so no two labels share one; the key is looked up among
    /// the UI strings.
    /// </summary>
    private static LabelLoad Fixed(int key) => new() { stringType = StringData_Manager.stringType.UI, stringIndex = key };
}
