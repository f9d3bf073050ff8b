/*
 * Builds the user's own summary of the held marathon for the top screen and the music select
 * screen. Both entry points read the user's ranking row, word the rank for their screen and pass
 * it on to UserInfo with a point formatter and a set of text keys. UserInfo then adds the sorted
 * reward list, the next reward, the tier badge, the offered difficulty and the mission. Nothing is
 * cached here: each call reads the client state again through Held, which throws when no marathon
 * is held.
 */
using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveEventDM
{
    /// <summary>
    /// The arguments are matched by position only and are all strings, so a swapped pair compiles
    /// and shows the wrong text. The order is card name, score rank, full combo, just perfect, HP,
    /// progress.
    /// </summary>
    private static readonly UserInfoTexts TopTexts = new(
        "ui_event_marathon_live_event_user_info_9", "ui_event_marathon_live_event_user_info_3", "ui_event_marathon_live_event_user_info_4",
        "ui_event_marathon_live_event_user_info_5", "ui_event_marathon_live_event_user_info_6", "ui_event_marathon_live_event_user_info_7");

    private static readonly UserInfoTexts MusicSelectTexts = new(
        "ui_event_marathon_user_info_from_music_select_11", "ui_event_marathon_user_info_from_music_select_5", "ui_event_marathon_user_info_from_music_select_6",
        "ui_event_marathon_user_info_from_music_select_7", "ui_event_marathon_user_info_from_music_select_8", "ui_event_marathon_user_info_from_music_select_9");

    /// <summary>The user's place as the top screen and the point-reward list show it.</summary>
    public static LiveEventUserInfo GetLiveEventUserInfo()
    {
        var own = OwnRankingRow();
        // The tiers are tested first, so a marathon without them reads as non-ranking whatever the
        // points are. After that the points decide, not the rank number: a row with 0 points reads
        // out of ranking even if it carries a rank.
        var rank = !HasRanking() ? Text("ui_event_marathon_non_ranking")
            : own.Point < 1 ? Text("ui_event_marathon_out_of_ranking")
            : Text("ui_event_marathon_live_event_user_info_1", Decimal(own.Ranking));
        return UserInfo(own, rank, Decimal(own.Point), Decimal, TopTexts);
    }

    /// <summary>The user's place as the music select screen shows it.</summary>
    public static LiveEventUserInfo GetLiveEventUserInfoFromMusicSelect()
    {
        var own = OwnRankingRow();
        // Points alone choose the text here; the non-ranking wording of the top screen does not
        // occur.
        var rank = own.Point < 1 ? Text("ui_event_marathon_out_of_ranking") : Text("ui_event_marathon_user_info_from_music_select_1", Decimal(own.Ranking));
        return UserInfo(
            own, rank, Text("ui_event_marathon_user_info_from_music_select_2", Decimal(own.Point)),
            missing => Text("ui_event_marathon_user_info_from_music_select_3", Decimal(missing)), MusicSelectTexts);
    }

    /// <summary>The point rewards, items before stories at equal counts, by point count, each marked when the user's points reach it.</summary>
    private static List<LiveEventRewardInfo> RewardList(int points, string cardNameKey)
    {
        var held = Held();
        // Entries without an item are dropped before the projection, which dereferences Item.
        var items = (held.PointRewardItemList ?? []).OfType<LiveEventMarathonPointRewardItem>().Where(reward => reward.Item is not null).Select(reward =>
        {
            var item = reward.Item!;
            var shown = ItemDM.ToIItem(item);
            // A card is named through the screen's own key, with the thumbnail's name standing in
            // when the full card name is null.
            var name = item.ItemType == ItemType.Card ? Text(cardNameKey, CardFullName(item) ?? shown.Name) : shown.Name;
            return (reward.PointCount, Name: name, Reward: shown, Data: (EventReward?)new EventReward(item));
        });
        var stories = (held.PointRewardStoryList ?? []).OfType<LiveEventMarathonPointRewardStory>().Select(story =>
        {
            var name = Text("ui_event_marathon_point_reward_story_name", story.EpisodeNo);
            return (story.PointCount, Name: name, Reward: (IItem)new RewardItem(name, MConstant.StoryEventItemThumbnailAssetPath, string.Empty, 0, string.Empty, null), Data: (EventReward?)null);
        });
        // OrderBy is stable, so concatenating items first keeps them ahead of stories at the same
        // count. UserInfo relies on this ascending order to find the next reward.
        return [.. items.Concat(stories).OrderBy(entry => entry.PointCount)
            .Select(entry => new LiveEventRewardInfo(points >= entry.PointCount, entry.Name, Decimal(entry.PointCount), entry.PointCount, entry.Reward, entry.Data))];
    }

    private static LiveEventUserInfo UserInfo(LiveEventMarathonRankingUser own, string rank, string eventPoint, Func<int, string> missingPointText, UserInfoTexts texts)
    {
        var row = UserRow();
        var rewards = RewardList(own.Point, texts.CardNameKey);
        // Strictly greater complements the >= that marks a reward completed. With rewards at 100,
        // 500 and 1000 and 500 points, the first two are completed, the index is 2 and 500 points
        // are missing.
        var nextIndex = rewards.FindIndex(reward => reward.EventPointInt > own.Point);
        string nextText = string.Empty, nextPoint;
        IItem? nextReward = null;
        if (nextIndex >= 0)
        {
            var next = rewards[nextIndex];
            nextPoint = missingPointText(next.EventPointInt - own.Point);
            nextReward = next.Reward;
            // A card's name in the list is already wrapped in the CardNameKey text, so the plain
            // full name is looked up again from the held item of the same count. If that item is
            // missing or no card, the list name stays.
            var sameCount = (Held().PointRewardItemList ?? []).OfType<LiveEventMarathonPointRewardItem>().FirstOrDefault(reward => reward.PointCount == next.EventPointInt)?.Item;
            var name = sameCount is { ItemType: ItemType.Card } card ? CardFullName(card) ?? next.Name : next.Name;
            // Only a RewardItem supplies a unit; other kinds of item leave it empty.
            nextText = Text("ui_event_marathon_live_event_user_info_2", name, next.Reward.Amount, (next.Reward as RewardItem)?.Unit ?? string.Empty);
        }
        else
        {
            // With all rewards reached the index rests on the last one, with 0 points missing and
            // no next reward. An empty list gives -1, so callers must check before indexing.
            nextIndex = rewards.Count - 1;
            nextPoint = missingPointText(0);
        }
        var (missionText, missionProgress) = MissionTexts(row, texts);
        return new LiveEventUserInfo(rank, RankBadge(own.Point), eventPoint, nextPoint, nextText, nextIndex, nextReward, OfferedDifficulty(row), rewards, missionText, missionProgress);
    }

    /// <summary>The current mission's goal and progress; both empty without one, also when the mission list lacks its id.</summary>
    private static (string Text, string Progress) MissionTexts(UserEventMarathon? row, UserInfoTexts texts)
    {
        // Past this check the row is known to be non-null, which the progress text below depends
        // on.
        if (row?.CurrentMissionId is not { } missionId)
            return (string.Empty, string.Empty);
        if ((Held().MissionList ?? []).Find(mission => mission?.Id == missionId) is not { } current)
        {
            TnLogger.Warn($"The marathon {Held().Id} lists no mission {missionId}, the user's current one.");
            return (string.Empty, string.Empty);
        }
        // The last arm takes every type not named above it and words it as an HP mission, so a new
        // mission type needs its own arm.
        var text = current.MissionType switch
        {
            EventMarathonMissionType.ScoreRank => Text(texts.ScoreRankKey, ScoreRankText(current.Condition), current.Count),
            EventMarathonMissionType.FullCombo => Text(texts.FullComboKey, current.Count),
            EventMarathonMissionType.JustPerfect => Text(texts.JustPerfectKey, current.Count),
            _ => Text(texts.HpKey, current.Condition, current.Count),
        };
        return (text, Text(texts.ProgressKey, row.CurrentMissionCount, current.Count));
    }

    /// <summary>
    /// A null condition or a number outside LiveScoreRank yields empty text instead of a cast to an
    /// undefined rank.
    /// </summary>
    private static string ScoreRankText(int? condition) =>
        condition is { } rank && Enum.IsDefined((LiveScoreRank)rank) ? LiveDM.GetRankString((LiveScoreRank)rank) ?? string.Empty : string.Empty;

    /// <summary>The percent tier badge of the first tier whose border the points reach; empty without points, without one, or for rank tiers.</summary>
    private static string RankBadge(int points)
    {
        var held = Held();
        // Zero points must stop here, since a tier with a border of 0 would otherwise match them.
        if (held.RewardRangeType != EventRankingRewardRangeType.Percent || points <= 0)
            return string.Empty;
        // The first match wins, so the result is the best tier only while the list runs from the
        // highest border down. With borders 9000, 5000 and 1000, 6000 points give the 5000 tier.
        return (held.RankingRewardList ?? []).Find(tier => tier is not null && tier.BorderPoint <= points) is { } reached
            ? Text("ui_event_marathon_current_prize_range", reached.RewardRange)
            : string.Empty;
    }

    /// <summary>The difficulty the screens offer: the entered one while taking part or after a clear, else the easiest.</summary>
    private static LiveDifficulty OfferedDifficulty(UserEventMarathon? row) =>
        row is not null && (row.Status == EventMarathonStatus.Entrance || row.ClearCount > 0) ? row.Difficulty : LiveDifficulty.Easy;

    /// <summary>
    /// The user's own ranking row; without it the user counts as unranked without points, logged, as a held record
    /// that lacks it would otherwise fail every screen.
    /// </summary>
    private static LiveEventMarathonRankingUser OwnRankingRow()
    {
        var userId = UserDM.UserId;
        if ((Held().RankingUserList ?? []).Find(user => user?.UserId == userId) is { } own)
            return own;
        TnLogger.Warn($"The marathon {Held().Id} holds no ranking row of the user; the user counts as unranked without points.");
        // The substitute is not added to the held list, so a later call searches and logs again.
        return new LiveEventMarathonRankingUser { UserId = userId };
    }

    private static string? CardFullName(Item card) => card.ItemId is { } cardId ? ItemDM.GetCardItemNameWithRarity(cardId) : null;

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The keys that differ between the top screen and the music select screen.</summary>
    private sealed record UserInfoTexts(string CardNameKey, string ScoreRankKey, string FullComboKey, string JustPerfectKey, string HpKey, string ProgressKey);
}
