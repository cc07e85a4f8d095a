using System.Numerics;

namespace Stonewatch.Platform.Ui;

/// <summary>
/// Hands drags that start on its object to a scroll view it is not inside, so a card shown elsewhere can still scroll
/// that list. Without a <see cref="Target"/> drags go on to the ancestors as usual. With a zero size it takes the size of
/// the sprite beside it; it takes no input of its own.
/// </summary>
public sealed class ScrollForwarder : Widget
{
    private bool forwarding;

    public ScrollView? Target { get; set; }

    internal override bool TryBeginDrag(Vector2 totalDelta)
    {
        forwarding = Target is { IsDestroyed: false, isActiveAndEnabled: true } target && target.TryBeginDrag(totalDelta);
        return forwarding;
    }

    internal override void Drag(Vector2 delta, float seconds)
    {
        if (forwarding && Target is { IsDestroyed: false } target)
        {
            target.Drag(delta, seconds);
        }
    }

    internal override void EndDrag(Vector2 point)
    {
        if (forwarding && Target is { IsDestroyed: false } target)
        {
            target.EndDrag(point);
        }
        forwarding = false;
    }
}
