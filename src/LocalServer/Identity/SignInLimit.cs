namespace LocalServer.Identity;

/// <summary>
/// Wrong passwords counted per account and per source: a few are free, each further one makes the next try wait
/// twice as long, and at the limit signing in is refused for a while. A right password clears its account's count,
/// never its source's, which only time clears.
/// </summary>
/// <remarks>Thread-safe; held in memory, so a restart clears it. Times are server seconds.</remarks>
internal sealed class SignInLimit
{
    /// <summary>How long signing in stays refused once a count reaches its limit.</summary>
    public const long RefusalSeconds = 15 * 60;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, Failures> _accounts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Failures> _sources = new(StringComparer.Ordinal);

    /// <summary>The wrong passwords per account before tries must wait, and those that refuse it for a while.</summary>
    public static readonly Limits AccountLimits = new(3, 10);

    /// <summary>The same for one source, which may try many accounts; on loopback every client is one source.</summary>
    public static readonly Limits SourceLimits = new(10, 50);

    /// <summary>
    /// Why a try now is refused, or null when it may go ahead: it then counts as failed until <see cref="Succeeded"/>
    /// says otherwise, so that tries sent all at once cannot pass the limit while their passwords are being checked.
    /// </summary>
    public string? TryStart(string account, string source, long now)
    {
        lock (_gate)
        {
            if ((Refusal(_accounts, account, AccountLimits, now, "this account") ?? Refusal(_sources, source, SourceLimits, now, "this address")) is { } refusal)
                return refusal;
            Count(_accounts, account, now);
            Count(_sources, source, now);
            return null;
        }
    }

    /// <summary>The try had the right password: its account's count is cleared, and the source's no longer holds it.</summary>
    public void Succeeded(string account, string source)
    {
        lock (_gate)
        {
            _accounts.Remove(account);
            if (_sources.TryGetValue(source, out var failures))
            {
                if (failures.Count > 1)
                    _sources[source] = failures with { Count = failures.Count - 1 };
                else
                    _sources.Remove(source);
            }
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _accounts.Clear();
            _sources.Clear();
        }
    }

    private static string? Refusal(Dictionary<string, Failures> counts, string key, Limits limits, long now, string what)
    {
        if (!counts.TryGetValue(key, out var failures))
            return null;
        if (failures.Count >= limits.Refused)
        {
            var until = failures.Last + RefusalSeconds;
            return now < until
                ? $"Signing in to {what} is refused for {until - now} s after too many wrong passwords."
                : null;
        }
        if (failures.Count < limits.Free)
            return null;
        var next = failures.Last + Math.Min(1L << Math.Min(failures.Count - limits.Free, 30), RefusalSeconds);
        return now < next ? $"Too many wrong passwords for {what}: wait {next - now} s before the next try." : null;
    }

    private static void Count(Dictionary<string, Failures> counts, string key, long now)
    {
        // A count left alone for the refusal time is forgotten, so the table holds only recent failures.
        foreach (var stale in counts.Where(entry => now - entry.Value.Last >= RefusalSeconds).Select(entry => entry.Key).ToList())
            counts.Remove(stale);
        counts[key] = new Failures((counts.TryGetValue(key, out var held) ? held.Count : 0) + 1, now);
    }

    /// <summary>The failures that are free, and the count at which signing in is refused for <see cref="RefusalSeconds"/>.</summary>
    public readonly record struct Limits(int Free, int Refused);

    private readonly record struct Failures(int Count, long Last);
}
