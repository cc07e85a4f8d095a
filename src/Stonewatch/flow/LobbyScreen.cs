using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Flow;

/// <summary>The lobby, loaded on top of the battle screen between battles; the back key offers to quit while it is up.</summary>
public static class LobbyScreen
{
    public const string Name = "Lobby";

    private static readonly (string Name, string Sprite, int Text)[] battles =
    [
        ("Btn_Battle", "button_orange", 160),
        ("Btn_Boss", "button_red", 161),
        ("Btn_BossRush", "button_purple", 177),
        ("Btn_Dungeon", "button_blue", 162),
    ];

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        var ui = root.AddChild("Ui", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
        var menu = ui.AddChild("Menu", new Widget { Size = new(4 * 210f, 90f), Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Bottom = 20f } });
        for (int i = 0; i < battles.Length; i++)
        {
            var (name, sprite, text) = battles[i];
            UiParts.TextButton(menu, name, sprite, text, new(190f, 84f), new WidgetAnchor { Target = AnchorTarget.Parent, Left = i * 210f }, fontSize: 30f);
        }
        root.AddComponent<UI_Lobby>();
        return root;
    }
}
