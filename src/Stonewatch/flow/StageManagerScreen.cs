using Stonewatch.Platform;

namespace Stonewatch.Flow;

/// <summary>Builds the stage selection screen.</summary>
public static class StageManagerScreen
{
    public static GameObject Build()
    {
        var root = new GameObject(UI_Stage_Manager.ScreenName);
        root.AddComponent<UI_Stage_Manager>();
        return root;
    }
}
