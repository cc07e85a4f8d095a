/*
 * Lays out the right-hand side of the stage window and the boss rush panel as trees of named
 * widgets, using the edges, colours and label helpers declared in the other part of this class.
 * Build calls the Add methods in turn; each hangs its widgets under the parent it is given and
 * keeps no state. Captions get a fixed text key here, while values, prices and the foe's name
 * start empty and need their text at run time. Selectors and item chances occupy the same place,
 * as do the stage and boss rush panels, so only one of each pair can be readable at a time.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Flow;

public static partial class StageManagerScreen
{
    private const float foe_width = 210f;
    private const float foe_height = 250f;
    /// <summary>
    /// The info panel starts 16 right of the foe panel, at 332 + 210 + 16 = 558, and takes the
    /// width that remains up to the window's right margin.
    /// </summary>
    private const float info_left = right_left + foe_width + 16f;
    private const float info_width = WindowWidth - info_left - margin;
    private const float info_row = 46f;
    /// <summary>
    /// Top of whatever stands below the foe and info panels: 62 + 250 + 12 = 324.
    /// </summary>
    private const float lower_top = body_top + foe_height + 12f;
    private const float selector_width = 300f;
    private const float selector_height = 84f;

    /// <summary>Where the preview figure's feet stand, below the centre of the foe panel.</summary>
    private const float feet_height = -foe_height * 0.5f + 40f;

    /// <summary>
    /// Order is meaningful: AddInfo places the rows top to bottom and gives a coin to those from
    /// index 2 on, so a new row that isn't a reward belongs before KillReward.
    /// </summary>
    private static readonly (string Name, string Glyph, string Tint, int TextKey)[] info_rows =
    [
        ("Hp", "glyph_heart", "FF7A7A", StageText.Hp),
        ("Atk", "glyph_sword", "E8E8F0", StageText.Atk),
        ("KillReward", "glyph_skull", "D8D0C0", StageText.KillReward),
        ("ClearReward", "glyph_trophy", "FFD97A", StageText.ClearReward),
    ];

    /// <summary>
    /// Sprite names from left to right. AddBossRush takes both the number of pictures and their
    /// centring from this array's length.
    /// </summary>
    private static readonly string[] rush_bosses = ["boss_ogre", "boss_troll", "boss_t_rex", "boss_dragon"];

    /// <summary>
    /// The shadow and the CharacterPosition node share feet_height, 85 below the panel's centre, so
    /// a figure put at that node stands on its shadow. Change one without the other and the figure
    /// floats or sinks. The preview's inset is equal on all sides, which keeps its centre on the
    /// panel's.
    /// </summary>
    private static void AddFoe(GameObject stages)
    {
        var foe = stages.AddChild("Foe", Panel("panel_dark", new WidgetAnchor { Target = AnchorTarget.Parent, Left = right_left, Top = body_top }, new(foe_width, foe_height)));
        var shadow = foe.AddChild("Spr_Shadow", new Sprite("fx_shadow") { Size = new(130f, 34f), color = new Color(1f, 1f, 1f, 0.7f) });
        shadow.transform.localPosition = new Vector3(0f, feet_height, 0f);
        var preview = foe.AddChild("Preview", new FigurePreview { Depth = 1, Anchor = WidgetAnchor.Stretch(AnchorTarget.Parent, 6f) });
        preview.AddChild("CharacterPosition").transform.localPosition = new Vector3(0f, feet_height, 0f);
        // Depth 2 puts the name plate in front of the preview, which has depth 1, so a tall figure
        // can't cover the name.
        var plate = foe.AddChild("Plate", new Sprite("frame_banner_red")
        {
            Kind = SpriteKind.Sliced,
            Size = new(foe_width - 30f, 40f),
            Depth = 2,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = 10f },
        });
        Value(plate, "Lbl_Name", 24f, default, new(foe_width - 50f, 32f));
    }

    /// <summary>
    /// Rows are 46 apart from a top of 8, which gives 8, 54, 100 and 146, with Entries last at 192.
    /// Each is 40 high, so the last ends at 232 inside the 250 high panel; a sixth row would
    /// overflow it.
    /// </summary>
    private static void AddInfo(GameObject stages)
    {
        var info = stages.AddChild("Info", Panel("panel_inset", new WidgetAnchor { Target = AnchorTarget.Parent, Left = info_left, Top = body_top }, new(info_width, foe_height)));
        for (int i = 0; i < info_rows.Length; i++)
        {
            var (name, glyph, tint, textKey) = info_rows[i];
            var row = InfoRow(info, name, glyph, tint, textKey, 8f + i * info_row);
            // Indexes 2 and 3 are KillReward and ClearReward, the values paid in coins.
            if (i >= 2)
            {
                row.AddChild("Spr_Reward", new Sprite("COIN img 3")
                {
                    Size = new(32f, 32f),
                    Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Right = 124f },
                });
            }
        }
        // its caption is set when the window is shown: tries for a boss, entries for a dungeon
        InfoRow(info, "Entries", "glyph_calendar", "9FD8FF", null, 8f + info_rows.Length * info_row);
    }

    /// <summary>A line of the info panel: a glyph, a caption and, at the right, the value "Lbl_Value".</summary>
    private static GameObject InfoRow(GameObject info, string name, string glyph, string tint, int? textKey, float top)
    {
        // The row is 6 lower than its pitch, which leaves a gap between the bands, and 24 narrower
        // than the panel.
        var row = info.AddChild(name, new Sprite("ui_white")
        {
            color = band,
            Size = new(info_width - 24f, info_row - 6f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = top },
        });
        row.AddChild("Spr_Icon", new Sprite(glyph)
        {
            color = Color.FromHex(tint),
            Size = new(32f, 32f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 10f },
        });
        // the caption ends before the reward's coin, which stands just left of the value
        var captionAnchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 52f };
        // Without a key the caption is a plain Value label, tinted gold to match the others. It
        // carries no LabelLoad, so no fixed key competes with the text set later.
        if (textKey is { } key)
        {
            Caption(row, "Lbl_Caption", key, 22f, captionAnchor, new(100f, 34f), TextAlign.Left);
        }
        else
        {
            Value(row, "Lbl_Caption", 22f, captionAnchor, new(100f, 34f), TextAlign.Left).color = caption_gold;
        }
        // The value covers 10 to 120 from the right edge and the coin 124 to 156, so widening the
        // value by more than 4 runs it under the coin.
        Value(row, "Lbl_Value", 24f, new WidgetAnchor { Target = AnchorTarget.Parent, Right = 10f }, new(110f, 34f), TextAlign.Right);
        return row;
    }

    /// <summary>
    /// Both boxes have children of the same names, so a lookup has to go through "Difficulty" or
    /// "Waves" to reach the right one. The second box starts at 324 + 84 + 12 = 420.
    /// </summary>
    private static void AddSelectors(GameObject stages)
    {
        Selector(stages, "Difficulty", StageText.Difficulty, lower_top);
        Selector(stages, "Waves", StageText.Waves, lower_top + selector_height + 12f);
    }

    /// <summary>A caption over a value between a back and a forward arrow ("Btn_Prev", "Lbl_Value", "Btn_Next").</summary>
    private static void Selector(GameObject stages, string name, int textKey, float top)
    {
        var box = stages.AddChild(name, Panel("panel_inset", new WidgetAnchor { Target = AnchorTarget.Parent, Left = right_left, Top = top }, new(selector_width, selector_height)));
        Caption(box, "Lbl_Caption", textKey, 20f, new WidgetAnchor { Target = AnchorTarget.Parent, Top = 4f }, new(150f, 26f));
        Value(box, "Lbl_Value", 28f, new WidgetAnchor { Target = AnchorTarget.Parent, Bottom = 6f }, new(150f, 40f));
        Arrow(box, "Btn_Prev", "glyph_arrow_left", new WidgetAnchor { Target = AnchorTarget.Parent, Left = 10f });
        Arrow(box, "Btn_Next", "glyph_arrow_right", new WidgetAnchor { Target = AnchorTarget.Parent, Right = 10f });
    }

    private static void Arrow(GameObject box, string name, string glyph, WidgetAnchor anchor)
    {
        // The button carries no direction of its own; only its name and glyph tell back from
        // forward.
        var button = box.AddChild(name, new Button { Size = new(60f, 60f), Sound = UiParts.ClickSound, Anchor = anchor });
        button.AddComponent(new Sprite("button_orange") { Kind = SpriteKind.Sliced });
        button.AddChild("Spr_Icon", new Sprite(glyph) { Size = new(34f, 34f) });
    }

    /// <summary>
    /// Fills the rectangle of the two selectors exactly: same left, top and width, and a height of
    /// 2 × 84 + 12 = 180. A change to the selectors' height carries over here, but the 12 between
    /// them is written out in both places.
    /// </summary>
    private static void AddItemChances(GameObject stages)
    {
        float height = 2f * selector_height + 12f;
        var chances = stages.AddChild("Chances", Panel("panel_inset", new WidgetAnchor { Target = AnchorTarget.Parent, Left = right_left, Top = lower_top }, new(selector_width, height)));
        Caption(chances, "Lbl_Heading", StageText.ItemChances, 20f, new WidgetAnchor { Target = AnchorTarget.Parent, Top = 6f }, new(selector_width - 30f, 26f));
        // One line for each star rating, 28 apart from a top of 34. StarCount also sets how many
        // stars each line holds, while the width of "Stars" is fixed for five at 24 each.
        for (int i = 0; i < UI_DungeonItemChanceInfo.StarCount; i++)
        {
            var entry = chances.AddChild($"Chance_{i}", new Widget
            {
                Size = new(selector_width - 24f, 26f),
                Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = 34f + i * 28f },
            });
            var stars = entry.AddChild("Stars", new Widget { Size = new(5f * 24f, 24f), Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 14f } });
            for (int s = 0; s < UI_DungeonItemChanceInfo.StarCount; s++)
            {
                // Each star starts out dark; lighting the ones that count is left to run time.
                stars.AddChild($"Spr_Star_{s}", new Sprite(UI_DungeonItemChanceInfo.DarkStar)
                {
                    Size = new(22f, 22f),
                    Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = s * 24f },
                });
            }
            Value(entry, "Lbl_Chance", 20f, new WidgetAnchor { Target = AnchorTarget.Parent, Right = 14f }, new(110f, 24f), TextAlign.Right);
            // Added after the stars and the chance label, so the component joins a finished line.
            entry.AddComponent<UI_DungeonItemChanceInfo>();
        }
    }

    /// <summary>
    /// Sits directly above the start button: that one's margin of 26 and height of 96 plus a gap of
    /// 12 give a bottom of 134. It hangs under the stage panel, so it disappears along with it.
    /// </summary>
    private static void AddChargeButton(GameObject stages)
    {
        var charge = stages.AddChild("Btn_Charge", new Button
        {
            Size = new(side_button_width, 76f),
            Sound = UiParts.ClickSound,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Right = margin, Bottom = margin + 96f + 12f },
        });
        charge.AddComponent(new Sprite("button_blue") { Kind = SpriteKind.Sliced });
        charge.AddChild("Lbl", new Label
        {
            FontSize = 22f,
            Bold = true,
            Outline = true,
            Size = new(side_button_width - 20f, 30f),
            Overflow = TextOverflow.ShrinkContent,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Top = 6f },
        }).AddComponent(Fixed(StageText.Charge));
        charge.AddChild("Spr_Gem", new Sprite("currency_gem")
        {
            Size = new(30f, 30f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 64f, Bottom = 8f },
        });
        // Starts at 100, just right of the gem, which covers 64 to 94.
        Value(charge, "Lbl_Price", 24f, new WidgetAnchor { Target = AnchorTarget.Parent, Left = 100f, Bottom = 8f }, new(90f, 30f), TextAlign.Left);
    }

    /// <summary>
    /// Hangs under the window beside the stage panel rather than inside it, so either can be shown
    /// without the other. The start button belongs to neither and serves both.
    /// </summary>
    private static void AddBossRush(GameObject window)
    {
        var rush = window.AddChild("BossRushWindow", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Parent) });
        const float arena_width = WindowWidth - 2f * margin;
        const float boss_size = 150f;
        const float boss_pitch = 200f;
        // Anchored on all four sides, so its size follows from the anchors and zero is passed. The
        // bottom of 142 clears the foot's 26 + 96 by 20.
        var arena = rush.AddChild("Arena", Panel("panel_dark", new WidgetAnchor { Target = AnchorTarget.Parent, Left = margin, Right = margin, Top = body_top, Bottom = 142f }, Vector2.Zero));
        // Centres the row of pictures: four of them span 3 × 200 + 150 = 750, and half of the
        // arena's remaining width goes on each side.
        float firstBoss = (arena_width - (rush_bosses.Length - 1) * boss_pitch - boss_size) * 0.5f;
        for (int i = 0; i < rush_bosses.Length; i++)
        {
            arena.AddChild($"Spr_Boss_{i}", new Sprite(rush_bosses[i])
            {
                Size = new(boss_size, boss_size),
                Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = firstBoss + i * boss_pitch, Top = 24f },
            });
        }
        Value(arena, "Lbl_About", 26f, new WidgetAnchor { Target = AnchorTarget.Parent, Bottom = 20f }, new(arena_width - 48f, 110f));
        // the tries and the best run share the foot left of the start button
        const float tries_width = 300f;
        var tries = rush.AddChild("Tries", Panel("panel_inset", new WidgetAnchor { Target = AnchorTarget.Parent, Left = margin, Bottom = margin }, new(tries_width, 96f)));
        tries.AddChild("Spr_Icon", new Sprite("glyph_calendar")
        {
            color = Color.FromHex("9FD8FF"),
            Size = new(44f, 44f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 16f },
        });
        Caption(tries, "Lbl_Caption", StageText.TriesLeft, 22f, new WidgetAnchor { Target = AnchorTarget.Parent, Left = 70f }, new(130f, 40f), TextAlign.Left);
        Value(tries, "Lbl_Value", 36f, new WidgetAnchor { Target = AnchorTarget.Parent, Right = 16f }, new(70f, 50f), TextAlign.Right);
        float bestLeft = margin + tries_width + 16f;
        // Runs from 26 + 300 + 16 = 342 to 16 short of the start button. The foot panels and that
        // button share a bottom margin and a height of 96, so they line up.
        float bestWidth = WindowWidth - margin - side_button_width - 16f - bestLeft;
        var best = rush.AddChild("Best", Panel("panel_inset", new WidgetAnchor { Target = AnchorTarget.Parent, Left = bestLeft, Bottom = margin }, new(bestWidth, 96f)));
        best.AddChild("Spr_Icon", new Sprite("glyph_medal")
        {
            color = caption_gold,
            Size = new(44f, 44f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 16f },
        });
        // The width leaves out 70 for the medal on the left and 16 on the right.
        Value(best, "Lbl_Value", 26f, new WidgetAnchor { Target = AnchorTarget.Parent, Left = 70f }, new(bestWidth - 86f, 50f), TextAlign.Left);
    }
}
