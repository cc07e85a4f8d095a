using Stonewatch.Data;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>
/// The shared screen loaded beside the others: the message window (with the notice of failing saves), the quit window
/// of the back key, the settings window, the cloud save and load windows, the update window, the frame readout and the
/// game services (their manager, the name window, the achievements and leaderboards and the unlock toast). It draws above every other screen, and each window blocks the
/// pointer for what is under it. A sponsor break covers them all.
/// </summary>
public static class CommonScreen
{
    public const string Name = "Common";

    /// <summary>Above any screen's own depths, so its windows cover whatever is loaded beside it.</summary>
    public const int Depth = 1000;

    /// <summary>Starts loading the shared screen beside the others unless it is loaded or on its way.</summary>
    public static void EnsureLoaded()
    {
        if (!Screens.IsLoaded(Name) && !Screens.IsLoading(Name))
        {
            Screens.LoadAsync(Name, additive: true);
        }
    }

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        root.AddComponent(new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = Depth });
        BuildFrameReadout(root);
        BuildVersionWindow(root);
        // below the message window, so what a settings button reports shows over it
        SettingWindow.Build(root, depth: 2);
        GameServicesWindows.BuildLists(root, depth: 2);
        CloudWindows.BuildSave(root, depth: 2);
        CloudWindows.BuildLoad(root, depth: 2);
        BuildQuitWindow(root);
        // a name asked for by a signed-in feature still lets the message window tell what it refused
        GameServicesWindows.BuildNameWindow(root, depth: 4);
        BuildMessageWindow(root);
        BuildSponsorBreak(root);
        root.AddComponent<BGM_Manager>();
        GameServicesWindows.BuildToast(root, depth: 6);
        root.AddComponent<GPGSManager>();
        root.AddComponent<CommonPreview>();
        return root;
    }

    private static void BuildFrameReadout(GameObject root)
    {
        var readout = root.AddChild("Lbl_Frame", new Label
        {
            FontSize = 16f,
            Align = TextAlign.Left,
            Outline = true,
            color = Color.FromHex("E8E1D0"),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Left = 8f, Bottom = 6f },
        });
        readout.AddComponent<FrameCount>();
    }

    private static void BuildVersionWindow(GameObject root)
    {
        var holder = root.AddChild("VersionWindow", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = 1 });
        var window = UiParts.Modal(holder, new(600f, 340f));
        window.AddChild("Lbl_Content", TextBlock(new(540f, 200f), top: 28f));
        AddButton(window, "Btn_OK", "button_green", UiText.UpdateButton, left: null);
        holder.AddComponent<Version_Manager>();
    }

    // the plain question, and in its place, while the latest progress is not on disk, the offer to save again
    private static void BuildQuitWindow(GameObject root)
    {
        var holder = root.AddChild("QuitWindow", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = 3 });
        var window = UiParts.Modal(holder, new(520f, 260f));
        window.AddChild("Lbl_Question", TextBlock(new(460f, 120f), top: 30f));
        AddButton(window, "Btn_Yes", "button_red", UiText.QuitYes, left: 50f);
        AddButton(window, "Btn_No", "button_blue", UiText.QuitNo, left: 290f);
        var unsaved = holder.AddChild("Spr_Unsaved", new Sprite("frame_window") { Kind = SpriteKind.Sliced, Size = new(660f, 330f), Depth = 1 });
        unsaved.AddChild("Lbl_Question", TextBlock(new(600f, 180f), top: 28f));
        AddButton(unsaved, "Btn_Retry", "button_green", BackButtonManager.RetryText, left: 24f);
        AddButton(unsaved, "Btn_QuitAnyway", "button_red", BackButtonManager.QuitAnywayText, left: 240f);
        AddButton(unsaved, "Btn_KeepPlaying", "button_blue", BackButtonManager.KeepPlayingText, left: 456f);
        holder.AddComponent<BackButtonManager>();
    }

    private static void BuildMessageWindow(GameObject root)
    {
        var holder = root.AddChild("MessageWindow", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = 4 });
        var window = UiParts.Modal(holder, new(560f, 300f));
        window.AddChild("Lbl_Comment", TextBlock(new(500f, 170f), top: 28f));
        AddButton(window, "Btn_OK", "button_green", UiText.MessageOk, left: null);
        window.FindRequired("Btn_OK").AddComponent(new UISound { audioClip = Sfx.Close });
        holder.AddComponent<MessageWindow>();
        holder.AddComponent<SaveNotice>();
    }

    private static void BuildSponsorBreak(GameObject root)
    {
        var holder = root.AddChild("SponsorBreak", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = 5 });
        var window = UiParts.Modal(holder, new(640f, 380f));
        var title = window.AddChild("Lbl_Title", new Label
        {
            FontSize = 30f,
            Bold = true,
            Outline = true,
            Size = new(580f, 44f),
            Overflow = TextOverflow.ShrinkContent,
            color = Color.FromHex("F3D27A"),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = 22f },
        });
        title.AddComponent(new LabelLoad { stringType = StringData_Manager.stringType.UI, stringIndex = SponsorText.Title });
        window.AddChild("Lbl_Tip", TextBlock(new(560f, 150f), top: 80f));
        window.AddChild("Lbl_Count", new Label
        {
            FontSize = 24f,
            Outline = true,
            Size = new(560f, 36f),
            Overflow = TextOverflow.ShrinkContent,
            color = Color.FromHex("E8E1D0"),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Bottom = 100f },
        });
        // wider than the other windows' buttons: its caption says that closing pays nothing
        UiParts.TextButton(window, "Btn_Close", "button_red", SponsorText.Close, new(280f, 64f), new WidgetAnchor { Target = AnchorTarget.Parent, Bottom = 26f });
        holder.AddComponent<SponsorBreakWindow>();
    }

    private static Label TextBlock(System.Numerics.Vector2 size, float top) => new()
    {
        FontSize = 26f,
        Size = size,
        Overflow = TextOverflow.ShrinkContent,
        Outline = true,
        Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = top },
    };

    /// <summary>A button along the window's foot: centred when <paramref name="left"/> is null.</summary>
    private static void AddButton(GameObject window, string name, string sprite, int textKey, float? left) =>
        UiParts.TextButton(window, name, sprite, textKey, new(180f, 64f), new WidgetAnchor { Target = AnchorTarget.Parent, Left = left, Bottom = 26f });
}
