using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveEventDM
{
    /// <summary>
    /// Fetches the current marathon: the last started one that has not ended. Without one the failure runs and the held
    /// record stays as it was.
    /// </summary>
    /// <remarks>Exactly one of the three actions runs; a day change seen with the answer keeps the held record and its stamps.</remarks>
    public static void FetchLiveEvent(Action onSuccess, Action onFailure, Action onStraddleDate)
    {
        ArgumentNullException.ThrowIfNull(onFailure);
        if (CurrentMasterRow() is { } row)
            FetchLiveEventMarathon(row.Id, onSuccess, onFailure, onStraddleDate);
        else
            onFailure();
    }

    /// <summary>Fetches the marathon of the id, or the current one when no row has the id or that marathon has ended.</summary>
    public static void FetchLiveEventByIdOrLast(Action onSuccess, Action onFailure, Action onStraddleDate, int eventId)
    {
        ArgumentNullException.ThrowIfNull(onFailure);
        var row = EventDM.EventMarathonMasterRows.Find(candidate => candidate.Id == eventId);
        if (row is null || Now() >= row.EndAt)
            row = CurrentMasterRow();
        if (row is not null)
            FetchLiveEventMarathon(row.Id, onSuccess, onFailure, onStraddleDate);
        else
            onFailure();
    }

    /// <summary>
    /// Enters the held marathon at the difficulty; the merged user model then holds the user's row. After the close it
    /// fails at once with the closed text, asking nothing; a refusal hands over the server's text key.
    /// </summary>
    public static void EventEntry(LiveDifficulty selectLiveDifficulty, Action onSuccess, Action<string> onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        var held = Held();
        if (Now() >= held.CloseAt)
        {
            onFailure(Text("ui_event_marathon_failure_message_1"));
            return;
        }
        new Wendrel.SVAPI.EntryLiveEventMarathon().Send(
            new EntryLiveEventMarathonRequest(held.Id, selectLiveDifficulty),
            response =>
            {
                Merge(response);
                onSuccess();
            },
            error => onFailure(error.ErrorKey ?? string.Empty));
    }

    /// <summary>Leaves the current marathon; without a started marathon, or once it has ended, it fails at once, asking nothing.</summary>
    public static void EventRetire(Action onSuccess, Action onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        // Without any marathon row there is nothing to leave; failing keeps the screens' usual road.
        if (EventDM.EventMarathonMasterRows.LastOrDefault() is not { } row || Now() >= row.EndAt)
        {
            onFailure();
            return;
        }
        new Wendrel.SVAPI.RetireLiveEventMarathon().Send(
            new RetireLiveEventMarathonRequest(row.Id),
            response =>
            {
                Merge(response);
                onSuccess();
            },
            _ => onFailure());
    }

    /// <summary>Whether the held marathon's close was crossed since the previous check; stamps now in any case, so it holds once.</summary>
    public static bool IsSpanningClosed()
    {
        var state = Wendrel.State.Inst!;
        var previous = state.EventPeriodicTimeUpdatedAt;
        var now = Now();
        state.EventPeriodicTimeUpdatedAt = now;
        var closeAt = Held().CloseAt;
        return previous < closeAt && closeAt <= now;
    }

    /// <summary>
    /// Answers from the held record within the update interval, whatever its id; else asks the server and holds the
    /// answer with its ranking in the stored order. A refusal drops the held record.
    /// </summary>
    private static void FetchLiveEventMarathon(int eventMarathonId, Action onSuccess, Action onFailure, Action onStraddleDate)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onStraddleDate);
        var state = Wendrel.State.Inst!;
        if (state.LiveEventMarathon is not null && IsWithinInterval(state))
        {
            onSuccess();
            return;
        }
        new Wendrel.SVAPI.FetchLiveEventMarathon().Send(
            new FetchLiveEventMarathonRequest(eventMarathonId),
            response =>
            {
                if (WendrelDM.TimeDM.HasStraddleDate())
                {
                    onStraddleDate();
                    return;
                }
                var held = Wendrel.State.Inst!;
                var marathon = response.LiveEventMarathon ?? throw new InvalidDataException("The marathon answer holds no marathon.");
                marathon.RankingUserList = Sorted(marathon.RankingUserList);
                held.LiveEventMarathon = marathon;
                Stamp(held);
                onSuccess();
            },
            _ =>
            {
                Wendrel.State.Inst!.LiveEventMarathon = null;
                onFailure();
            });
    }

    /// <summary>The last started marathon that has not ended; null when none.</summary>
    private static EventMarathonMasterRow? CurrentMasterRow()
    {
        var now = Now();
        return EventDM.EventMarathonMasterRows.FindLast(row => row.EndAt > now);
    }

    /// <summary>Whether fewer seconds than the update interval passed since the last fetch; a stamp ahead of now counts as just now.</summary>
    private static bool IsWithinInterval(Wendrel.StateObject state) =>
        Math.Max(Now() - state.LiveEventMarathonRankingUpdatedAt, 0) < MConstant.LiveEventMarathonRankingUpdateInterval;

    private static void Stamp(Wendrel.StateObject state)
    {
        var now = Now();
        state.LiveEventMarathonRankingUpdatedAt = now;
        state.EventPeriodicTimeUpdatedAt = now;
    }

    private static List<LiveEventMarathonRankingUser?> Sorted(List<LiveEventMarathonRankingUser?>? users) => [.. EventRankingLists.Sort(users, UserDM.UserId)];

    private static void Merge(UserModelResponse response)
    {
        if (response.UserModel is { } changes)
            UserModelDiffDM.UpdateUserModel(changes);
    }
}
