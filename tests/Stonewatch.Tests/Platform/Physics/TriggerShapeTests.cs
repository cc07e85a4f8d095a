using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Physics;

namespace Stonewatch.Tests.Platform.Physics;

public sealed class TriggerShapeTests
{
    // "box WxH" or "circle R" at a position, against another; touching counts as overlapping
    [Theory]
    [InlineData("box 1x1", 0f, 0f, "box 1x1", 1f, 0f, true)]              // edges touch
    [InlineData("box 1x1", 0f, 0f, "box 1x1", 1.001f, 0f, false)]         // a hair apart
    [InlineData("box 1x1", 0f, 0f, "box 1x1", 1f, 1f, true)]              // corners touch
    [InlineData("box 4x1", 0f, 0f, "box 1x4", 0f, 0f, true)]              // a cross: no corner inside the other
    [InlineData("circle 0.5", 0f, 0f, "circle 0.5", 1f, 0f, true)]        // circles touch
    [InlineData("circle 0.5", 0f, 0f, "circle 0.5", 0.71f, 0.71f, false)] // diagonal: bounds overlap, circles do not
    [InlineData("box 1x1", 0f, 0f, "circle 0.5", 1f, 0f, true)]           // circle touches a side
    [InlineData("box 1x1", 0f, 0f, "circle 0.5", 0.9f, 0.9f, false)]      // beside the corner: bounds overlap, shapes do not
    [InlineData("box 1x1", 0f, 0f, "circle 0.5", 0.8f, 0.8f, true)]       // reaches over the corner
    [InlineData("circle 0.5", 0.9f, 0.9f, "box 1x1", 0f, 0f, false)]      // the same miss, circle first
    [InlineData("box 1x1", 0f, 0f, "circle 0.1", 0f, 0f, true)]           // circle inside the box
    [InlineData("box 0.2x0.2", 0f, 0f, "circle 3", 0f, 0f, true)]         // box inside the circle
    [InlineData("box 0x0", 0.5f, 0.5f, "box 1x1", 0f, 0f, true)]          // a zero-size volume on a corner
    [InlineData("box 1x1", 0f, 0f, "box 1x1", 3f, 0f, false)]             // far apart
    public void Shapes_overlap_when_they_share_any_point(string first, float x1, float y1, string second, float x2, float y2, bool expected)
    {
        using var scene = new TriggerScene();
        scene.Spawn("A", new Vector2(x1, y1), Parse(first));
        scene.Spawn("B", new Vector2(x2, y2), Parse(second));
        scene.Step();
        Assert.Equal(expected, scene.TakeEvents().Contains("A enter B"));
    }

    // transform of a box 1x1 offset (1, 0) -> the world x where its centre lands, and its half width
    [Theory]
    [InlineData(1f, 1f, 0f, 1f, 0.5f)]      // plain
    [InlineData(3f, 1f, 0f, 3f, 1.5f)]      // scale stretches size and offset
    [InlineData(-2f, 1f, 0f, -2f, 1f)]      // a mirrored object mirrors its offset, keeps a positive size
    [InlineData(1f, 1f, 45f, 1f, 0.5f)]     // rotation is ignored: boxes stay axis-aligned
    [InlineData(1f, 0f, 0f, 1f, 0.5f)]      // a flat z scale changes nothing
    public void Box_follows_its_objects_world_position_and_scale(float scaleX, float scaleZ, float degrees, float centerX, float halfWidth)
    {
        using var scene = new TriggerScene();
        var parent = new GameObject("Parent");
        parent.transform.localPosition = new Vector3(10f, 5f, 7f);
        parent.transform.localScale = new Vector3(scaleX, 1f, scaleZ);
        parent.transform.localRotation = degrees;
        var child = parent.AddChild("Box", new BoxTrigger { Offset = new Vector2(1f, 0f) });
        scene.Runtime.World.Attach(parent, "Test");
        var hits = new List<TriggerVolume>();

        float left = 10f + centerX - halfWidth, right = 10f + centerX + halfWidth;
        Assert.Equal(1, scene.Triggers.OverlapPoint(new Vector2(left, 5.5f), null, hits));
        Assert.Equal(1, scene.Triggers.OverlapPoint(new Vector2(right, 4.5f), null, hits));
        Assert.Equal(0, scene.Triggers.OverlapPoint(new Vector2(right + 0.01f, 5f), null, hits));
        Assert.Equal(0, scene.Triggers.OverlapPoint(new Vector2(left - 0.01f, 5f), null, hits));
        scene.Triggers.OverlapPoint(new Vector2(10f + centerX, 5f), null, hits);
        Assert.Same(child.GetComponent<BoxTrigger>(), Assert.Single(hits));
    }

    [Fact]
    public void Circle_radius_grows_with_the_larger_world_scale()
    {
        using var scene = new TriggerScene();
        var circle = scene.Circle("C", 0f, 0f, radius: 1f);
        circle.transform.localScale = new Vector3(0.5f, 3f, 1f);
        var hits = new List<TriggerVolume>();
        Assert.Equal(1, scene.Triggers.OverlapPoint(new Vector2(3f, 0f), null, hits));
        Assert.Equal(0, scene.Triggers.OverlapPoint(new Vector2(2.2f, 2.2f), null, hits));
    }

    // layer and mask of each side -> whether they pair; both sides must accept the other
    [Theory]
    [InlineData(0, uint.MaxValue, 0, uint.MaxValue, true)]     // defaults: everything meets
    [InlineData(2, ~(1u << 2), 2, ~(1u << 2), false)]          // projectile against projectile is skipped
    [InlineData(2, 1u << 3, 3, 1u << 2, true)]                 // projectile against enemy
    [InlineData(2, 1u << 3, 3, 0u, false)]                     // the enemy refuses: one side is enough
    [InlineData(2, 0u, 3, 1u << 2, false)]                     // the projectile refuses
    [InlineData(31, 1u << 0, 0, 1u << 31, true)]               // the top layer's bit
    public void Layers_pair_only_when_each_side_accepts_the_other(int layerA, uint maskA, int layerB, uint maskB, bool expected)
    {
        using var scene = new TriggerScene();
        scene.Spawn("A", Vector2.Zero, new CircleTrigger { Layer = layerA, CollidesWith = maskA });
        scene.Spawn("B", Vector2.Zero, new CircleTrigger { Layer = layerB, CollidesWith = maskB });
        scene.Step();
        Assert.Equal(expected ? ["A enter B", "B enter A"] : [], scene.TakeEvents());
    }

    [Fact]
    public void Two_volumes_on_one_object_never_pair_with_each_other()
    {
        using var scene = new TriggerScene();
        var both = scene.Box("Both", 0f, 0f);
        both.AddComponent(new CircleTrigger { Radius = 2f });
        scene.Box("Other", 0.5f, 0f);
        scene.Step();
        Assert.Equal(["Both enter Other", "Both enter Other", "Other enter Both", "Other enter Both"], scene.TakeEvents());
    }

    [Fact]
    public void Out_of_range_settings_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new BoxTrigger { Layer = 32 });
        Assert.Throws<ArgumentOutOfRangeException>(() => new BoxTrigger { Size = new Vector2(-1f, 1f) });
        Assert.Throws<ArgumentOutOfRangeException>(() => new CircleTrigger { Radius = float.NaN });
        using var scene = new TriggerScene();
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Triggers.CellSize = 0f);
    }

    private static TriggerVolume Parse(string shape)
    {
        var parts = shape.Split(' ');
        if (parts[0] == "circle")
        {
            return new CircleTrigger { Radius = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) };
        }
        var size = parts[1].Split('x');
        return new BoxTrigger
        {
            Size = new Vector2(
                float.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture),
                float.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture)),
        };
    }
}
