using System.Collections;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Flow;

/// <summary>
/// Loads the battle screen with its activation held, and lets it in once the loading screen has been up for a
/// second, so the bar is seen even when the load is instant.
/// </summary>
public sealed class Loading : Behaviour
{
    /// <summary>The shortest time the loading screen shows, in seconds of game time.</summary>
    public const float MinimumSeconds = 1f;

    private ProgressBar slider = null!;
    private ScreenLoad? async_operation;

    /// <summary>The load has been started; a second start does nothing.</summary>
    public bool IsDone { get; private set; }

    public float fTime { get; private set; }

    public override void Awake() => slider = Find<ProgressBar>("Ui/Bar_Progress");

    public override void Start()
    {
        async_operation = Screens.LoadAsync(LoadingScreen.Target);
        async_operation.allowSceneActivation = false;
        CommonScreen.EnsureLoaded();
        if (IsDone)
        {
            return;
        }
        IsDone = true;
        StartCoroutine(ShowProgress(async_operation));
    }

    public override void Update()
    {
        fTime += Time.deltaTime;
        slider.Value = fTime;
        if (fTime >= MinimumSeconds && async_operation is { } load)
        {
            load.allowSceneActivation = true;
        }
    }

    private IEnumerator ShowProgress(ScreenLoad load)
    {
        while (load.progress < 1f)
        {
            slider.Value = load.progress;
            yield return null;
        }
    }
}
