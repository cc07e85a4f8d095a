namespace Stonewatch.Platform;

/// <summary>Something a coroutine can yield to wait on; it resumes once <see cref="KeepWaiting"/> turns false.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}

/// <summary>
/// Waits this many seconds of game time (not while paused). The length is read when the wait is yielded, so one
/// object can be yielded many times, and a hot routine may set <see cref="Seconds"/> anew before each yield instead of
/// allocating.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;

    /// <summary>Sets the length and returns this wait, for <c>yield return wait.For(d)</c>.</summary>
    public WaitForSeconds For(float seconds)
    {
        Seconds = seconds;
        return this;
    }
}

/// <summary>Waits this many seconds of real time, paused or not.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes on the first later frame, checked after Update, on which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resumes on the first frame on which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resumes right after the next fixed step (not while paused, since no steps run then).</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}
