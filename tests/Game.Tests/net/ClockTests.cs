/*
 * Checks the server-time estimate, the rule for asking for a new sync and the device's zone
 * offsets. Tests feed server stamps together with their send times, then move two separate clocks:
 * the host's frames, which carry the estimate forward, and a fake wall clock, which only reveals a
 * changed device time.
 */
using Wendrel;

namespace Game.Tests.Net;

public sealed class ClockTests : NetHostTest
{
    private readonly FakeWallClock _wall = new(DateTimeOffset.FromUnixTimeSeconds(1_600_000_000));

    public ClockTests()
    {
        Clock.WallClock = _wall;
    }

    [Fact]
    public void FirstGuardedAnswerSetsTheEstimateFromItsServerTime()
    {
        Host.Advance(10_000);

        // The send time 9.5 lies half a second back, yet the first stamp is taken as it is, with
        // nothing added for the trip.
        Clock.SetServerTime(1_000_000, 9.5f, isGuarded: true);

        Assert.Equal(1_000_000, Clock.Timestamp);
        Host.Advance(5_000);
        Assert.Equal(1_000_005, Clock.Timestamp);
    }

    [Fact]
    public void OlderServerTimeLowersTheEstimateOnlyWhenItProvesItTooHighAndNeverRunsBackwards()
    {
        Host.Advance(10_000);
        Clock.SetServerTime(1_000_000, 9.5f, isGuarded: true);
        Host.Advance(5_000);

        // Sent at 14, stamped 1,000,003: the estimate 1,000,005 may still be right (the stamp may be up to a second late).
        Clock.SetServerTime(1_000_003, 14f, isGuarded: true);
        Assert.Equal(1_000_005, Clock.Timestamp);

        // Sent at 14.5 and stamped 1,000,002: the server's time is at most 1,000,003 + 0.5 now, so the estimate falls.
        Clock.SetServerTime(1_000_002, 14.5f, isGuarded: true);
        Assert.Equal(1_000_005, Clock.Timestamp);
        // The lowered estimate was 1,000,003.5 while the clock kept showing 1,000,005. Three
        // seconds later it is 1,000,006.5, which shows as 1,000,006, so the clock held still until
        // the estimate caught up.
        Host.Advance(3_000);
        Assert.Equal(1_000_006, Clock.Timestamp);
    }

    [Fact]
    public void UnguardedAnswersAndResetLeaveNoEstimate()
    {
        Clock.SetServerTime(1_000_000, 0f, isGuarded: false);
        Assert.Null(Clock.Timestamp);
        var unknown = Assert.Throws<InvalidOperationException>(() => Clock.RequireTimestamp());
        Assert.Equal("The server time is not known before the first response.", unknown.Message);

        Clock.SetServerTime(1_000_000, 0f, isGuarded: true);
        // A later unguarded stamp is ignored even when an estimate exists.
        Clock.SetServerTime(2_000_000, 0f, isGuarded: false);
        Assert.Equal(1_000_000, Clock.Timestamp);
        Assert.Equal(1_000_000, Clock.RequireTimestamp());

        Clock.Reset();
        Assert.Null(Clock.Timestamp);
    }

    /// <summary>
    /// The limit of 300 seconds is inclusive and counts in both directions.
    /// </summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    [InlineData(-300, true)]
    public void WallClockMovedByTheToleratedGapAsksForASync(int seconds, bool expected)
    {
        // A sync is asked for only with a user id, so the session comes first.
        DMHttpApi.SetSession(1, new byte[32]);
        Clock.SetServerTime(1_000_000, 0f, isGuarded: true);
        Assert.False(Clock.NeedSyncTime);

        _wall.Now += TimeSpan.FromSeconds(seconds);

        Assert.Equal(expected, Clock.NeedSyncTime);
    }

    [Fact]
    public void NoSyncIsAskedWithoutUserIdOrWhileAGuardedCallIsInFlight()
    {
        Clock.SetServerTime(1_000_000, 0f, isGuarded: true);
        _wall.Now += TimeSpan.FromHours(1);
        Assert.False(Clock.NeedSyncTime);

        DMHttpApi.SetSession(1, new byte[32]);
        // The dead server gives no answer, which keeps the guarded call in flight for the check.
        ServerConfig.Use(DeadServer.Settings);
        DMHttpApi.Call("/noop/noop", "null"u8.ToArray(), (_, _) => { }, isGuarded: true, showRetryDialog: true, null);
        Assert.False(Clock.NeedSyncTime);

        // Logging out ends the guarded call but also drops the user, so the session is set again
        // before the hour's gap can ask for a sync.
        DMHttpApi.Logout();
        DMHttpApi.SetSession(1, new byte[32]);
        Assert.True(Clock.NeedSyncTime);
    }

    [Fact]
    public void TimeDifferencesAreTheZoneOffsetsInSeconds()
    {
        Clock.WallClock = new FakeWallClock(_wall.Now, FakeWallClock.FixedZone(TimeSpan.FromHours(9.5)));

        // 9.5 hours times 3600 is 34,200. The device timestamp stays free of the offset.
        Assert.Equal(34_200, Clock.TimeDifference);
        Assert.Equal(34_200, Clock.LocalTimeDifference);
        Assert.Equal(1_600_000_000, Clock.DeviceTimestamp);
    }
}
