/*
 * Collects the counts and latencies of a load test while many players run at once, and turns them
 * into a text report. Writers share one instance without a lock: counters change only through
 * Interlocked and latencies go into a concurrent bag. The figures agree with each other only once
 * the players have finished, so Report belongs after the last Settle.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace LocalServer.Tests;

/// <summary>What the load test counts, from every simulated player's thread.</summary>
internal sealed class LoadFigures
{
    /// <summary>
    /// Keeps every latency, since exact percentiles need the whole set and not a running sum.
    /// </summary>
    private readonly ConcurrentBag<double> _milliseconds = [];
    private int _serverErrors;
    private int _dropped;
    private int _refused;
    private int _replays;
    private int _replayMismatches;
    private int _players;
    private int _holdingMismatches;
    private long _paid;

    public int ServerErrors => _serverErrors;

    public int ReplayMismatches => _replayMismatches;

    public int HoldingMismatches => _holdingMismatches;

    public void Answered(int status, TimeSpan latency)
    {
        _milliseconds.Add(latency.TotalMilliseconds);
        // Only 5xx counts as a server error; a 4xx is still an ordinary answer with a latency.
        if (status >= 500)
            Interlocked.Increment(ref _serverErrors);
    }

    public void Dropped() => Interlocked.Increment(ref _dropped);

    public void Refused() => Interlocked.Increment(ref _refused);

    public void Replayed(bool identical)
    {
        Interlocked.Increment(ref _replays);
        if (!identical)
            Interlocked.Increment(ref _replayMismatches);
    }

    /// <summary>One player's end: the coins the server holds against the sum of the coins its answers paid.</summary>
    public void Settle(long held, long paid)
    {
        Interlocked.Increment(ref _players);
        Interlocked.Add(ref _paid, paid);
        if (held != paid)
            Interlocked.Increment(ref _holdingMismatches);
    }

    public string Report(TimeSpan elapsed)
    {
        var sorted = _milliseconds.Order().ToArray();
        // Takes the nearest rank. With 5 samples, p 0.50 gives ceil(2.5) - 1 = index 2 and p 0.99
        // gives ceil(4.95) - 1 = index 4; p 1 is the maximum. No samples give 0.
        double Percentile(double p) => sorted.Length == 0 ? 0 : sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(p * sorted.Length) - 1)];
        return string.Create(
            CultureInfo.InvariantCulture,
            $"""
            {sorted.Length} answers in {elapsed.TotalSeconds:F1} s: {sorted.Length / elapsed.TotalSeconds:F0} requests/s, p50 {Percentile(0.50):F1} ms, p99 {Percentile(0.99):F1} ms, max {Percentile(1):F1} ms
            5xx answers: {_serverErrors}; connections dropped by the players: {_dropped}; clears refused (live points): {_refused}
            retries answered again: {_replays}, of them not byte-identical: {_replayMismatches}
            players settled: {_players}, coins paid in all: {_paid}, players whose holdings differ from their answers: {_holdingMismatches}
            """);
    }
}
