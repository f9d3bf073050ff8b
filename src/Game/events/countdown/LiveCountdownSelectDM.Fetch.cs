using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveCountdownSelectDM
{
    /// <summary>
    /// Fetches the current countdown and rebuilds its music lists per difficulty; exactly one action runs. Without a
    /// current countdown no request is sent and the failure runs; on the server's refusal the held countdown is cleared
    /// and the failure runs; after a day change the data is kept and the day-change action runs instead of the success.
    /// </summary>
    /// <remarks>Transport and server errors stay with the request layer's dialogs and reach no action.</remarks>
    /// <exception cref="InvalidOperationException">The server clock is unset.</exception>
    public static void FetchLiveList(Action? onSuccess, Action? onFailure, Action? onStraddleDate)
    {
        if (GetCurrentRow() is not { } row)
        {
            onFailure?.Invoke();
            return;
        }

        new Wendrel.SVAPI.FetchLiveEventCountdown().Send(new FetchLiveEventCountdownRequest(row.Id), response =>
        {
            Store(response);
            (WendrelDM.TimeDM.HasStraddleDate() ? onStraddleDate : onSuccess)?.Invoke();
        }, _ =>
        {
            if (Wendrel.State.Inst is { } state)
            {
                state.LiveEventCountdown = null;
            }

            onFailure?.Invoke();
        });
    }

    /// <summary>The first started countdown whose end lies ahead; none when every one has ended.</summary>
    /// <exception cref="InvalidOperationException">The server clock is unset.</exception>
    private static EventCountdownMasterRow? GetCurrentRow()
    {
        var now = Wendrel.Clock.RequireTimestamp();
        return EventDM.EventCountdownMasterRows.FirstOrDefault(row => now < row.EndAt);
    }

    private static void Store(FetchLiveEventCountdownResponse response)
    {
        if (response.UserModel is { } changes)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }

        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("The countdown is fetched only while a user is logged in.");
        state.LiveEventCountdown = response.LiveEventCountdown;
        state.AvailableCollectItemList = response.AvailableCollectItemList;
        state.HomeState.LiveEventAnnouncementList = response.LiveEventAnnouncementList;
        // The lives are built against the new, still empty map, so none of them has a previous live yet.
        state.UserLiveInfo = [];
        var order = (response.LiveEventCountdown?.LiveList ?? []).OfType<LiveEventCountdownLive>().ToDictionary(live => live.LiveId, live => live.LiveNo);
        var infos = state.MasterDataState.LiveInfoMasterRows.ToDictionary(info => info.Id);
        List<LiveSelectDM.UserLive> lives =
        [
            .. state.MasterDataState.LiveMasterRows
                .Where(live => order.ContainsKey(live.Id) && infos.ContainsKey(live.LiveInfoId))
                .OrderBy(live => order[live.Id])
                .Select(live => new UserLive(live, infos[live.LiveInfoId], LiveCategory.EventCountdown)),
        ];
        foreach (var difficulty in Enum.GetValues<LiveDifficulty>())
        {
            state.UserLiveInfo[(LiveCategory.EventCountdown, difficulty)] = [.. lives.Where(live => live.Difficulties.ContainsKey(difficulty))];
        }
    }
}
