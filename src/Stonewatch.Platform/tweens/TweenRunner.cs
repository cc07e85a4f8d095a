using System.Runtime.ExceptionServices;

namespace Stonewatch.Platform.Tweens;

/// <summary>
/// Runs every tween of a runtime, once per frame after coroutines (<see cref="Runtime.Tweens"/>). Game-time
/// tweens advance by the scaled frame time, real-time ones by the unscaled. A warm frame allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    private readonly Runtime runtime;
    private readonly List<Tweener> running = new();
    private int iterating;

    internal TweenRunner(Runtime runtime) => this.runtime = runtime;

    /// <summary>Tweens not yet complete or killed (paused ones included).</summary>
    public int Count
    {
        get
        {
            int count = 0;
            for (int i = 0; i < running.Count; i++)
            {
                if (running[i].Running)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>
    /// Kills every tween of <paramref name="target"/>: a transform or its object, a fade, fill or colour target,
    /// or the component a float tween's setter belongs to (or its <see cref="Tweener.LinkTo"/> object). Returns how many.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.Running && tween.Concerns(target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Kills every tween; nothing completes.</summary>
    public void KillAll()
    {
        for (int i = 0; i < running.Count; i++)
        {
            running[i].Kill();
        }
        Compact();
    }

    internal Tweener Start(Tweener tween)
    {
        Enlist(tween);
        return tween;
    }

    /// <summary>Puts a new or restarted tween on the list; it first moves on the next frame.</summary>
    internal void Enlist(Tweener tween)
    {
        tween.SkipFrame = runtime.Clock.frameCount;
        if (!tween.Listed)
        {
            tween.Listed = true;
            running.Add(tween);
        }
    }

    internal void Advance()
    {
        var clock = runtime.Clock;
        float gameSeconds = clock.unscaledDeltaTime * clock.timeScale;
        float realSeconds = clock.unscaledDeltaTime;
        int frame = clock.frameCount;
        iterating++;
        try
        {
            // tweens started by a completion callback join after this count and wait for the next frame
            int count = running.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = running[i];
                if (tween.SkipFrame != frame)
                {
                    tween.Step(tween.RealTime ? realSeconds : gameSeconds);
                }
            }
        }
        finally
        {
            iterating--;
        }
        Compact();
    }

    internal void Invoke(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            if (runtime.StrictErrors)
            {
                ExceptionDispatchInfo.Capture(error).Throw();
            }
            runtime.Log.Error($"Tween completion callback: {error}");
        }
    }

    private void Compact()
    {
        if (iterating > 0)
        {
            return;
        }
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            var tween = running[read];
            if (tween.Running)
            {
                running[write++] = tween;
            }
            else
            {
                tween.Listed = false;
            }
        }
        running.RemoveRange(write, running.Count - write);
    }
}
