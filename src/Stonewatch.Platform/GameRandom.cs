namespace Stonewatch.Platform;

/// <summary>
/// The game's one source of chance (xoshiro128**, seeded through SplitMix64): the same seed gives the same
/// draws on every machine and .NET version.
/// </summary>
public sealed class RandomSource
{
    private uint s0, s1, s2, s3;

    public RandomSource(int seed) => Reseed(seed);

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        ulong state = (ulong)(uint)seed;
        s0 = (uint)SplitMix(ref state);
        s1 = (uint)SplitMix(ref state);
        s2 = (uint)SplitMix(ref state);
        s3 = (uint)SplitMix(ref state);
        if ((s0 | s1 | s2 | s3) == 0)
        {
            s0 = 1;
        }
    }

    /// <summary>A uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }
        uint span = (uint)((long)maxExclusive - min);
        // Lemire's multiply-and-reject keeps every value equally likely
        ulong product = (ulong)NextUInt() * span;
        uint low = (uint)product;
        if (low < span)
        {
            uint threshold = (uint)(-span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }
        return (int)(min + (long)(product >> 32));
    }

    /// <summary>A uniform float in [min, maxInclusive]; both ends can be drawn.</summary>
    public float Range(float min, float maxInclusive)
    {
        float unit = (NextUInt() >> 8) * (1f / 16777215f);
        return min + (maxInclusive - min) * unit;
    }

    /// <summary>A uniform float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    public uint NextUInt()
    {
        uint result = RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

/// <summary>Static access to the current runtime's random source.</summary>
public static class GameRandom
{
    public static int Range(int min, int maxExclusive) => Runtime.Current.Random.Range(min, maxExclusive);

    public static float Range(float min, float maxInclusive) => Runtime.Current.Random.Range(min, maxInclusive);

    public static float value => Runtime.Current.Random.Value;

    public static void InitState(int seed) => Runtime.Current.Random.Reseed(seed);
}
