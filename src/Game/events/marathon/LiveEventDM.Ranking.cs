using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveEventDM
{
    private static readonly EventRankingLists.RankTextKeys RankKeys = new("ui_event_marathon_ranking_user_1", "ui_event_marathon_out_of_ranking");

    private static readonly EventRankingLists.RefreshTextKeys RefreshKeys = new(
        "ui_event_marathon_remaining_time_text", "ui_event_marathon_ranking_update_text", "ui_event_marathon_ranking_result_text", "ui_event_marathon_ranking_aggregate_text");

    /// <summary>
    /// Refreshes the held marathon's ranking, or reuses it within the update interval; exactly one action runs. Without a
    /// current marathon, or on the server's refusal, the held record is dropped and the failure runs.
    /// </summary>
    /// <remarks>
    /// Only a held record is reused: without one (a failure dropped it) the whole current marathon is fetched, whose
    /// answer carries the ranking; a day change seen with that answer counts as a failure here.
    /// </remarks>
    public static void FetchLiveEventRanking(Action onSuccess, Action onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        var state = Wendrel.State.Inst!;
        if (CurrentMasterRow() is not { } row)
        {
            state.LiveEventMarathon = null;
            onFailure();
            return;
        }
        if (state.LiveEventMarathon is not { } held)
        {
            FetchLiveEventMarathon(row.Id, onSuccess, onFailure, onFailure);
            return;
        }
        if (IsWithinInterval(state))
        {
            onSuccess();
            return;
        }
        if (held.RewardRangeType == EventRankingRewardRangeType.Ranking)
        {
            new Wendrel.SVAPI.FetchLiveEventMarathonRankingByRanking().Send(new FetchLiveEventMarathonRankingByRankingRequest(held.Id), response =>
            {
                held.RankingRewardByRankingList = response.RankingRewardList;
                Refreshed(held, response.RankingUserList, response.IsFixedRanking, onSuccess);
            }, _ => Dropped(onFailure));
        }
        else
        {
            new Wendrel.SVAPI.FetchLiveEventMarathonRanking().Send(new FetchLiveEventMarathonRankingRequest(held.Id), response =>
            {
                held.RankingRewardList = response.RankingRewardList;
                Refreshed(held, response.RankingUserList, response.IsFixedRanking, onSuccess);
            }, _ => Dropped(onFailure));
        }
    }

    /// <summary>Moves the fetch stamp back one interval, so the next fetch goes to the server: the screens call it when the event has just closed.</summary>
    public static void ResetRankingUpdatedAt() => Wendrel.State.Inst!.LiveEventMarathonRankingUpdatedAt -= MConstant.LiveEventMarathonRankingUpdateInterval;

    /// <summary>Whether the update interval has passed and the held ranking is not final.</summary>
    public static bool IsRankingFetchable() => RemainingRefreshSeconds() <= 0 && Wendrel.State.Inst?.LiveEventMarathon?.IsFixedRanking != true;

    public static string GetFetchTimeText() =>
        EventRankingLists.RefreshButtonText(TextTag, IsLiveEventOpen(), Math.Max(RemainingRefreshSeconds(), 0), Held().IsFixedRanking, RefreshKeys);

    public static bool IsRankingRewardPercent() => Held().RewardRangeType == EventRankingRewardRangeType.Percent;

    /// <summary>The first rows up to the top size that have points.</summary>
    public static List<IEventRankingUser> GetLiveEventTopList() =>
        Project(EventRankingLists.Top(HeldUsers(), MConstant.LiveEventMarathonRankingTopLimitSize), _ => false, false);

    /// <summary>The rows around the user's own that have points, and the user's own, which reads out of ranking without points.</summary>
    public static List<IEventRankingUser> GetLiveEventUserPeripheralList() =>
        Project(EventRankingLists.AroundMe(HeldUsers(), UserDM.UserId, MConstant.LiveEventMarathonRankingAroundLimitSize), isOwn => isOwn, false);

    /// <summary>The user's own row and the friends', each out of ranking without points.</summary>
    public static List<IEventRankingUser> GetLiveEventFriendList() =>
        Project(EventRankingLists.Friends(HeldUsers(), UserDM.UserId), _ => true, true);

    /// <summary>The reward tiers of the held marathon's kind in the server's order, each marked when the user's place lies in it.</summary>
    public static List<IEventRankingRewardInfo> GetLiveEventRankingRewardInfoList()
    {
        var held = Held();
        var own = OwnRankingRow();
        if (held.RewardRangeType == EventRankingRewardRangeType.Ranking)
        {
            List<LiveEventMarathonRankingRewardByRanking> tiers = [.. (held.RankingRewardByRankingList ?? []).OfType<LiveEventMarathonRankingRewardByRanking>()];
            var mine = tiers.Find(tier => tier.BorderRanking >= own.Ranking);
            return [.. tiers.Select(tier => (IEventRankingRewardInfo)new LiveEventRankingRewardInfo(
                tier.RewardRangeBottom is { } bottom
                    ? Text("ui_event_marathon_ranking_reward_info_1", tier.RewardRangeTop, bottom)
                    : Text("ui_event_marathon_ranking_reward_info_5", tier.RewardRangeTop),
                tier.RewardRangeTop,
                tier.RewardRangeBottom ?? tier.BorderRanking,
                BorderText(tier.BorderRanking, tier.BorderPoint),
                string.Empty,
                mine is not null && own.Ranking > 0 && tier.RewardGrade == mine.RewardGrade,
                Rewards(tier.ItemList)))];
        }
        List<LiveEventMarathonRankingReward> percent = [.. (held.RankingRewardList ?? []).OfType<LiveEventMarathonRankingReward>()];
        var reached = percent.Find(tier => tier.BorderPoint <= own.Point);
        return [.. percent.Select((tier, index) =>
        {
            var upper = index == 0 ? 1 : percent[index - 1].BorderRanking + 1;
            return (IEventRankingRewardInfo)new LiveEventRankingRewardInfo(
                tier.BorderRanking < 1 ? Text("ui_event_marathon_ranking_reward_info_2") : Text("ui_event_marathon_ranking_reward_info_1", Decimal(upper), tier.BorderRanking),
                upper,
                tier.BorderRanking,
                BorderText(tier.BorderRanking, tier.BorderPoint),
                Text("ui_event_marathon_ranking_reward_info_4", tier.RewardRange),
                reached is not null && own.Point > 0 && tier.RewardRange == reached.RewardRange,
                Rewards(tier.ItemList));
        })];
    }

    /// <summary>The user's rank with its unit text and the favourite card.</summary>
    public static LiveEventRankingUserInfo GetLiveEventRankingUserInfo()
    {
        var rank = OwnRankingRow().Ranking;
        return new LiveEventRankingUserInfo(rank, LocaleDM.GetText("common", "ui_View_Common_UserRanking_UserRanking_1", Decimal(rank)) ?? string.Empty, OwnLeader.Read().Card);
    }

    /// <summary>The header of the reward tiers: the user's rank, tier badge, points and the difficulty offered; nothing of rewards or missions.</summary>
    public static LiveEventUserInfo GetLiveEventUserInfoFromRankingReward()
    {
        var own = OwnRankingRow();
        var rank = own.Point < 1 ? Text("ui_event_marathon_out_of_ranking") : Text("ui_event_marathon_user_info_from_ranking_reward_8", Decimal(own.Ranking));
        return new LiveEventUserInfo(rank, RankBadge(own.Point), Decimal(own.Point), string.Empty, string.Empty, 0, null, OfferedDifficulty(UserRow()), null, string.Empty, string.Empty);
    }

    private static void Refreshed(LiveEventMarathon held, List<LiveEventMarathonRankingUser?>? users, bool isFixed, Action onSuccess)
    {
        var state = Wendrel.State.Inst!;
        Stamp(state);
        held.RankingUserList = Sorted(users);
        held.IsFixedRanking = isFixed;
        onSuccess();
    }

    private static void Dropped(Action onFailure)
    {
        Wendrel.State.Inst!.LiveEventMarathon = null;
        onFailure();
    }

    private static long RemainingRefreshSeconds() =>
        (Wendrel.State.Inst?.LiveEventMarathonRankingUpdatedAt ?? 0) + MConstant.LiveEventMarathonRankingUpdateInterval - Now();

    private static List<LiveEventMarathonRankingUser> HeldUsers() => [.. (Held().RankingUserList ?? []).OfType<LiveEventMarathonRankingUser>()];

    private static List<IEventRankingUser> Project(IEnumerable<LiveEventMarathonRankingUser> entries, Func<bool, bool> isPointTested, bool isFriendList) =>
        EventRankingLists.Rows(entries, TextTag, RankKeys, isPointTested, isFriendList, (isUser, rank, point, player) => new LiveEventRankingUser(
            isUser, rank, point, new RankingUser(player.UserId, player.Name, player.Level, player.IsFriend, player.Leader, player.ThemeColor, player.LoveLevel, player.Sticker)));

    private static string BorderText(int borderRanking, int borderPoint) =>
        borderRanking < 1 ? string.Empty : Text("ui_event_marathon_ranking_reward_info_3", borderRanking, borderPoint.ToString(CultureInfo.InvariantCulture));

    private static List<IEventReward> Rewards(List<Item?>? items) => [.. (items ?? []).OfType<Item>().Select(item => (IEventReward)new EventReward(item))];
}
