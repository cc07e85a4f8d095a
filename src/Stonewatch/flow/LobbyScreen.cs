using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Flow;

/// <summary>The lobby, loaded on top of the battle screen between battles; the back key offers to quit while it is up.</summary>
public static class LobbyScreen
{
    public const string Name = "Lobby";

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        root.AddChild("Ui", new Widget { Anchor = WidgetAnchor.Stretch(AnchorTarget.Canvas) });
        return root;
    }
}
