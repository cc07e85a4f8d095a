/*
 * Checks tweens from start to finish: end values, easing, delays, loops, killing, pausing,
 * restarting and their ties to coroutines and destroyed objects. The constructor attaches one
 * object carrying a Gauge, the Tween methods start animations on them, and Step ticks the runtime
 * loop that advances those animations. Tests then read the transform or gauge along with the
 * tween's own state. Every test case gets a new instance and so a fresh runtime with no tweens
 * left over.
 */
using System.Collections;
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Tweens;

namespace Stonewatch.Tests.Platform.Tweens;

public sealed class TweenTests : IDisposable
{
    private const float frame = 1f / 60f;
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };
    private readonly GameObject obj;
    private readonly Gauge gauge;

    /// <summary>
    /// Field initializers have already run, so the runtime exists before the object and its gauge
    /// are created and attached.
    /// </summary>
    public TweenTests()
    {
        obj = new GameObject("Target");
        gauge = obj.AddComponent(new Gauge());
        runtime.World.Attach(obj, "Test");
    }

    public void Dispose() => runtime.Dispose();

    // what is tweened -> its value once the tween is over, exactly
    [Theory]
    [InlineData("move")]
    [InlineData("move relative")]
    [InlineData("scale")]
    [InlineData("rotate")]
    [InlineData("fade")]
    [InlineData("fill")]
    [InlineData("color")]
    [InlineData("turn")]
    [InlineData("float")]
    public void The_last_frame_sets_the_end_value_exactly(string kind)
    {
        // Fractions like these make start + (end - start) liable to rounding errors, so the exact
        // comparisons below hold only if the last frame writes the end value itself.
        obj.transform.localPosition = new Vector3(0.1f, 0.2f, 0.3f);
        // 0.7 s is not a whole number of 60 Hz frames, so the last frame overshoots in time
        var tween = Start(kind, 0.7f, Ease.OutBack);
        Step(0.8f);

        Assert.True(tween.IsComplete);
        // The cases mirror those in Start, and "float" falls to the default in both. A relative
        // move must land exactly on the start plus the offset.
        switch (kind)
        {
            case "move": Assert.Equal(new Vector3(3.3f, -7.1f, 0.3f), obj.transform.localPosition); break;
            case "move relative": Assert.Equal(new Vector3(0.1f, 0.2f, 0.3f) + new Vector3(3.3f, -7.1f, 0f), obj.transform.localPosition); break;
            case "scale": Assert.Equal(new Vector3(1.5f), obj.transform.localScale); break;
            case "rotate": Assert.Equal(90.7f, obj.transform.localRotation); break;
            case "fade": Assert.Equal(0.3f, gauge.alpha); break;
            case "fill": Assert.Equal(0.9f, gauge.fillAmount); break;
            case "color": Assert.Equal(new Color(0.1f, 0.7f, 0.3f, 0.5f), gauge.color); break;
            case "turn": Assert.Equal(180f, gauge.Turn); break;
            default: Assert.Equal(0.3f, gauge.Volume); break;
        }
    }

    // ease -> value of a 0 -> 100 fill, in per cent, at half time
    [Theory]
    [InlineData(Ease.Linear, 50f)]
    [InlineData(Ease.InSine, 29.29f)]
    [InlineData(Ease.OutCubic, 87.5f)]
    public void A_running_tween_follows_its_ease(Ease ease, float expected)
    {
        // Half of the one second duration is stepped, so the gauge shows the ease at t = 0.5 times
        // 100.
        Tween.Float(0f, 100f, 1f, gauge.SetVolume, ease);
        Step(0.5f);

        Assert.Equal(expected, gauge.Volume, 0.1f);
    }

    [Fact]
    public void A_relative_move_starts_from_where_the_object_is_when_its_delay_ends()
    {
        obj.transform.localPosition = new Vector3(10f, 0f, 0f);
        Tween.Move(obj.transform, new Vector3(500f, 0f, 0f), 1f, Ease.InSine, relative: true).SetDelay(0.5f);
        Step(0.25f);
        // Moved while the delay still runs. The move has to start from here, ending at 100 + 500 =
        // 600 with y kept at 20, and not from the 10 it had when created.
        obj.transform.localPosition = new Vector3(100f, 20f, 0f);
        // 0.45 s have passed in all, just short of the delay, so the position must still be
        // untouched.
        Step(0.2f);
        Assert.Equal(new Vector3(100f, 20f, 0f), obj.transform.localPosition);

        Step(1.2f);
        Assert.Equal(new Vector3(600f, 20f, 0f), obj.transform.localPosition);
    }

    // delay, seconds stepped -> fill reached (a 0 -> 1 linear fill over 1 s)
    [Theory]
    [InlineData(0.5f, 0.4f, 0f)]      // still waiting
    [InlineData(0.5f, 1f, 0.5f)]      // half a second into the fill
    [InlineData(0.5f, 1.6f, 1f)]      // over
    [InlineData(0f, 0.5f, 0.5f)]
    public void A_delay_holds_the_tween_at_its_start(float delay, float seconds, float expected)
    {
        // The delay comes on top of the duration: with 0.5 s of delay the fill runs from 0.5 s to
        // 1.5 s.
        Tween.Fill(gauge, 1f, 1f).SetDelay(delay);
        Step(seconds);

        // One frame moves a one second fill by about 0.017, so the tolerance allows for being a
        // single frame off.
        Assert.Equal(expected, gauge.fillAmount, 0.02f);
    }

    // loops, loop type, seconds stepped -> fill reached (0 -> 1 linear over 1 s per cycle), complete
    [Theory]
    [InlineData(3, LoopType.Restart, 2.5f, 0.5f, false)]    // in the third cycle, halfway again
    [InlineData(3, LoopType.Restart, 3.2f, 1f, true)]       // ends on the end value
    [InlineData(2, LoopType.PingPong, 1.25f, 0.75f, false)] // on the way back
    [InlineData(2, LoopType.PingPong, 2.2f, 0f, true)]      // an even count ends back at the start
    [InlineData(3, LoopType.PingPong, 3.2f, 1f, true)]      // an odd count ends at the end
    [InlineData(-1, LoopType.Restart, 20.5f, 0.5f, false)]  // forever
    public void Loops_restart_or_reverse(int loops, LoopType type, float seconds, float expected, bool complete)
    {
        int calls = 0;
        // Completion belongs to the whole run and not to each cycle: three cycles give one call,
        // and an endless loop gives none.
        var tween = Tween.Fill(gauge, 1f, 1f).SetLoops(loops, type).OnComplete(() => calls++);
        Step(seconds);

        Assert.Equal(expected, gauge.fillAmount, 0.02f);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(complete ? 1 : 0, calls);
    }

    [Fact]
    public void The_callback_runs_once_on_the_frame_the_end_value_is_set()
    {
        var seen = new List<float>();
        // The callback reads the position when it runs, so the recorded 500 shows that the end
        // value was written first.
        Tween.Move(obj.transform, new Vector3(500f, 0f, 0f), 1f, Ease.InSine, relative: true)
            .OnComplete(() => seen.Add(obj.transform.localPosition.X));
        Step(0.95f);
        Assert.Empty(seen);

        // Runs far past the end, where a repeated callback would add a second entry.
        Step(2f);
        Assert.Equal([500f], seen);
    }

    // kill with completion -> value after the kill, callback called
    [Theory]
    [InlineData(false, 0.5f, 0)]   // stays where it was, no callback
    [InlineData(true, 1f, 1)]      // jumps to the end and reports it
    public void Kill_stops_the_tween_with_or_without_completing(bool complete, float expected, int calls)
    {
        int called = 0;
        var tween = Tween.Fill(gauge, 1f, 1f).OnComplete(() => called++);
        Step(0.5f);
        tween.Kill(complete);
        // Another second passes so that a tween still alive would move on from 0.5 or call back a
        // second time.
        Step(1f);

        Assert.Equal(expected, gauge.fillAmount, 0.02f);
        Assert.Equal(calls, called);
        Assert.False(tween.IsPlaying);
        // True in both cases: killing with completion also leaves the tween marked as killed.
        Assert.True(tween.IsKilled);
    }

    [Fact]
    public void Killing_by_target_stops_only_that_targets_tweens()
    {
        var other = new GameObject("Other");
        runtime.World.Attach(other, "Test");
        Tween.Move(obj.transform, Vector3.One, 1f);
        Tween.Scale(obj.transform, 2f, 1f);
        Tween.Move(other.transform, Vector3.One, 1f);
        Tween.Float(0f, 1f, 1f, gauge.SetVolume);

        // The move and the scale were started on the transform but are found through its game
        // object. The gauge's float tween is not among them, although the gauge sits on the same
        // object, and needs its own call.
        Assert.Equal(2, Tween.Kill(obj));
        Assert.Equal(1, Tween.Kill(gauge));
        Step(1.1f);

        // The kill came before the first tick, so nothing had moved.
        Assert.Equal(Vector3.Zero, obj.transform.localPosition);
        Assert.Equal(0f, gauge.Volume);
        Assert.Equal(Vector3.One, other.transform.localPosition);
    }

    [Fact]
    public void Game_time_tweens_freeze_while_paused_and_real_time_tweens_go_on()
    {
        // This gauge is attached to no object, and a float tween still runs on its setter.
        var volume = new Gauge();
        Tween.Fill(gauge, 1f, 1f);
        Tween.Float(0f, 1f, 1f, volume.SetVolume, realTime: true);
        // A time scale of 0 stops game time while the loop keeps ticking, so just the real-time
        // tween advances.
        runtime.Clock.timeScale = 0f;
        Step(0.5f);

        Assert.Equal(0f, gauge.fillAmount);
        Assert.Equal(0.5f, volume.Volume, 0.02f);

        runtime.Clock.timeScale = 1f;
        Step(0.5f);
        // The frozen half second does not count, so the fill is halfway while the volume has
        // finished.
        Assert.Equal(0.5f, gauge.fillAmount, 0.02f);
        Assert.Equal(1f, volume.Volume);
    }

    [Fact]
    public void A_coroutine_yielding_a_tween_resumes_after_it_completes()
    {
        var log = new List<string>();
        var host = obj.AddComponent(new Host());
        host.StartCoroutine(Routine());
        Step(0.9f);
        // The fill needs a full second, so at 0.9 s the routine must still be waiting at its
        // yield.
        Assert.Equal(["start"], log);

        Step(0.2f);
        Assert.Equal(["start", "done at 1"], log);

        IEnumerator Routine()
        {
            log.Add("start");
            yield return Tween.Fill(gauge, 1f, 1f);
            // The text reads "1" because the routine resumes after the exact end value has been
            // set.
            log.Add($"done at {gauge.fillAmount}");
        }
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_is_dropped_and_releases_its_waiters()
    {
        bool resumed = false;
        // The waiting routine lives on a separate object, since destroying the tween's target
        // would otherwise take the routine's host with it.
        var holder = new GameObject("Holder");
        var host = holder.AddComponent(new Host());
        runtime.World.Attach(holder, "Test");
        // Being dropped is not completing, so this callback must not run; it throws if it does.
        var tween = Tween.Move(obj.transform, Vector3.One, 1f).OnComplete(() => throw new InvalidOperationException("called"));
        host.StartCoroutine(Wait());
        Step(0.3f);
        GameObject.Destroy(obj);
        Step(1f);

        Assert.True(tween.IsKilled);
        Assert.False(tween.IsComplete);
        // The waiter has to be released even though the tween did not complete, or the routine
        // would hang for good.
        Assert.True(resumed);
        Assert.Equal(0, runtime.Tweens.Count);

        IEnumerator Wait()
        {
            yield return tween;
            resumed = true;
        }
    }

    [Fact]
    public void A_float_tween_stops_with_the_component_its_setter_belongs_to()
    {
        // No target is passed; the tween finds its owner through the object the setter is bound
        // to.
        var tween = Tween.Float(0f, 1f, 1f, gauge.SetVolume);
        Step(0.2f);
        // Destroys the component alone and leaves its object in place, so the tie must be to the
        // gauge itself.
        GameObject.Destroy(gauge);
        Step(0.5f);

        Assert.True(tween.IsKilled);
        Assert.Equal(0.2f, gauge.Volume, 0.02f);
    }

    [Fact]
    public void A_completion_callback_may_start_and_kill_tweens()
    {
        var other = new GameObject("Other");
        runtime.World.Attach(other, "Test");
        var bystander = Tween.Move(other.transform, new Vector3(100f, 0f, 0f), 2f);
        var first = Tween.Fill(gauge, 1f, 0.5f);
        // Registered in a separate statement because the lambda uses first, which must be assigned
        // by then. It changes the set of running tweens while the loop is advancing them: it stops
        // another tween, kills the one that is just finishing and starts a new one.
        first.OnComplete(() =>
        {
            bystander.Kill();
            first.Kill();
            Tween.Fill(gauge, 0f, 0.5f).OnComplete(() => Tween.Fade(gauge, 0f, 0.5f));
        });
        // The first fill ends at 0.5 s, so by now the bystander has been killed and its position
        // must stay as it is.
        Step(0.55f);
        float frozenAt = other.transform.localPosition.X;
        // The fill back to 0 and the fade that follows take half a second each; the extra tenth
        // covers the frames on which they start.
        Step(1.1f);

        Assert.Equal(0f, gauge.fillAmount);
        Assert.Equal(0f, gauge.alpha);
        Assert.Equal(frozenAt, other.transform.localPosition.X);
        Assert.Equal(0, runtime.Tweens.Count);
    }

    [Fact]
    public void Restart_goes_back_to_the_start_and_plays_forward_with_a_new_duration()
    {
        gauge.fillAmount = 1f;
        var cooling = Tween.Fill(gauge, 0f, 1f);
        Step(1.1f);
        Assert.True(cooling.IsComplete);

        // Set before Restart so that the new run takes two seconds, which puts it halfway after
        // one.
        cooling.Duration = 2f;
        cooling.Restart();
        // Restart writes the first run's starting value at once, without a tick, and does not
        // start from the 0 that run ended on.
        Assert.Equal(1f, gauge.fillAmount);
        Assert.True(cooling.IsPlaying);

        Step(1f);
        Assert.Equal(0.5f, gauge.fillAmount, 0.02f);
        Step(1.1f);
        Assert.Equal(0f, gauge.fillAmount);
    }

    [Fact]
    public void A_paused_tween_holds_its_value_until_played()
    {
        var tween = Tween.Fill(gauge, 1f, 1f);
        Step(0.25f);
        tween.Pause();
        // The paused second adds nothing: 0.25 s before it and 0.5 s after it give 0.75.
        Step(1f);
        Assert.Equal(0.25f, gauge.fillAmount, 0.02f);
        Assert.False(tween.IsPlaying);

        tween.Play();
        Step(0.5f);
        Assert.Equal(0.75f, gauge.fillAmount, 0.02f);
    }

    [Fact]
    public void A_scale_from_half_to_one_and_a_half_out_back_shows_the_start_at_once_and_overshoots()
    {
        var banner = Tween.Scale(obj.transform, 1.5f, 0.5f, Ease.OutBack).From(0.5f);
        // From applies the start value immediately, so the object does not show its old scale for
        // a frame.
        Assert.Equal(new Vector3(0.5f), obj.transform.localScale);

        float peak = 0f;
        // Ticks one frame at a time because the overshoot lies between frames. OutBack peaks near
        // 1.1, so the scale reaches about 0.5 + 1.1 = 1.6; forty frames outlast the half second.
        for (int i = 0; i < 40; i++)
        {
            runtime.Loop.Tick(frame);
            peak = MathF.Max(peak, obj.transform.localScale.X);
        }

        Assert.True(peak > 1.5f, $"peak {peak}");
        Assert.Equal(new Vector3(1.5f), obj.transform.localScale);
        Assert.True(banner.IsComplete);
    }

    [Fact]
    public void A_tween_started_during_update_first_moves_on_the_next_frame()
    {
        var starter = obj.AddComponent(new Host { OnUpdate = () => Tween.Fill(gauge, 1f, 1f) });
        // The tween is created inside this tick. Had it advanced in the same tick, the fill would
        // already read 0.1.
        runtime.Loop.Tick(0.1f);
        // Cleared so that the next tick does not start a second fill on the same gauge.
        starter.OnUpdate = null;
        Assert.Equal(0f, gauge.fillAmount);

        runtime.Loop.Tick(0.1f);
        Assert.Equal(0.1f, gauge.fillAmount, 0.001f);
    }

    [Fact]
    public void From_refuses_a_start_of_the_wrong_kind()
    {
        // A move starts from a vector and a fade from a single number, so each refuses the other
        // kind.
        Assert.Throws<InvalidOperationException>(() => Tween.Move(obj.transform, Vector3.One, 1f).From(2f));
        Assert.Throws<InvalidOperationException>(() => Tween.Fade(gauge, 0f, 1f).From(Vector3.One));
    }

    /// <summary>
    /// Creates the tween for a kind named in the test data. The move keeps z at the start's 0.3,
    /// while the relative one adds 0 to it. The float tween gets an explicit start of 1.7, since a
    /// setter gives no current value to read.
    /// </summary>
    private Tweener Start(string kind, float seconds, Ease ease) => kind switch
    {
        "move" => Tween.Move(obj.transform, new Vector3(3.3f, -7.1f, 0.3f), seconds, ease),
        "move relative" => Tween.Move(obj.transform, new Vector3(3.3f, -7.1f, 0f), seconds, ease, relative: true),
        "scale" => Tween.Scale(obj.transform, 1.5f, seconds, ease),
        "rotate" => Tween.Rotate(obj.transform, 90.7f, seconds, ease),
        "fade" => Tween.Fade(gauge, 0.3f, seconds, ease),
        "fill" => Tween.Fill(gauge, 0.9f, seconds, ease),
        "color" => Tween.Color(gauge, new Color(0.1f, 0.7f, 0.3f, 0.5f), seconds, ease),
        "turn" => Tween.Turn(gauge, 180f, seconds, ease),
        _ => Tween.Float(1.7f, 0.3f, seconds, gauge.SetVolume, ease),
    };

    /// <summary>
    /// Ticks whole frames, so the time can run past the request: 0.02 s takes two ticks. The small
    /// margin keeps rounding in the running sum from adding an extra frame, so 0.5 s stays at 30.
    /// </summary>
    private void Step(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += frame)
        {
            runtime.Loop.Tick(frame);
        }
    }

    /// <summary>
    /// Gives tests something to run coroutines on and a way to execute code in the middle of a
    /// tick.
    /// </summary>
    private sealed class Host : Behaviour
    {
        /// <summary>
        /// Null means the update does nothing, which also lets a test switch its action off between
        /// ticks.
        /// </summary>
        public Action? OnUpdate;

        public override void Update() => OnUpdate?.Invoke();
    }
}
