/*
 * Pins down how TimeDM turns server time into game days, calendar months and short texts. The
 * constructor writes a four-hour offset into the master constants, which the straddle and month
 * tests read back indirectly. Tests place the server clock with SetNow or stay at the inherited
 * LoginTime, and PassSeconds moves it on. The device's time zone comes from a fake
 * Clock.WallClock, so game-day rules and local display can be varied apart from each other.
 */
using System.Globalization;
using Game.Tests.Net;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Game.Tests.State;

public sealed class TimeDMTests : ClientStateTest
{
    private const int GameOffset = 4 * 3600;

    public TimeDMTests() =>
        OpenMaster([], [(ConstantInt.AppDateOffsetSecs, GameOffset), (ConstantInt.StraddleDateOffsetSecs, GameOffset)]);

    /// <summary>The game day turns at 20:00 UTC (midnight four hours ahead); now is set to the given UTC time.</summary>
    [Theory]
    [InlineData("2024-05-01T19:59:59Z", "2024-05-01T19:00:00Z", false)]
    [InlineData("2024-05-01T20:00:00Z", "2024-05-01T19:59:59Z", true)]
    [InlineData("2024-05-01T20:00:01Z", "2024-05-01T20:00:00Z", false)]
    [InlineData("2024-05-02T19:59:59Z", "2024-05-01T20:00:00Z", false)]
    [InlineData("2024-05-01T20:00:00Z", "2024-05-01T20:00:00Z", false)]
    [InlineData("2024-05-01T20:00:00Z", "2024-05-01T21:00:00Z", false)]
    public void TheGameDayChangesAtMidnightOfTheOffset(string now, string time, bool expected)
    {
        SetNow(now);

        // The dates are compared after shifting by the offset: 19:59:59 UTC on 1 May reads
        // 23:59:59 on 1 May, and one second later it is 2 May, which counts as a change. From
        // 20:00:00 to 19:59:59 UTC the next day both stay on 2 May, so nearly 24 hours count as
        // none.
        Assert.Equal(expected, TimeDM.HasChangedDate(Unix(time), GameOffset));
    }

    [Fact]
    public void TheGameDayIgnoresTheDevicesTimeZoneWhileLocalTimesFollowIt()
    {
        // Ten hours behind UTC, the login at 10:00 UTC reads as hour 0; after the move to nine
        // hours ahead it reads as hour 19. The game day must answer alike in both zones.
        var wall = new FakeWallClock(DateTimeOffset.UnixEpoch, FakeWallClock.FixedZone(TimeSpan.FromHours(-10)));
        Clock.WallClock = wall;
        SetNow("2024-05-01T19:59:00Z");
        var lastLogin = Unix("2024-05-01T10:00:00Z");
        var beforeTurn = (TimeDM.HasChangedDate(lastLogin, GameOffset), TimeDM.ToLocalTime(lastLogin).Hour);

        Clock.WallClock = new FakeWallClock(DateTimeOffset.UnixEpoch, FakeWallClock.FixedZone(TimeSpan.FromHours(9)));
        var moved = (TimeDM.HasChangedDate(lastLogin, GameOffset), TimeDM.ToLocalTime(lastLogin).Hour);
        // Takes the server clock from 19:59 to 20:00 UTC, the turn of the game day, while the
        // device's zone stays as it is.
        PassSeconds(60);

        Assert.Equal((false, 0), beforeTurn);
        Assert.Equal((false, 19), moved);
        Assert.True(TimeDM.HasChangedDate(lastLogin, GameOffset));
    }

    [Fact]
    public void AStraddledDayCountsOnlyAfterTheMainTutorial()
    {
        SetNow("2024-05-01T20:00:00Z");
        // The days count was last taken an hour before the turn of the game day, so the date has
        // changed already and the unfinished tutorial alone keeps the first answer false.
        LogIn(new() { UserStatus = new() { LastloginDaysCountAt = Unix("2024-05-01T19:00:00Z") } });
        var duringTutorial = TimeDM.HasStraddleDate();
        // Changes this one field in the logged-in state, so the second answer can differ for no
        // other reason.
        Wendrel.State.Inst!.UserModel.UserStatus!.TutorialEndAt = 1;

        Assert.Equal((false, true), (duringTutorial, TimeDM.HasStraddleDate()));
    }

    /// <summary>
    /// The month is judged at the four-hour offset: 20:00 UTC on 31 January is already 1 February
    /// there, so the next month is March. December leads into January of the following year.
    /// </summary>
    [Theory]
    [InlineData("2024-01-01T00:00:00+04:00", "2024-02-01T00:00:00+04:00")]
    [InlineData("2024-01-31T23:59:59+04:00", "2024-02-01T00:00:00+04:00")]
    [InlineData("2024-01-31T20:00:00Z", "2024-03-01T00:00:00+04:00")]
    [InlineData("2023-12-15T12:00:00+04:00", "2024-01-01T00:00:00+04:00")]
    public void TheNextMonthBeginsInTheGamesCalendar(string time, string expected) =>
        Assert.Equal(Unix(expected), TimeDM.GetNextMonthFirstUnixTime(Unix(time)));

    /// <summary>
    /// Seconds are rounded up to minutes before the unit is chosen, and larger units are then cut
    /// down. So 3541 seconds become 60 minutes and read as 1 hour, 30 days less 60 seconds are
    /// 43,199 minutes and read as 29 days, and one second more completes the 30 days.
    /// </summary>
    [Theory]
    [InlineData(0, "m_gacha_remaining_time_end")]
    [InlineData(1, "m_gacha_remaining_time_per_minute 1")]
    [InlineData(3540, "m_gacha_remaining_time_per_minute 59")]
    [InlineData(3541, "m_gacha_remaining_time_per_hour 1")]
    [InlineData((30 * 86400) - 60, "m_gacha_remaining_time_per_day 29")]
    [InlineData((30 * 86400) - 59, "m_gacha_remaining_time_per_30day_over")]
    public void RemainingTimesCountAStartedMinuteAsWhole(long remaining, string expected)
    {
        // The messages repeat their ids, so the result tells which entry was chosen as well as the
        // number put into it.
        Db.OpenDictionary(
            "gacha",
            ("m_gacha_remaining_time_end", "m_gacha_remaining_time_end"),
            ("m_gacha_remaining_time_per_minute", "m_gacha_remaining_time_per_minute {0}"),
            ("m_gacha_remaining_time_per_hour", "m_gacha_remaining_time_per_hour {0}"),
            ("m_gacha_remaining_time_per_day", "m_gacha_remaining_time_per_day {0}"),
            ("m_gacha_remaining_time_per_30day_over", "m_gacha_remaining_time_per_30day_over"));

        Assert.Equal(expected, TimeDM.ConvertToGachaRemainingTimeString(LoginTime + remaining));
    }

    /// <summary>
    /// Elapsed time is rounded up to minutes as well: a day less 60 seconds is 1439 minutes, or 23
    /// hours, and one second more makes it a day. Zero has no text of its own and uses the minute
    /// entry.
    /// </summary>
    [Theory]
    [InlineData(0, "0 min")]
    [InlineData(1, "1 min")]
    [InlineData(86400 - 60, "23 h")]
    [InlineData(86400 - 59, "1 d")]
    [InlineData(2592000 - 59, "more")]
    public void TheLastLoginIsToldInWholeUnits(long ago, string expected)
    {
        Db.OpenDictionary(
            "common",
            ("before_xx_minute", "{0} min"),
            ("before_xx_hour", "{0} h"),
            ("before_xx_day", "{0} d"),
            ("more_than_a_month_ago", "more"));

        Assert.Equal(expected, TimeDM.ConvertToLastLoginString(LoginTime - ago));
    }

    [Fact]
    public void SpansNeverGoNegativeAndEndTimesShowTheSecondBefore()
    {
        Clock.WallClock = new FakeWallClock(DateTimeOffset.UnixEpoch, FakeWallClock.FixedZone(TimeSpan.FromHours(2)));
        var midnight = Unix("2024-05-02T00:00:00+02:00");

        // LoginTime is the clock's now, so this end lies ten seconds back; the remaining span
        // stops at zero instead of giving minus ten.
        Assert.Equal(TimeSpan.Zero, TimeDM.GetRemainingTime(LoginTime - 10));
        Assert.Equal(TimeSpan.FromSeconds(10), TimeDM.GetElapsedTime(LoginTime - 10));
        // An end at midnight is shown one second earlier, so the date a player reads is the last
        // day on which the offer holds.
        Assert.Equal(new DateTime(2024, 5, 1, 23, 59, 59), TimeDM.ToLocalEndTime(midnight).DateTime);
        // The offset changes how an instant reads but not which instant it is, so the way there
        // and back gives the same seconds.
        Assert.Equal(midnight, TimeDM.ToUnixTimestamp(TimeDM.ToDateTimeOffset(midnight, 3600)));
    }

    [Fact]
    public void NowIsNeededBeforeTheFirstResponse()
    {
        // Without a server time the question must throw rather than be answered from the device's
        // clock.
        Clock.Reset();

        Assert.Throws<InvalidOperationException>(() => TimeDM.HasRemainingTime(0));
    }

    /// <summary>
    /// The strings need a Z or an explicit offset; without one, parsing would assume the zone of
    /// the machine running the tests.
    /// </summary>
    private static long Unix(string time) => DateTimeOffset.Parse(time, CultureInfo.InvariantCulture).ToUnixTimeSeconds();

    private static void SetNow(string time)
    {
        // Clears the server time already held, so the new one is set on an empty clock.
        Clock.Reset();
        Clock.SetServerTime(Unix(time), 0, isGuarded: true);
    }
}
