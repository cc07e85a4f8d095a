using Stonewatch.Platform;
using Stonewatch.Platform.Cameras;

namespace Stonewatch.Battle_UI;

/// <summary>
/// Keeps the battle camera fitted to the window's shape (<see cref="FieldFit"/>) for as long as the battle screen is
/// loaded, which is under the lobby and every screen that shows the field; a screen loaded alone gets the camera back
/// at its default size.
/// </summary>
public sealed class BattleCameraFit : Behaviour
{
    private Viewport viewport = null!;

    public override void Awake() => viewport = Runtime.Current.Viewport;

    public override void OnEnable()
    {
        viewport.Resized += Fit;
        Fit();
    }

    public override void OnDisable()
    {
        viewport.Resized -= Fit;
        Camera.main.orthographicSize = WorldCamera.DefaultOrthographicSize;
    }

    private void Fit() => Camera.main.orthographicSize = FieldFit.OrthographicSize(viewport.Aspect);
}
