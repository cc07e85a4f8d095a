using System.Collections;
using System.Globalization;
using Stonewatch.Platform;
using Stonewatch.Platform.Devices;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>
/// A frames-per-second readout from a smoothed frame duration, refreshed once a second of real time. The duration is the
/// one the host measured; a host that measures none (the tests) leaves the game's own frame step.
/// </summary>
public sealed class FrameCount : Behaviour
{
    private const float smoothing = 0.1f;

    private Label label_Frame = null!;

    /// <summary>Smoothed real duration of a frame, in seconds; 0 until the first frame.</summary>
    public float deltaTime { get; private set; }

    public override void Awake() => label_Frame = GetRequiredComponent<Label>();

    public override void Start() => StartCoroutine(Readout());

    // real time, so a paused game still shows how fast it draws; a driven run's fixed step says nothing of the drawing
    public override void Update()
    {
        float frame = Device.MeasuredFrameSeconds > 0f ? Device.MeasuredFrameSeconds : Time.unscaledDeltaTime;
        deltaTime += (frame - deltaTime) * smoothing;
    }

    private void ShowRate(float framesPerSecond)
    {
        const string prefix = "FPS : ";
        Span<char> shown = stackalloc char[32];
        prefix.CopyTo(shown);
        // the number formats itself: an interpolated float boxes a little on every call, once a second for the whole game
        framesPerSecond.TryFormat(shown[prefix.Length..], out int written, "F1", CultureInfo.InvariantCulture);
        label_Frame.ShowChars(shown[..(prefix.Length + written)]);
    }

    private IEnumerator Readout()
    {
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            yield return second;
            if (deltaTime > 0f)
            {
                ShowRate(1f / deltaTime);
            }
        }
    }
}
