using LocalServer.Protocol;

namespace LocalServer.Endpoints;

/// <summary>
/// The accounts made per source address, held back as wrong passwords are: a batch is free, each further start-up
/// waits twice as long after the last, and at the limit the source is refused for a while. A retry that gets its kept
/// answer makes no account and is not counted.
/// </summary>
/// <remarks>Thread-safe; held in memory, so a restart clears it. Times are server seconds.</remarks>
internal sealed class StartupLimit
{
    /// <summary>
    /// The start-ups free per source before each must wait (three times the load test's hundred players starting at once;
    /// a player makes one account per install), and the count that refuses the source for 15 minutes.
    /// </summary>
    public static readonly TryCounts.Limits SourceLimits = new(300, 310);

    private readonly Lock _gate = new();
    private readonly TryCounts _sources = new(SourceLimits);

    /// <summary>Why a start-up from the source is refused now, or null when it may make an account, which is then counted.</summary>
    public string? TryStart(string source, long now)
    {
        lock (_gate)
        {
            switch (_sources.HoldOf(source, now))
            {
                case { IsRefusal: true } hold:
                    return $"Start-ups from this address are refused for {hold.Seconds} s after too many new accounts.";
                case { } hold:
                    return $"Too many new accounts from this address: wait {hold.Seconds} s before the next start-up.";
                default:
                    _sources.Count(source, now);
                    return null;
            }
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _sources.Clear();
        }
    }
}
