using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>
/// Builds the battle screen's fixed widgets: the wall bar (top left) with the team skill panel under it, the battle
/// clock under the pause button, the description of a held team skill, the ten tappable wall positions and the slots
/// that skill icons rise from.
/// </summary>
public static class BattleWidgets
{
    /// <summary>Team skill icons per line of the panel.</summary>
    public const int TeamSkillsPerLine = 5;

    private const float team_skill_cell = 60f;

    private static readonly Color parchment = Color.FromHex("F2E6CC");
    private static readonly Color ink = Color.FromHex("1A1208");

    public static void BuildWallHP(GameObject ui)
    {
        var wall = ui.AddChild("WallHP", new Sprite("panel_dark")
        {
            Kind = SpriteKind.Sliced,
            Size = new(340f, 58f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Left = 12f, Top = 10f },
        });
        var icon = wall.AddChild("Spr_Wall", new Sprite("glyph_wall") { Size = new(40f, 40f), color = parchment, Depth = 1 });
        icon.transform.localPosition = new Vector3(-140f, 0f, 0f);
        var bar = wall.AddChild("Bar_HP", new ProgressBar
        {
            BackgroundSprite = "bar_bg",
            ForegroundSprite = "bar_fill_green",
            Sliced = true,
            Size = new(270f, 34f),
            Depth = 1,
        });
        bar.transform.localPosition = new Vector3(24f, 0f, 0f);
        bar.AddChild("Lbl_HP", new Label { FontSize = 24f, Bold = true, Outline = true, OutlineWidth = 2f, OutlineColor = ink, Size = new(260f, 32f), Overflow = TextOverflow.ShrinkContent, Depth = 1 });
        wall.AddComponent(new UI_Battle_Wall_HP());
    }

    /// <summary>
    /// The clock, under the pause button at the top right corner: out of the strip the currency bar takes back when a
    /// battle ends, while the clock still shows its last reading, and clear of the boss bar at 4:3.
    /// </summary>
    public static void BuildTimer(GameObject ui)
    {
        var timer = ui.AddChild("Timer", new Widget
        {
            Size = new(150f, 48f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Right = 12f, Top = 84f },
        });
        var label = timer.AddChild("Lbl_Time", new Label
        {
            FontSize = 34f,
            Bold = true,
            Outline = true,
            OutlineWidth = 2.5f,
            OutlineColor = ink,
            color = parchment,
            Align = TextAlign.Left,
            Size = new(110f, 44f),
            Overflow = TextOverflow.ShrinkContent,
        });
        label.transform.localPosition = new Vector3(18f, 0f, 0f);
        var clock = label.AddChild("Spr_Clock", new Sprite("glyph_stopwatch") { Size = new(32f, 32f), color = parchment });
        clock.transform.localPosition = new Vector3(-76f, 0f, 0f);
        timer.AddComponent(new UI_Timer());
    }

    /// <summary>The panel's grid, under the wall bar; icons go left to right, a new line every <see cref="TeamSkillsPerLine"/>.</summary>
    public static Grid BuildTeamSkills(GameObject ui)
    {
        var panel = ui.AddChild("TeamSkills", new Widget
        {
            Size = new(TeamSkillsPerLine * team_skill_cell, team_skill_cell),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Left = 14f, Top = 76f },
        });
        var grid = panel.AddChild("Grid_TeamSkill", new Grid
        {
            CellSize = new(team_skill_cell, team_skill_cell),
            MaxPerLine = TeamSkillsPerLine,
        });
        grid.transform.localPosition = new Vector3(-(TeamSkillsPerLine - 1) * team_skill_cell * 0.5f, 0f, 0f);
        return grid.GetRequiredComponent<Grid>();
    }

    /// <summary>The description of a held team skill; shown beside the icon while it is held.</summary>
    public static Sprite BuildPassiveInfo(GameObject ui)
    {
        var window = ui.AddChild("Window_PassiveInfo", new Sprite("panel_dark") { Kind = SpriteKind.Sliced, Size = new(380f, 120f), Depth = 30 });
        window.AddChild("Lbl_Comment", new Label
        {
            FontSize = 22f,
            Bold = true,
            Outline = true,
            color = parchment,
            Size = new(350f, 100f),
            Overflow = TextOverflow.ShrinkContent,
            Depth = 1,
        });
        return window.GetRequiredComponent<Sprite>();
    }

    /// <summary>One tappable place per wall position, below every other widget, with the marker team editing shows.</summary>
    public static void BuildPositions(GameObject ui)
    {
        var holder = ui.AddChild("Positions", new Widget { Depth = -1 });
        for (int i = 0; i < Character_Manager.DeckSize; i++)
        {
            var spot = holder.AddChild($"Pos_{i}", new Button(), new UI_Battle_PlayerPosition { positionIndex = i });
            spot.AddChild("Spr_Arrow", new Sprite("glyph_arrow_down") { Size = new(36f, 36f), color = Color.FromHex("FFD36A") });
        }
    }

    /// <summary>One slot per wall position for rising skill icons, laid out side by side by its grid.</summary>
    public static void BuildSkillSlots(GameObject floating, List<Grid> slots)
    {
        var holder = floating.AddChild("SkillSlots");
        for (int i = 0; i < Character_Manager.DeckSize; i++)
        {
            var slot = holder.AddChild($"Slot_{i}");
            var grid = slot.AddChild("Grid", new Widget(), new Grid { CellSize = new(56f, 56f) });
            slots.Add(grid.GetRequiredComponent<Grid>());
        }
    }
}
