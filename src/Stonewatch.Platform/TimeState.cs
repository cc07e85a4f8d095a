namespace Stonewatch.Platform;

/// <summary>The clock of one runtime, advanced only by <see cref="GameLoop.Tick"/>. All values in seconds.</summary>
public sealed class TimeState
{
    private float scale = 1f;

    /// <summary>0 (paused) or 1 (running); game-time waits, game-time tweens and fixed steps stop at 0.</summary>
    public float timeScale
    {
        get => scale;
        set => scale = value <= 0f ? 0f : 1f;
    }

    /// <summary>Length of one fixed simulation step.</summary>
    public float fixedDeltaTime { get; set; } = 0.033f;

    /// <summary>Longest frame the loop accepts; a longer stall is cut to this, so the simulation never spirals.</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scaled frame time; inside FixedUpdate, the fixed step.</summary>
    public float deltaTime => InFixedStep ? fixedDeltaTime : FrameDelta * scale;

    public float unscaledDeltaTime => FrameDelta;

    /// <summary>Game time since start (stops while paused).</summary>
    public double time { get; internal set; }

    /// <summary>Real time since start.</summary>
    public double unscaledTime { get; internal set; }

    /// <summary>Game time at the last fixed step.</summary>
    public double fixedTime { get; internal set; }

    /// <summary>Frames (ticks) run so far; the current frame's number while it runs.</summary>
    public int frameCount { get; internal set; }

    /// <summary>Fixed steps run so far.</summary>
    public long fixedStepCount { get; internal set; }

    internal float FrameDelta { get; set; }

    internal bool InFixedStep { get; set; }

    internal double Accumulator { get; set; }
}

/// <summary>Static access to the current runtime's clock, with the usual engine names.</summary>
public static class Time
{
    private static TimeState Clock => Runtime.Current.Clock;

    public static float timeScale
    {
        get => Clock.timeScale;
        set => Clock.timeScale = value;
    }

    public static float deltaTime => Clock.deltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float fixedDeltaTime
    {
        get => Clock.fixedDeltaTime;
        set => Clock.fixedDeltaTime = value;
    }

    public static float time => (float)Clock.time;
    public static float unscaledTime => (float)Clock.unscaledTime;
    public static int frameCount => Clock.frameCount;
    public static long fixedStepCount => Clock.fixedStepCount;
}
