using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;

namespace Stonewatch.Battle_UI;

/// <summary>
/// A move by a fixed vector over a duration with an easing, stepped by its owner. Floating numbers run one per hit, so
/// they move themselves with this instead of starting a tween each time.
/// </summary>
public struct FloatMotion
{
    private Vector3 from;
    private Vector3 by;
    private float duration;
    private float elapsed;
    private Ease ease;

    public bool IsRunning { get; private set; }

    /// <summary>Share of the duration played, 0..1.</summary>
    public readonly float Progress => duration <= 0f ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);

    public void Start(Vector3 start, Vector3 move, float seconds, Ease easing)
    {
        (from, by, duration, elapsed, ease) = (start, move, seconds, 0f, easing);
        IsRunning = true;
    }

    /// <summary>Advances by <paramref name="seconds"/> and puts <paramref name="target"/> where the move has got to; true on the step that ends it.</summary>
    public bool Step(Transform target, float seconds)
    {
        if (!IsRunning)
        {
            return false;
        }
        elapsed += seconds;
        target.localPosition = from + by * Easing.Evaluate(ease, Progress);
        if (elapsed < duration)
        {
            return false;
        }
        IsRunning = false;
        return true;
    }
}
