/*
 * Keeps running coroutines in one list and resumes those whose wait is over. Start runs a routine
 * straight to its first wait; Advance stores on the Coroutine what it waits for, and RunFrame or
 * RunFixedStep later tests that and calls Advance again. Stop, which also handles normal endings
 * and errors, leaves a null hole in the list, so slots stay valid during a pass. Compact closes
 * the holes outside passes and renumbers the slots.
 */
using System.Collections;

namespace Stonewatch.Platform;

/// <summary>A running coroutine; yield it from another coroutine to wait for it to finish.</summary>
public sealed class Coroutine : IYieldInstruction
{
    /// <summary>
    /// FixedStep waits are resumed by RunFixedStep, all other kinds by RunFrame.
    /// </summary>
    internal enum WaitKind
    {
        NextFrame,
        GameTime,
        RealTime,
        Until,
        While,
        FixedStep,
        Instruction,
    }

    /// <summary>
    /// The top enumerator is the one being run; those below wait for it to finish.
    /// </summary>
    internal readonly Stack<IEnumerator> Frames = new();

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Frames.Push(routine);
    }

    internal Behaviour Owner { get; }
    internal WaitKind Kind { get; set; }
    /// <summary>
    /// Game time for GameTime waits, unscaled time for RealTime waits; other kinds leave an old
    /// value here unread.
    /// </summary>
    internal double ResumeAt { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal IYieldInstruction? Instruction { get; set; }
    /// <summary>
    /// Index in the scheduler's list, rewritten by Compact; -1 when not in it.
    /// </summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Place in its owner's list of running coroutines, -1 when not running.</summary>
    internal int OwnerSlot { get; set; } = -1;

    /// <summary>Frame and fixed step on which the current wait began; a wait never ends on the frame or step it began.</summary>
    internal int WaitFrame { get; set; }
    internal long WaitStep { get; set; }

    /// <summary>True once the routine ended or was stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>
    /// Lets one coroutine wait for another: a waiter in a later slot can resume in the same pass,
    /// one in an earlier slot in the next frame.
    /// </summary>
    public bool KeepWaiting => !IsDone;
}

/// <summary>Runs every coroutine of a runtime: resumed after Update each frame, or after a fixed step when asked.</summary>
public sealed class CoroutineScheduler
{
    private readonly Runtime runtime;
    private readonly List<Coroutine?> running = new();
    private int holes;
    /// <summary>
    /// Above zero during a pass, when moving entries would make the loop index skip some.
    /// </summary>
    private int iterating;

    internal CoroutineScheduler(Runtime runtime) => this.runtime = runtime;

    public int Count => running.Count - holes;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.gameObject.IsLive)
        {
            // The caller still gets a coroutine, already done, so yielding it costs one frame
            // instead of hanging.
            runtime.Log.Warning($"Coroutine not started: {owner.gameObject.Path} is inactive.");
            coroutine.IsDone = true;
            return coroutine;
        }
        // Registered before the first Advance, because the routine may end or be stopped inside it
        // and Stop needs both entries.
        coroutine.Slot = running.Count;
        running.Add(coroutine);
        owner.AddRunning(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    internal void Stop(Coroutine coroutine)
    {
        // A second stop must not count the same hole twice.
        if (coroutine.IsDone)
        {
            return;
        }
        coroutine.IsDone = true;
        coroutine.Frames.Clear();
        if (coroutine.Slot >= 0 && coroutine.Slot < running.Count && ReferenceEquals(running[coroutine.Slot], coroutine))
        {
            running[coroutine.Slot] = null;
            holes++;
        }
        coroutine.Slot = -1;
        coroutine.Owner.RemoveRunning(coroutine);
        Compact();
    }

    internal void StopAll(Behaviour owner)
    {
        // newest first, so each stop takes the last of the owner's list
        for (var c = owner.LastRunning(); c is not null; c = owner.LastRunning())
        {
            // The loop ends because Stop takes the coroutine off its owner's list.
            Stop(c);
        }
    }

    internal void RunFrame()
    {
        iterating++;
        var clock = runtime.Clock;
        // Coroutines started during the pass land beyond this count; Start has already advanced
        // them.
        int count = running.Count;
        for (int i = 0; i < count && i < running.Count; i++)
        {
            if (running[i] is { } c && c.Kind != Coroutine.WaitKind.FixedStep && IsReady(c, clock))
            {
                Advance(c);
            }
        }
        iterating--;
        Compact();
    }

    internal void RunFixedStep()
    {
        iterating++;
        int count = running.Count;
        for (int i = 0; i < count && i < running.Count; i++)
        {
            // A wait begun in step 7 ends in step 8 at the earliest, even when both steps run in
            // one frame.
            if (running[i] is { Kind: Coroutine.WaitKind.FixedStep } c && c.WaitStep < runtime.Clock.fixedStepCount)
            {
                Advance(c);
            }
        }
        iterating--;
        Compact();
    }

    /// <summary>
    /// The frame test comes first, so a condition is not called in the frame its wait began: begun
    /// in frame 10, first asked in frame 11.
    /// </summary>
    private static bool IsReady(Coroutine c, TimeState clock) => c.WaitFrame < clock.frameCount && c.Kind switch
    {
        Coroutine.WaitKind.NextFrame => true,
        Coroutine.WaitKind.GameTime => clock.time >= c.ResumeAt,
        Coroutine.WaitKind.RealTime => clock.unscaledTime >= c.ResumeAt,
        Coroutine.WaitKind.Until => c.Condition!(),
        Coroutine.WaitKind.While => !c.Condition!(),
        Coroutine.WaitKind.Instruction => !c.Instruction!.KeepWaiting,
        _ => false,
    };

    private void Advance(Coroutine c)
    {
        var clock = runtime.Clock;
        while (!c.IsDone)
        {
            var frame = c.Frames.Peek();
            bool more;
            try
            {
                more = frame.MoveNext();
            }
            catch (Exception error)
            {
                // An exception ends the whole stack; outer routines do not get to catch it.
                Stop(c);
                runtime.ReportError(error, c.Owner, "coroutine");
                return;
            }
            // The routine may have stopped itself during MoveNext, which emptied Frames, so the
            // Pop below would throw.
            if (c.IsDone)
            {
                return;
            }
            if (!more)
            {
                c.Frames.Pop();
                if (c.Frames.Count == 0)
                {
                    Stop(c);
                    return;
                }
                // The outer routine goes on at once, with no frame lost when a nested one ends.
                continue;
            }
            c.WaitFrame = clock.frameCount;
            c.WaitStep = clock.fixedStepCount;
            switch (frame.Current)
            {
                case null:
                    c.Kind = Coroutine.WaitKind.NextFrame;
                    return;
                case WaitForSeconds wait:
                    c.Kind = Coroutine.WaitKind.GameTime;
                    // At game time 10.0, a wait of 0.5 stores 10.5 and ends in the first later
                    // frame at or past it. With timeScale 0 it does not end.
                    c.ResumeAt = clock.time + wait.Seconds;
                    return;
                case WaitForSecondsRealtime wait:
                    c.Kind = Coroutine.WaitKind.RealTime;
                    c.ResumeAt = clock.unscaledTime + wait.Seconds;
                    return;
                case WaitUntil wait:
                    c.Kind = Coroutine.WaitKind.Until;
                    c.Condition = wait.Condition;
                    return;
                case WaitWhile wait:
                    c.Kind = Coroutine.WaitKind.While;
                    c.Condition = wait.Condition;
                    return;
                case WaitForFixedUpdate:
                    c.Kind = Coroutine.WaitKind.FixedStep;
                    return;
                // Runs the nested routine up to its first wait in this same call. Tested before
                // IYieldInstruction, so an object that is both runs as a routine.
                case IEnumerator nested:
                    c.Frames.Push(nested);
                    continue;
                case IYieldInstruction instruction:
                    c.Kind = Coroutine.WaitKind.Instruction;
                    c.Instruction = instruction;
                    return;
                // Any other yielded value waits one frame.
                default:
                    c.Kind = Coroutine.WaitKind.NextFrame;
                    return;
            }
        }
    }

    private void Compact()
    {
        // Moving entries pays only with enough holes: 100 entries need 25, while 40 entries need
        // the minimum of 16.
        if (iterating > 0 || holes < 16 || holes * 4 < running.Count)
        {
            return;
        }
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            if (running[read] is { } c)
            {
                // Stop finds the entry by this slot, so it must follow the move.
                c.Slot = write;
                running[write++] = c;
            }
        }
        running.RemoveRange(write, running.Count - write);
        holes = 0;
    }
}
