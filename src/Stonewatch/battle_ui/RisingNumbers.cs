using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>
/// The damage numbers in the air, stepped together in the order they rose. A crowded battle keeps many of them
/// rising, so their manager steps them all in one update, and a step touches no more than a number's transform and,
/// while it fades, its label: a number tells its entry when it is hidden, shown again or destroyed.
/// </summary>
public sealed class RisingNumbers
{
    // the last part of the rise fades out, so numbers leave softly
    private const float fade_from = 0.75f;

    private Rising[] rising = new Rising[64];
    private int count;
    private int live;

    /// <summary>Numbers rising now, hidden ones included.</summary>
    public int Count => live;

    /// <summary>Starts <paramref name="number"/> on <paramref name="motion"/>, after the others; a number already rising starts over.</summary>
    public void Add(UI_DamageHUD number, in FloatMotion motion)
    {
        Drop(number.RisingSlot);
        if (count == rising.Length)
        {
            Array.Resize(ref rising, count * 2);
        }
        rising[count] = new Rising(number, number.transform, number.label_Value, motion) { Waiting = !number.isActiveAndEnabled };
        number.RisingSlot = count++;
        live++;
    }

    /// <summary>
    /// Moves and fades every number shown (a hidden one waits) by <paramref name="seconds"/>, and sends the numbers that
    /// have risen back to their pool. Numbers started meanwhile wait for the next step.
    /// </summary>
    public void Step(float seconds)
    {
        int end = count, write = 0;
        for (int read = 0; read < end; read++)
        {
            ref var entry = ref rising[read];
            if (entry.Dropped)
            {
                continue;
            }
            if (!entry.Waiting && Advance(ref entry, seconds))
            {
                var number = entry.Number;
                number.RisingSlot = -1;
                live--;
                number.PushObject();
                continue;
            }
            Keep(read, ref write);
        }
        // numbers started while this ran
        for (int read = end; read < count; read++)
        {
            if (!rising[read].Dropped)
            {
                Keep(read, ref write);
            }
        }
        Array.Clear(rising, write, count - write);
        count = write;
    }

    /// <summary>The number in <paramref name="slot"/> was hidden (true) or shown again; -1 is no slot.</summary>
    internal void SetWaiting(int slot, bool waiting)
    {
        if (slot >= 0)
        {
            rising[slot].Waiting = waiting;
        }
    }

    /// <summary>Forgets the number in <paramref name="slot"/>; the next step closes the gap, so nothing moves under a step.</summary>
    internal void Drop(int slot)
    {
        if (slot >= 0)
        {
            live--;
            rising[slot].Dropped = true;
            rising[slot].Number.RisingSlot = -1;
        }
    }

    // true on the step that ends the rise; the label keeps the full alpha its number started with until the fade
    private static bool Advance(ref Rising entry, float seconds)
    {
        bool done = entry.Motion.Step(entry.Transform, seconds);
        float progress = entry.Motion.Progress;
        if (progress >= fade_from)
        {
            entry.Label.alpha = (1f - progress) / (1f - fade_from);
        }
        return done;
    }

    private void Keep(int read, ref int write)
    {
        if (read != write)
        {
            rising[write] = rising[read];
            rising[write].Number.RisingSlot = write;
        }
        write++;
    }

    private struct Rising(UI_DamageHUD number, Transform transform, Label label, FloatMotion motion)
    {
        public readonly UI_DamageHUD Number = number;
        public readonly Transform Transform = transform;
        public readonly Label Label = label;
        public FloatMotion Motion = motion;

        /// <summary>Its number is hidden, so it does not move.</summary>
        public bool Waiting;

        /// <summary>Its number started over later in the list, or was destroyed.</summary>
        public bool Dropped;
    }
}
