using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Scenery;

namespace Stonewatch.Battle_UI;

/// <summary>The battle screen: the field with the wall, under the lobby and every other screen.</summary>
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
        root.AddChild("Ui", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
        root.AddComponent<UI_Battle_Manager>();
        return root;
    }
}
