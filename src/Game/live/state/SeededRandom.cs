namespace Tolvane.DM;

/// <summary>The live's seeded generator: one seed gives the same cut-in plans and voices on every runtime.</summary>
/// <remarks>
/// The algorithm is fixed here rather than borrowed from <see cref="Random"/>, whose sequence may change between
/// runtimes. The state is a 64-bit counter set to the seed sign-extended to 64 bits; each step adds
/// 0x9E3779B97F4A7C15 to it and mixes the sum (SplitMix64):
/// z = (z ^ (z &gt;&gt; 30)) × 0xBF58476D1CE4E5B9, z = (z ^ (z &gt;&gt; 27)) × 0x94D049BB133111EB, z ^ (z &gt;&gt; 31).
/// A uniform integer in [0, n) is the high half of the 128-bit product of a step and n, redrawn while the low half
/// falls below 2^64 mod n (Lemire's method), so no value is favoured.
/// </remarks>
public sealed class SeededRandom(int seed)
{
    private ulong _state = unchecked((ulong)(long)seed);

    /// <summary>The next 64 bits of the sequence.</summary>
    public ulong NextUInt64()
    {
        unchecked
        {
            var z = _state += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }

    /// <summary>A uniform integer in [0, <paramref name="exclusiveMax"/>).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The bound is not positive.</exception>
    public int Next(int exclusiveMax)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(exclusiveMax);
        var bound = (ulong)exclusiveMax;
        var product = (UInt128)NextUInt64() * bound;
        if ((ulong)product < bound)
        {
            var threshold = unchecked(0UL - bound) % bound;
            while ((ulong)product < threshold)
            {
                product = (UInt128)NextUInt64() * bound;
            }
        }

        return (int)(ulong)(product >> 64);
    }
}
