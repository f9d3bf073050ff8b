/*
 * Checks how the client turns server events into text, cautions and master data updates.
 * Maintenance and caution bodies go in as UTF-8 JSON, while OnReceive takes an array already
 * decoded and a callback to continue with. The constructor fixes the time zone and the culture
 * before any text is formatted, and Dispose puts the culture back.
 */
using System.Globalization;
using System.Text;
using Wendrel;

namespace Game.Tests.Net;

public sealed class ServerEventReceiverTests : NetHostTest
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the test changed it.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public ServerEventReceiverTests()
    {
        // The zone is nine hours ahead of UTC, so second 0 is written as 09:00 and second 86400 as
        // 1970/1/2 09:00.
        Clock.WallClock = new FakeWallClock(DateTimeOffset.UnixEpoch, FakeWallClock.FixedZone(TimeSpan.FromHours(9)));
        // The formats' separators and weekday names come from the culture.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    /// <summary>
    /// An expected text is the message, the delimiter U+0007 and the link, which is empty if url is
    /// absent or not a string. url_ja wins over url, and a missing or non-string ja gives
    /// "Maintenance". A time mark whose value has a format name but no number stays as written. A
    /// body that is not a JSON object gives null.
    /// </summary>
    public static TheoryData<string, string?> MaintenanceBodies => new()
    {
        { "{\"ja\":\"until <time value=\\\"notice_time 0\\\" />\",\"url\":\"https://example.org/a\"}", "until 09:00\u0007https://example.org/a" },
        { "{\"ja\":\"<time value=\\\"notice_time_y 86400\\\" /> and <time value=\\\"notice_date_0 0\\\" />\"}", "1970/1/2 09:00 and 1/1\u0007" },
        { "{\"ja\":\"x\",\"url_ja\":\"https://example.org/ja\",\"url\":\"https://example.org/a\"}", "x\u0007https://example.org/ja" },
        { "{\"ja\":\"x\",\"url\":7}", "x\u0007" },
        { "{\"ja\":5}", "Maintenance\u0007" },
        { "{}", "Maintenance\u0007" },
        { "{\"ja\":\"<time value=\\\"notice_date_yw 0\\\" />\"}", "1970/1/1（Thu）\u0007" },
        { "{\"ja\":\"<time value=\\\"no space\\\" />\"}", "<time value=\"no space\" />\u0007" },
        { "[1,2]", null },
        { "maintenance", null },
    };

    [Theory]
    [MemberData(nameof(MaintenanceBodies))]
    public void MaintenanceBodyGivesTextDelimiterAndLink(string body, string? expected) =>
        Assert.Equal(expected, ServerEventReceiver.OnMaintenance(Encoding.UTF8.GetBytes(body)));

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        base.Dispose();
    }

    [Fact]
    public void TimeMarkWithoutABuiltInFormatIsWrittenInTheGeneralForm()
    {
        // The format name "other" is not known, so the default date and time form is expected,
        // still in the nine-hour zone.
        var general = new DateTime(1970, 1, 1, 9, 0, 0).ToString(CultureInfo.InvariantCulture);

        Assert.Equal("at " + general, ServerEventReceiver.ConvertMaintenanceText("at <time value=\"other 0\" />"));
        // The number is larger than long.MaxValue (about 9.2 * 10^18), so the call throws instead
        // of leaving the mark in the text.
        Assert.Equal("long.TryParse failure", Assert.Throws<FormatException>(() =>
            ServerEventReceiver.ConvertMaintenanceText("<time value=\"notice_time 99999999999999999999\" />")).Message);
    }

    /// <summary>
    /// Type 3 is split by its occurred type: 3 with 4 gives status 3, 3 with 3 gives status 4. The
    /// types after it are therefore shifted by one, such as 4 to 5 and 6 to 7.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 4, 2)]
    [InlineData(3, 4, 3)]
    [InlineData(3, 3, 4)]
    [InlineData(4, 3, 5)]
    [InlineData(5, 2, 6)]
    [InlineData(6, 1, 7)]
    public void CautionBodyGivesItsStatusAndMessage(int cautionType, int occurredType, int status)
    {
        (int Status, string Message)? caution = null;
        // The message is sent as the number 12 and must arrive as the string "12".
        var body = $"{{\"caution_type\":{cautionType},\"caution_occurred_type\":{occurredType},\"message\":12}}";

        Assert.True(ServerEventReceiver.OnCaution(Encoding.UTF8.GetBytes(body), (s, m) => caution = (s, m)));
        Assert.Equal((status, "12"), caution);
    }

    [Theory]
    [InlineData("{\"message\":\"m\"}")]
    [InlineData("[]")]
    [InlineData("not json")]
    public void BodyWithoutCautionTypeIsNoCaution(string body) =>
        Assert.False(ServerEventReceiver.OnCaution(Encoding.UTF8.GetBytes(body), (_, _) => Assert.Fail("no caution")));

    /// <summary>
    /// Once caution_type is present the other two fields are required, and a null message counts as
    /// missing. Type 4 with occurred type 4 has all its fields but maps to no status.
    /// </summary>
    [Theory]
    [InlineData("{\"caution_type\":1,\"message\":\"m\"}", typeof(KeyNotFoundException))]
    [InlineData("{\"caution_type\":1,\"caution_occurred_type\":1}", typeof(KeyNotFoundException))]
    [InlineData("{\"caution_type\":1,\"caution_occurred_type\":1,\"message\":null}", typeof(KeyNotFoundException))]
    [InlineData("{\"caution_type\":4,\"caution_occurred_type\":4,\"message\":\"m\"}", typeof(NotImplementedException))]
    public void IncompleteOrUnmappedCautionIsAnError(string body, Type error) =>
        Assert.Throws(error, () => ServerEventReceiver.OnCaution(Encoding.UTF8.GetBytes(body), (_, _) => { }));

    [Fact]
    public void CurrentMasterVersionContinuesAtOnceAndANewOneAfterTheUpdate()
    {
        var runs = 0;
        MasterData.Update("5", "ja", null);
        // An update takes effect on a later frame, so without this step version 5 would not yet be
        // the current one.
        Host.StepFrame();
        ServerEventReceiver.OnReceive([1L, "5", 0L, null, "d"], () => runs++);
        Assert.Equal(1, runs);

        // Version 7 differs from the current 5, so the callback waits for the update and runs only
        // in the next frame.
        ServerEventReceiver.OnReceive([1L, "7", 0L, null, "d"], () => runs++);
        Assert.Equal(1, runs);
        Host.StepFrame();
        Assert.Equal(2, runs);
        Assert.Equal("7", MasterData.MasterVersion);

        // The version must be a string; the same 7 as a long fails the cast.
        Assert.Throws<InvalidCastException>(() => ServerEventReceiver.OnReceive([1L, 7L, 0L, null, "d"], () => runs++));
    }

    [Fact]
    public void AnswersCheckAndUpdateTheMasterDataGivenAndWithoutOneRefuseByName()
    {
        var asked = new List<(string?, string, Action?)>();
        // This Update records its arguments and never calls done, so a callback handed to it does
        // not run.
        ServerEventReceiver.MasterLink = new() { Version = () => "5", LanguageCode = () => "ja", Update = (version, language, done) => asked.Add((version, language, done)) };
        var runs = 0;
        Action callback = () => runs++;

        ServerEventReceiver.OnReceive([1L, "5", 0L, null, "d"], callback);
        ServerEventReceiver.OnReceive([1L, null, 0L, null, "d"], callback);

        Assert.Equal(1, runs);
        // The null version differs from "5" and is passed on as null, together with the language
        // and the very same callback.
        Assert.Equal([(null, "ja", callback)], asked);

        ServerEventReceiver.MasterLink = null;
        var refused = Assert.Throws<InvalidOperationException>(() => ServerEventReceiver.OnReceive([1L, "5", 0L, null, "d"], callback));
        Assert.Contains("master data", refused.Message, StringComparison.Ordinal);
        Assert.Equal(1, runs);
    }
}
