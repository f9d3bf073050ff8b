using LocalServer.Rules;
using LocalServer.Storage;

namespace LocalServer.Protocol;

/// <summary>
/// How old a state-changing request may be: young enough that its kept answer is still there, so that a replay is
/// answered with it and never runs again once the answer is gone.
/// </summary>
internal static class RequestAge
{
    /// <summary>How far a client's estimate of the server time may run ahead; the window for a request's own time is this much shorter than the retention.</summary>
    public static readonly TimeSpan Margin = TimeSpan.FromHours(1);

    /// <summary>Refuses a request older than the retention by its own time ("t" of the query), else by its session's start.</summary>
    /// <param name="now">The server time.</param>
    /// <param name="requestTime">The time the request carries, or null.</param>
    /// <param name="sessionStartedAt">When the session that signed it began, or null when no session signed it.</param>
    /// <exception cref="BadRequestException">The request is too old, or its time is ahead of the server's.</exception>
    public static void Require(long now, long? requestTime, long? sessionStartedAt)
    {
        var retention = (long)SqliteGameStore.AnswerRetention.TotalSeconds;
        var margin = (long)Margin.TotalSeconds;
        if (requestTime is { } sent)
        {
            // Compared with the window's ends, not by a difference: "t" may be any 64-bit value, and now minus a
            // very old one would wrap round to a young age.
            Check.Holds(sent <= now + margin, $"The request's time \"t\" {sent} is ahead of the server's {now}.");
            Check.Holds(sent >= now - (retention - margin), $"The request's time \"t\" {sent} is older than its answer is kept; it is not run again.");
        }
        else if (sessionStartedAt is { } started)
        {
            Check.Holds(now - started <= retention, "The session is older than answers are kept; a request without its time needs a new login.");
        }
    }
}
