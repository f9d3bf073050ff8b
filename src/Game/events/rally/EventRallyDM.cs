using System.Collections.Immutable;
using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The rally event's data.</summary>
/// <remarks>
/// Main thread only. It keeps no state of its own: every call reads the rally rows, the user model and the kept
/// copy of the server's rally in the client state afresh. Operations that read the last rally answer neutral values
/// (0, false, empty texts, the default money) when no rally has started, since the shop hub asks them outside the
/// rally screens.
/// </remarks>
public static partial class EventRallyDM
{
    private const string TextTag = "event_rally";

    /// <summary>The last started rally; null when none has.</summary>
    private static EventRallyMasterRow? LastRow => EventDM.EventRallyMasterRows.LastOrDefault();

    /// <summary>The first rally that has not ended; null when every one has.</summary>
    private static EventRallyMasterRow? FirstUnfinishedRow(long now) => EventDM.EventRallyMasterRows.Find(row => row.EndAt > now);

    private static long Now => Wendrel.Clock.RequireTimestamp();

    /// <summary>Whether a rally runs and the player may take part: the main-play tutorial is cleared and a rally is within its period.</summary>
    public static bool IsInSession()
    {
        if (!UserDM.IsTutorialMainPlayClear)
            return false;
        var now = Now;
        return EventDM.EventRallyMasterRows.Exists(row => InPeriod(row, now));
    }

    /// <summary>Whether a rally within its period has closed its lives and ranking.</summary>
    public static bool IsClosed()
    {
        var now = Now;
        return EventDM.EventRallyMasterRows.Exists(row => InPeriod(row, now) && row.CloseAt <= now);
    }

    /// <summary>Whether a running rally's close time was crossed since the previous check or fetch; stamps now in any case.</summary>
    public static bool IsSpanningClosed()
    {
        var state = Wendrel.State.Inst!;
        var before = state.EventPeriodicTimeUpdatedAt;
        var now = Now;
        state.EventPeriodicTimeUpdatedAt = now;
        return EventDM.EventRallyMasterRows.Exists(row => InPeriod(row, now) && before < row.CloseAt && row.CloseAt <= now);
    }

    /// <summary>Succeeds within a rally's period; otherwise fails with the changed-contents message, leading to the title.</summary>
    public static void CheckPeriod(Action onSuccess, Action<EventRallyErrorDialogInfo> onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        if (IsInSession())
            onSuccess();
        else
            onFailure(new EventRallyErrorDialogInfo(LocaleDM.GetText("common", "ui_View_Common_SystemMessageDialog_1"), LocaleDM.GetText("common", "ui_View_Common_SystemMessageDialog_2"), true, false));
    }

    /// <summary>As <see cref="CheckPeriod"/>, and fails with the closed message, staying, once the rally has closed.</summary>
    public static void CheckOpened(Action onSuccess, Action<EventRallyErrorDialogInfo> onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        CheckPeriod(() =>
        {
            if (IsClosed())
                onFailure(ClosedError(false));
            else
                onSuccess();
        }, onFailure);
    }

    /// <summary>The last rally's end; 0 when none has started.</summary>
    public static long GetEventEndAt() => LastRow?.EndAt ?? 0;

    /// <summary>Whether the last rally ends within <paramref name="time"/> seconds and has not ended.</summary>
    public static bool IsEndAtWithinTime(long time)
    {
        if (LastRow is null)
            return false;
        var remaining = GetEventEndAt() - Now;
        return remaining >= 0 && remaining <= time;
    }

    /// <summary>The kept rally's id, else the last started rally's; null with neither.</summary>
    public static int? GetLastEventId() => Wendrel.State.Inst?.LiveEventRally?.Id ?? LastRow?.Id;

    /// <summary>The rally points held; 0 without a rally.</summary>
    public static int GetEventPoint() => GetLastEventId() is { } id ? ItemDM.GetItemAmount(ItemType.EventRallyPoint, id) : 0;

    /// <summary>The rally money held; 0 without a rally.</summary>
    public static int GetEventMoney() => GetLastEventId() is { } id ? ItemDM.GetItemAmount(ItemType.EventRallyMoney, id) : 0;

    public static string GetEventPointWithUnit() =>
        ItemDM.GetItemAmountWithUnit(GetEventPoint(), ItemDM.GetItemUnit(ItemType.EventRallyPoint, GetLastEventId()));

    public static string ConvertEventMoneyWithUnit(int count) => ItemDM.GetItemAmountWithUnit(count, ItemDM.GetItemUnit(ItemType.EventRallyMoney, GetLastEventId()));

    public static string GetEventMoneyWithUnit() => ConvertEventMoneyWithUnit(GetEventMoney());

    /// <summary>The inline-image tag of the rally's money; the default money's without a rally or a tag of its own.</summary>
    public static string MoneyIconTag() => ItemDM.ToIItem(ItemType.EventRallyMoney, GetLastEventId(), null, 0) is IInlineImage image ? image.InlineImageTag : string.Empty;

    /// <summary>The money's icon, the amount and its unit in one text.</summary>
    public static string ConvertEventMoneyWithTagAndUnit(long amount) =>
        LocaleDM.GetTextOnCache("item", "ui_DM_WendrelDM_ItemDM_GetItemNameWithUnit", MoneyIconTag(), string.Empty, amount, ItemDM.GetItemUnit(ItemType.EventRallyMoney, null)) ?? string.Empty;

    /// <summary>The last rally's money picture; the default one without its own or without a rally.</summary>
    public static string GetMotifImagePath() => MotifOf(LastRow);

    /// <summary>The money picture of the last rally started by now.</summary>
    public static string GetLastMotifImagePath()
    {
        var now = Now;
        return MotifOf(EventDM.EventRallyMasterRows.LastOrDefault(row => row.StartAt <= now));
    }

    /// <summary>The top screen's heading; empty texts without a rally.</summary>
    public static EventRallyInfo GetEventRallyInfo() =>
        new(Text("ui_event_rally_top_title"), Text("ui_event_rally_top_description", MoneyTagText(LastRow)), LastRow?.BackgroundAssetPath ?? string.Empty);

    /// <summary>The rally scene's music; a silent cue without a rally.</summary>
    public static SoundCueInfo EventRallySceneBGM() => SoundCueInfo.WendrelCreate(LastRow?.BgmCueName ?? string.Empty);

    /// <summary>The favourite idol's background, which the ranking shows.</summary>
    public static BackgroundTheme GetBackgroundImageAssetTheme() => new();

    public static string GetLiveRallyExpiredTitle() => LocaleDM.GetText("live", "ui_View_LiveEventRally_EventGatekeeper_2") ?? string.Empty;

    public static string GetLiveRallyExpiredMessage() => LocaleDM.GetText("live", "ui_View_LiveEventRally_EventGatekeeper_1") ?? string.Empty;

    /// <summary>What the rank reads once the close time has passed.</summary>
    public static string GetAggregateString() => Text("ui_event_rally_aggregate_text");

    /// <summary>Prepares the song select at the kept rally's first live; nothing without a kept rally or lives.</summary>
    /// <remarks>The first live in list order is taken, whatever its display priority.</remarks>
    public static void CreateCampaignLiveSelectState()
    {
        // The song select belongs to the live flow; the rally only names the live it opens at.
        if (Wendrel.State.Inst?.LiveEventRally?.LiveList is [{ } first, ..])
            LiveDM.UpdateLiveSelectState(first.LiveId, LiveCategory.EventRally);
    }

    /// <summary>
    /// Whether the home shows the rally as its main event: the last rally runs and, while another kind of event runs
    /// too, has not closed yet.
    /// </summary>
    public static bool IsBannerAsMainEvent()
    {
        if (LastRow is not { } rally)
            return false;
        var now = Now;
        if (now < rally.StartAt || now >= rally.EndAt)
            return false;
        var othersRun = EventDM.EventMasterRows.Exists(row => row.EventType != EventType.Rally && row.StartAt <= now && now <= row.EndAt);
        return !othersRun || now < rally.CloseAt;
    }

    /// <summary>None: the rally's banner comes with the home's own banner list, not from the rally's data.</summary>
    public static EventRallyBanner? GetBanner() => null;

    private static bool InPeriod(EventRallyMasterRow row, long now) => row.StartAt <= now && now <= row.EndAt;

    private static string MotifOf(EventRallyMasterRow? row) =>
        string.IsNullOrEmpty(row?.MoneyThumbnailAssetPath) ? MConstant.EventRallyMoneyDefaultThumbnailAssetPath : row.MoneyThumbnailAssetPath;

    /// <summary>The text the row's money tag names, or the default tag's.</summary>
    private static string MoneyTagText(EventRallyMasterRow? row) =>
        LocaleDM.GetText("item", string.IsNullOrEmpty(row?.MoneyInlineImageTag) ? MConstant.EventRallyMoneyDefaultInlineImageTagDicKey : row.MoneyInlineImageTag) ?? string.Empty;

    private static EventRallyErrorDialogInfo ClosedError(bool backToTitle) =>
        new(Text("ui_event_rally_closed_dialog_title"), Text("ui_event_rally_closed_dialog_message"), backToTitle, false);

    private static string Text(string key) => LocaleDM.GetText(TextTag, key) ?? string.Empty;

    private static string Text(string key, params object?[] args) => LocaleDM.GetText(TextTag, key, args) ?? string.Empty;

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The rally countdown: the seconds to <paramref name="target"/> raised to the next whole minute, told by the first
    /// of the four keys whose unit (30 days without an argument, then days, hours, minutes) they reach; below a minute
    /// <paramref name="below"/>.
    /// </summary>
    private static string Countdown(long target, Func<string, object?[], string> text, ImmutableArray<string> keys, string below) =>
        RemainingTimeOf(target).Text(text, keys, below);

    /// <summary>Where the countdown to <paramref name="target"/> stands now: its unit and the whole units left.</summary>
    internal static EventRemainingTime RemainingTimeOf(long target) => EventRemainingTime.Of(target, Now);
}
