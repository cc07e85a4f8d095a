/*
 * Builds figures with FigureBuilder and checks how they aim, animate, copy and sort into drawing
 * order. Most tests go through Spawn, which instantiates a fresh model and sets its position and
 * mirroring; the others keep the template itself, to compare it with its copies or to sort its
 * layers. Poses change when Step ticks the runtime loop, so an aim is read before the next tick.
 * xUnit creates the class anew for each test case, so every case has its own Runtime, disposed
 * afterwards.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Rig;

namespace Stonewatch.Tests.Platform.Rig;

public sealed class FigureTests : IDisposable
{
    private const float frame = 1f / 60f;
    /// <summary>
    /// Instantiate is handed no runtime, yet the copies are counted in runtime.Rig and animated by
    /// runtime.Loop, so this must exist before a figure is built.
    /// </summary>
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };

    public void Dispose() => runtime.Dispose();

    // target relative to the right shoulder, mirrored, expected arm angle
    public static TheoryData<Vector2, bool, float> Aims => new()
    {
        { new(500f, 0f), false, 0f },                   // level with the shoulder: straight ahead
        { new(300f, 300f), false, 40f },                // steeply up: held at the upper limit
        { new(300f, -460f), false, -40f },              // far below: held at the lower limit
        { new(200f, 200f * 0.36397f), false, 20f },     // 20 degrees up, within the limits
        { new(-500f, 0f), true, 0f },                   // a mirrored enemy aims left along its own straight ahead
        { new(-200f, -200f * 0.36397f), true, -20f },   // and down-left is its own down
    };

    [Theory, MemberData(nameof(Aims))]
    public void Arms_turn_toward_the_target_within_the_limits(Vector2 offset, bool mirrored, float expected)
    {
        var figure = Spawn(WeaponKind.Bow, new Vector3(100f, 20f, 0f), mirrored);
        // The target is the shoulder's world position plus the offset, so the spawn point drops
        // out of the angle. An offset of (300, 300) lies at 45 degrees and is held at 40; (300,
        // -460) lies near -57 and is held at -40.
        figure.AimArms(figure.ArmR.position + new Vector3(offset, 0f));
        // The angle is local to the figure, which is why a mirrored one aiming left reads 0 and
        // not 180. Both arms take the same angle, within half a degree.
        Assert.Equal(expected, figure.ArmR.localRotation, 0.5f);
        Assert.Equal(expected, figure.ArmL.localRotation, 0.5f);
    }

    [Fact]
    public void Fix_horizontal_aims_straight_ahead_and_the_next_pose_takes_the_arms_back()
    {
        var figure = Spawn(WeaponKind.Bow, Vector3.Zero, mirrored: false);
        // The target is high above the figure, so an ordinary aim would lift the arms;
        // fixHorizontal has to ignore that height and leave exactly 0.
        figure.AimArms(new Vector3(100f, 400f, 0f), -40f, 40f, fixHorizontal: true);
        Assert.Equal(0f, figure.ArmR.localRotation);

        // This aim raises the arms to a positive angle. One tick later the angle must be negative,
        // which can only come from the animated pose overwriting the aim.
        figure.AimArms(new Vector3(100f, 400f, 0f));
        Step(frame);
        Assert.InRange(figure.ArmR.localRotation, -40f, -10f);
    }

    [Fact]
    public void A_copy_of_a_figure_animates_on_its_own()
    {
        var template = FigureBuilder.Build(new FigureSpec { Name = "Knight", Weapon = WeaponKind.Sword1H });
        var first = GameObject.Instantiate(template).GetRequiredComponent<Figure>();
        var second = GameObject.Instantiate(template).GetRequiredComponent<Figure>();
        // Read before any tick, so that the last comparison shows whether animating the copies
        // leaked into the template.
        float templateArm = template.GetRequiredComponent<Figure>().ArmR.localRotation;

        // Each copy's part references must point into its own hierarchy; a reference still leading
        // to the template or the sibling would make them move together.
        Assert.NotSame(first.ArmR, second.ArmR);
        Assert.Same(first.gameObject, first.ArmR.gameObject.Root);
        Assert.Same(first.Animator.gameObject, first.gameObject);
        first.Animator.SetTrigger("Slash");
        // Short enough that the slash is still running, so the state name and the raised arm can
        // both be checked in mid-swing.
        Step(0.2f);

        Assert.Equal("Slash", first.Animator.CurrentStateName);
        Assert.Equal("ReadyMelee1H", second.Animator.CurrentStateName);
        Assert.True(first.ArmR.localRotation > 90f, "the swinging copy did not raise its arm");
        Assert.InRange(second.ArmR.localRotation, -60f, -50f);
        Assert.Equal(templateArm, template.GetRequiredComponent<Figure>().ArmR.localRotation);
        // The template is not counted: two copies give 2, though three figures exist.
        Assert.Equal(2, runtime.Rig.LiveCount);
    }

    [Fact]
    public void A_hair_mask_removed_from_the_template_is_gone_from_its_copies()
    {
        var template = FigureBuilder.Build(new FigureSpec { Name = "Elf", HairColor = Color.FromHex("D9B44A") });
        var model = template.GetRequiredComponent<Figure>();
        Assert.NotNull(model.HairMask);

        // No tick lies between this and the copy, so the removal has to take effect at once for
        // Instantiate to leave the mask out.
        GameObject.Destroy(model.HairMask!.gameObject);
        var copy = GameObject.Instantiate(template);

        Assert.Null(model.HairMask);
        Assert.Null(copy.GetRequiredComponent<Figure>().HairMask);
        var renderers = copy.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        Assert.DoesNotContain(renderers, r => r.name == "HairMask");
        // Nothing is asserted after this; sorting and ticking a figure without its mask pass by
        // not throwing.
        copy.GetRequiredComponent<LayerOrder>().Sort();
        Step(frame);
    }

    [Fact]
    public void Layer_order_spaces_the_parts_back_to_front_by_the_depth_step()
    {
        var model = FigureBuilder.Build(new FigureSpec { Name = "Archer", Weapon = WeaponKind.Bow });
        var layers = model.GetRequiredComponent<LayerOrder>();
        // Each part lies one step nearer than the part behind it, so the depths run 0, -0.3, -0.6
        // and so on from the back.
        layers.DepthStep = 0.3f;
        layers.Sort();

        var parts = layers.Renderers;
        for (int i = 1; i < parts.Count; i++)
        {
            // Neighbours may share a sortingOrder; the depth is what must differ between them.
            Assert.True(parts[i - 1].sortingOrder <= parts[i].sortingOrder);
            Assert.Equal(parts[i - 1].Depth - 0.3f, parts[i].Depth, 4);
        }
        Assert.Equal("ArmL", parts[0].name);
        Assert.Equal(0f, parts[0].Depth);
        Assert.True(IndexOf(parts, "Body") < IndexOf(parts, "Head"));
        Assert.True(IndexOf(parts, "Weapon") < IndexOf(parts, "HandR"), "the hand closes over the grip");
    }

    [Fact]
    public void Two_figures_a_depth_step_apart_never_interleave_in_drawing_order()
    {
        var near = Spawn(WeaponKind.Bow, new Vector3(0f, 0f, 0f), mirrored: false);
        var far = Spawn(WeaponKind.Sword2H, new Vector3(0f, 0f, 30f), mirrored: true);
        // After sorting, index 0 is the rearmost part and the last index the foremost. A smaller
        // SortKey is drawn earlier, so the far figure's front part must still come before the near
        // figure's back part.
        var farthestOfNear = near.GetRequiredComponent<LayerOrder>().Renderers[0];
        var far2 = far.GetRequiredComponent<LayerOrder>().Renderers;
        var nearestOfFar = far2[far2.Count - 1];
        Assert.True(nearestOfFar.SortKey < farthestOfNear.SortKey,
            $"far figure's front part sorts at {nearestOfFar.SortKey}, after the near figure's back part at {farthestOfNear.SortKey}");
    }

    [Fact]
    public void A_built_figure_stands_about_a_hundred_units_tall_on_its_origin_facing_forward()
    {
        // With no weapon in hand, nothing but the figure itself adds to the measured height.
        var figure = Spawn(WeaponKind.None, Vector3.Zero, mirrored: false);
        // Start from the opposite extremes so that the first command replaces both.
        float lowest = float.MaxValue, highest = float.MinValue;
        var list = new FrameCollector(runtime).Collect();
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            // For a circle Size.X is the diameter. Other shapes count half their longer side,
            // whatever their rotation, so the height is an estimate and the ranges below are
            // loose.
            float half = c.Shape == DrawShape.Circle ? c.Size.X * 0.5f : MathF.Max(c.Size.X, c.Size.Y) * 0.5f;
            // Circles reach down by their radius, while other shapes count from their centre at
            // the lower end.
            lowest = MathF.Min(lowest, c.Center.Y - (c.Shape == DrawShape.Circle ? half : 0f));
            highest = MathF.Max(highest, c.Center.Y + half);
        }
        Assert.InRange(lowest, -4f, 2f);
        Assert.InRange(highest, 90f, 105f);
        Assert.True(figure.Eyes!.transform.position.X > figure.Head.transform.position.X, "eyes look along +x");
    }

    /// <summary>
    /// Gives the index of the first part with this name, or -1 when there is none.
    /// </summary>
    private static int IndexOf(IReadOnlyList<SpriteRenderer> parts, string name)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i].name == name)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Builds a new template on each call and returns a copy of it. Mirroring is a scale of -1 on
    /// x, which turns the figure to face left.
    /// </summary>
    private Figure Spawn(WeaponKind weapon, Vector3 at, bool mirrored)
    {
        var copy = GameObject.Instantiate(FigureBuilder.Build(new FigureSpec { Name = "Model", Weapon = weapon }));
        copy.transform.localPosition = at;
        copy.transform.localScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);
        return copy.GetRequiredComponent<Figure>();
    }

    /// <summary>
    /// Ticks in 60 Hz frames and shortens the last one to the time left: 0.025 s is one full tick
    /// and one half tick. The small threshold drops a remainder that is mere rounding.
    /// </summary>
    private void Step(float seconds)
    {
        for (float left = seconds; left > 1e-5f; left -= frame)
        {
            runtime.Loop.Tick(Math.Min(frame, left));
        }
    }
}
