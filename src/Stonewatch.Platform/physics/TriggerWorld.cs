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
    // the volumes and serials the pass began with, index for index with the proxies and the candidates
    private TriggerVolume[] met = new TriggerVolume[64];
    private int[] metSerials = new int[64];
    private bool[] inKnown = new bool[64];
    private bool[] knownMet = new bool[64];
    private PairSet known = new();
    private PairSet found = new();
    private readonly PairSet resolvedInPass = new();
    private readonly PairSet candidateKeys = new();
    private bool candidateKeysBuilt;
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
            int size = Math.Max(count, proxies.Length * 2);
            proxies = new TriggerProxy[size];
            met = new TriggerVolume[size];
            metSerials = new int[size];
            inKnown = new bool[size];
        }
        for (int i = 0; i < count; i++)
        {
            var volume = volumes[i];
            proxies[i] = TriggerProxy.Of(volume);
            met[i] = volume;
            metSerials[i] = volume.Serial;
        }
        candidates.Clear();
        grid.FindPairs(proxies.AsSpan(0, count), candidates);
        try
        {
            MarkKnownStillMet(count);
            Deliver();
        }
        finally
        {
            Array.Clear(met, 0, count);
        }
    }

    /// <summary>
    /// Finds which known overlaps are among this pass's candidates, so their Exits can be told before any Enter or
    /// Stay without listing every candidate first. Only a candidate whose two volumes both have known overlaps is looked up.
    /// </summary>
    private void MarkKnownStillMet(int count)
    {
        Array.Clear(inKnown, 0, count);
        if (knownMet.Length < known.Count)
        {
            knownMet = new bool[Math.Max(known.Count, knownMet.Length * 2)];
        }
        Array.Clear(knownMet, 0, known.Count);
        bool any = false;
        for (int k = 0; k < known.Count; k++)
        {
            var pair = known[k];
            if (pair.BothPresent)
            {
                // present at the pass's start, so still in the volume list where the proxies were read
                inKnown[pair.First.Slot] = true;
                inKnown[pair.Second.Slot] = true;
                any = true;
            }
        }
        if (!any)
        {
            return;
        }
        for (int c = 0; c < candidates.Count; c++)
        {
            var (first, second) = candidates[c];
            if (inKnown[first] && inKnown[second])
            {
                int before = known.IndexOf(KeyOf(first, second));
                if (before >= 0)
                {
                    knownMet[before] = true;
                }
            }
        }
    }

    /// <summary>
    /// Exits of the known overlaps no longer met, then Enter or Stay for each candidate in the order the grid found
    /// them. A new overlap whose side has already left this pass would tell no one and could never be owed
    /// anything, so it costs only the test of its two serials.
    /// </summary>
    private void Deliver()
    {
        delivering = true;
        try
        {
            for (int k = 0; k < known.Count; k++)
            {
                if (!knownMet[k])
                {
                    Exit(known[k]);
                }
            }
            for (int c = 0; c < candidates.Count; c++)
            {
                var (first, second) = candidates[c];
                // volumes of one object never pair, so a known overlap needs no test of that
                int before = inKnown[first] && inKnown[second] ? known.IndexOf(KeyOf(first, second)) : -1;
                if (before >= 0)
                {
                    var pair = known[before];
                    Stay(pair);
                    Keep(pair);
                    continue;
                }
                var a = met[first];
                var b = met[second];
                if (a.Serial == metSerials[first] && b.Serial == metSerials[second] && !ReferenceEquals(a.gameObject, b.gameObject))
                {
                    var pair = TriggerPair.Of(a, metSerials[first], b, metSerials[second]);
                    pair.Heard = Enter(pair);
                    Keep(pair);
                }
            }
        }
        finally
        {
            delivering = false;
            // overlaps an immediate resolve entered during these callbacks follow the pass's own
            for (int k = 0; k < resolvedInPass.Count; k++)
            {
                Keep(resolvedInPass[k]);
            }
            resolvedInPass.Clear();
            candidateKeys.Clear();
            candidateKeysBuilt = false;
            // most of a crowd's new overlaps end in their own pass, a shot spent on its first touch: drop those at once
            found.KeepOwed();
            (known, found) = (found, known);
            found.Clear();
        }
    }

    private void Keep(in TriggerPair pair)
    {
        if (pair.Owed)
        {
            found.Add(pair);
        }
    }

    private long KeyOf(int first, int second) =>
        TriggerPair.KeyOf(Math.Min(metSerials[first], metSerials[second]), Math.Max(metSerials[first], metSerials[second]));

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
        var into = delivering ? resolvedInPass : known;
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
                if (known.IndexOf(pair.Key) >= 0 || (delivering && (resolvedInPass.IndexOf(pair.Key) >= 0 || IsCandidate(pair.Key))))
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

    /// <summary>Whether this pass meets the overlap in its own turn, which tells its Enter there rather than now.</summary>
    private bool IsCandidate(long key)
    {
        if (!candidateKeysBuilt)
        {
            candidateKeysBuilt = true;
            for (int c = 0; c < candidates.Count; c++)
            {
                var (first, second) = candidates[c];
                if (!ReferenceEquals(met[first].gameObject, met[second].gameObject))
                {
                    candidateKeys.Add(TriggerPair.Of(met[first], metSerials[first], met[second], metSerials[second]));
                }
            }
        }
        return candidateKeys.IndexOf(key) >= 0;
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
