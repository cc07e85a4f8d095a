/*
 * Checks what draw commands SpriteRenderer components turn into: placement, flipping, order,
 * shape, visibility and the fallback for an unknown sprite. Spawn attaches a root object to the
 * active screen, a test hangs renderers on it, and FrameCollector.Collect turns them into a
 * command list without the loop being ticked. Single collects again and insists on exactly one
 * command. The constructor puts "skull" in the atlas, so that name resolves and others can be used
 * as missing.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;

namespace Stonewatch.Tests.Platform.Rig;

public sealed class SpriteRendererTests : IDisposable
{
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };
    private readonly FrameCollector collector;

    public SpriteRendererTests()
    {
        // Created here because a field initializer cannot refer to another instance field, and the
        // collector needs the runtime.
        collector = new FrameCollector(runtime);
        runtime.Atlas.Add("skull", new SpriteFrame(0, 10, 20, 64, 64));
    }

    public void Dispose() => runtime.Dispose();

    // parent rotation and x scale, renderer pivot and flipX -> centre, rotation, flipped
    public static TheoryData<float, float, Vector2, bool, Vector2, float, bool> Placements => new()
    {
        { 0f, 1f, new(0.5f, 0.5f), false, new(105f, 200f), 0f, false },    // plain: at the child's world point
        { 90f, 1f, new(0.5f, 0.5f), false, new(100f, 205f), 90f, false },  // the parent's turn carries the child round
        { 0f, 2f, new(0f, 0.5f), false, new(120f, 200f), 0f, false },      // scale moves it and stretches the box from its pivot
        { 0f, -1f, new(0f, 0.5f), false, new(90f, 200f), 0f, true },       // a mirrored parent flips it and its offset
        { 0f, -1f, new(0f, 0.5f), true, new(100f, 200f), 0f, false },      // flipX on a mirrored figure faces forward again
        { 30f, -1f, new(0.5f, 0.5f), false, new(100f - 5f * 0.866f, 200f - 5f * 0.5f), 30f, true }, // mirrored and turned
    };

    [Theory, MemberData(nameof(Placements))]
    public void A_sprite_is_drawn_at_its_world_placement(float parentTurn, float parentScaleX, Vector2 pivot, bool flipX,
        Vector2 centre, float rotation, bool flipped)
    {
        var parent = Spawn("Enemy");
        parent.transform.localPosition = new Vector3(100f, 200f, 0f);
        parent.transform.localRotation = parentTurn;
        parent.transform.localScale = new Vector3(parentScaleX, 1f, 1f);
        var renderer = new SpriteRenderer { sprite = "skull", Size = new(10f, 6f), Pivot = pivot, flipX = flipX };
        // The child's offset is scaled, then turned, then moved with the parent. With scale 2 and
        // a left-edge pivot the child lands at 100 + 5 * 2 = 110, and half of the 20 wide box puts
        // the centre at 120. With scale -1 it lands at 95 and the box extends left, so the centre
        // is 90; flipX turns the box back around the pivot, giving 100.
        parent.AddChild("Skull", renderer).transform.localPosition = new Vector3(5f, 0f, 0f);

        var command = Single();
        Assert.Equal(DrawShape.Sprite, command.Shape);
        Assert.Equal(centre.X, command.Center.X, 3);
        Assert.Equal(centre.Y, command.Center.Y, 3);
        // Mirroring is reported through FlipX alone and leaves the angle as the parent's turn.
        Assert.Equal(rotation, command.Rotation, 3);
        Assert.Equal(flipped, command.FlipX);
        // The absolute scale keeps the width positive on a mirrored parent.
        Assert.Equal(10f * MathF.Abs(parentScaleX), command.Size.X, 3);
        // 64 is the width registered in the atlas, not the drawn size of 10, so it shows that the
        // sprite name was looked up.
        Assert.Equal(64, command.Frame.Width);
    }

    [Fact]
    public void Sorting_puts_farther_objects_first_and_higher_orders_in_front()
    {
        var root = Spawn("World");
        Add(root, "Front", z: 0f, order: 1);
        Add(root, "Back", z: 0f, order: 0);
        // The extreme orders on this and the next renderer show that distance outweighs
        // sortingOrder: 900 does not bring the far one forward, nor does -900 push the near one
        // back.
        Add(root, "Far", z: 30f, order: 900);
        Add(root, "Near", z: -30f, order: -900);
        var depthOffset = Add(root, "Lifted", z: 0f, order: 0);
        // A negative Depth brings the renderer nearer, so it is drawn after "Front" despite its
        // lower order.
        depthOffset.Depth = -5f;

        var list = collector.Collect();
        var drawn = new List<float>();
        // WorldOrder yields indexes into the list from back to front; the list itself is not
        // rearranged.
        foreach (int i in list.WorldOrder())
        {
            drawn.Add(list[i].Center.X);
        }
        // Center.X carries each renderer's index below
        Assert.Equal([2f, 1f, 0f, 4f, 3f], drawn);
    }

    [Fact]
    public void A_capsule_is_a_bar_between_two_round_ends()
    {
        var arm = Spawn("Arm");
        arm.transform.localRotation = 90f;
        // A 30 by 10 capsule becomes a bar of 30 - 10 = 20 with a circle of diameter 10 at each
        // end. The pivot on the left edge puts the circle centres 5 and 25 along the arm, and the
        // quarter turn makes those distances show up on y.
        arm.AddComponent(new SpriteRenderer { Shape = SpriteShape.Capsule, Size = new(30f, 10f), Pivot = new(0f, 0.5f) });

        var list = collector.Collect();
        Assert.Equal(3, list.Count);
        Assert.Equal(DrawShape.Rect, list[0].Shape);
        // The size is given before rotation, so the bar stays 20 by 10 although it stands upright.
        Assert.Equal(new Vector2(20f, 10f), list[0].Size);
        Assert.Equal(90f, list[0].Rotation, 3);
        Assert.Equal(DrawShape.Circle, list[1].Shape);
        Assert.Equal(5f, list[1].Center.Y, 3);
        Assert.Equal(25f, list[2].Center.Y, 3);
        Assert.Equal(10f, list[2].Size.X, 3);
    }

    [Fact]
    public void A_still_renderer_marks_every_command_it_draws_still_and_the_others_stay_unmarked()
    {
        var root = Spawn("Root");
        // A capsule draws three commands, so this shows that the mark reaches all of them and not
        // just the first.
        root.AddChild("Hill", new SpriteRenderer { Shape = SpriteShape.Capsule, Size = new(30f, 10f), Still = true });
        root.AddChild("Hero", new SpriteRenderer { Shape = SpriteShape.Capsule, Size = new(30f, 10f) });

        var list = collector.Collect();

        Assert.Equal(6, list.Count);
        Assert.Equal([true, true, true, false, false, false], Enumerable.Range(0, list.Count).Select(i => list[i].Still));
    }

    [Fact]
    public void Hidden_renderers_draw_nothing()
    {
        // Each child is hidden by a different means: disabled, fully transparent or inactive. Any
        // one that still drew would raise the count above zero.
        var root = Spawn("Root");
        root.AddChild("Off", new SpriteRenderer { enabled = false });
        root.AddChild("Clear", new SpriteRenderer { color = Color.white.WithAlpha(0f) });
        root.AddChild("Inactive", new SpriteRenderer()).SetActive(false);
        Assert.Equal(0, collector.Collect().Count);
    }

    [Fact]
    public void A_missing_sprite_draws_a_plain_box_and_is_logged_once()
    {
        Spawn("Root").AddComponent(new SpriteRenderer { sprite = "no_such_sprite" });
        // Single below collects a second time, so a warning given on every frame would show up as
        // two entries.
        collector.Collect();
        var command = Single();
        Assert.True(command.Frame.IsEmpty);
        Assert.Single(runtime.Log.Entries, e => e.Text.Contains("no_such_sprite", StringComparison.Ordinal));
    }

    /// <summary>
    /// Adds a renderer whose x position is its index among the root's children, which lets a test
    /// recognise it by its command's centre. ChildCount is read after AddChild, so the first child
    /// gets 0.
    /// </summary>
    private SpriteRenderer Add(GameObject root, string name, float z, int order)
    {
        var renderer = new SpriteRenderer { sortingOrder = order };
        var node = root.AddChild(name, renderer);
        node.transform.localPosition = new Vector3(root.ChildCount - 1, 0f, z);
        return renderer;
    }

    /// <summary>
    /// Attaches the object to the active screen, where the collector finds it; children added later
    /// are drawn as well.
    /// </summary>
    private GameObject Spawn(string name)
    {
        var node = new GameObject(name);
        runtime.World.Attach(node, runtime.Screens.ActiveScreen);
        return node;
    }

    /// <summary>
    /// Collects afresh, so changes made since an earlier call are included, and fails unless
    /// exactly one command comes out.
    /// </summary>
    private DrawCommand Single()
    {
        var list = collector.Collect();
        Assert.Equal(1, list.Count);
        return list[0];
    }
}
