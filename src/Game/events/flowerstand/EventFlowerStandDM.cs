using Tolvane.DM.WendrelDM;
using Tolvane.View;

namespace Tolvane.DM;

/// <summary>The current flower-stand event, the player's entries and the home's offer to enter.</summary>
/// <remarks>Main thread only; what it remembers lives in the client state.</remarks>
public static partial class EventFlowerStandDM
{
    private const string NotDelivered = "フラスタイベントデータが配信されていません";

    /// <summary>The rank of an event without birthday rows in the entry offer's order: after every birthday event.</summary>
    private const int UnrankedEvent = int.MaxValue;

    /// <summary>
    /// The id of the current event; when none is chosen, the latest started running event becomes it (among events
    /// started in the same second the one the server listed last). With none running it stays -1, logged.
    /// </summary>
    public static int GetFlowerStandEventId()
    {
        var state = State();
        if (state.EventID != -1)
        {
            return state.EventID;
        }

        if (GetFlowerStandEventRows().LastOrDefault() is not { } row)
        {
            TnLogger.Warn("No flower-stand event runs to be the current one.");
            return -1;
        }

        state.EventID = row.Id;
        return row.Id;
    }

    /// <summary>Makes the event the current flower-stand event; the cached row notices the change on its next look-up.</summary>
    public static void SetFlowerStandEventId(int eventID) => State().EventID = eventID;

    /// <summary>
    /// Makes current the event the home's entry offer names: of the started events not entered yet, the favourite
    /// idol's birthday event first, then the other birthday events by idol id, then the rest, newer ids first among
    /// equals. Without a candidate the current event stays, logged.
    /// </summary>
    public static void SetFlowerStandEventId()
    {
        var now = Wendrel.Clock.RequireTimestamp();
        var birthdays = EventDM.EventBirthdayImagePathRows;
        var favourite = UserDM.FavoriteIdolId ?? 0;
        var offered = EventDM.EventFlowerStandMasterRows
            .Where(row => row.StartAt < now && now <= row.EndAt && !IsEntered(row.Id))
            .OrderBy(row => EntryRank(row.Id, birthdays, favourite))
            .ThenByDescending(row => row.Id)
            .FirstOrDefault();
        if (offered is null)
        {
            TnLogger.Warn("No flower-stand event is left to offer for entry; the current event stays.");
            return;
        }

        State().EventID = offered.Id;
    }

    /// <summary>The row of the current event, or null when no row has its id.</summary>
    public static EventFlowerStandMasterRow? GetFlowerStandEventRow()
    {
        var state = State();
        var id = GetFlowerStandEventId();
        if (state.EventFlowerStandMasterRow is { } cached && cached.Id == id)
        {
            return cached;
        }

        state.EventFlowerStandMasterRow = FindRow(id);
        return state.EventFlowerStandMasterRow;
    }

    /// <summary>The events that have started and not ended, bounds included, in row order.</summary>
    public static List<EventFlowerStandMasterRow> GetFlowerStandEventRows()
    {
        var now = Wendrel.Clock.RequireTimestamp();
        return [.. EventDM.EventFlowerStandMasterRows.Where(row => row.StartAt <= now && now <= row.EndAt)];
    }

    /// <summary>Forgets the current event and its cached row.</summary>
    public static void ClearFlowerStandEventCache() => State().ClearCache();

    /// <summary>The scene's load check: failure for a vanished or ended event, the day change, else success; no request.</summary>
    public static void FetchEventFlowerStand(Action? onSuccess, Action? onFailure, Action? onStraddleDate)
    {
        if (GetFlowerStandEventRow() is not { } row || row.EndAt <= Wendrel.Clock.RequireTimestamp())
        {
            onFailure?.Invoke();
        }
        else if (WendrelDM.TimeDM.HasStraddleDate())
        {
            onStraddleDate?.Invoke();
        }
        else
        {
            onSuccess?.Invoke();
        }
    }

    /// <summary>Whether some event has started (after its first second) and not ended.</summary>
    public static bool CheckPeriod()
    {
        var now = Wendrel.Clock.RequireTimestamp();
        return EventDM.EventFlowerStandMasterRows.Any(row => row.StartAt < now && now <= row.EndAt);
    }

    /// <summary>Whether the current event's entry has closed.</summary>
    /// <exception cref="InvalidOperationException">The current event has no row.</exception>
    public static bool IsClosed() => RequireRow(GetFlowerStandEventId()).CloseAt <= Wendrel.Clock.RequireTimestamp();

    /// <summary>Whether every event open for entry is entered; true when none is open.</summary>
    public static bool IsEntryAllFlowerStandEventInSession()
    {
        var now = Wendrel.Clock.RequireTimestamp();
        return EventDM.EventFlowerStandMasterRows.Where(row => row.StartAt < now && now <= row.CloseAt).All(row => IsEntered(row.Id));
    }

    /// <summary>Whether the player has entered the event: its row has a main colour.</summary>
    /// <exception cref="InvalidOperationException">The event has no row.</exception>
    public static bool IsEntryFlowerStandEvent(int eventId)
    {
        RequireRow(eventId);
        return IsEntered(eventId);
    }

    /// <summary>Whether the entry is over while the event is still shown: its close is past and its end is not.</summary>
    /// <exception cref="InvalidOperationException">The event has no row.</exception>
    public static bool IsNotNeedEntryFlowerStandEvent(int eventId)
    {
        var row = RequireRow(eventId);
        var now = Wendrel.Clock.RequireTimestamp();
        return row.CloseAt < now && now <= row.EndAt;
    }

    /// <summary>
    /// Whether the home offers the entry: once per login, after the main tutorial and the home's first-visit guide,
    /// with no birthday greeting of the player due, while a running event open for entry is not entered. A true
    /// answer marks the offer made.
    /// </summary>
    public static bool IsShowFlowerStandEventEntryDialog()
    {
        if (HomeDM.HasUserBirthdayVoiceMotion()
            || !UserDM.IsTutorialMainPlayClear
            || !FeatureProviders.IsHomeGuideRead()
            || !CheckPeriod()
            || IsEntryAllFlowerStandEventInSession()
            || RequireState().IsShowFlowerStandEventEntry)
        {
            return false;
        }

        RequireState().IsShowFlowerStandEventEntry = true;
        return true;
    }

    /// <summary>The entry popup's title: the current event's.</summary>
    public static string GetFlowerStandEventEntryTitle() => CurrentRow().EntryPopupTitle ?? string.Empty;

    /// <summary>The entry popup's picture: the current event's; empty for none.</summary>
    public static string GetFlowerStandEventEntryImagePath() => CurrentRow().EntryPopupImagePath ?? string.Empty;

    /// <summary>One home button per running event that has not ended, oldest start first.</summary>
    public static List<EventFlowerStandHomeEventButtonInfo> GetEventFlowerStandHomeEventButtonInfos()
    {
        var now = Wendrel.Clock.RequireTimestamp();
        return [.. GetFlowerStandEventRows().Where(row => now < row.EndAt).Select(HomeButton)];
    }

    /// <summary>The current event's home button; null without a current event or once it has ended.</summary>
    public static EventFlowerStandHomeEventButtonInfo? GetEventFlowerStandHomeEventButtonInfo() =>
        GetFlowerStandEventRow() is { } row && Wendrel.Clock.RequireTimestamp() < row.EndAt ? HomeButton(row) : null;

    private static EventFlowerStandHomeEventButtonInfo HomeButton(EventFlowerStandMasterRow row) => new(row.Id, row.CakeEventHomeImageAssetPath);

    private static bool IsEntered(int eventId) => UserDM.UserEventFlowerStandById.GetValueOrDefault(eventId)?.MainColor is not null;

    // The first birthday row of the event decides: the favourite idol's comes first, then by idol id.
    private static int EntryRank(int eventId, List<EventBirthdayImagePathRow> birthdays, int favourite) =>
        birthdays.FirstOrDefault(row => row.EventId == eventId) is { } first ? (first.IdolId == favourite ? 0 : first.IdolId) : UnrankedEvent;

    private static EventFlowerStandMasterRow? FindRow(int eventId) => EventDM.EventFlowerStandMasterRows.FirstOrDefault(row => row.Id == eventId);

    private static EventFlowerStandMasterRow RequireRow(int eventId) => FindRow(eventId) ?? throw new InvalidOperationException(NotDelivered);

    private static EventFlowerStandMasterRow CurrentRow() => GetFlowerStandEventRow() ?? throw new InvalidOperationException(NotDelivered);

    private static Wendrel.EventFlowerStandState State() => RequireState().EventFlowerStandState;

    private static Wendrel.StateObject RequireState() =>
        Wendrel.State.Inst ?? throw new InvalidOperationException("The flower-stand event belongs to a logged-in user.");
}
