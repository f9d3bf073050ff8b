using System.Globalization;

namespace SampleFacts;

/// <summary>
/// The sample's White Day return-gift event: three idols return the gifts the master's gift event names, each over a
/// background of her own; the local server runs it from 14 to 20 March of its year unless a test places it.
/// </summary>
public static class WhiteDayFacts
{
    /// <summary>The master's gift event, whose valentine and White Day rows name each idol's gifts.</summary>
    public const int GiftEventId = 1;

    /// <summary>The id of the event's announcement.</summary>
    public const int AnnouncementId = 1;

    /// <summary>The idols of the event, in no particular order, as the server keeps them.</summary>
    public static readonly IReadOnlyList<int> IdolIds = [3, 1, 2];

    public const string LogoPath = "Textures/Whiteday/whiteday_logo";

    public const string HomeImagePath = "Textures/Whiteday/whiteday_entrance";

    /// <summary>The announcement's movie, which the demo content holds.</summary>
    public const string MoviePath = "Movie/whiteday_announcement.usm";

    /// <summary>The event's first day: 14 March.</summary>
    public const int StartMonth = 3;

    public const int StartDay = 14;

    /// <summary>The days the event runs, its first included.</summary>
    public const int Days = 7;

    /// <summary>The idol's background behind her White Day performance.</summary>
    public static string BackgroundPath(int idolId) => string.Format(CultureInfo.InvariantCulture, "Textures/Whiteday/whiteday_bg_{0:D2}", idolId);

    /// <summary>The event's period in the UTC year of the time: from 14 March 00:00 to the end of 20 March (exclusive end), in Unix seconds.</summary>
    public static (long StartAt, long EndAt) Period(long now)
    {
        var year = DateTimeOffset.FromUnixTimeSeconds(now).UtcDateTime.Year;
        var start = new DateTimeOffset(year, StartMonth, StartDay, 0, 0, 0, TimeSpan.Zero);
        return (start.ToUnixTimeSeconds(), start.AddDays(Days).ToUnixTimeSeconds());
    }
}
