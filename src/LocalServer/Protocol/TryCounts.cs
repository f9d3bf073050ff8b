namespace LocalServer.Protocol;

/// <summary>
/// Tries counted per key (an account, a source address): a few are free, each further one waits twice as long after
/// the last as the one before, and at the limit tries are held back for <see cref="RefusalSeconds"/>. A count left
/// alone that long is forgotten, so the table holds only recent tries.
/// </summary>
/// <remarks>Not thread-safe: its owner locks around it. Times are server seconds.</remarks>
internal sealed class TryCounts(TryCounts.Limits limits)
{
    /// <summary>How long tries stay refused once a count reaches its limit.</summary>
    public const long RefusalSeconds = 15 * 60;

    private readonly Dictionary<string, Tries> _counts = new(StringComparer.Ordinal);

    /// <summary>How long a try under the key is held back now, or null when it may go ahead.</summary>
    public Hold? HoldOf(string key, long now)
    {
        if (!_counts.TryGetValue(key, out var tries))
            return null;
        if (tries.Count >= limits.Refused)
        {
            var until = tries.Last + RefusalSeconds;
            return now < until ? new Hold(until - now, IsRefusal: true) : null;
        }
        if (tries.Count < limits.Free)
            return null;
        var next = tries.Last + Math.Min(1L << Math.Min(tries.Count - limits.Free, 30), RefusalSeconds);
        return now < next ? new Hold(next - now, IsRefusal: false) : null;
    }

    public void Count(string key, long now)
    {
        foreach (var stale in _counts.Where(entry => now - entry.Value.Last >= RefusalSeconds).Select(entry => entry.Key).ToList())
            _counts.Remove(stale);
        _counts[key] = new Tries((_counts.TryGetValue(key, out var held) ? held.Count : 0) + 1, now);
    }

    /// <summary>Takes one try off the key's count.</summary>
    public void Uncount(string key)
    {
        if (!_counts.TryGetValue(key, out var tries))
            return;
        if (tries.Count > 1)
            _counts[key] = tries with { Count = tries.Count - 1 };
        else
            _counts.Remove(key);
    }

    /// <summary>Drops the key's count.</summary>
    public void Forget(string key) => _counts.Remove(key);

    public void Clear() => _counts.Clear();

    /// <summary>The tries that are free, and the count at which tries are refused for <see cref="RefusalSeconds"/>.</summary>
    public readonly record struct Limits(int Free, int Refused);

    /// <summary>A try held back for the seconds given: waiting its turn, or refused at the limit.</summary>
    public readonly record struct Hold(long Seconds, bool IsRefusal);

    private readonly record struct Tries(int Count, long Last);
}
