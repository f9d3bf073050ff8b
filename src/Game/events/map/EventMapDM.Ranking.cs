using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class EventMapDM
{
    private static readonly EventRankingLists.RankTextKeys RankKeys = new("ui_event_map_ranking_user_rank", "ui_event_map_ranking_out_of_ranking");

    private static readonly EventRankingLists.RefreshTextKeys RefreshKeys = new(
        "ui_event_map_ranking_remaining_time_text", "ui_event_map_ranking_update_text", "ui_event_map_ranking_result_text", "ui_event_map_ranking_aggregate_text");

    /// <summary>
    /// Fetches the ranking, or reuses the stored one within the refresh interval; exactly one action runs. Without a
    /// current event, after its end or on the server's refusal the stored ranking is cleared and the failure runs; a
    /// day change seen with the answer stores nothing and runs the day-change action.
    /// </summary>
    /// <remarks>Only a stored ranking is reused: after a failure cleared it, the next fetch goes to the server whatever its stamp.</remarks>
    public static void FetchEventMapRanking(Action onSuccess, Action onFailure, Action onStraddleDate)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        ArgumentNullException.ThrowIfNull(onStraddleDate);
        var state = Wendrel.State.Inst!;
        var now = Wendrel.Clock.RequireTimestamp();
        if (GetEventMapMasterRow() is not { } row || now >= row.EndAt)
        {
            state.LiveEventMapRanking = null;
            state.LiveEventMapUserRanking = 0;
            onFailure();
            return;
        }
        if (state.LiveEventMapRanking is not null && now - state.LiveEventMapRankingUpdatedAt < MConstant.LiveEventMapRankingUpdateInterval)
        {
            onSuccess();
            return;
        }
        new Wendrel.SVAPI.FetchLiveEventMapRanking().Send(new FetchLiveEventMapRankingRequest(row.Id), response =>
        {
            if (WendrelDM.TimeDM.HasStraddleDate())
            {
                onStraddleDate();
                return;
            }
            Store(Wendrel.State.Inst!, response, Wendrel.Clock.RequireTimestamp());
            onSuccess();
        }, _ =>
        {
            Wendrel.State.Inst!.LiveEventMapRanking = null;
            onFailure();
        });
    }

    /// <summary>Whether the refresh interval has passed and the stored ranking is not final.</summary>
    public static bool IsRankingFetchable() => RemainingRefreshSeconds() <= 0 && Wendrel.State.Inst?.LiveEventMapRanking?.IsFixedRanking != true;

    /// <summary>Whether the refresh button may be pressed: the event is open and the interval has passed.</summary>
    public static bool IsClickableRankingRefresh() => IsEventOpen() && RemainingRefreshSeconds() <= 0;

    public static string GetRankingRefreshButtonText() =>
        EventRankingLists.RefreshButtonText(TextTag, IsEventOpen(), RemainingRefreshSeconds(), Wendrel.State.Inst?.LiveEventMapRanking?.IsFixedRanking == true, RefreshKeys);

    public static string GetRankingTitle() => LocaleDM.GetText("live", "ui_View_LiveEvent_LiveEventRanking_1") ?? string.Empty;

    /// <summary>Whether the current event's close time was crossed since the previous call; stamps now in any case.</summary>
    public static bool IsSpanningClosed()
    {
        var state = Wendrel.State.Inst!;
        var previous = state.EventPeriodicTimeUpdatedAt;
        var now = Wendrel.Clock.RequireTimestamp();
        state.EventPeriodicTimeUpdatedAt = now;
        return GetEventMapMasterRow() is { } row && previous < row.CloseAt && row.CloseAt <= now;
    }

    /// <summary>Moves the fetch stamp back one interval, so the next fetch goes to the server.</summary>
    public static void ResetRankingUpdatedAt() => Wendrel.State.Inst!.LiveEventMapRankingUpdatedAt -= MConstant.LiveEventMapRankingUpdateInterval;

    /// <summary>The user's rank from the last fetch or finished live; <see cref="InvalidRank"/> without one.</summary>
    public static int GetCurrentRanking() => Wendrel.State.Inst?.LiveEventMapUserRanking is { } rank and not 0 ? rank : InvalidRank;

    /// <summary>The first entries up to the top size that have points.</summary>
    public static List<IEventRankingUser> GetEventMapRankingTopUserList() =>
        Project(EventRankingLists.Top(StoredUsers(), MConstant.LiveEventMapRankingTopLimitSize), false);

    /// <summary>The entries around the user's own that have points, and the user's own.</summary>
    public static List<IEventRankingUser> GetEventMapRankingPeripheralUserList() =>
        Project(EventRankingLists.AroundMe(StoredUsers(), UserDM.UserId, MConstant.LiveEventMapRankingAroundLimitSize), false);

    /// <summary>The user's own entry and the friends'.</summary>
    public static List<IEventRankingUser> GetEventMapRankingFriendUserList() =>
        Project(EventRankingLists.Friends(StoredUsers(), UserDM.UserId), true);

    /// <summary>The reward ranges in received order, each marked when the user's place lies in it.</summary>
    public static List<EventMapRankingRewardInfo> GetEventMapRankingRewardInfoList()
    {
        var own = OwnEntry();
        return [.. (Wendrel.State.Inst?.LiveEventMapRanking?.RankingRewardList ?? []).OfType<LiveEventMapRankingReward>().Select(reward => new EventMapRankingRewardInfo(
            reward.RewardRangeBottom is { } bottom
                ? Text("ui_event_map_ranking_reward_range_1", reward.RewardRangeTop, bottom)
                : Text("ui_event_map_ranking_reward_range_2", reward.RewardRangeTop),
            reward.RewardRangeTop,
            reward.RewardRangeBottom ?? -1,
            reward.BorderRanking < 1 ? string.Empty : LocaleDM.GetText("event_rally", "ui_event_rally_ranking_reward_border", reward.BorderRanking, reward.BorderPoint) ?? string.Empty,
            EventRankingLists.InRange(reward.RewardRangeTop, reward.RewardRangeBottom, own.Ranking, own.Point),
            [.. (reward.ItemList ?? []).OfType<Item>().Select(item => new EventReward(item))]))];
    }

    /// <summary>The user's rank text and points; unranked without points.</summary>
    public static EventMapUserInfo GetEventMapRankingUserInfoFromReward()
    {
        var own = OwnEntry();
        return new EventMapUserInfo(RankText(own.Ranking, own.Point < 1), own.Point.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The user's rank with its unit text and the favourite card.</summary>
    public static EventMapRankingUserInfo GetEventMapRankingUserInfo()
    {
        var own = OwnEntry();
        var unit = own.Ranking != 0 && own.Point > 0
            ? LocaleDM.GetText("common", "ui_View_Common_UserRanking_UserRanking_1", own.Ranking.ToString(CultureInfo.InvariantCulture))
            : LocaleDM.GetText("common", "ui_View_Common_UserRanking_UserRanking_2");
        return new EventMapRankingUserInfo(own.Ranking, unit ?? string.Empty, OwnLeader.Read().Card);
    }

    private static void Store(Wendrel.StateObject state, FetchLiveEventMapRankingResponse response, long now)
    {
        var ranking = state.LiveEventMapRanking ??= new LiveEventMapRanking();
        state.LiveEventMapRankingUpdatedAt = now;
        state.EventPeriodicTimeUpdatedAt = now;
        ranking.RankingRewardList = response.RankingRewardList;
        ranking.RankingUserList = [.. EventRankingLists.Sort(response.RankingUserList, UserDM.UserId)];
        ranking.IsFixedRanking = response.IsFixedRanking;
        state.LiveEventMapUserRanking = ranking.RankingUserList.Find(user => user!.UserId == UserDM.UserId)?.Ranking ?? 0;
    }

    private static long RemainingRefreshSeconds() =>
        (Wendrel.State.Inst?.LiveEventMapRankingUpdatedAt ?? 0) + MConstant.LiveEventMapRankingUpdateInterval - Wendrel.Clock.RequireTimestamp();

    private static List<LiveEventMapRankingUser> StoredUsers() =>
        [.. (Wendrel.State.Inst?.LiveEventMapRanking?.RankingUserList ?? []).OfType<LiveEventMapRankingUser>()];

    /// <summary>The user's own entry; an unranked one without points when the server sent none.</summary>
    private static LiveEventMapRankingUser OwnEntry() =>
        StoredUsers().Find(user => user.UserId == UserDM.UserId) ?? new LiveEventMapRankingUser { UserId = UserDM.UserId };

    private static string RankText(int rank, bool isOutOfRanking) =>
        isOutOfRanking ? Text("ui_event_map_ranking_out_of_ranking") : Text("ui_event_map_ranking_user_rank", rank);

    private static List<IEventRankingUser> Project(IEnumerable<LiveEventMapRankingUser> entries, bool isFriendList) =>
        EventRankingLists.Rows(entries, TextTag, RankKeys, isOwn => isOwn || isFriendList, isFriendList, (isUser, rank, point, player) => new EventMapRankingUser(
            isUser, rank, point, new RankingUser(player.UserId, player.Name, player.Level, player.IsFriend, player.Leader, player.ThemeColor, player.LoveLevel, player.Sticker)));
}
