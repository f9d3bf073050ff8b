using LocalServer.Protocol;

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
    public const long RefusalSeconds = TryCounts.RefusalSeconds;

    /// <summary>The wrong passwords per account before tries must wait, and those that refuse it for a while.</summary>
    public static readonly TryCounts.Limits AccountLimits = new(3, 10);

    /// <summary>The same for one source, which may try many accounts; on loopback every client is one source.</summary>
    public static readonly TryCounts.Limits SourceLimits = new(10, 50);

    private readonly Lock _gate = new();
    private readonly TryCounts _accounts = new(AccountLimits);
    private readonly TryCounts _sources = new(SourceLimits);

    /// <summary>
    /// Why a try now is refused, or null when it may go ahead: it then counts as failed until <see cref="Succeeded"/>
    /// says otherwise, so that tries sent all at once cannot pass the limit while their passwords are being checked.
    /// </summary>
    public string? TryStart(string account, string source, long now)
    {
        lock (_gate)
        {
            if ((Refusal(_accounts, account, now, "this account") ?? Refusal(_sources, source, now, "this address")) is { } refusal)
                return refusal;
            _accounts.Count(account, now);
            _sources.Count(source, now);
            return null;
        }
    }

    /// <summary>The try had the right password: its account's count is cleared, and the source's no longer holds it.</summary>
    public void Succeeded(string account, string source)
    {
        lock (_gate)
        {
            _accounts.Forget(account);
            _sources.Uncount(source);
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

    private static string? Refusal(TryCounts counts, string key, long now, string what) => counts.HoldOf(key, now) switch
    {
        null => null,
        { IsRefusal: true } hold => $"Signing in to {what} is refused for {hold.Seconds} s after too many wrong passwords.",
        { } hold => $"Too many wrong passwords for {what}: wait {hold.Seconds} s before the next try.",
    };
}
