using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;

namespace Stonewatch.Battle.Pools;

/// <summary>Spins its object a full turn every 0.2 s while active, starting square each time it is taken from a pool.</summary>
public sealed class RotateObject : Behaviour
{
    private const float turn_seconds = 0.2f;

    private Tweener? spin;

    public bool isInverse { get; set; }

    public override void OnEnable()
    {
        spin?.Kill();
        transform.localRotation = 0f;
        // clockwise as seen by the player, so a blade thrown to the right rolls forward
        spin = Tween.Rotate(transform, isInverse ? 360f : -360f, turn_seconds, Ease.Linear, relative: true).SetLoops(-1).LinkTo(gameObject);
    }

    public override void OnDisable()
    {
        spin?.Kill();
        spin = null;
    }
}
