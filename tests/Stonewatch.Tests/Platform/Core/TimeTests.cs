using System.Collections;
using Stonewatch.Platform;

namespace Stonewatch.Tests.Platform.Core;

public sealed class TimeTests : IDisposable
{
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };

    public void Dispose() => runtime.Dispose();

    // real seconds per frame fed to Tick -> fixed steps expected (step = 0.02 s)
    public static TheoryData<float[], int> Frames => new()
    {
        { [0.02f], 1 },                     // exactly one step
        { [0.01f, 0.01f], 1 },              // the remainder carries into the next frame
        { [0.05f], 2 },                     // two steps in one frame, 0.01 s kept
        { [0.05f, 0.01f], 3 },              // the kept 0.01 s completes a third step
        { [0.016f, 0.016f, 0.016f], 2 },    // a 60 Hz host over a 50 Hz step
        { [5f], 16 },                       // a long stall is cut to a third of a second
        { [0f, 0f], 0 },                    // empty frames run nothing
    };

    [Theory, MemberData(nameof(Frames))]
    public void Fixed_steps_follow_real_time(float[] frames, int expected)
    {
        runtime.Clock.fixedDeltaTime = 0.02f;
        foreach (float dt in frames)
        {
            runtime.Loop.Tick(dt);
        }
        Assert.Equal(expected, runtime.Clock.fixedStepCount);
    }

    [Fact]
    public void The_default_step_of_0_033_s_runs_thirty_steps_in_a_simulated_second_of_33_ms_frames()
    {
        for (int i = 0; i < 30; i++)
        {
            runtime.Loop.Tick(0.033f);
        }
        Assert.Equal(30, runtime.Clock.fixedStepCount);
    }

    [Fact]
    public void Pausing_stops_fixed_steps_and_game_time_but_not_real_time()
    {
        runtime.Clock.fixedDeltaTime = 0.02f;
        runtime.Clock.timeScale = 0f;
        runtime.Loop.Tick(0.1f);

        Assert.Equal(0, runtime.Clock.fixedStepCount);
        Assert.Equal(0.0, runtime.Clock.time);
        Assert.Equal(0.1, runtime.Clock.unscaledTime, 5);
    }

    // wait kind, time scale, seconds stepped at 60 Hz -> has the coroutine resumed
    [Theory]
    [InlineData("game", 1f, 0.45f, false)]   // a 0.5 s game-time wait is not over early
    [InlineData("game", 1f, 0.55f, true)]    // and is over right after
    [InlineData("game", 0f, 2f, false)]      // paused, game time stands still
    [InlineData("real", 0f, 0.55f, true)]    // real-time waits go on while paused
    [InlineData("real", 1f, 0.45f, false)]
    [InlineData("fixed", 1f, 0.04f, true)]   // a fixed-step wait resumes after the next step
    [InlineData("fixed", 0f, 1f, false)]     // no steps run while paused
    [InlineData("frame", 0f, 0.02f, true)]   // a frame wait resumes even while paused
    public void Waits_follow_their_clock(string kind, float timeScale, float seconds, bool resumed)
    {
        bool done = false;
        object wait = kind switch
        {
            "game" => new WaitForSeconds(0.5f),
            "real" => new WaitForSecondsRealtime(0.5f),
            "fixed" => WaitForFixedUpdate.Instance,
            _ => null!,
        };
        var host = Host();
        host.StartCoroutine(Routine());
        runtime.Clock.timeScale = timeScale;
        Step(seconds);

        Assert.Equal(resumed, done);

        IEnumerator Routine()
        {
            yield return wait;
            done = true;
        }
    }

    [Fact]
    public void Wait_until_resumes_on_the_frame_after_the_condition_holds_and_nested_routines_run_in_order()
    {
        var log = new List<string>();
        bool open = false;
        Host().StartCoroutine(Outer());

        Step(0.1f);
        Assert.Equal(["outer", "inner"], log);
        open = true;
        runtime.Loop.Tick(1f / 60);
        Assert.Equal(["outer", "inner", "inner done", "outer done"], log);

        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Inner();
            log.Add("outer done");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return new WaitUntil(() => open);
            log.Add("inner done");
        }
    }

    // what happens to the owner -> does the routine go on
    [Theory]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("disable", true)]       // disabling the behaviour alone leaves its routines running
    [InlineData("stop all", false)]
    public void Coroutines_stop_with_their_object(string action, bool continues)
    {
        int ticks = 0;
        var host = Host();
        host.StartCoroutine(Count());
        runtime.Loop.Tick(0.01f);
        switch (action)
        {
            case "deactivate": host.gameObject.SetActive(false); break;
            case "destroy": GameObject.Destroy(host.gameObject); break;
            case "disable": host.enabled = false; break;
            default: host.StopAllCoroutines(); break;
        }
        int before = ticks;
        Step(0.1f);

        Assert.Equal(continues, ticks > before);

        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_coroutine_started_in_update_resumes_from_a_frame_wait_on_the_next_frame_not_the_same()
    {
        var frames = new List<int>();
        var obj = new GameObject("Starter");
        bool started = false;
        ActionBehaviour? starter = null;
        starter = obj.AddComponent(new ActionBehaviour(() =>
        {
            if (!started)
            {
                started = true;
                starter!.StartCoroutine(Record());
            }
        }));
        runtime.World.Attach(obj, "Test");

        runtime.Loop.Tick(1f / 60);
        runtime.Loop.Tick(1f / 60);

        Assert.Equal([1, 2], frames);

        IEnumerator Record()
        {
            frames.Add(runtime.Clock.frameCount);
            yield return null;
            frames.Add(runtime.Clock.frameCount);
        }
    }

    [Fact]
    public void A_coroutine_can_wait_for_another()
    {
        var host = Host();
        var log = new List<string>();
        var first = host.StartCoroutine(Delay("first", 0.2f));
        host.StartCoroutine(After());
        Step(0.5f);

        Assert.Equal(["first", "after"], log);

        IEnumerator Delay(string name, float seconds)
        {
            yield return new WaitForSeconds(seconds);
            log.Add(name);
        }

        IEnumerator After()
        {
            yield return first;
            log.Add("after");
        }
    }

    private ActionBehaviour Host()
    {
        var obj = new GameObject("Host");
        var host = obj.AddComponent(new ActionBehaviour(static () => { }));
        runtime.World.Attach(obj, "Test");
        return host;
    }

    private void Step(float seconds)
    {
        const float frame = 1f / 60f;
        for (float t = 0; t < seconds - 1e-4f; t += frame)
        {
            runtime.Loop.Tick(frame);
        }
    }
}
