namespace SampleFacts;

/// <summary>
/// What only a server knows of the missions: the running events' missions with their rewards, the extra missions and
/// the sample's panel mission with a period, shared by the local server's rules and the content builder's rows.
/// </summary>
public static class MissionFacts
{
    /// <summary>The start of the sample's mission window: 2024-01-01 00:00 UTC.</summary>
    public const long WindowStart = 1_704_067_200;

    /// <summary>The end of the sample's mission window: 2038-01-01 00:00 UTC.</summary>
    public const long WindowEnd = 2_145_830_400;

    /// <summary>The panel mission whose squares progress until <see cref="PanelMissionEndAt"/> and whose rewards wait until <see cref="PanelRewardEndAt"/>.</summary>
    public const int PeriodPanelMissionId = 2;

    public const long PanelMissionEndAt = 1_900_000_000;

    public const long PanelRewardEndAt = 1_950_000_000;

    /// <summary>The selectable reward the period panel mission's step pays: group card 1 or the eleven idols' group card.</summary>
    public const int PanelStepSelectableRewardId = 3;

    /// <summary>The selectable reward that offers two group cards.</summary>
    public const int TwoGroupCardsRewardId = 4;

    /// <summary>The selectable reward that offers one group card only.</summary>
    public const int OneGroupCardRewardId = 5;

    /// <summary>The selectable reward that offers one plain item only: 100 coins.</summary>
    public const int OnePlainRewardId = 6;

    /// <summary>The item type of the free premium currency.</summary>
    public const int SnsCoin = 1;

    public const int SelectableReward = 10;

    /// <summary>The event story points the plain rewards pay, a count of the status row apart from a live's own rewards.</summary>
    public const int StoryEventPoint = 6;

    /// <summary>The event-mission kinds the sample's missions count.</summary>
    public const int UserCollectEventItem = 1;

    public const int UserPlayLive = 2;

    public const int UserLiveClearRankSCountNormal = 33;

    public const int TotalCollectEventItem = 100;

    public const int TotalPlayLive = 101;

    public const int TotalLiveScore = 102;

    /// <summary>The extra-mission kinds the sample's missions count.</summary>
    public const int ExtraLiveClear = 1;

    public const int ExtraUserLevel = 4;

    /// <summary>The id of the key mission another event mission waits behind.</summary>
    public const int KeyMissionId = 1;

    /// <summary>The text id, of tag "mission", of the extra and event missions' progress.</summary>
    public const string ProgressTextId = "mission_progress_count";

    /// <summary>The event missions' reward that is a story episode.</summary>
    public const int StoryRewardId = 2;

    /// <summary>The running events' missions, in the order the server lists them.</summary>
    public static readonly IReadOnlyList<EventMissionFact> EventMissions =
    [
        new(1, UserPlayLive, null, WindowStart, WindowEnd, 3, 1, "ライブを{0}回プレイする", 1, null),
        new(2, UserLiveClearRankSCountNormal, null, WindowStart, WindowEnd, 2, 2, "ノーマルでSランクを{0}回取る", 2, KeyMissionId),
        new(3, UserPlayLive, null, WindowEnd - 86_400, WindowEnd, 1, 3, "あとで始まるミッション", 1, null),
        new(4, UserPlayLive, null, WindowStart, WindowStart + 86_400, 1, 4, "終わったミッション", 1, null),
        new(5, TotalCollectEventItem, 1, WindowStart, WindowEnd, 1000, 5, "みんなでアイテムを{0}個集める", 3, null),
        new(6, TotalPlayLive, 1, WindowStart, WindowEnd, 100, 6, "みんなでライブを{0}回プレイする", 3, null),
        new(7, TotalLiveScore, 1, WindowStart, WindowEnd, 10_000_000, 7, "みんなでスコアを{0}獲得する", 3, null),
        new(EventCountdownFacts.EncoreMissionId, UserCollectEventItem, EventCountdownFacts.CollectItemId, WindowStart, WindowEnd, 30, 8, "カウントダウンでアイテムを{0}個集める", 3, null),
        new(SeasonalEventFacts.MissionIds[0], UserCollectEventItem, SeasonalEventFacts.CollectItemId, WindowStart, WindowEnd, 100, 9, "季節のアイテムを{0}個集める", 1, null),
        new(SeasonalEventFacts.MissionIds[1], UserCollectEventItem, SeasonalEventFacts.CollectItemId, WindowStart, WindowEnd, 300, 10, "季節のアイテムを{0}個集める", 3, null),
        new(SeasonalEventFacts.MissionIds[2], UserCollectEventItem, SeasonalEventFacts.CollectItemId, WindowStart, WindowEnd, 600, 11, "季節のアイテムを{0}個集める", StoryRewardId, null),
        new(DailyMissionId, UserPlayLive, null, WindowStart, WindowEnd, 1, 0, "今日ライブを{0}回プレイする", 1, null, IsDaily: true),
    ];

    /// <summary>The event mission of the game day, which always ends within a day.</summary>
    public const int DailyMissionId = 14;

    /// <summary>The reward items of the event missions by reward id; reward 2 is a story episode instead.</summary>
    public static readonly IReadOnlyList<(int RewardId, MissionRewardFact Reward)> EventRewardItems =
    [
        (1, new(StoryEventPoint, null, 3)),
        (3, new(SnsCoin, null, 50)),
    ];

    /// <summary>The story reward: reward id, story setting id and episode number.</summary>
    public static readonly (int RewardId, int StorySettingId, int EpisodeNo) EventRewardStory = (StoryRewardId, 1, 1);

    /// <summary>
    /// The extra missions: the panel step's selectable reward, the reward of three group cards whose choice narrows
    /// rewards 2 and 3, a plain item, then one each of the two-group-card, one-group-card and one-plain-item rewards,
    /// listed out of their display order.
    /// </summary>
    public static readonly IReadOnlyList<ExtraMissionFact> ExtraMissions =
    [
        new(1, ExtraLiveClear, 1, 3, "ライブを{0}回クリアする", new(SelectableReward, 3, 1)),
        new(2, ExtraUserLevel, 2, 2, "レベルを{0}にする", new(SelectableReward, 1, 1)),
        new(3, ExtraLiveClear, 3, 1, "ライブを{0}回クリアする", new(StoryEventPoint, null, 2)),
        new(4, ExtraLiveClear, 6, 50, "ライブを{0}回クリアする", new(SelectableReward, TwoGroupCardsRewardId, 1)),
        new(5, ExtraLiveClear, 5, 100, "ライブを{0}回クリアする", new(SelectableReward, OneGroupCardRewardId, 1)),
        new(6, ExtraUserLevel, 4, 99, "レベルを{0}にする", new(SelectableReward, OnePlainRewardId, 1)),
    ];

    /// <summary>
    /// One event mission as the home answer lists it. A daily one is offered each game day between its start and its
    /// end: it ends with the day, and its count and reward start again the next.
    /// </summary>
    public sealed record EventMissionFact(int Id, int Kind, int? RelationalId, long StartAt, long EndAt, int Condition, int DisplayPriority, string Title, int RewardId, int? KeyMissionId, bool IsDaily = false)
    {
        /// <summary>Whether the mission counts all players together.</summary>
        public bool IsTotal => Kind >= TotalCollectEventItem;
    }

    /// <summary>One reward: its item type, item id where the type has several, and amount.</summary>
    public sealed record MissionRewardFact(int ItemType, int? ItemId, int Amount);

    /// <summary>One extra mission as the home answer lists it.</summary>
    public sealed record ExtraMissionFact(int Id, int Kind, int DisplayPriority, int Condition, string Title, MissionRewardFact Reward);
}
