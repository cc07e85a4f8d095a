/*
 * Checks particle effects by what they draw. Effects are started through the static Effects, which
 * acts on the current runtime, or through a runtime's own Effects; Step then runs whole frames,
 * and WorldCommands returns the draw commands of the world layer for counting and comparing. Two
 * templates registered in the constructor serve most tests, and their numbers set the durations
 * used: a Puff is over by 0.4 s, while a Stream emits until stopped and its particles live 0.5 s.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Fx;
using Stonewatch.Platform.Render;

namespace Stonewatch.Tests.Platform.Fx;

public sealed class EffectTests : IDisposable
{
    private const float frame = 1f / 60f;
    private readonly Runtime runtime = new(seed: 5) { StrictErrors = true };
    private readonly FrameCollector collector;

    public EffectTests()
    {
        collector = new FrameCollector(runtime);
        // All 8 particles are born at once and die between 0.2 and 0.4 s. The least speed is above
        // zero, so each one has left its starting point after a few frames.
        runtime.Effects.Register(new ParticleTemplate
        {
            Name = "Puff",
            BurstCount = 8,
            LifetimeMin = 0.2f,
            LifetimeMax = 0.4f,
            SpeedMin = 10f,
            SpeedMax = 50f,
            SortingOrder = 7,
        });
        // Has no burst and emits 30 particles a second, one every other frame at 60 frames a
        // second. With lives of 0.5 s that settles at about 15 alive.
        runtime.Effects.Register(new ParticleTemplate
        {
            Name = "Stream",
            RatePerSecond = 30f,
            LifetimeMin = 0.5f,
            LifetimeMax = 0.5f,
        });
    }

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void A_burst_draws_its_particles_at_the_position_then_ends_and_draws_nothing()
    {
        var handle = Effects.Play("Puff", new Vector3(300f, 100f, 2f));

        // Collected before any frame has run, so the burst must happen inside Play, with each
        // particle still exactly at the given position. The z of 2 does not move the centre but
        // goes into the sort value.
        var drawn = WorldCommands();
        Assert.Equal(8, drawn.Count);
        Assert.All(drawn, c => Assert.Equal(new Vector2(300f, 100f), c.Center));
        Assert.All(drawn, c => Assert.Equal(DrawOrder.World(2f, 7), c.Sort));
        Assert.All(drawn, c => Assert.Equal(DrawShape.Circle, c.Shape));

        Step(0.1f);
        Assert.All(WorldCommands(), c => Assert.NotEqual(new Vector2(300f, 100f), c.Center));
        Assert.True(handle.IsPlaying);

        // Together with the earlier 0.1 s this makes 0.45 s, past the longest life of 0.4 s.
        Step(0.35f);
        Assert.False(handle.IsPlaying);
        Assert.Empty(WorldCommands());
        Assert.Equal(0, runtime.Effects.PlayingCount);
    }

    [Fact]
    public void Finished_effects_go_back_to_their_pool_and_are_reused()
    {
        var first = Effects.Play("Puff", Vector3.Zero);
        var second = Effects.Play("Puff", Vector3.Zero);
        Assert.NotSame(first.Effect, second.Effect);
        Step(0.5f);

        var third = Effects.Play("Puff", Vector3.One);
        var fourth = Effects.Play("Puff", Vector3.One);
        var fifth = Effects.Play("Puff", Vector3.One);

        // Two objects come back from the pool and only the fifth play needs a new one, so 3 are
        // created. Three live bursts of 8 give the 24 commands below.
        Assert.Equal(3, runtime.Effects.CreatedCount("Puff"));
        // Either object is accepted, as the order in which the pool hands them out is not part of
        // the rule.
        Assert.Contains(third.Effect, new[] { first.Effect, second.Effect });
        Assert.Contains(fourth.Effect, new[] { first.Effect, second.Effect });
        Assert.Equal(24, WorldCommands().Count);
    }

    [Fact]
    public void A_handle_to_an_ended_play_does_not_touch_the_next_play_of_its_object()
    {
        var old = Effects.Play("Puff", Vector3.Zero);
        Step(0.5f);
        var current = Effects.Play("Puff", Vector3.Zero);
        // Both handles now point at the same object, so a handle must also know which play it
        // stands for; otherwise the stop below would clear the new burst.
        Assert.Same(old.Effect, current.Effect);

        old.Stop(clear: true);

        Assert.False(old.IsPlaying);
        Assert.True(current.IsPlaying);
        Assert.Equal(8, WorldCommands().Count);
    }

    // clear -> particles drawn right after the stop; the effect ends either way
    [Theory]
    [InlineData(false, true)]   // live particles finish their lives
    [InlineData(true, false)]   // gone at once
    public void Stopping_a_stream_ends_emission(bool clear, bool particlesLeft)
    {
        var handle = Effects.Play("Stream", Vector3.Zero);
        Step(0.3f);
        // 0.3 s at 30 a second is 9 particles, none old enough to die; the range allows one either
        // way for rounding at frame edges.
        Assert.InRange(WorldCommands().Count, 8, 10);

        handle.Stop(clear);
        Assert.Equal(particlesLeft, WorldCommands().Count > 0);
        // Longer than the 0.5 s life, so particles left by a stop without clearing are gone,
        // whereas a stream still emitting would show some.
        Step(0.6f);

        Assert.False(handle.IsPlaying);
        Assert.Empty(WorldCommands());
    }

    [Fact]
    public void Past_the_most_particles_alive_effects_emit_none_until_particles_die_or_are_cleared()
    {
        // Four bursts ask for 32 particles. With room for 20 the first two get 8 each, the third
        // only 4 and the last none, so a burst may be cut short.
        runtime.Effects.MaxParticles = 20;
        for (int i = 0; i < 4; i++)
        {
            Effects.Play("Puff", Vector3.Zero);
        }
        int capped = WorldCommands().Count;
        var stream = Effects.Play("Stream", Vector3.Zero);
        // No burst particle dies before 0.2 s, so there is still no room and the stream adds
        // nothing.
        Step(0.2f);
        int whileFull = runtime.Effects.ParticleCount;

        // the bursts die by 0.4 s; the stream takes their room
        Step(0.3f);
        int streaming = runtime.Effects.ParticleCount;
        // Clearing must lower the count at once, with no frame in between, for the next Puff to
        // get all 8 of its particles.
        stream.Stop(clear: true);
        int cleared = runtime.Effects.ParticleCount;
        Effects.Play("Puff", Vector3.Zero);

        Assert.Equal(20, capped);
        Assert.Equal(20, whileFull);
        Assert.InRange(streaming, 1, 20);
        Assert.Equal(0, cleared);
        Assert.Equal(8, WorldCommands().Count);
    }

    [Fact]
    public void An_effect_destroyed_with_its_particles_gives_their_room_back()
    {
        // Room for exactly one burst: the second Puff is drawn in full only if the 8 particles of
        // the destroyed one no longer count.
        runtime.Effects.MaxParticles = 8;
        var first = Effects.Play("Puff", Vector3.Zero);

        GameObject.Destroy(first.Effect!.gameObject);
        // One frame is run after the destruction, so the room has to be free by then rather than
        // immediately.
        Step(frame);
        Effects.Play("Puff", Vector3.Zero);

        Assert.Equal(8, runtime.Effects.ParticleCount);
        Assert.Equal(8, WorldCommands().Count);
    }

    [Fact]
    public void An_attached_effect_follows_its_object_and_fades_out_when_the_object_is_destroyed()
    {
        var arrow = new GameObject("Arrow");
        runtime.World.Attach(arrow, "Test");
        var trail = Effects.Attach("Stream", arrow);
        for (int i = 0; i < 30; i++)
        {
            // The arrow moves 20 units before each frame and ends at x = 580. New particles must
            // appear near there, while older ones stay where they were emitted, which spreads them
            // along the path.
            arrow.transform.localPosition = new Vector3(i * 20f, 50f, 0f);
            runtime.Loop.Tick(frame);
        }
        var xs = WorldCommands().Select(c => c.Center.X).ToList();
        Assert.True(xs.Max() > 500f, "no particle near the arrow's latest position");
        Assert.True(xs.Min() < 300f, "no particle left behind along the path");

        GameObject.Destroy(arrow);
        // The last particles have up to 0.5 s to live, so the trail still plays 0.1 s after the
        // arrow is gone and has ended at 0.6 s.
        Step(0.1f);
        Assert.True(trail.IsPlaying);
        Step(0.5f);

        Assert.False(trail.IsPlaying);
        Assert.Equal(1, runtime.Effects.CreatedCount("Stream"));
    }

    [Fact]
    public void Particles_freeze_while_the_game_is_paused()
    {
        var handle = Effects.Play("Puff", Vector3.Zero);
        Step(0.05f);
        var before = WorldCommands().Select(c => c.Center).ToList();
        runtime.Clock.timeScale = 0f;
        // Frames keep running with the time scale at zero. The full second far exceeds a Puff's
        // life, so any leak of real time would end the effect or move its particles.
        Step(1f);

        Assert.True(handle.IsPlaying);
        Assert.Equal(before, WorldCommands().Select(c => c.Center).ToList());
    }

    [Fact]
    public void Effects_leave_the_games_random_draws_unchanged()
    {
        // Has the same seed as the main runtime. Each turn gives both one frame and one draw from
        // GameRandom, so the effect is the only difference between them.
        using var quiet = new Runtime(seed: 5);
        var withEffects = new List<int>();
        var withoutEffects = new List<int>();
        for (int i = 0; i < 20; i++)
        {
            // GameRandom and Effects act on the current runtime, so it has to be switched before
            // each half of the turn.
            runtime.MakeCurrent();
            Effects.Play(StockEffects.HitSpark, new Vector3(i, 0f, 0f));
            runtime.Loop.Tick(frame);
            withEffects.Add(GameRandom.Range(0, 1000));
            quiet.MakeCurrent();
            quiet.Loop.Tick(frame);
            withoutEffects.Add(GameRandom.Range(0, 1000));
        }
        Assert.Equal(withoutEffects, withEffects);
    }

    [Fact]
    public void Two_runtimes_with_one_seed_draw_the_same_particles()
    {
        using var twin = new Runtime(seed: 5);
        // Goes through each runtime's own Effects, so which one is current does not matter.
        twin.Effects.Play(StockEffects.Firework, Vector3.Zero);
        runtime.Effects.Play(StockEffects.Firework, Vector3.Zero);
        twin.Loop.Tick(0.1f);
        runtime.Loop.Tick(0.1f);

        Assert.Equal(Positions(new FrameCollector(twin)), Positions(collector));
    }

    [Fact]
    public void Sprite_particles_draw_their_atlas_frame()
    {
        runtime.Atlas.Add("spark", new SpriteFrame(0, 10, 20, 16, 16));
        runtime.Effects.Register(new ParticleTemplate
        {
            Name = "Stars",
            BurstCount = 3,
            Shape = ParticleShape.Sprite,
            SpriteName = "spark",
            StartSize = 24f,
        });
        Effects.Play("Stars", Vector3.Zero);

        var drawn = WorldCommands();
        Assert.Equal(3, drawn.Count);
        // The x of 10 identifies the atlas frame, and the size is the template's 24, not the
        // frame's 16.
        Assert.All(drawn, c => Assert.Equal((DrawShape.Sprite, 10, new Vector2(24f)), (c.Shape, c.Frame.X, c.Size)));
    }

    [Fact]
    public void An_unknown_effect_logs_once_and_plays_nothing()
    {
        var first = Effects.Play("Nope", Vector3.Zero);
        Effects.Play("Nope", Vector3.Zero);

        Assert.False(first.IsPlaying);
        // Stopping a handle that never played must do no harm, so game code need not check it
        // first.
        first.Stop();
        Assert.Single(runtime.Log.Entries, e => e.Text.Contains("\"Nope\""));
    }

    [Fact]
    public void Effects_carry_on_across_a_screen_load()
    {
        runtime.Screens.Register("Lobby", () => new GameObject("Lobby"));
        var handle = Effects.Play("Puff", Vector3.Zero);
        runtime.Screens.Load("Lobby");
        // Shorter than the least life of 0.2 s, so all 8 particles must still be there after the
        // load.
        Step(0.1f);

        Assert.True(handle.IsPlaying);
        Assert.Equal(8, WorldCommands().Count);
    }

    /// <summary>
    /// Written out by hand: a new stock effect is tested only once its name is added here.
    /// </summary>
    public static TheoryData<string> StockNames() =>
    [
        StockEffects.HitSpark, StockEffects.MagicBurst, StockEffects.Fire, StockEffects.SmokePuff,
        StockEffects.GoldSparkle, StockEffects.Impact, StockEffects.Firework, StockEffects.Trail,
    ];

    [Theory, MemberData(nameof(StockNames))]
    public void Stock_effects_show_particles_and_end_once_stopped(string name)
    {
        var handle = Effects.Play(name, new Vector3(0f, 0f, 0f));
        Step(0.1f);
        Assert.NotEmpty(WorldCommands());

        handle.Stop();
        Step(3f);
        Assert.False(handle.IsPlaying);
    }

    // a broken template -> refused when registered, naming the fault
    [Theory]
    [InlineData("", 5, 0f, 0.5f, ParticleShape.Circle, "has no name")]
    [InlineData("A", 0, 0f, 0.5f, ParticleShape.Circle, "emits nothing")]
    [InlineData("A", 5, 0f, 0f, ParticleShape.Circle, "lifetimes")]          // particles that never live
    [InlineData("A", 5, 0f, 0.5f, ParticleShape.Sprite, "names none")]      // a sprite shape without a sprite
    [InlineData("A", -1, 10f, 0.5f, ParticleShape.Circle, "negative")]
    public void Broken_templates_are_refused(string name, int burst, float rate, float lifetime, ParticleShape shape, string fault)
    {
        // Each case should break one rule only. The negative burst, for instance, comes with a
        // rate of 10, so that the template is not refused for emitting nothing.
        var template = new ParticleTemplate
        {
            Name = name,
            BurstCount = burst,
            RatePerSecond = rate,
            LifetimeMin = lifetime,
            LifetimeMax = lifetime,
            Shape = shape,
        };

        var error = Assert.Throws<ArgumentException>(() => runtime.Effects.Register(template));
        Assert.Contains(fault, error.Message);
    }

    private List<DrawCommand> WorldCommands()
    {
        var list = collector.Collect();
        var result = new List<DrawCommand>();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Layer == DrawLayer.World)
            {
                result.Add(list[i]);
            }
        }
        return result;
    }

    /// <summary>
    /// Keeps the commands of every layer in the order collected, so comparing two results also
    /// compares drawing order.
    /// </summary>
    private static List<Vector2> Positions(FrameCollector frames)
    {
        var list = frames.Collect();
        var result = new List<Vector2>();
        for (int i = 0; i < list.Count; i++)
        {
            result.Add(list[i].Center);
        }
        return result;
    }

    /// <summary>
    /// Runs frames of 1/60 s until the time is covered, so 0.1 s is 6 frames and zero is none. The
    /// small tolerance absorbs float error in the running sum, which could otherwise fall just
    /// short of the target and add a seventh frame.
    /// </summary>
    private void Step(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += frame)
        {
            runtime.Loop.Tick(frame);
        }
    }
}
