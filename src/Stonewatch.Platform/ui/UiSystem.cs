using System.Numerics;
using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Ui;

/// <summary>
/// The canvas of one runtime (<see cref="Runtime.Ui"/>): reads the pointer and keys once per frame after the fixed steps
/// and before Update, routes them to widgets, and adds the canvas's drawing after the world's. The canvas is 720 units
/// high and as wide as the window's aspect, origin at its centre, y up. UI input runs on real time, so it works paused.
/// </summary>
public sealed partial class UiSystem
{
    private readonly Runtime runtime;
    private readonly WidgetTree tree;
    private readonly PointerRouter router;
    private Vector2 lastPointer;
    private bool pointerSeen;

    internal UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        tree = new WidgetTree(runtime);
        router = new PointerRouter(this);
    }

    /// <summary>The back key (Escape) was pressed and no drag was under way to cancel instead.</summary>
    public event Action? BackPressed;

    /// <summary>A control asks for its sound by name (a button's <see cref="Button.Sound"/>); the audio service plays it.</summary>
    public event Action<string>? SoundRequested;

    /// <summary>Canvas units the pointer must travel while held before a drag begins (default 8).</summary>
    public float DragThreshold
    {
        get => router.DragThreshold;
        set => router.DragThreshold = value;
    }

    /// <summary>Canvas size in canvas units: 720 high, as wide as the window's aspect.</summary>
    public Vector2 CanvasSize => runtime.Viewport.CanvasSize;

    public Widget? Hovered => router.Hovered;

    /// <summary>The widget holding the current press, until it is released or a drag takes over.</summary>
    public Widget? Pressed => router.Pressed;

    /// <summary>The drag item being dragged, if any.</summary>
    public DragItem? Dragging => router.Dragger as DragItem;

    /// <summary>The dragged object: drawn above everything, unclipped, and not a drop target for itself.</summary>
    internal GameObject? Lifted { get; set; }

    internal List<Toggle> Toggles { get; } = new();

    /// <summary>Where a <see cref="FigureView"/> collects its figure's drawing before it joins the canvas's; one for every view.</summary>
    internal DrawList FigureScratch { get; } = new();

    /// <summary>The topmost widget at <paramref name="canvasPoint"/> that takes input (live, visible, enabled, interactive, inside its clip), or null.</summary>
    public Widget? HitTest(Vector2 canvasPoint) => HitTestFresh(canvasPoint);

    /// <summary>
    /// True (the default) while someone may watch or drive the canvas: it is laid out every frame. The battle simulator
    /// turns it off, and the canvas is then laid out only on input, hit tests and drawing.
    /// </summary>
    public bool Attended { get; set; } = true;

    /// <summary>Applies anchors and pending grid layouts now, as the next frame would.</summary>
    public void Layout() => tree.Build(Lifted);

    /// <summary>
    /// What the window's shape breaks on the canvas now: each visible widget reaching past its edges and each pair of
    /// reachable buttons that overlap, one line each naming their paths; empty when the layout holds.
    /// </summary>
    public IReadOnlyList<string> LayoutProblems()
    {
        var entries = tree.Build(Lifted);
        return LayoutAudit.Check(entries, tree.Canvas);
    }

    /// <summary>Ends a drag in progress as if dropped nowhere: a dragged item goes back, a drag copy is discarded.</summary>
    public void CancelDrag() => router.CancelDrag();

    internal Widget? HitTestFresh(Vector2 point)
    {
        tree.Build(Lifted);
        return tree.HitTest(point, skipLifted: false);
    }

    internal DropTarget? FindDropTarget(Vector2 point, DragItem item)
    {
        tree.Build(Lifted);
        return tree.FindDropTarget(point, item);
    }

    internal void RaiseSound(string sound) => SoundRequested?.Invoke(sound);

    internal void TurnOffOthers(Toggle chosen)
    {
        for (int i = Toggles.Count - 1; i >= 0; i--)
        {
            if (i >= Toggles.Count)
            {
                continue;   // a Changed handler closed some toggles
            }
            var other = Toggles[i];
            if (!ReferenceEquals(other, chosen) && other.Group == chosen.Group)
            {
                other.IsOn = false;
            }
        }
    }

    /// <summary>Once per frame, before Update: layout, the back key, then the pointer's press, movement, release, hover and wheel.</summary>
    internal void ProcessInput()
    {
        var input = runtime.Input;
        float seconds = runtime.Clock.unscaledDeltaTime;
        router.ForgetDead();
        var point = input.Pointer;
        bool moved = pointerSeen && point != lastPointer;
        (lastPointer, pointerSeen) = (point, true);
        bool back = input.WasPressed("Escape");
        // a run that nobody watches or touches (the battle simulator) lays the canvas out only when asked
        if (!Attended && !back && !moved && !input.PointerPressed && !input.PointerHeld && !input.PointerReleased && input.Wheel == 0f && router.Dragger is null)
        {
            return;
        }
        tree.Build(Lifted);
        if (back)
        {
            if (router.Dragger is not null)
            {
                router.CancelDrag();
            }
            else
            {
                BackPressed?.Invoke();
            }
        }
        if (input.PointerPressed)
        {
            router.Down(point);
        }
        if (input.PointerHeld || moved)
        {
            router.Move(point, seconds);
        }
        if (input.PointerReleased)
        {
            router.Up(point);
        }
        // only a moving pointer hovers, so a headless run never hovers what happens to sit under its resting pointer
        if (moved || input.PointerReleased)
        {
            router.Hover(point);
        }
        if (input.Wheel != 0f)
        {
            router.Wheel(point, input.Wheel);
        }
    }

    internal void Draw(DrawList list)
    {
        tree.Build(Lifted);
        tree.Draw(list);
    }
}
