using Stonewatch.Battle;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>
/// The battle screen: the field with the rampart and its heroes, the battle's managers and pools, the currency bar,
/// the settings button and the battle HUD, under the lobby and every other screen.
/// </summary>
public static class BattleScreen
{
    public const string Name = "Battle";

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        var world = root.AddChild("World");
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
        BuildManagers(root, world, ui);
        root.AddComponent<Battle_Manager>();
        root.AddComponent<UI_Battle_Manager>();
        return root;
    }

    private static void BuildManagers(GameObject root, GameObject world, GameObject ui)
    {
        var managers = root.AddChild("Managers");
        var pools = world.FindRequired("Pools");
        var characters = new Character_Manager
        {
            SpawnedEnemyParent = world.FindRequired("Enemies"),
            PoolParent = pools.AddChild("Characters"),
        };
        foreach (var spot in world.FindRequired("HeroPositions").Children)
        {
            characters.PlayerSpawnPositionList.Add(spot.GetRequiredComponent<CharacterPosition>());
        }
        foreach (var spot in world.FindRequired("EnemySpawns").Children)
        {
            characters.EnemySpawnPositionList.Add(spot.GetRequiredComponent<CharacterPosition>());
        }
        managers.AddChild("Characters", characters);
        managers.AddChild("Bullets", new Bullet_Manager { ObjectParent = world.FindRequired("Shots"), PoolParent = pools.AddChild("Bullets") });
        managers.AddChild("BulletFXs", new BulletFX_Manager { ObjectParent = world.AddChild("ShotEffects"), PoolParent = pools.AddChild("BulletFXs") });
        managers.AddChild("Slashes", new SlashDummy_Manager { ObjectParent = world.AddChild("Slashes"), PoolParent = pools.AddChild("Slashes") });
        var floating = ui.AddChild("Floating", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = 5 });
        var uiPools = ui.AddChild("Pools", new Widget());
        managers.AddChild("HpBars", new UI_Battle_HP_Manager { ObjectParent = floating, PoolParent = uiPools.AddChild("HpBars") });
        managers.AddChild("DamageNumbers", new UI_DamageHUD_Manager { ObjectParent = floating, PoolParent = uiPools.AddChild("DamageNumbers") });
        managers.AddChild("Rewards", new UI_EnemyReward_Manager { ObjectParent = floating, PoolParent = uiPools.AddChild("Rewards") });
        var skills = new UI_ActiveSkill_Manager { ObjectParent = floating, PoolParent = uiPools.AddChild("ActiveSkills") };
        BattleWidgets.BuildSkillSlots(floating, skills.activeSkillPositionList);
        managers.AddChild("ActiveSkills", skills);
        BattleWidgets.BuildWallHP(ui);
        BattleWidgets.BuildTimer(ui);
        BattleWidgets.BuildPositions(ui);
        var teamSkills = BattleWidgets.BuildTeamSkills(ui);
        var info = BattleWidgets.BuildPassiveInfo(ui);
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
