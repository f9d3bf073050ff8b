using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

// The box's texts ("present") and the remaining-time rule of expiring presents.
public static partial class PresentBoxDM
{
    private const string PresentTag = "present";

    /// <summary>Days left from which the remaining time shows only as "more than 30 days".</summary>
    private const int LongRemainingDays = 30;
    private const string LongRemainingTextId = "m_present_remaining_time_per_30day_over";

    public static string GetPresentBoxTitleText() => Text("ui_View_PresentBox_PresentBoxDialogItem_1");

    public static string GetPresentCountAndMaxText(int unreceivedCount, int maxPresentsCount) => Text("m_present_count_format", unreceivedCount, maxPresentsCount);

    public static string GetPresentBoxEmptyText() => Text("ui_View_PresentBox_PresentBoxDialogItem_2");

    public static string GetPresentBoxEmptyFromFilterText() => Text("ui_View_PresentBox_PresentBoxDialogItem_3");

    public static string GetReceiveMessageTitle() => Text("m_present_receive_title");

    public static string GetReceiveErrorMessageTitle() => Text("ui_View_PresentBox_PresentBoxDialogItem_8");

    public static string GetAllReceiveDialogTitle() => Text("ui_View_PresentBox_PresentBoxDialogItem_7");

    /// <summary>The expired presents' dialog shares the confirmation's title.</summary>
    public static string GetExpiredDialogTitle() => Text("ui_View_PresentBox_PresentBoxDialogItem_7");

    /// <summary>The confirmation of receiving <paramref name="count"/> presents; a full page adds the line that a page is the most at once.</summary>
    public static string GetAllReceiveDialogMessage(int count)
    {
        var message = Text("ui_View_PresentBox_PresentBoxDialogItem_4", count);
        return count == MConstant.PresentsPerPage ? message + "\n" + Text("ui_View_PresentBox_PresentBoxDialogItem_9", MConstant.PresentsPerPage) : message;
    }

    public static string GetAllReceiveDialogYesButtonText() => Text("ui_View_PresentBox_PresentBoxDialogItem_6");

    public static string GetPresentBoxSortText(bool isAscending) => Text(isAscending ? "m_present_sort_asc" : "m_present_sort_desc");

    /// <summary>Whether the box holds more presents than the alert line's threshold.</summary>
    public static bool IsShowAlertUnreceivedCount(PresentBox box)
    {
        ArgumentNullException.ThrowIfNull(box);
        return box.UnreceivedCount > MConstant.AlertPresentsCount;
    }

    /// <summary>Whether less than a day remains, counted in whole minutes rounded up.</summary>
    public static bool IsShowExclamationBadge(long expiredAt) => Remaining(expiredAt) < Constant.NumberOfSecondInADay;

    /// <summary>The remaining time in its largest whole unit, rounded up to the minute; an expired present shows 0 minutes.</summary>
    public static string GetExpiredAtText(long expiredAt) => GetExpiredAtText(GetExpiredAtFigure(expiredAt));

    /// <summary>The text of a figure of <see cref="GetExpiredAtFigure"/>.</summary>
    public static string GetExpiredAtText((string TextId, long Value) figure) =>
        figure.TextId == LongRemainingTextId ? Text(figure.TextId) : Text(figure.TextId, figure.Value);

    /// <summary>
    /// What <see cref="GetExpiredAtText(long)"/> shows, as its text's id and value, made without allocating: a cell
    /// refreshed every second formats its text again only when this changes.
    /// </summary>
    public static (string TextId, long Value) GetExpiredAtFigure(long expiredAt) => Remaining(expiredAt) switch
    {
        >= LongRemainingDays * Constant.NumberOfSecondInADay => (LongRemainingTextId, 0L),
        >= Constant.NumberOfSecondInADay and var r => ("m_present_remaining_time_per_day", r / Constant.NumberOfSecondInADay),
        >= Constant.NumberOfSecondInAnHour and var r => ("m_present_remaining_time_per_hour", r / Constant.NumberOfSecondInAnHour),
        >= Constant.NumberOfSecondInAMinute and var r => ("m_present_remaining_time_per_minute", r / Constant.NumberOfSecondInAMinute),
        _ => ("m_present_remaining_time_per_minute", 0L),
    };

    /// <summary>The sound of a check mark set (decision) or taken off (cancel).</summary>
    public static SoundEvent GetCheckSE(bool isChecked) => isChecked ? SoundEvent.CommonDecision : SoundEvent.CommonCancel;

    private static long Remaining(long expiredAt) => expiredAt - Wendrel.Clock.RequireTimestamp() - 1 + Constant.NumberOfSecondInAMinute;

    private static string Text(string id, params object?[] args) => LocaleDM.GetText(PresentTag, id, args) ?? string.Empty;
}
