namespace Stonewatch.Platform;

/// <summary>
/// Runs one frame per <see cref="Tick"/>: queued main-thread work, pending Starts, the fixed steps that the
/// accumulated game time allows (each FixedUpdate pass followed by its fixed-update waits and the trigger
/// pass), UI input, Update, coroutines, asynchronous screen loads, tweens, animation and effects, LateUpdate. The host passes real seconds in.
/// </summary>
public sealed class GameLoop
{
    private readonly Runtime runtime;

    internal GameLoop(Runtime runtime) => this.runtime = runtime;

    /// <summary>Fixed steps run in the last tick.</summary>
    public int LastFixedSteps { get; private set; }

    /// <summary>Advances the game by one frame of <paramref name="realSeconds"/>.</summary>
    public void Tick(float realSeconds)
    {
        runtime.MakeCurrent();
        var clock = runtime.Clock;
        var world = runtime.World;
        float frame = Math.Clamp(realSeconds, 0f, clock.maximumDeltaTime);
        clock.frameCount++;
        clock.FrameDelta = frame;
        clock.unscaledTime += frame;
        float scaled = frame * clock.timeScale;
        clock.time += scaled;

        world.InPhase = true;
        try
        {
            runtime.DrainMainThreadQueue();
            world.FlushDestroyed();
            world.RunPendingStarts();

            clock.Accumulator += scaled;
            LastFixedSteps = 0;
            // the small epsilon keeps 0.033 + 0.033 from falling short of two steps through rounding
            while (clock.fixedDeltaTime > 0f && clock.Accumulator + 1e-7 >= clock.fixedDeltaTime)
            {
                clock.Accumulator -= clock.fixedDeltaTime;
                RunFixedStep(clock, world);
            }
            if (clock.Accumulator < 0)
            {
                clock.Accumulator = 0;
            }

            world.RunPendingStarts();
            runtime.BeforeUpdate();
            world.FlushDestroyed();
            world.RunPendingStarts();
            world.RunUpdate();
            world.FlushDestroyed();
            runtime.Coroutines.RunFrame();
            world.FlushDestroyed();
            runtime.Screens.AdvanceLoads();
            world.FlushDestroyed();
            runtime.AfterCoroutines();
            world.FlushDestroyed();
            runtime.BeforeLateUpdate();
            world.RunLateUpdate();
            world.FlushDestroyed();
        }
        finally
        {
            world.InPhase = false;
        }
    }

    private void RunFixedStep(TimeState clock, World world)
    {
        clock.fixedStepCount++;
        clock.fixedTime += clock.fixedDeltaTime;
        LastFixedSteps++;
        clock.InFixedStep = true;
        try
        {
            world.RunPendingStarts();
            world.RunFixedUpdate();
            world.FlushDestroyed();
            runtime.Coroutines.RunFixedStep();
            world.FlushDestroyed();
            runtime.AfterFixedStep();
            world.FlushDestroyed();
        }
        finally
        {
            clock.InFixedStep = false;
        }
    }
}
