namespace Stonewatch.Platform.Physics;

/// <summary>
/// The trigger volumes of one runtime. After each fixed step the loop runs <see cref="RunPass"/>: every volume
/// taking part has its shape read from its transform, a grid finds the overlapping pairs, and then the live
/// behaviours of both objects hear Enter for a new overlap, Stay for one that lasts, and Exit for one that ended.
/// <para>
/// A volume that goes away (disabled, its object deactivated or destroyed) hears nothing more of its overlaps;
/// the other side, if still present, hears Exit at the next pass, never from inside SetActive, Destroy or
/// <c>enabled</c>. Coming back counts as a new volume, so its overlaps Enter afresh. Callbacks may move,
/// deactivate, destroy or create volumes: shapes were read before the first callback, and Enter and Stay never
/// name a volume that has already gone away (a side that leaves mid-pass is skipped for the rest of it).
/// An object with no live behaviour listening for trigger callbacks when an overlap begins hears nothing of that
/// overlap later either, so a crowd's volumes that listen to nothing carry no overlaps with shots that are gone.
/// While the game is paused no fixed step runs, so nothing is delivered until it resumes.
/// </para>
/// </summary>
public sealed partial class TriggerWorld
{
    private const string enter_callback = nameof(Behaviour.OnTriggerEnter);
    private const string stay_callback = nameof(Behaviour.OnTriggerStay);
    private const string exit_callback = nameof(Behaviour.OnTriggerExit);

    private readonly Runtime runtime;
    private readonly List<TriggerVolume> volumes = new();
    private readonly SpatialGrid grid = new();
    private readonly List<(int First, int Second)> candidates = new();
    private readonly List<Behaviour> receivers = new();
    private readonly List<TriggerVolume> resolving = new();
    private TriggerProxy[] proxies = new TriggerProxy[64];
    private PairSet known = new();
    private PairSet found = new();
    private int lastSerial;
    private bool delivering;

    internal TriggerWorld(Runtime runtime) => this.runtime = runtime;

    /// <summary>Edge of one broad-phase cell in world units; about the size of a typical volume. 128 by default.</summary>
    public float CellSize
    {
        get => grid.CellSize;
        set => grid.CellSize = value;
    }

    /// <summary>Volumes taking part now (enabled, on active objects).</summary>
    public int VolumeCount => volumes.Count;

    /// <summary>Overlaps entered and not yet exited, as of the last pass or immediate resolve.</summary>
    public int OverlapCount => known.Count;

    internal void Add(TriggerVolume volume)
    {
        volume.Serial = ++lastSerial;
        volume.Slot = volumes.Count;
        volumes.Add(volume);
    }

    internal void Remove(TriggerVolume volume)
    {
        int last = volumes.Count - 1;
        var moved = volumes[last];
        volumes[volume.Slot] = moved;
        moved.Slot = volume.Slot;
        volumes.RemoveAt(last);
        volume.Serial = 0;
        volume.Slot = -1;
    }

    /// <summary>Finds this step's overlaps and delivers Enter, Stay and Exit. The loop calls it after each fixed step.</summary>
    internal void RunPass()
    {
        int count = volumes.Count;
        if (proxies.Length < count)
        {
            proxies = new TriggerProxy[Math.Max(count, proxies.Length * 2)];
        }
        for (int i = 0; i < count; i++)
        {
            proxies[i] = TriggerProxy.Of(volumes[i]);
        }
        candidates.Clear();
        grid.FindPairs(proxies.AsSpan(0, count), candidates);
        // no callback has run yet, so the volume list still matches the proxies index for index
        found.Clear();
        for (int c = 0; c < candidates.Count; c++)
        {
            var (first, second) = candidates[c];
            var a = volumes[first];
            var b = volumes[second];
            if (!ReferenceEquals(a.gameObject, b.gameObject))
            {
                found.Add(TriggerPair.Of(a, b));
            }
        }
        Deliver();
    }

    private void Deliver()
    {
        // overlaps an immediate resolve adds during these callbacks land past this count and were told already
        int foundCount = found.Count;
        delivering = true;
        try
        {
            for (int k = 0; k < known.Count; k++)
            {
                var pair = known[k];
                if (found.IndexOf(pair.Key) < 0)
                {
                    Exit(pair);
                }
            }
            for (int k = 0; k < foundCount; k++)
            {
                var pair = found[k];
                int before = known.IndexOf(pair.Key);
                if (before >= 0)
                {
                    pair.Heard = known[before].Heard;
                    found.SetHeard(k, pair.Heard);
                    Stay(pair);
                }
                else
                {
                    found.SetHeard(k, Enter(pair));
                }
            }
        }
        finally
        {
            delivering = false;
            // most of a crowd's new overlaps end in their own pass, a shot spent on its first touch: drop those at once
            found.KeepOwed();
            (known, found) = (found, known);
            found.Clear();
        }
    }

    /// <summary>Enter for every overlap of <paramref name="volume"/> not yet entered; see <see cref="TriggerVolume.ResolveOverlapsNow"/>.</summary>
    internal int Resolve(TriggerVolume volume)
    {
        var proxy = TriggerProxy.Of(volume);
        int serial = volume.Serial;
        int start = resolving.Count;
        for (int i = 0; i < volumes.Count; i++)
        {
            var other = volumes[i];
            if (!ReferenceEquals(other.gameObject, volume.gameObject) && Overlap(proxy, TriggerProxy.Of(other)))
            {
                resolving.Add(other);
            }
        }
        // during a pass this overlap joins the pass's result, which becomes the known set when the pass ends
        var into = delivering ? found : known;
        int entered = 0;
        try
        {
            for (int k = start; k < resolving.Count && volume.Serial == serial; k++)
            {
                var other = resolving[k];
                if (other.Serial == 0)
                {
                    continue;
                }
                var pair = TriggerPair.Of(volume, other);
                if (known.IndexOf(pair.Key) >= 0 || (delivering && found.IndexOf(pair.Key) >= 0))
                {
                    continue;
                }
                int index = into.Add(pair);
                into.SetHeard(index, Enter(pair));
                entered++;
            }
        }
        finally
        {
            resolving.RemoveRange(start, resolving.Count - start);
        }
        return entered;
    }

    private static bool Overlap(in TriggerProxy a, in TriggerProxy b) => a.Accepts(b) && a.Shape.Overlaps(b.Shape);

    private byte Enter(TriggerPair pair)
    {
        byte heard = 0;
        if (pair.BothPresent && Notify(pair.First, pair.Second, TriggerCallbacks.Enter))
        {
            heard |= TriggerPair.first_heard;
        }
        if (pair.BothPresent && Notify(pair.Second, pair.First, TriggerCallbacks.Enter))
        {
            heard |= TriggerPair.second_heard;
        }
        return heard;
    }

    private void Stay(TriggerPair pair)
    {
        if ((pair.Heard & TriggerPair.first_heard) != 0 && pair.BothPresent)
        {
            Notify(pair.First, pair.Second, TriggerCallbacks.Stay);
        }
        if ((pair.Heard & TriggerPair.second_heard) != 0 && pair.BothPresent)
        {
            Notify(pair.Second, pair.First, TriggerCallbacks.Stay);
        }
    }

    private void Exit(TriggerPair pair)
    {
        if ((pair.Heard & TriggerPair.first_heard) != 0 && pair.FirstPresent)
        {
            Notify(pair.First, pair.Second, TriggerCallbacks.Exit);
        }
        if ((pair.Heard & TriggerPair.second_heard) != 0 && pair.SecondPresent)
        {
            Notify(pair.Second, pair.First, TriggerCallbacks.Exit);
        }
    }

    /// <summary>
    /// Calls every live behaviour of <paramref name="receiver"/>'s object whose class overrides the callback, as they
    /// were when the call began. Returns whether any live behaviour there listens for trigger callbacks at all: an
    /// object with none when an overlap begins is owed neither Stay nor Exit of it.
    /// </summary>
    private bool Notify(TriggerVolume receiver, TriggerVolume other, TriggerCallbacks callback)
    {
        // a callback may start a resolve that notifies too: each call owns the tail it appended
        int start = receivers.Count;
        bool listens = false;
        var parts = receiver.gameObject.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is Behaviour { LoopLive: true, TriggerCallbacks: not TriggerCallbacks.None } behaviour)
            {
                listens = true;
                if ((behaviour.TriggerCallbacks & callback) != 0)
                {
                    receivers.Add(behaviour);
                }
            }
        }
        int end = receivers.Count;
        try
        {
            for (int i = start; i < end; i++)
            {
                var behaviour = receivers[i];
                if (behaviour.LoopLive)
                {
                    Call(behaviour, other, callback);
                }
            }
        }
        finally
        {
            receivers.RemoveRange(start, receivers.Count - start);
        }
        return listens;
    }

    private void Call(Behaviour behaviour, TriggerVolume other, TriggerCallbacks callback)
    {
        try
        {
            switch (callback)
            {
                case TriggerCallbacks.Enter:
                    behaviour.OnTriggerEnter(other);
                    break;
                case TriggerCallbacks.Stay:
                    behaviour.OnTriggerStay(other);
                    break;
                default:
                    behaviour.OnTriggerExit(other);
                    break;
            }
        }
        catch (Exception error)
        {
            runtime.ReportError(error, behaviour, callback switch
            {
                TriggerCallbacks.Enter => enter_callback,
                TriggerCallbacks.Stay => stay_callback,
                _ => exit_callback,
            });
        }
    }
}
