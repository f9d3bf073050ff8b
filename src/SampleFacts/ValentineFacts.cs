namespace SampleFacts;

/// <summary>
/// The sample's valentine gift event: each idol takes her own gift item, a collect item the player holds, and pays a
/// sticker of her own; the local server runs it from 1 to 14 February of its year, the 14th its valentine day, unless a
/// test places it.
/// </summary>
public static class ValentineFacts
{
    /// <summary>The master's gift event, whose valentine rows name each idol's gift.</summary>
    public const int GiftEventId = WhiteDayFacts.GiftEventId;

    public const string EntranceBannerPath = "Textures/Valentine/valentine_banner";

    public const string EntranceButtonPath = "Textures/Valentine/valentine_button";

    /// <summary>The rules notice of the event and the one of its valentine day.</summary>
    public const int RuleNoticeId = 9001;

    public const int ValentineDayRuleNoticeId = 9002;

    /// <summary>The event's first day: 1 February.</summary>
    public const int StartMonth = 2;

    /// <summary>The days the event runs, its first included; the last is the valentine day.</summary>
    public const int Days = 14;

    /// <summary>The idol's gift item, a collect item.</summary>
    public static int GiftItemId(int idolId) => 200 + idolId;

    /// <summary>The sticker the idol pays for her gift.</summary>
    public static int StickerId(int idolId) => 300 + idolId;

    /// <summary>The event's period in the UTC year of the time and its valentine day, in Unix seconds with exclusive ends.</summary>
    public static (long StartAt, long EndAt, long DayStartAt) Period(long now)
    {
        var year = DateTimeOffset.FromUnixTimeSeconds(now).UtcDateTime.Year;
        var start = new DateTimeOffset(year, StartMonth, 1, 0, 0, 0, TimeSpan.Zero);
        var end = start.AddDays(Days);
        return (start.ToUnixTimeSeconds(), end.ToUnixTimeSeconds(), end.AddDays(-1).ToUnixTimeSeconds());
    }
}
