namespace Stonewatch.Platform.Ui;

/// <summary>
/// A place drag items can be let go over: a container (the default) takes the item in as a child of
/// <see cref="ContainerObject"/>; otherwise the item goes back and only <see cref="Received"/> tells the game. It takes no
/// pointer input of its own, so it does not block clicks; with a zero size it takes the size of the sprite beside it.
/// </summary>
public sealed class DropTarget : Widget
{
    private GameObject? container;

    public bool IsContainer { get; set; } = true;

    /// <summary>Where a container puts what it receives; by default its own object.</summary>
    public GameObject ContainerObject
    {
        get => container is { IsDestroyed: false } ? container : gameObject;
        set => container = value;
    }

    /// <summary>Decides which items this target accepts; null accepts all.</summary>
    public Func<DragItem, bool>? Filter { get; set; }

    public event Action<DragItem>? Received;

    internal bool Accepts(DragItem item) => Filter?.Invoke(item) ?? true;

    internal void Receive(DragItem item) => Raise(Received, item, nameof(Received));
}
