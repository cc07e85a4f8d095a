using System.Numerics;

namespace Stonewatch.Platform.Ui;

/// <summary>
/// Something the player can drag. From the moment the drag starts the item (or a copy of it) follows the pointer, drawn
/// above everything and outside any clip. Let go over a <see cref="DropTarget"/> that accepts it, a container takes it in
/// (as a child, keeping where it was dropped, and its grid lays it out); let go anywhere else, or cancelled, the item
/// goes back to its place and a copy is discarded. With a zero size it takes the size of the sprite beside it.
/// </summary>
public sealed class DragItem : Widget
{
    private GameObject? homeParent;
    private int homeIndex;
    private Vector3 homePosition;

    public DragItem() => Interactive = true;

    public DragMode Mode { get; set; }

    public DragRestriction Restriction { get; set; }

    /// <summary>What a copy-mode drag copies; by default the item's own object.</summary>
    public GameObject? CopyTemplate { get; set; }

    /// <summary>Where a copy is made; by default beside the item.</summary>
    public GameObject? CopyParent { get; set; }

    /// <summary>The object following the pointer (the item or its copy) while a drag lasts, including during its events.</summary>
    public GameObject? Dragged { get; private set; }

    public bool IsDragging => Dragged is not null;

    /// <summary>The drag began; <see cref="Dragged"/> is the object that follows (set up a copy here).</summary>
    public event Action<DragItem>? DragStarted;

    /// <summary>Let go over a target that accepted it (after the target's own event).</summary>
    public event Action<DropTarget>? Dropped;

    /// <summary>Let go over nothing that accepts it, or cancelled; the item is already back.</summary>
    public event Action<DragItem>? DragCancelled;

    internal override bool TryBeginDrag(Vector2 totalDelta)
    {
        if (IsDragging || !Allows(totalDelta))
        {
            return false;
        }
        if (Mode == DragMode.Self)
        {
            (homeParent, homeIndex, homePosition) = (gameObject.parent, gameObject.SiblingIndex, transform.localPosition);
            Dragged = gameObject;
        }
        else
        {
            var copy = GameObject.Instantiate(CopyTemplate ?? gameObject, CopyParent ?? gameObject.parent);
            copy.transform.position = transform.position;
            Dragged = copy;
        }
        Runtime.Current.Ui.Lifted = Dragged;
        Raise(DragStarted, this, nameof(DragStarted));
        return true;
    }

    internal override void Drag(Vector2 delta, float seconds)
    {
        if (Dragged is { IsDestroyed: false } moving)
        {
            moving.transform.position += new Vector3(delta, 0f);
        }
    }

    internal override void EndDrag(Vector2 point)
    {
        if (Dragged is null)
        {
            return;
        }
        if (Runtime.Current.Ui.FindDropTarget(point, this) is { } target)
        {
            Drop(target);
        }
        else
        {
            Cancel();
        }
    }

    /// <summary>Ends the drag as if let go over nothing.</summary>
    public void Cancel()
    {
        if (Dragged is not { } moving)
        {
            return;
        }
        Runtime.Current.Ui.Lifted = null;
        PutAway(moving);
        Raise(DragCancelled, this, nameof(DragCancelled));
        Dragged = null;
    }

    private void Drop(DropTarget target)
    {
        var moving = Dragged!;
        Runtime.Current.Ui.Lifted = null;
        if (target.IsContainer)
        {
            var left = moving.parent;
            moving.SetParent(target.ContainerObject, worldPositionStays: true);
            RepositionGrid(target.ContainerObject);
            if (left is not null && !ReferenceEquals(left, target.ContainerObject))
            {
                RepositionGrid(left);
            }
        }
        else
        {
            PutAway(moving);
        }
        target.Receive(this);
        Raise(Dropped, target, nameof(Dropped));
        Dragged = null;
    }

    private void PutAway(GameObject moving)
    {
        if (!ReferenceEquals(moving, gameObject))
        {
            GameObject.Destroy(moving);
            return;
        }
        moving.SetParent(homeParent);
        moving.SetSiblingIndex(homeIndex);
        moving.transform.localPosition = homePosition;
    }

    private bool Allows(Vector2 delta) => Restriction switch
    {
        DragRestriction.Horizontal => MathF.Abs(delta.X) > MathF.Abs(delta.Y),
        DragRestriction.Vertical => MathF.Abs(delta.Y) > MathF.Abs(delta.X),
        _ => true,
    };

    private static void RepositionGrid(GameObject container)
    {
        if (container.GetComponent<Grid>() is { } grid)
        {
            grid.Reposition();
        }
    }

    public override void OnDestroy()
    {
        if (Dragged is { } moving && !ReferenceEquals(moving, gameObject))
        {
            GameObject.Destroy(moving);   // a copy dies with the item it came from
        }
    }
}
