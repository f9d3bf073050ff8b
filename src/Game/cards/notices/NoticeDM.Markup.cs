using System.Globalization;
using System.Text.RegularExpressions;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class NoticeDM
{
    /// <summary>The one message of the markup: a number in a tag that cannot be read, or a card the master data lacks.</summary>
    public const string InvalidTagValueMessage = "Invalid value used in Notice tag";

    /// <summary>The message of a time tag whose seconds do not fit in 64 bits.</summary>
    public const string TimeTagOverflowMessage = "long.TryParse failure";

    /// <summary>Ends each text piece where a tag stood; reserved, so it is taken out of a notice text before the scan.</summary>
    private const char Separator = '\u0007';

    private static readonly Regex TimeTag = new("<time value=\"([^ \"]+) ([0-9]+)\" />", RegexOptions.Compiled | RegexOptions.CultureInvariant);

    /// <summary>The text with every time tag replaced by its local time; a tag with seconds out of range stays as text, logged.</summary>
    public static string ConvertRawText(string raw)
    {
        ArgumentNullException.ThrowIfNull(raw);
        return raw.Contains("<time ", StringComparison.Ordinal) ? TimeTag.Replace(raw, FormatTimeTag) : raw;
    }

    /// <summary>A list cell's summary: only its time tags are notice markup.</summary>
    public static string GetSummaryText(Notice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        return ConvertRawText(notice.RawSummary);
    }

    /// <summary>The notice's detail as display parts.</summary>
    public static List<INoticeDetail> GetNoticeDetail(Notice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        return ConvertNoticeDetail(notice.RawDetail, notice.PersonalNoticeData);
    }

    /// <summary>The appeal notice's content as display parts.</summary>
    public static List<INoticeDetail> GetAppealNoticeDetail(AppealNotice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        return ConvertNoticeDetail(notice.RawContent, null);
    }

    /// <summary>The serial code the server sent with a personal notice; null for any other.</summary>
    public static string? GetClipBoardText(PersonalNoticeData? personalNoticeData) => personalNoticeData?.GetItem();

    /// <summary>
    /// A detail text as display parts in text order: time tags converted, the idol group's name wrapped in spans, then
    /// every notice tag cut out as a separator with its part recorded, and the pieces between them assembled with it.
    /// </summary>
    public static List<INoticeDetail> ConvertNoticeDetail(string raw, PersonalNoticeData? personalNoticeData)
    {
        ArgumentNullException.ThrowIfNull(raw);
        var text = StringUtilDM.TagReplace(ConvertRawText(raw), Constant.StoryTextTagReplace);
        if (text.Contains(Separator, StringComparison.Ordinal))
        {
            TnLogger.Error("A notice text holds the reserved separator U+0007; it was removed.");
            text = text.Replace(Separator.ToString(), string.Empty, StringComparison.Ordinal);
        }

        return new NoticeTagScan(personalNoticeData).Convert(text);
    }

    private static string FormatTimeTag(Match match)
    {
        if (!long.TryParse(match.Groups[2].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
            || seconds > DateTimeOffset.MaxValue.ToUnixTimeSeconds())
        {
            // One mistyped tag must not take the whole list or notice with it.
            TnLogger.Error(TimeTagOverflowMessage);
            return match.Value;
        }

        var local = WendrelDM.TimeDM.ToLocalTime(seconds);
        var pattern = LocaleDM.GetText(NoticeTag, match.Groups[1].Value);
        if (!string.IsNullOrEmpty(pattern))
        {
            try
            {
                return WendrelDM.TimeDM.ConvertDateTimeIntoDateFormatString(pattern, local);
            }
            catch (FormatException)
            {
                TnLogger.Error($"The date pattern {match.Groups[1].Value} of a notice time tag is not a format.");
            }
        }

        return WendrelDM.TimeDM.ToDateTimeString(local) ?? local.ToString(CultureInfo.CurrentCulture);
    }
}
