/*
 * Assembles the widget trees of the name window, the two list windows and the unlock toast in
 * code, under a root and at a depth the caller chooses. Each builder makes a holder, fills it with
 * named children, and last adds the behaviour that runs it. Fixed texts are bound here by their
 * table keys, while labels made through Text start without content. Child names and row or board
 * numbers act as a contract: LeaderboardsWindow, for one, finds its labels by paths such as
 * "Spr_Window/Board_0/Row_0/Lbl_Rank", so a rename here must be matched there.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>The shared screen's game-services windows: the player's name at the first sign-in, the achievements, the leaderboards and the unlock toast.</summary>
internal static class GameServicesWindows
{
    private static readonly Color gold = Color.FromHex("F3D27A");
    private static readonly Color pale = Color.FromHex("E8E1D0");

    /// <summary>The achievements and leaderboards, opened from the title and the settings window, so built after the settings window at its depth.</summary>
    public static void BuildLists(GameObject root, int depth)
    {
        BuildAchievements(root, depth);
        BuildLeaderboards(root, depth);
    }

    public static void BuildNameWindow(GameObject root, int depth)
    {
        var holder = root.AddChild("NameWindow", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = depth });
        var window = UiParts.Modal(holder, new(600f, 380f));
        Heading(window, GameServicesWindowText.NameTitle, 420f);
        // No text is bound here: the NamePrompt message has a {0} for the longest name, which a
        // fixed table text would leave unfilled.
        window.AddChild("Lbl_Prompt", Text(new(540f, 90f), 24f, pale)).transform.localPosition = new Vector3(0f, 90f, 0f);
        var frame = window.AddChild("Field_Name", new TextField { Size = new(480f, 64f) });
        frame.transform.localPosition = new Vector3(0f, -5f, 0f);
        frame.AddComponent(new Sprite("frame_white") { Kind = SpriteKind.Sliced, color = new Color(0.12f, 0.1f, 0.08f, 0.9f) });
        var shown = frame.AddChild("Lbl_Name", Text(new(450f, 48f), 30f, Color.white));
        // The field needs a label as its Display, so the label is created first, as a child of the
        // frame that also carries the background sprite.
        frame.GetRequiredComponent<TextField>().Display = shown.GetRequiredComponent<Label>();
        // With 70 units of margin and 200 of width, the two buttons cover 70 to 270 and 330 to 530
        // of the 600-wide window, leaving 60 between them.
        UiParts.TextButton(window, "Btn_OK", "button_green", GameServicesWindowText.NameOk, new(200f, 64f), new WidgetAnchor { Target = AnchorTarget.Parent, Left = 70f, Bottom = 26f });
        UiParts.TextButton(window, "Btn_NotNow", "button_blue", GameServicesWindowText.NameNotNow, new(200f, 64f), new WidgetAnchor { Target = AnchorTarget.Parent, Right = 70f, Bottom = 26f });
        holder.AddComponent<NameWindow>();
    }

    /// <summary>Above every window, and never in the way of a click: it blocks nothing.</summary>
    public static void BuildToast(GameObject root, int depth)
    {
        var holder = root.AddChild("Toast", new Widget { Size = new(520f, 96f), Depth = depth, Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Top = 8f } });
        var banner = holder.AddChild("Spr_Toast", new Sprite("frame_window") { Kind = SpriteKind.Sliced, Size = new(520f, 96f) });
        // The icon spans -236 to -176 and the 400-wide labels, centred at 36, span -164 to 236, so
        // both stay inside the banner's half width of 260.
        banner.AddChild("Spr_Icon", new Sprite("glyph_trophy") { Size = new(60f, 60f), Depth = 1 }).transform.localPosition = new Vector3(-206f, 0f, 0f);
        var heading = banner.AddChild("Lbl_Heading", Text(new(400f, 34f), 22f, gold));
        heading.transform.localPosition = new Vector3(36f, 20f, 0f);
        // LabelLoad requires a Label on its own object and fills it when it starts, so it goes on
        // the heading itself and not on the banner.
        heading.AddComponent(new LabelLoad { stringType = Data.StringData_Manager.stringType.UI, stringIndex = GameServicesWindowText.ToastHeading });
        banner.AddChild("Lbl_Name", Text(new(400f, 38f), 28f, Color.white)).transform.localPosition = new Vector3(36f, -18f, 0f);
        holder.AddComponent<AchievementToast>();
    }

    private static void BuildAchievements(GameObject root, int depth)
    {
        var holder = root.AddChild("AchievementsWindow", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = depth });
        var window = UiParts.Modal(holder, new(880f, 640f));
        Heading(window, GameServicesWindowText.AchievementsTitle, 420f);
        UiParts.CloseButton(window);
        var list = window.AddChild("List", new Widget { Size = new(820f, 540f) });
        list.transform.localPosition = new Vector3(0f, -20f, 0f);
        for (int i = 0; i < GameServicesWindowText.Achievements.Count; i++)
        {
            var row = list.AddChild($"Row_{i}", new Sprite("frame_parchment") { Kind = SpriteKind.Sliced, Size = new(820f, 84f), color = new Color(0.3f, 0.25f, 0.2f, 0.85f) });
            // Rows are 84 high at a step of 90. Six achievements put the centres at 225 down to
            // -225, which just fits the 540-high list; a seventh would sit at -315, outside it.
            row.transform.localPosition = new Vector3(0f, 225f - i * 90f, 0f);
            row.AddChild("Spr_Icon", new Sprite("glyph_lock") { Size = new(56f, 56f), Depth = 1 }).transform.localPosition = new Vector3(-366f, 0f, 0f);
            // A label is placed by its centre, so the left edge (-325) plus half the width (210)
            // gives -115. The text then starts just right of the icon, which ends at -338.
            Place(row, "Lbl_Name", Text(new(420f, 36f), 26f, gold, TextAlign.Left), new(-325f + 210f, 16f));
            Place(row, "Lbl_HowTo", Text(new(420f, 32f), 21f, pale, TextAlign.Left), new(-325f + 210f, -20f));
            Place(row, "Lbl_State", Text(new(250f, 36f), 22f, pale, TextAlign.Right), new(270f, 0f));
        }
        holder.AddComponent<AchievementsWindow>();
    }

    private static void BuildLeaderboards(GameObject root, int depth)
    {
        // LeaderboardsWindow opens and closes by setting this widget's alpha, so the behaviour
        // must sit on the same object as the widget.
        var holder = root.AddChild("LeaderboardsWindow", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = depth });
        var window = UiParts.Modal(holder, new(900f, 600f));
        Heading(window, GameServicesWindowText.LeaderboardsTitle, 420f);
        UiParts.CloseButton(window);
        for (int b = 0; b < GameServicesWindowText.Leaderboards.Count; b++)
        {
            var board = window.AddChild($"Board_{b}", new Sprite("frame_parchment") { Kind = SpriteKind.Sliced, Size = new(420f, 500f), color = new Color(0.3f, 0.25f, 0.2f, 0.85f) });
            // There are places for two boards only: 420 wide at -218 and 218, they leave a 16-unit
            // gap. Any index above 0 goes to the right, so a third board would cover the second.
            board.transform.localPosition = new Vector3(b == 0 ? -218f : 218f, -28f, 0f);
            Place(board, "Lbl_Board", Text(new(390f, 40f), 26f, gold), new(0f, 220f));
            var headings = board.AddChild("Headings", new Widget { Size = new(400f, 34f) });
            headings.transform.localPosition = new Vector3(0f, 176f, 0f);
            Column(headings, GameServicesWindowText.RankHeading, 0);
            Column(headings, GameServicesWindowText.NameHeading, 1);
            Column(headings, GameServicesWindowText.ScoreHeading, 2);
            Column(headings, GameServicesWindowText.DateHeading, 3);
            // The row count is shared with LeaderboardsWindow.Show, which looks up that many rows
            // by number. Five rows run from 130 down to -70; seven would just reach the top of
            // Lbl_Best at -192, and more would overlap it.
            for (int r = 0; r < LeaderboardsWindow.Rows; r++)
            {
                var row = board.AddChild($"Row_{r}", new Widget { Size = new(400f, 44f) });
                row.transform.localPosition = new Vector3(0f, 130f - r * 50f, 0f);
                foreach (var (name, column) in new[] { ("Lbl_Rank", 0), ("Lbl_Name", 1), ("Lbl_Score", 2), ("Lbl_Date", 3) })
                {
                    Place(row, name, Text(new(columns[column].Width, 36f), 22f, Color.white), new(columns[column].X, 0f));
                }
            }
            Place(board, "Lbl_Best", Text(new(390f, 40f), 24f, gold), new(0f, -212f));
        }
        // Added once the tree is complete, because its Awake looks up the close button under
        // Spr_Window; it also sets the alpha to 0, so the window starts closed.
        holder.AddComponent<LeaderboardsWindow>();
    }

    // rank, name, score and date across a board 400 units wide
    private static readonly (float X, float Width)[] columns = [(-170f, 50f), (-75f, 130f), (50f, 110f), (150f, 100f)];

    /// <summary>
    /// Takes position and width from the same table as the run rows, so a changed column moves its
    /// heading and its values together.
    /// </summary>
    private static void Column(GameObject headings, int textKey, int column)
    {
        var (x, width) = columns[column];
        var label = UiParts.FixedText(headings, $"Lbl_{column}", textKey, 20f, default, new(width, 30f));
        label.color = pale;
        label.transform.localPosition = new Vector3(x, 0f, 0f);
    }

    private static void Heading(GameObject window, int textKey, float width)
    {
        var banner = UiParts.TitleBanner(window, width);
        UiParts.FixedText(banner, "Lbl_Title", textKey, 30f, default, new(width - 40f, 48f));
    }

    private static void Place(GameObject parent, string name, Label label, Vector2 at) =>
        parent.AddChild(name, label).transform.localPosition = new Vector3(at, 0f);

    /// <summary>
    /// Makes a new label per call with its text unset; ShrinkContent makes a long name or
    /// translation shrink to the given size.
    /// </summary>
    private static Label Text(Vector2 size, float fontSize, Color color, TextAlign align = TextAlign.Center) => new()
    {
        FontSize = fontSize,
        Size = size,
        Align = align,
        Outline = true,
        Overflow = TextOverflow.ShrinkContent,
        color = color,
    };
}
