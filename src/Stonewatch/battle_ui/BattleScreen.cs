/*
 * Builds the whole battle object tree in one call and returns its root. Build lays out the world
 * first, then the canvas widgets, then the managers, because later steps take objects that earlier
 * ones made. BuildHudManagers hangs the pooled HUD managers on the managers object and hands them
 * their parents, widgets and slot list. Behaviours that serve the whole screen go on the root
 * last.
 */
using Stonewatch.Battle;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Scenery;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>
/// The battle screen: the field with the rampart and its heroes, the battle's managers and pools, the currency bar,
/// the settings button and the battle HUD, under the lobby and every other screen.
/// </summary>
public static class BattleScreen
{
    public const string Name = BattleBuilder.RootName;

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        var world = root.AddChild("World");
        Backdrop.Paint(world, BackdropPalette.Day, road: false, reach: FieldFit.PaintedReach);
        BattleField.Build(world);
        var ui = root.AddChild("Ui", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
        GoodsBar.Build(ui);
        var setting = ui.AddChild("Btn_Setting", new Button
        {
            Size = new(72f, 72f),
            Sound = UiParts.ClickSound,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Right = 12f, Top = 6f },
        });
        setting.AddComponent(new Sprite("button_round") { Kind = SpriteKind.Sliced });
        setting.AddChild("Spr_Icon", new Sprite("glyph_settings") { Size = new(42f, 42f), Depth = 1 });
        BattleHud.Build(ui);
        // Returns the object that BuildHudManagers adds its own managers to, so this call has to
        // come first.
        var managers = BattleBuilder.BuildManagers(root, world);
        BuildHudManagers(managers, ui);
        UI_Battle_Manager.BuildTeamEdit(ui);
        root.AddComponent<UI_Battle_Manager>();
        // Subscribes in OnEnable to Battle_Manager.Loaded and stays silent if that is null at the
        // time, so it follows the managers.
        root.AddComponent<BattleSounds>();
        root.AddComponent<BattleCameraFit>();
        return root;
    }

    // the pooled widgets that follow the battle, drawn over the field, after the battle's own managers
    private static void BuildHudManagers(GameObject managers, GameObject ui)
    {
        // Four of the managers below share this layer as ObjectParent, while each gets a
        // PoolParent of its own under Pools.
        var floating = ui.AddChild("Floating", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = 5, FollowsWorld = true });
        var uiPools = ui.AddChild("Pools", new Widget());
        managers.AddChild("HpBars", new UI_Battle_HP_Manager { ObjectParent = floating, PoolParent = uiPools.AddChild("HpBars") });
        managers.AddChild("DamageNumbers", new UI_DamageHUD_Manager { ObjectParent = floating, PoolParent = uiPools.AddChild("DamageNumbers") });
        managers.AddChild("Rewards", new UI_EnemyReward_Manager { ObjectParent = floating, PoolParent = uiPools.AddChild("Rewards") });
        // Kept in a variable so that BuildSkillSlots can fill its position list, one grid per wall
        // position, before the manager is attached.
        var skills = new UI_ActiveSkill_Manager { ObjectParent = floating, PoolParent = uiPools.AddChild("ActiveSkills") };
        BattleWidgets.BuildSkillSlots(floating, skills.activeSkillPositionList);
        managers.AddChild("ActiveSkills", skills);
        BattleWidgets.BuildWallHP(ui);
        BattleWidgets.BuildTimer(ui);
        BattleWidgets.BuildPositions(ui);
        var teamSkills = BattleWidgets.BuildTeamSkills(ui);
        var info = BattleWidgets.BuildPassiveInfo(ui);
        // Takes the grid and window built just above. The label lookup depends on the child name
        // Lbl_Comment that BuildPassiveInfo sets, so rename both together.
        managers.AddChild("ActivePassives", new UI_ActivePassive_Manager
        {
            ObjectParent = teamSkills.gameObject,
            PoolParent = uiPools.AddChild("ActivePassives"),
            grid_TeamSkill = teamSkills,
            Window_PassiveInfo = info,
            label_passiveComent = info.gameObject.FindRequired("Lbl_Comment").GetRequiredComponent<Label>(),
        });
    }
}
