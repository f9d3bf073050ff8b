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

    private static Wendrel.StateObject RequireState() =>
        Wendrel.State.Inst ?? throw new InvalidOperationException("The flower-stand event belongs to a logged-in user.");
}
