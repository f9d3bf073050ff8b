using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class EventRallyDM
{
    private static readonly EventRankingLists.RankTextKeys RankKeys = new("ui_event_rally_ranking_user_rank", "ui_event_rally_ranking_out_of_ranking");

    private static readonly EventRankingLists.RefreshTextKeys RefreshKeys = new(
        "ui_event_rally_ranking_remaining_time_text", "ui_event_rally_ranking_update_text", "ui_event_rally_ranking_result_text", "ui_event_rally_ranking_aggregate_text");

    /// <summary>
    /// Fetches the ranking of the first unfinished rally, or reuses the kept one within the interval; exactly one
    /// action runs. Without a kept copy the answer makes one from the rally's row. Without an unfinished rally or on
    /// the server's refusal the copy is dropped and the failure runs with the error to show.
    /// </summary>
    public static void FetchLiveEventRanking(Action onSuccess, Action<EventRallyErrorDialogInfo> onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        var state = Wendrel.State.Inst!;
        if (FirstUnfinishedRow(Now) is not { } row)
        {
            state.LiveEventRally = null;
            onFailure(ClosedError(true));
            return;
        }
        if (IsKeptCopyFresh(state))
        {
            onSuccess();
            return;
        }
        new Wendrel.SVAPI.FetchLiveEventRallyRanking().Send(new FetchLiveEventRallyRankingRequest(row.Id), response =>
        {
            var kept = Wendrel.State.Inst!;
            var rally = kept.LiveEventRally ??= new LiveEventRally { Id = row.Id, EventIdolId = row.EventIdolId, OpenAt = row.OpenAt, CloseAt = row.CloseAt, LimitAt = row.LimitAt };
            rally.RankingRewardList = response.RankingRewardList;
            rally.RankingUserList = [.. EventRankingLists.Sort(response.RankingUserList, UserDM.UserId)];
            rally.IsFixedRanking = response.IsFixedRanking;
            Stamp(kept);
            onSuccess();
        }, refusal =>
        {
            Wendrel.State.Inst!.LiveEventRally = null;
            onFailure(new EventRallyErrorDialogInfo(refusal));
        });
    }

    /// <summary>Moves the fetch stamp back one interval, so the next fetch goes to the server.</summary>
    public static void ResetRankingUpdatedAt() => Wendrel.State.Inst!.LiveEventRallyRankingUpdatedAt -= MConstant.LiveEventRallyRankingUpdateInterval;

    /// <summary>Whether the interval has passed and the kept ranking is not final; false without a kept copy.</summary>
    public static bool IsRankingFetchable() => RemainingRefreshSeconds() <= 0 && Wendrel.State.Inst?.LiveEventRally is { IsFixedRanking: false };

    /// <summary>Always false: rally rewards go by rank, never by share.</summary>
    public static bool IsRankingRewardPercent() => false;

    /// <summary>The time left to play and the refresh button; after the close the result or aggregate text, not fetchable.</summary>
    public static PeriodicEventRallyRanking GetPeriodicEventRallyRanking()
    {
        var rally = Wendrel.State.Inst?.LiveEventRally;
        var isClosed = IsClosed();
        var wait = RemainingRefreshSeconds();
        var button = EventRankingLists.RefreshButtonText(TextTag, !isClosed, wait, rally?.IsFixedRanking == true, RefreshKeys);
        var timeLeft = rally is null ? string.Empty : Countdown(rally.CloseAt, Text, LiveBalloonKeys, Text("ui_event_rally_event_closed_message"));
        return new PeriodicEventRallyRanking(timeLeft, button, !isClosed && wait <= 0 && rally is { IsFixedRanking: false });
    }

    /// <summary>The first entries up to the top size that have points.</summary>
    public static List<IEventRankingUser> GetLiveEventTopList() =>
        Project(EventRankingLists.Top(StoredUsers(), MConstant.LiveEventRallyRankingTopLimitSize), false);

    /// <summary>The entries around the user's own that have points, and the user's own.</summary>
    public static List<IEventRankingUser> GetLiveEventUserPeripheralList() =>
        Project(EventRankingLists.AroundMe(StoredUsers(), UserDM.UserId, MConstant.LiveEventRallyRankingAroundLimitSize), false);

    /// <summary>The user's own entry and the friends'.</summary>
    public static List<IEventRankingUser> GetLiveEventFriendList() =>
        Project(EventRankingLists.Friends(StoredUsers(), UserDM.UserId), true);

    /// <summary>The user's rank text and points; out of ranking without points.</summary>
    public static IEventUserInfo GetLiveEventUserInfoFromRankingReward()
    {
        var own = OwnEntry();
        return new EventRallyUserInfo(
            own.Point < 1 ? Text("ui_event_rally_ranking_out_of_ranking") : Text("ui_event_rally_ranking_user_rank", own.Ranking), Decimal(own.Point));
    }

    /// <summary>The user's rank with its unit text and the favourite card.</summary>
    public static IEventRankingUserInfo GetLiveEventRankingUserInfo()
    {
        var own = OwnEntry();
        var unit = own.Ranking != 0 && own.Point > 0
            ? LocaleDM.GetText("common", "ui_View_Common_UserRanking_UserRanking_1", own.Ranking.ToString(CultureInfo.InvariantCulture))
            : LocaleDM.GetText("common", "ui_View_Common_UserRanking_UserRanking_2");
        return new EventRallyRankingUserInfo(own.Ranking, unit ?? string.Empty, OwnLeader.Read().Card);
    }

    /// <summary>The reward ranges in received order, each marked when the user's place lies in it.</summary>
    public static List<IEventRankingRewardInfo> GetLiveEventRankingRewardInfoList()
    {
        var own = OwnEntry();
        return [.. (Wendrel.State.Inst?.LiveEventRally?.RankingRewardList ?? []).OfType<LiveEventRallyRankingReward>().Select(reward => new EventRallyRankingRewardInfo(
            reward.RewardRangeBottom is { } bottom
                ? Text("ui_event_rally_ranking_reward_range_1", reward.RewardRangeTop, bottom)
                : Text("ui_event_rally_ranking_reward_range_2", reward.RewardRangeTop),
            reward.RewardRangeTop,
            reward.RewardRangeBottom ?? -1,
            reward.BorderRanking < 1 ? string.Empty : Text("ui_event_rally_ranking_reward_border", reward.BorderRanking, reward.BorderPoint),
            EventRankingLists.InRange(reward.RewardRangeTop, reward.RewardRangeBottom, own.Ranking, own.Point),
            [.. (reward.ItemList ?? []).OfType<Item>().Select(item => new EventReward(item))]))];
    }

    private static long RemainingRefreshSeconds() =>
        (Wendrel.State.Inst?.LiveEventRallyRankingUpdatedAt ?? 0) + MConstant.LiveEventRallyRankingUpdateInterval - Now;

    private static List<LiveEventRallyRankingUser> StoredUsers() =>
        [.. (Wendrel.State.Inst?.LiveEventRally?.RankingUserList ?? []).OfType<LiveEventRallyRankingUser>()];

    /// <summary>The user's own entry; an unranked one without points when none is kept.</summary>
    private static LiveEventRallyRankingUser OwnEntry() =>
        StoredUsers().Find(user => user.UserId == UserDM.UserId) ?? new LiveEventRallyRankingUser { UserId = UserDM.UserId };

    private static List<IEventRankingUser> Project(IEnumerable<LiveEventRallyRankingUser> entries, bool isFriendList) =>
        EventRankingLists.Rows(entries, TextTag, RankKeys, isOwn => isOwn || isFriendList, isFriendList, (isUser, rank, point, player) => new EventRallyRankingUser(
            isUser, rank, point, new RankingUser(player.UserId, player.Name, player.Level, player.IsFriend, player.Leader, player.ThemeColor, player.LoveLevel, player.Sticker)));
}
