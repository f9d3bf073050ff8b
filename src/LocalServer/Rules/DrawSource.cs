using System.Security.Cryptography;

namespace LocalServer.Rules;

/// <summary>
/// Where every chance the server's rules take comes from: gacha draws, bonus rolls and any other random pick. It is a
/// cryptographic generator unless a test seeds it, and a test can fix the values the next draws give.
/// </summary>
/// <remarks>Thread-safe: requests draw from it while tests seed it or fix its next values.</remarks>
public sealed class DrawSource
{
    private readonly Lock _gate = new();
    private readonly Queue<int> _fixed = new();
    private Random? _seeded;

    /// <summary>A whole number from 0 up to but not including <paramref name="bound"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The bound is not positive.</exception>
    /// <exception cref="InvalidOperationException">A test fixed a next value that does not lie below the bound.</exception>
    public int Next(int bound)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bound);
        lock (_gate)
        {
            if (_fixed.TryDequeue(out var value))
                return value < bound
                    ? value
                    : throw new InvalidOperationException($"The fixed draw {value} does not lie below the bound {bound}.");
            return _seeded?.Next(bound) ?? RandomNumberGenerator.GetInt32(bound);
        }
    }

    /// <summary>The index of one weight, each index drawn in proportion to its weight; a zero weight is never drawn.</summary>
    /// <remarks>One draw below the sum of the weights: a fixed value picks the index whose span holds it.</remarks>
    /// <exception cref="ArgumentException">A weight is negative, or none is positive.</exception>
    public int Pick(IReadOnlyList<int> weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        long total = 0;
        foreach (var weight in weights)
        {
            if (weight < 0)
                throw new ArgumentException("A weight cannot be negative.", nameof(weights));
            total += weight;
        }
        if (total is 0 or > int.MaxValue)
            throw new ArgumentException("The weights must sum to a positive 32-bit whole number.", nameof(weights));
        var point = Next((int)total);
        for (var index = 0; ; index++)
        {
            point -= weights[index];
            if (point < 0)
                return index;
        }
    }

    /// <summary>Makes every later draw come from a generator of this seed, the same draws for the same seed; null goes back to the cryptographic generator.</summary>
    public void Seed(int? seed)
    {
        lock (_gate)
        {
            _seeded = seed is { } value ? new Random(value) : null;
        }
    }

    /// <summary>Makes the next draws give these values in order before the generator is asked again.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A value is negative.</exception>
    public void FixNext(params IEnumerable<int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var list = values.ToList();
        if (list.Any(value => value < 0))
            throw new ArgumentOutOfRangeException(nameof(values), "A fixed draw cannot be negative.");
        lock (_gate)
        {
            foreach (var value in list)
                _fixed.Enqueue(value);
        }
    }

    /// <summary>Forgets the fixed values not yet drawn.</summary>
    public void ClearFixed()
    {
        lock (_gate)
        {
            _fixed.Clear();
        }
    }
}
