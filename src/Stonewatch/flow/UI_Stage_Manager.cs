using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Flow;

/// <summary>Stage selection, loaded on top of the battle screen: the modes, the stage list, difficulty, waves and the start checks.</summary>
public sealed class UI_Stage_Manager : Behaviour
{
    public const string ScreenName = "StageManager";

    public static UI_Stage_Manager? instance => Runtime.Current.Instances.Get<UI_Stage_Manager>();

    public override void Awake() => Runtime.Current.Instances.Register(this);

    /// <summary>Opens the window on <paramref name="stageType"/> at <paramref name="difficulty"/>.</summary>
    public void ShowStageWindow(StageData.StageType stageType, StageData.Difficulty difficulty)
    {
    }
}
