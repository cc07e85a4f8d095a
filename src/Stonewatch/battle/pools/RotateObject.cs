using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;

namespace Stonewatch.Battle.Pools;

/// <summary>Spins its object a full turn every 0.2 s while active, starting square each time it is taken from a pool.</summary>
public sealed class RotateObject : Behaviour
{
    private const float turn_seconds = 0.2f;

    private Tweener? spin;
    private bool spinInverse;

    public bool isInverse { get; set; }

    public override void OnEnable()
    {
        transform.localRotation = 0f;
        // a pooled shot is taken out hundreds of times a second: the paused spin plays again rather than a new one each flight
        if (spin is { IsKilled: false } && spinInverse == isInverse)
        {
            spin.Restart();
            return;
        }
        spin?.Kill();
        spinInverse = isInverse;
        // clockwise as seen by the player, so a blade thrown to the right rolls forward
        spin = Tween.Rotate(transform, isInverse ? 360f : -360f, turn_seconds, Ease.Linear, relative: true).SetLoops(-1).LinkTo(gameObject);
    }

    public override void OnDisable() => spin?.Pause();

    // a copy made from a spinning template must not replay the template's spin
    protected override void OnCopied(Component original) => spin = null;

    // a paused spin is never dropped by the tween runner on its own
    public override void OnDestroy() => spin?.Kill();
}
