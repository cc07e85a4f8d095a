using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Flow;

/// <summary>
/// The lobby, loaded on top of the battle screen between battles: the four battle buttons along the foot, above the
/// banner, the other contents as round buttons in two columns on the right. The back key offers to quit while it is up.
/// </summary>
public static class LobbyScreen
{
    public const string Name = "Lobby";

    private const float content_diameter = 84f;
    private const float content_pitch = 112f;
    private const float battle_pitch = 200f;

    // the row stands on the banner and ends under the content panel, which at 4:3 reaches over its right end
    private const float battle_height = 76f;

    /// <summary>
    /// What the foot row leaves free at the canvas's right edge: the battle's speed button, which stays pressable in
    /// the lobby, with a gap. At 4:3 the row would reach under it otherwise.
    /// </summary>
    private const float speed_room = 146f;

    private static readonly (string Name, string Sprite, int Text)[] battles =
    [
        ("Btn_Battle", "button_orange", 160),
        ("Btn_Boss", "button_red", 161),
        ("Btn_BossRush", "button_purple", 177),
        ("Btn_Dungeon", "button_blue", 162),
    ];

    private static readonly (string Name, string Icon, int Text)[] contents =
    [
        ("Btn_Hero", "glyph_team", LobbyText.Heroes),
        ("Btn_Inventory", "glyph_backpack", LobbyText.Inventory),
        ("Btn_Shop", "glyph_shop", LobbyText.Shop),
        ("Btn_Traning", "glyph_training", LobbyText.Training),
        ("Btn_Dictionary", "glyph_spell_book", LobbyText.Codex),
        ("Btn_CloudSave", "glyph_cloud_upload", LobbyText.CloudSave),
        ("Btn_Explore", "glyph_castle", LobbyText.Explore),
        ("Btn_ExploreReward", "glyph_gift", LobbyText.ExploreReward),
    ];

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        var ui = root.AddChild("Ui", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
        ui.AddChild("ClickGuard", new Sprite { color = new Color(0f, 0f, 0f, 0.4f), Interactive = true, Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas), Depth = 10 });
        var lobby = new UI_Lobby();
        // the row stands centred in the room left of the speed button, whatever the canvas's width
        var menu = ui.AddChild("Menu", new Widget
        {
            Size = new(0f, battle_height),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Left = 14f, Right = speed_room, Bottom = GoogleAdmob.Height + 6f },
        });
        for (int i = 0; i < battles.Length; i++)
        {
            var (name, sprite, text) = battles[i];
            var button = UiParts.TextButton(menu, name, sprite, text, new(battle_pitch - 15f, battle_height), default, fontSize: 30f);
            button.transform.localPosition = new Vector3((i - (battles.Length - 1) * 0.5f) * battle_pitch, 0f, 0f);
            lobby.contentButtonList.Add(button.transform);
        }
        var side = ui.AddChild("Content", new Sprite("panel_dark")
        {
            Kind = SpriteKind.Sliced,
            color = new Color(1f, 1f, 1f, 0.55f),
            Size = new(236f, 510f),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Right = 14f, Top = 84f },
        });
        for (int i = 0; i < contents.Length; i++)
        {
            var (name, icon, text) = contents[i];
            var position = new Vector2((i % 2 == 0 ? -0.5f : 0.5f) * content_pitch, 196f - (i / 2) * 120f);
            // a caption no wider than its column, so the longer ones shrink inside the panel
            var button = UiParts.IconButton(side, name, icon, text, position, content_diameter, captionWidth: content_pitch - 4f);
            button.Depth = 1;
            lobby.contentButtonList.Add(button.transform);
        }
        root.AddComponent(lobby);
        root.AddComponent(new GoogleAdmob { rightRoom = speed_room });
        return root;
    }
}
