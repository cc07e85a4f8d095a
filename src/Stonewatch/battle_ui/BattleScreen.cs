using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Scenery;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>The battle screen: the field with the wall, the currency bar and the settings button, under the lobby and every other screen.</summary>
public static class BattleScreen
{
    public const string Name = "Battle";

    /// <summary>Where the wall stands; enemies come from the right.</summary>
    public const float WallX = -800f;

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        var world = root.AddChild("World");
        Backdrop.Paint(world, BackdropPalette.Day);
        Backdrop.BuildWall(world, WallX);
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
        root.AddComponent<UI_Battle_Manager>();
        return root;
    }
}
