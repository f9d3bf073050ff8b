using Engine;
using Mirrane;

namespace Wendrel;

/// <summary>The client's estimate of the server's time, corrected by every guarded response.</summary>
/// <remarks>Main thread only. Seconds since start-up come from the engine's real-time clock.</remarks>
public static class Clock
{
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static readonly LoopLocal<Estimate> Held = new(GameScopes.Login, static () => new());

    /// <summary>The current server time in Unix seconds; null before the first guarded response.</summary>
    public static long? Timestamp
    {
        get
        {
            // The loop-local estimate looked up once: a frame reads the clock for every list it shows.
            var held = Held.Value;
            if (held.Delta is not { } delta)
            {
                return null;
            }

            var estimate = (long)Math.Truncate(delta + Now);
            return held.LastResponseTimestamp is { } last ? Math.Max(last, estimate) : estimate;
        }
    }

    /// <summary>The current server time in Unix seconds, for work that cannot go on without it.</summary>
    /// <exception cref="InvalidOperationException">No guarded response has given the server time yet.</exception>
    public static long RequireTimestamp() =>
        Timestamp ?? throw new InvalidOperationException("The server time is not known before the first response.");

    /// <summary>Whether the device's wall clock has moved against the estimate by the tolerated gap or more.</summary>
    public static bool NeedSyncTime =>
        !DMHttpApi.IsGuarded
        && Held.Value.DeltaSystem is { } deltaSystem
        && DMHttpApi.HasUserId
        && Math.Abs(DeltaSystem - deltaSystem) >= Tolvane.DM.Dbapi.Constant.AllowableRangeOfTimeGapSecond;

    /// <summary>The device's wall-clock time minus the seconds since start-up, now.</summary>
    public static double DeltaSystem => DeviceTimestamp - Now;

    /// <summary>The device's wall-clock time in Unix seconds with fractions.</summary>
    public static double DeviceTimestamp => (WallClock.GetUtcNow().UtcDateTime - Epoch).TotalSeconds;

    /// <summary>The offset from UTC, in seconds, of the local time zone at local 2017-01-01 00:00:00.</summary>
    public static int TimeDifference =>
        (int)WallClock.LocalTimeZone.GetUtcOffset(new DateTime(2017, 1, 1, 0, 0, 0, DateTimeKind.Unspecified)).TotalSeconds;

    /// <summary>The offset from UTC, in seconds, of the local time zone now.</summary>
    public static int LocalTimeDifference => (int)WallClock.LocalTimeZone.GetUtcOffset(WallClock.GetUtcNow()).TotalSeconds;

    /// <summary>A server time (Unix seconds) in the device's local time zone.</summary>
    public static DateTimeOffset ToLocalTime(long unixTime) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.UnixEpoch.AddSeconds(unixTime), WallClock.LocalTimeZone);

    /// <summary>The device's wall clock and time zone; tests replace it.</summary>
    internal static TimeProvider WallClock
    {
        get => Mirrane.Platform.WallClock;
        set => Mirrane.Platform.WallClock = value;
    }

    // The real-time clock reads as a 32-bit float, as the engine's clock does on the phone.
    private static double Now => (float)Engine.Time.RealtimeSinceStartup;

    /// <summary>Corrects the estimate from a response's server time; unguarded calls leave it alone.</summary>
    /// <param name="responseTimestamp">Element 0 of the envelope.</param>
    /// <param name="sentTime">The seconds since start-up at which the call was first sent.</param>
    /// <param name="isGuarded">Whether the call was guarded.</param>
    public static void SetServerTime(long responseTimestamp, float sentTime, bool isGuarded)
    {
        if (!isGuarded)
        {
            return;
        }

        Held.Value.LastResponseTimestamp = responseTimestamp;
        var lower = responseTimestamp - Now;
        if (Held.Value.Delta is not { } delta || delta < lower)
        {
            Held.Value.Delta = lower;
        }
        else
        {
            // The server stamped the answer after the request was first sent, in whole seconds.
            var upper = responseTimestamp + 1 - (double)sentTime;
            if (delta <= upper)
            {
                return;
            }

            Held.Value.LastResponseTimestamp = Math.Max(responseTimestamp, Timestamp ?? responseTimestamp);
            Held.Value.Delta = upper;
        }

        Held.Value.DeltaSystem = DeltaSystem;
    }

    /// <summary>Forgets the estimate.</summary>
    public static void Reset() => Held.Reset();

    private sealed class Estimate
    {
        public double? Delta { get; set; }

        public double? DeltaSystem { get; set; }

        public long? LastResponseTimestamp { get; set; }
    }
}
