using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The current flower-stand event, the player's entries and the home's offer to enter.</summary>
/// <remarks>Main thread only; what it remembers lives in the client state.</remarks>
public static class EventFlowerStandDM
{
    /// <summary>The id of the current (latest started) flower-stand event; 0 when there is none.</summary>
    public static int GetFlowerStandEventId() => EventDM.EventFlowerStandMasterRows.LastOrDefault()?.Id ?? 0;

    /// <summary>Makes the event the current flower-stand event of the client state.</summary>
    public static void SetFlowerStandEventId(int eventId) => RequireState().FlowerStandEventId = eventId;

    /// <summary>Whether the player has entered the event: its row has a main colour.</summary>
    public static bool IsEntryFlowerStandEvent(int eventId) => UserDM.UserEventFlowerStandById.GetValueOrDefault(eventId)?.MainColor is not null;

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

    /// <summary>Whether the event needs no entry any more: its entry period is over while it still runs.</summary>
    public static bool IsNotNeedEntryFlowerStandEvent(int eventId)
    {
        var now = Wendrel.Clock.RequireTimestamp();
        return EventDM.EventFlowerStandMasterRows.FirstOrDefault(row => row.Id == eventId) is { } row && row.CloseAt < now && now <= row.EndAt;
    }

    /// <summary>Takes the player into the event with its default colour, then calls <paramref name="onComplete"/>.</summary>
    /// <remarks>The colour choice is not sent yet: a player without a colour is logged and goes on.</remarks>
    public static void SendFlowerStandForcedColor(int eventId, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (!IsEntryFlowerStandEvent(eventId))
        {
            TnLogger.Warn($"The flower-stand event {eventId} gets no default colour yet; the player goes on without one.");
        }

        onComplete();
    }

    private static Wendrel.StateObject RequireState() =>
        Wendrel.State.Inst ?? throw new InvalidOperationException("The flower-stand event belongs to a logged-in user.");
}
