namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>
    /// The song select's fetch: runs exactly one of the fetch (then <paramref name="onSuccess"/>), <paramref name="onStraddleDate"/>
    /// when the game day changed, or <paramref name="onEventClosed"/> when the rally the screen was in has closed.
    /// </summary>
    /// <remarks>The first load of the scene always fetches. <paramref name="onFailure"/> is never called: the API client handles failures.</remarks>
    public static void FetchLiveList(bool firstLoadInScene, Action? onSuccess, Action? onFailure, Action? onStraddleDate, Action? onEventClosed)
    {
        _ = onFailure;
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("The live list is fetched only while a user is logged in.");
        var now = Wendrel.Clock.RequireTimestamp();
        var rally = WendrelDM.EventDM.EventRallyMasterRows.FirstOrDefault(row => row.StartAt < now && now < row.EndAt);
        var wasInEvent = state.IsLiveSelectInEvent;
        var inEvent = rally is not null && rally.OpenAt <= now && now < rally.CloseAt;
        state.IsLiveSelectInEvent = inEvent;
        if (wasInEvent && !firstLoadInScene && !inEvent)
        {
            onEventClosed?.Invoke();
        }
        else if (WendrelDM.TimeDM.HasStraddleDate())
        {
            onStraddleDate?.Invoke();
        }
        else
        {
            WendrelDM.LiveDM.FetchLiveList(rally?.Id, null, onSuccess);
        }
    }
}
