using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The current flower-stand event, the player's entries and the home's offer to enter.</summary>
/// <remarks>Main thread only; what it remembers lives in the client state.</remarks>
public static partial class EventFlowerStandDM
{
    private const string NotDelivered = "フラスタイベントデータが配信されていません";

    /// <summary>The id of the current (latest started) flower-stand event; 0 when there is none.</summary>
    public static int GetFlowerStandEventId() => EventDM.EventFlowerStandMasterRows.LastOrDefault()?.Id ?? 0;

    /// <summary>Makes the event the current flower-stand event of the client state.</summary>
    public static void SetFlowerStandEventId(int eventId) => RequireState().FlowerStandEventId = eventId;

    /// <summary>Whether the player has entered the event: its row has a main colour.</summary>
    public static bool IsEntryFlowerStandEvent(int eventId) => UserDM.UserEventFlowerStandById.GetValueOrDefault(eventId)?.MainColor is not null;

    /// <summary>One home button per flower-stand event that has not ended, in master order.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known.</exception>
    public static List<EventFlowerStandHomeEventButtonInfo> GetEventFlowerStandHomeEventButtonInfos()
    {
        var now = Wendrel.Clock.RequireTimestamp();
        return [.. EventDM.EventFlowerStandMasterRows.Where(row => now < row.EndAt).Select(row => new EventFlowerStandHomeEventButtonInfo(row.Id, row.HomeImageAssetPath))];
    }

    /// <summary>Whether the entry is over while the event still runs: its close is past and its end is not.</summary>
    /// <exception cref="InvalidOperationException">The event has no master row.</exception>
    public static bool IsNotNeedEntryFlowerStandEvent(int eventId)
    {
        var row = RequireRow(eventId);
        var now = Wendrel.Clock.RequireTimestamp();
        return row.CloseAt < now && now < row.EndAt;
    }

    /// <summary>
    /// Gives the player the default colours of an event she entered too late to choose; the colour request is not built
    /// yet, so nothing is sent, and <paramref name="onComplete"/> runs at once.
    /// </summary>
    /// <exception cref="InvalidOperationException">The event has no master row.</exception>
    public static void SendFlowerStandForcedColor(int eventId, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        RequireRow(eventId);
        if (!IsEntryFlowerStandEvent(eventId))
        {
            TnLogger.Warn($"The forced colour of flower-stand event {eventId} is not sent: the request is not built.");
        }

        onComplete();
    }

    /// <summary>
    /// Whether the home offers the entry: once per client state, after the main tutorial and the home's first-visit
    /// guide, with no birthday greeting of the player due, while an open flower-stand event is not entered yet. A true
    /// answer marks the offer made.
    /// </summary>
    public static bool IsShowFlowerStandEventEntryDialog()
    {
        if (Wendrel.State.Inst is not { IsShowedFlowerStandEventEntryDialog: false } state
            || HomeDM.HasUserBirthdayVoiceMotion()
            || !UserDM.IsTutorialMainPlayClear
            || !GuideSceneDM.IsShowedHomeFirstVisit)
        {
            return false;
        }

        var now = Wendrel.Clock.RequireTimestamp();
        if (!EventDM.EventFlowerStandMasterRows.Any(row => row.OpenAt <= now && now < row.CloseAt && !IsEntryFlowerStandEvent(row.Id)))
        {
            return false;
        }

        state.IsShowedFlowerStandEventEntryDialog = true;
        return true;
    }

    private static EventFlowerStandMasterRow RequireRow(int eventId) =>
        EventDM.EventFlowerStandMasterRows.FirstOrDefault(row => row.Id == eventId) ?? throw new InvalidOperationException(NotDelivered);

    private static Wendrel.StateObject RequireState() =>
        Wendrel.State.Inst ?? throw new InvalidOperationException("The flower-stand event belongs to a logged-in user.");
}
