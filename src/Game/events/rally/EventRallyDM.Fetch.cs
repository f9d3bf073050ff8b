using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class EventRallyDM
{
    /// <summary>
    /// Fetches the first unfinished rally, or reuses the kept copy within the ranking interval; exactly one action
    /// runs. Without an unfinished rally or on the server's refusal the copy is dropped and the failure runs; a day
    /// change seen with the answer keeps nothing and runs the day-change action.
    /// </summary>
    public static void FetchEventRally(Action onSuccess, Action onFailure, Action onStraddleDate)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        ArgumentNullException.ThrowIfNull(onStraddleDate);
        var state = Wendrel.State.Inst!;
        if (FirstUnfinishedRow(Now) is not { } row)
        {
            state.LiveEventRally = null;
            onFailure();
            return;
        }
        if (IsKeptCopyFresh(state))
        {
            onSuccess();
            return;
        }
        new Wendrel.SVAPI.FetchLiveEventRally().Send(new FetchLiveEventRallyRequest(row.Id), response =>
        {
            if (WendrelDM.TimeDM.HasStraddleDate())
            {
                onStraddleDate();
                return;
            }
            var kept = Wendrel.State.Inst!;
            kept.LiveEventRally = response.LiveEventRally;
            if (kept.LiveEventRally is { } rally)
                rally.RankingUserList = [.. EventRankingLists.Sort(rally.RankingUserList, UserDM.UserId)];
            Stamp(kept);
            onSuccess();
        }, _ =>
        {
            Wendrel.State.Inst!.LiveEventRally = null;
            onFailure();
        });
    }

    /// <summary>Whether the kept copy holds a ranking fetched less than one interval ago.</summary>
    private static bool IsKeptCopyFresh(Wendrel.StateObject state) =>
        state.LiveEventRally?.RankingUserList is not null && Now - state.LiveEventRallyRankingUpdatedAt < MConstant.LiveEventRallyRankingUpdateInterval;

    private static void Stamp(Wendrel.StateObject state)
    {
        var now = Now;
        state.LiveEventRallyRankingUpdatedAt = now;
        state.EventPeriodicTimeUpdatedAt = now;
    }
}
