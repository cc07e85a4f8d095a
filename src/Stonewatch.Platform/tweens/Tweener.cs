using System.Numerics;
using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Tweens;

/// <summary>
/// One running tween, made by <see cref="Tween"/>. It starts moving on the frame after it was made, after its
/// delay, and its last frame sets the end value exactly. A finished tween keeps its handle: <see cref="Restart"/>
/// plays it again from its start. Yield it from a coroutine to wait until it completes or is killed.
/// </summary>
public sealed class Tweener : IYieldInstruction
{
    private const double end_tolerance = 1e-6;

    private readonly TweenRunner runner;
    private readonly TweenProperty property;
    private readonly Action<float>? setter;
    private readonly bool relative;
    private object? anchor;
    private Vector4 from;
    private Vector4 to;
    private bool hasFrom;
    private bool captured;
    private float delay;
    private float delayLeft;
    private double elapsed;
    private int loops = 1;
    private int loopsDone;
    private LoopType loopType;
    private Action? completed;
    private bool paused;

    internal Tweener(TweenRunner runner, TweenProperty property, object target, Vector4 to, float seconds, Ease ease, bool relative, bool realTime)
    {
        this.runner = runner;
        this.property = property;
        this.to = to;
        this.relative = relative;
        Target = target;
        setter = target as Action<float>;
        anchor = AnchorOf(setter?.Target ?? target);
        Duration = seconds;
        Ease = ease;
        RealTime = realTime;
    }

    /// <summary>Seconds one cycle takes; may be changed while it runs (the time already played is kept).</summary>
    public float Duration { get; set; }

    public Ease Ease { get; set; }

    /// <summary>Advanced by real time, so it runs on while the game is paused (timeScale 0).</summary>
    public bool RealTime { get; }

    /// <summary>Running or waiting out its delay; false when paused, complete or killed.</summary>
    public bool IsPlaying => !paused && !IsComplete && !IsKilled;

    /// <summary>Played every loop to the end (or killed with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Killed, or dropped because its target was destroyed; it will not run again.</summary>
    public bool IsKilled { get; private set; }

    public bool KeepWaiting => !IsComplete && !IsKilled;

    /// <summary>What it animates: the transform, the fade, fill, colour or turn target, or the setter of a float tween.</summary>
    internal object Target { get; }

    internal bool Listed { get; set; }

    internal int SkipFrame { get; set; }

    internal bool Running => !IsComplete && !IsKilled;

    internal bool Concerns(object target) => ReferenceEquals(Target, target) || ReferenceEquals(anchor, target);

    /// <summary>Waits this many seconds (on the tween's own clock) before it starts, and again on each restart.</summary>
    public Tweener SetDelay(float seconds)
    {
        delay = Math.Max(0f, seconds);
        if (!captured && elapsed == 0)
        {
            delayLeft = delay;
        }
        return this;
    }

    /// <summary>Plays <paramref name="count"/> cycles in all (-1: forever), each restarting or reversing.</summary>
    public Tweener SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>Called once when the last loop ends (or on a kill with completion); replaces any earlier callback.</summary>
    public Tweener OnComplete(Action callback)
    {
        completed = callback;
        return this;
    }

    /// <summary>Starts from <paramref name="value"/> instead of the current value, and shows it at once.</summary>
    public Tweener From(float value)
    {
        if (property is TweenProperty.Position or TweenProperty.Color)
        {
            throw new InvalidOperationException($"A {property} tween needs a vector or colour start, not a number.");
        }
        return SetFrom(new Vector4(value));
    }

    public Tweener From(Vector3 value)
    {
        if (property is not (TweenProperty.Position or TweenProperty.Scale))
        {
            throw new InvalidOperationException($"A {property} tween needs a number or colour start, not a vector.");
        }
        return SetFrom(new Vector4(value, 0f));
    }

    public Tweener From(Color value)
    {
        if (property != TweenProperty.Color)
        {
            throw new InvalidOperationException($"A {property} tween cannot start from a colour.");
        }
        return SetFrom(new Vector4(value.r, value.g, value.b, value.a));
    }

    /// <summary>Drops the tween when <paramref name="owner"/> is destroyed (for float tweens whose setter has no object).</summary>
    public Tweener LinkTo(GameObject owner)
    {
        anchor = owner;
        return this;
    }

    /// <summary>Stops it for good; with <paramref name="complete"/>, jumps to the end value and calls the callback first.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
        {
            return;
        }
        if (complete && !IsComplete && !TargetGone())
        {
            Capture();
            Finish();
        }
        IsKilled = true;
    }

    public void Pause() => paused = true;

    public void Play() => paused = false;

    /// <summary>Goes back to the start value and plays forward from the beginning, delay included.</summary>
    public void Restart()
    {
        if (IsKilled)
        {
            return;
        }
        if (captured && !TargetGone())
        {
            Apply(from);
        }
        elapsed = 0;
        loopsDone = 0;
        delayLeft = delay;
        paused = false;
        IsComplete = false;
        runner.Enlist(this);
    }

    /// <summary>Advances by <paramref name="seconds"/> of its clock; the runner calls it once per frame.</summary>
    internal void Step(float seconds)
    {
        if (paused || !Running)
        {
            return;
        }
        if (TargetGone())
        {
            IsKilled = true;
            return;
        }
        if (seconds <= 0f)
        {
            return;
        }
        if (delayLeft > 0f)
        {
            delayLeft -= seconds;
            if (delayLeft > 0f)
            {
                return;
            }
            seconds = -delayLeft;
            delayLeft = 0f;
        }
        Capture();
        elapsed += seconds;
        if (Duration <= 0f)
        {
            if (loops >= 0)
            {
                Finish();
            }
            else
            {
                Apply(to);
            }
            return;
        }
        while (elapsed + end_tolerance >= Duration)
        {
            if (loops >= 0 && loopsDone + 1 >= loops)
            {
                Finish();
                return;
            }
            loopsDone++;
            elapsed = Math.Max(0, elapsed - Duration);
        }
        float t = (float)(elapsed / Duration);
        Apply(Lerp(Easing.Evaluate(Ease, Forward(loopsDone) ? t : 1f - t)));
    }

    /// <summary>Sets the start without showing it (float tweens know their start but write only while running).</summary>
    internal Tweener StartingAt(float value)
    {
        from = new Vector4(value);
        hasFrom = true;
        return this;
    }

    private Tweener SetFrom(Vector4 value)
    {
        from = value;
        hasFrom = true;
        if (!TargetGone())
        {
            Apply(value);
        }
        return this;
    }

    private bool Forward(int loop) => loopType == LoopType.Restart || loop % 2 == 0;

    private Vector4 Lerp(float eased) => eased switch
    {
        0f => from,
        1f => to,
        _ => from + (to - from) * eased,
    };

    private void Capture()
    {
        if (captured)
        {
            return;
        }
        captured = true;
        if (!hasFrom)
        {
            from = Read();
        }
        if (relative)
        {
            to += from;
        }
    }

    private void Finish()
    {
        Apply(loops < 0 || Forward(loops - 1) ? to : from);
        IsComplete = true;
        if (completed is { } callback)
        {
            runner.Invoke(callback);
        }
    }

    private bool TargetGone() => anchor switch
    {
        GameObject owner => owner.IsDestroyed,
        Component part => part.IsDestroyed,
        _ => false,
    };

    private static object? AnchorOf(object? target) => target switch
    {
        Transform transform => transform.gameObject,
        GameObject or Component => target,
        _ => null,
    };

    private Vector4 Read()
    {
        switch (property)
        {
            case TweenProperty.Position:
                return new Vector4(((Transform)Target).localPosition, 0f);
            case TweenProperty.Scale:
                return new Vector4(((Transform)Target).localScale, 0f);
            case TweenProperty.Rotation:
                return new Vector4(((Transform)Target).localRotation);
            case TweenProperty.Alpha:
                return new Vector4(((IAlphaTarget)Target).alpha);
            case TweenProperty.Fill:
                return new Vector4(((IFillTarget)Target).fillAmount);
            case TweenProperty.Turn:
                return new Vector4(((ITurnTarget)Target).Turn);
            case TweenProperty.Color:
                var color = ((IColorTarget)Target).color;
                return new Vector4(color.r, color.g, color.b, color.a);
            default:
                return from;
        }
    }

    private void Apply(Vector4 value)
    {
        switch (property)
        {
            case TweenProperty.Position:
                ((Transform)Target).localPosition = new Vector3(value.X, value.Y, value.Z);
                break;
            case TweenProperty.Scale:
                ((Transform)Target).localScale = new Vector3(value.X, value.Y, value.Z);
                break;
            case TweenProperty.Rotation:
                ((Transform)Target).localRotation = value.X;
                break;
            case TweenProperty.Alpha:
                ((IAlphaTarget)Target).alpha = value.X;
                break;
            case TweenProperty.Fill:
                ((IFillTarget)Target).fillAmount = value.X;
                break;
            case TweenProperty.Turn:
                ((ITurnTarget)Target).Turn = value.X;
                break;
            case TweenProperty.Color:
                ((IColorTarget)Target).color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            default:
                setter!(value.X);
                break;
        }
    }
}
