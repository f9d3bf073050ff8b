/*
 * Fixes which dictionary entry a time text comes from, how the remaining seconds choose its unit
 * and what results when the entry is missing. Tests open a few entries under one tag, call a
 * converter with a time relative to LoginTime, the server clock's now, and compare the finished
 * string. Local texts also depend on the zone of a fake Clock.WallClock. The constructor sets the
 * app's date offset to 30 seconds, which is no valid zone, so a conversion that applies it throws.
 */
using System.Globalization;
using Game.Tests.Net;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Game.Tests.State;

/// <summary>The remaining-time and date texts built from dictionary entries, the conversions under them, and the server clock's remaining-time test.</summary>
public sealed class TimeDMTextTests : ClientStateTest
{
    /// <summary>
    /// Prints the offset too, so the same instant in two zones gives different texts. The dots are
    /// literal, whereas a colon in a custom format is replaced by the culture's time separator.
    /// </summary>
    private const string Stamp = "{0:yyyy-MM-dd HH.mm.ss zzz}";

    /// <summary>
    /// The end text has a placeholder of its own, which lets the tests show that it is returned
    /// unformatted.
    /// </summary>
    private static readonly (string Id, string? Message)[] SaleTexts =
    [
        ("xx_days_remaining", "{0} d"),
        ("xx_hours_remaining", "{0} h"),
        ("xx_minutes_remaining", "{0} min"),
        ("sales_period_end", "ended {0}"),
    ];

    public TimeDMTextTests() => OpenMaster([], [(ConstantInt.AppDateOffsetSecs, 30)]);

    /// <summary>
    /// The unit text is filled first and then placed into the caller's format: 3541 seconds round
    /// up to 60 minutes, give "1 h" and end as "[1 h]". Once nothing remains, the end text comes
    /// back as it is, without the brackets. Days have no upper limit here, so 40 days and two hours
    /// read as 40 d.
    /// </summary>
    [Theory]
    [InlineData(-3600, "ended {0}")]
    [InlineData(0, "ended {0}")]
    [InlineData(1, "[1 min]")]
    [InlineData(3540, "[59 min]")]
    [InlineData(3541, "[1 h]")]
    [InlineData(86400 - 60, "[23 h]")]
    [InlineData(86400 - 59, "[1 d]")]
    [InlineData((40 * 86400) + 7200, "[40 d]")]
    public void ASalesRemainingTimeIsPlacedIntoTheFormatUntilItsPeriodEnds(long remaining, string expected)
    {
        Db.OpenDictionary("common", SaleTexts);

        Assert.Equal(expected, TimeDM.ConvertToLastRemainingTimeString("[{0}]", LoginTime + remaining));
    }

    /// <summary>
    /// Two days call for the days entry, which is absent; a null argument formats as nothing, so
    /// the brackets stay empty. At zero the missing end entry is itself the result, hence null.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400, "[]")]
    [InlineData(0, null)]
    public void AMissingSalesTextLeavesTheFormatsArgumentEmpty(long remaining, string? expected)
    {
        Db.OpenDictionary("common", ("xx_hours_remaining", "{0} h"));

        Assert.Equal(expected, TimeDM.ConvertToLastRemainingTimeString("[{0}]", LoginTime + remaining));
    }

    /// <summary>
    /// An end already past reads like one reached just now. Otherwise the started minute counts as
    /// whole: a day less 59 seconds becomes 1440 minutes and reads as 1 day, while 30 days less 60
    /// seconds stay one minute short and read as 29.
    /// </summary>
    [Theory]
    [InlineData(-1, "m_mission_remaining_time_end")]
    [InlineData(0, "m_mission_remaining_time_end")]
    [InlineData(1, "m_mission_remaining_time_per_minute 1")]
    [InlineData(3540, "m_mission_remaining_time_per_minute 59")]
    [InlineData(3541, "m_mission_remaining_time_per_hour 1")]
    [InlineData(86400 - 59, "m_mission_remaining_time_per_day 1")]
    [InlineData((30 * 86400) - 60, "m_mission_remaining_time_per_day 29")]
    [InlineData((30 * 86400) - 59, "m_mission_remaining_time_per_30day_over")]
    public void MissionRemainingTimesComeFromTheHomeTexts(long remaining, string expected)
    {
        (string Id, string? Message)[] texts =
        [
            ("m_mission_remaining_time_end", "m_mission_remaining_time_end"),
            ("m_mission_remaining_time_per_minute", "m_mission_remaining_time_per_minute {0}"),
            ("m_mission_remaining_time_per_hour", "m_mission_remaining_time_per_hour {0}"),
            ("m_mission_remaining_time_per_day", "m_mission_remaining_time_per_day {0}"),
            ("m_mission_remaining_time_per_30day_over", "m_mission_remaining_time_per_30day_over"),
        ];
        Db.OpenDictionary("home", texts);

        // The same ids under another tag must not be read.
        Db.OpenDictionary("common", [.. texts.Select(text => (text.Id, (string?)"common"))]);

        Assert.Equal(expected, TimeDM.ConvertToMissionRemainingTimeString(LoginTime + remaining));
    }

    /// <summary>
    /// Seconds are shown exactly here, with no rounding up to minutes, and days are folded into the
    /// hours: 3 days and 23 hours make 3 × 24 + 23 = 95. A time already past counts as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00:00")]
    [InlineData(59, "0:00:59")]
    [InlineData(3600, "1:00:00")]
    [InlineData((23 * 3600) + (59 * 60) + 59, "23:59:59")]
    [InlineData(24 * 3600, "24:00:00")]
    [InlineData(30 * 3600, "30:00:00")]
    [InlineData(100 * 3600, "100:00:00")]
    [InlineData((1 * 86400) + (2 * 3600), "26:00:00")]
    [InlineData((3 * 86400) + (23 * 3600) + (59 * 60) + 59, "95:59:59")]
    [InlineData((5 * 60) + 7, "0:05:07")]
    [InlineData(-30, "0:00:00")]
    public void ASupportItemShowsWholeHoursMinutesAndSeconds(long remaining, string expected)
    {
        // The converter supplies three plain numbers; the two-digit padding of minutes and seconds
        // comes from this entry, which leaves the hours unpadded.
        Db.OpenDictionary("item_list", ("item_list_support_item_cell_remaining_count_time", "{0}:{1:00}:{2:00}"));

        Assert.Equal(expected, TimeDM.ConvertToSupportItemRemainingTimeString(LoginTime + remaining));
    }

    [Fact]
    public void DateTextsUseTheCommonFormatAtOffsetZeroOrInTheDevicesZone()
    {
        Clock.WallClock = new FakeWallClock(DateTimeOffset.UnixEpoch, FakeWallClock.FixedZone(TimeSpan.FromHours(9)));
        // The word before the stamp shows that the format was taken from the dictionary.
        Db.OpenDictionary("common", ("ui_View_Common_Datetime", "at " + Stamp));
        // Late enough in the UTC day that nine hours more reach 2 May, so the local text has to
        // change its date and not just its hour.
        var time = Unix("2024-05-01T20:30:15Z");

        Assert.Equal("at 2024-05-01 20.30.15 +00:00", TimeDM.ToDateTimeString(time));
        Assert.Equal("at 2024-05-02 05.30.15 +09:00", TimeDM.ToLocalDateTimeString(time));
        // Given a DateTimeOffset, the text keeps the offset the value carries and ignores the
        // device's nine hours.
        Assert.Equal("at 2024-05-01 23.30.15 +03:00", TimeDM.ToDateTimeString(TimeDM.ToDateTimeOffset(time, 3 * 3600)));
    }

    [Fact]
    public void DateTextsAreNullWithoutTheCommonFormat()
    {
        // Opens the tag with an unrelated entry, so it is the format that is missing and not the
        // whole dictionary.
        Db.OpenDictionary("common", ("before_xx_minute", "{0} min"));

        Assert.Null(TimeDM.ToDateTimeString(LoginTime));
        Assert.Null(TimeDM.ToLocalDateTimeString(LoginTime));
    }

    [Fact]
    public void DateFormatsTakeTheInstantAsTheirFirstArgument()
    {
        // Five hours behind UTC, 02:00 on 1 January falls in the previous year. The Unix-time
        // converter follows this zone, while the other prints the zero offset its argument was
        // given by default.
        Clock.WallClock = new FakeWallClock(DateTimeOffset.UnixEpoch, FakeWallClock.FixedZone(TimeSpan.FromHours(-5)));
        var time = Unix("2024-01-01T02:00:00Z");

        Assert.Equal("2023-12-31 21.00.00 -05:00", TimeDM.ConvertUnixTimeIntoDateFormatString(Stamp, time));
        Assert.Equal("(2024-01-01 02.00.00 +00:00)", TimeDM.ConvertDateTimeIntoDateFormatString("(" + Stamp + ")", TimeDM.ToDateTimeOffset(time)));
    }

    /// <summary>
    /// DateTimeOffset takes whole minutes within 14 hours of UTC. The first two values are not
    /// whole minutes, and the last two lie one minute beyond the limit on either side.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(-1)]
    [InlineData((14 * 3600) + 60)]
    [InlineData(-(14 * 3600) - 60)]
    public void AnOffsetOfNoTimeZoneIsAnError(long offsetSeconds)
    {
        // ThrowsAny accepts derived types, which is needed because an offset out of range raises
        // ArgumentOutOfRangeException and a partial minute a plain ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => TimeDM.ToDateTimeOffset(LoginTime, offsetSeconds));
        Assert.ThrowsAny<ArgumentException>(() => TimeDM.HasChangedDate(LoginTime - 1, offsetSeconds));
    }

    /// <summary>
    /// The limits themselves are allowed, in both directions.
    /// </summary>
    [Fact]
    public void TheWidestOffsetsAreTimeZones()
    {
        Assert.Equal(TimeSpan.FromHours(14), TimeDM.ToDateTimeOffset(LoginTime, 14 * 3600).Offset);
        Assert.Equal(TimeSpan.FromHours(-14), TimeDM.ToDateTimeOffset(LoginTime, -14 * 3600).Offset);
    }

    /// <summary>
    /// The month calculation takes its offset from the master constant, here the constructor's 30
    /// seconds, and must throw instead of rounding it.
    /// </summary>
    [Fact]
    public void TheGamesCalendarNeedsATimeZoneOffset() =>
        Assert.ThrowsAny<ArgumentException>(() => TimeDM.GetNextMonthFirstUnixTime(LoginTime));

    /// <summary>
    /// A second has 10,000,000 ticks, so 9,999,999 more do not complete one. Before the epoch, 5
    /// seconds and 9,999,999 ticks back gives −5, where ToUnixTimeSeconds, which rounds down, would
    /// give −6.
    /// </summary>
    [Theory]
    [InlineData(1_700_000_000, 9_999_999, 1_700_000_000)]
    [InlineData(1_700_000_000, 5_000_000, 1_700_000_000)]
    [InlineData(4_102_444_799, 9_999_999, 4_102_444_799)]
    [InlineData(0, -1, 0)]
    [InlineData(-5, -9_999_999, -5)]
    [InlineData(-5, 0, -5)]
    public void AnInstantsSecondsAreTruncatedTowardZero(long seconds, long extraTicks, long expected)
    {
        // The nine-hour offset leaves the instant alone and so must not show in the result.
        var instant = TimeDM.UnixEpoch.AddSeconds(seconds).AddTicks(extraTicks).ToOffset(TimeSpan.FromHours(9));

        Assert.Equal(expected, TimeDM.ToUnixTimestamp(instant));
    }

    [Fact]
    public void ATimeRemainsUntilTheServerClockReachesIt()
    {
        var end = LoginTime + 2;
        var seen = new List<bool>();
        // The clock is read at 0, 1, 2 and 3 seconds against an end at 2: the moment of the end
        // itself no longer counts as remaining.
        foreach (var step in new[] { 0, 1, 1, 1 })
        {
            PassSeconds(step);
            seen.Add(TimeDM.HasRemainingTime(end));
        }

        Assert.Equal([true, true, false, false], seen);
        Assert.False(TimeDM.HasRemainingTime(LoginTime - 100));
    }

    [Fact]
    public void TextsOfNowNeedTheServerClock()
    {
        Db.OpenDictionary("common", SaleTexts);
        // Cleared after the texts are opened, so what the sales text lacks is the time and not its
        // entries.
        Clock.Reset();

        Assert.Throws<InvalidOperationException>(() => TimeDM.ConvertToLastRemainingTimeString("{0}", LoginTime));
        Assert.Throws<InvalidOperationException>(() => TimeDM.ConvertToMissionRemainingTimeString(LoginTime));
        Assert.Throws<InvalidOperationException>(() => TimeDM.ConvertToSupportItemRemainingTimeString(LoginTime));
    }

    private static long Unix(string time) => DateTimeOffset.Parse(time, CultureInfo.InvariantCulture).ToUnixTimeSeconds();
}
