using SampleFacts;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

public static partial class EventSample
{
    /// <summary>
    /// The side stories by card: an episode for each side-story stage of the card's board, so every unlock of one finds
    /// its episode; the second idol's guest card, which no player draws, has a single one, and the card of the far
    /// release none. The ids the stills name are the card's place times 100 plus the episode.
    /// </summary>
    private static readonly (int Card, int Episodes)[] SideStories =
    [
        .. CardSample.CardIds.Where(card => card != CardSample.FutureCardId)
            .Select(card => (card, card == OneEpisodeSideStoryCard ? 1 : CardSample.SideStoryStages(card))),
    ];

    /// <summary>The second idol's rare card, one of her three cards with side stories.</summary>
    public const int SecondIdolRareCard = 102007;

    /// <summary>The card whose side story has a single episode.</summary>
    public static int OneEpisodeSideStoryCard => CardSample.GuestCardId(2);

    /// <summary>The card without side stories.</summary>
    public const int CardWithoutSideStories = CardSample.FutureCardId;

    /// <summary>The id of a backstage episode of the countdown.</summary>
    public static int BackstageId(int episode) => (CountdownId * 100) + 50 + episode;

    /// <summary>The id of an event story episode: the event's id times 100 plus the episode number.</summary>
    public static int EpisodeId(int eventId, int episode) => (eventId * 100) + episode;

    private static IEnumerable<MasterTable> StoryTables()
    {
        yield return new("m_story_main_part", StorySchema.StoryMainPart,
        [
            // The first part opens the main-play tutorial's live, the second a live of its own: no part names the initial live.
            .. Lives.Select((live, n) => new object?[]
            {
                n + 1, n + 1, 1, n switch { 0 => SampleFacts.LiveListFacts.FirstPartLiveId, 1 => SampleFacts.LiveListFacts.SecondPartLiveId, _ => live }, (LiveDifficulty)(n + 1), 10 - n, Text($"chapter_{n + 1}"), Text($"chapter_{n + 1}_summary"), Text($"chapter_{n + 1}_actor"), $"story/chapter_{n + 1}_bg",
            }),
        ]);
        yield return new("m_story_main", StorySchema.StoryMain,
        [
            .. Enumerable.Range(1, Lives.Length).SelectMany(chapter => Enumerable.Range(1, SampleFacts.ShowcaseFacts.PartEpisodes(chapter)).Select(episode => new object?[]
            {
                chapter, 1, episode, Text($"main_{chapter}_{episode}"), $"main/main_{chapter:D2}_01_{episode:D2}", episode == 1 ? 0 : 10 * episode, chapter == 1 && episode == 1,
            })),
        ]);
        yield return new("m_story_side", StorySchema.StorySide,
        [
            .. SideStories.SelectMany(card => Enumerable.Range(1, card.Episodes).Select(episode => new object?[]
            {
                SampleFacts.SideStoryFacts.Id(card.Card, episode), card.Card, episode, $"side/side_{card.Card}_{episode:D2}", episode, 100 * episode, false,
            })),
        ]);
    }

    private static IEnumerable<MasterTable> EventStoryTables()
    {
        yield return new("m_story_event_marathon_client", StorySchema.StoryEventMarathonClient,
            [.. Episodes(MarathonId, 3), .. Episodes(LaterMarathonId, 1), .. Episodes(GlMarathonId, 1)]);
        yield return new("m_story_event_countdown_client", StorySchema.StoryEventCountdownClient, [.. Episodes(CountdownId, 2)]);
        yield return new("m_story_event_rally_client", StorySchema.StoryEventRallyClient, [.. Episodes(RallyId, 2), .. Episodes(PlainRallyId, 1)]);

        // Listed event by event against their insertion order, so only the caller's order groups them.
        yield return new("m_story_event_map_client", StorySchema.StoryEventMapClient, [.. Episodes(MapId + 1, 1), .. Episodes(MapId, 3).Reverse()]);
        yield return new("m_story_event_mission_client", StorySchema.StoryEventMissionClient,
        [
            [EpisodeId(MissionStoryId, 1), MissionStoryId, 1, null, "event/mission_301_01", 0, false],
            [EpisodeId(MissionStoryId, 2), MissionStoryId, 2, "mission_301_title_2", "event/mission_301_02", 100, false],
            [EpisodeId(MissionStoryId, 3), MissionStoryId, 3, "mission_301_title_3", "event/mission_301_03", 200, true],
            [EpisodeId(SeasonalEventFacts.Id, 1), SeasonalEventFacts.Id, 1, null, "event/seasonal_501_01", 0, false],
            [EpisodeId(SeasonalEventFacts.Id, 2), SeasonalEventFacts.Id, 2, null, "event/seasonal_501_02", 0, false],
        ]);
        yield return new("m_story_event_marathon_summary_client", StorySchema.StoryEventMarathonSummaryClient,
            [Summary(MarathonId, TextHorizontalAlignment.Left, "ff0000ff"), Summary(LaterMarathonId, null, null, pictures: false)]);
        yield return new("m_story_event_countdown_summary_client", StorySchema.StoryEventCountdownSummaryClient, [Summary(CountdownId, null, null, pictures: false)]);
        yield return new("m_story_event_rally_summary_client", StorySchema.StoryEventRallySummaryClient,
            [Summary(RallyId, TextHorizontalAlignment.Right, "00000080"), Summary(PlainRallyId, null, null, pictures: false)]);
        yield return new("m_story_event_map_summary_client", StorySchema.StoryEventMapSummaryClient,
            [Summary(MapId, TextHorizontalAlignment.Center, "ffffffff"), Summary(MapId + 1, null, null, pictures: false)]);
        yield return new("m_story_event_mission_summary_client", StorySchema.StoryEventMissionSummaryClient,
            [Summary(MissionStoryId, TextHorizontalAlignment.Left, null, pictures: false), Summary(MissionStoryId + 1, null, "ffffffff")]);
    }

    private static IEnumerable<MasterTable> StoryExtraTables()
    {
        yield return new("m_story_event_backstage", StorySchema.StoryEventBackstage,
            [.. Enumerable.Range(1, 4).Select(episode => new object?[] { BackstageId(episode), CountdownId, episode, $"event/backstage_201_{episode:D2}", EventType.Countdown, 50 * episode })]);

        // A window, a live to play, neither (invalid), and none for the fourth episode.
        yield return new("m_story_event_backstage_condition", StorySchema.StoryEventBackstageCondition,
        [
            [BackstageId(1), CountdownStart, CountdownStart + (30 * Day), null],
            [BackstageId(2), CountdownStart, null, Lives[0]],
            [BackstageId(3), CountdownStart, null, null],
        ]);
        yield return new("m_story_event_full_voice", StorySchema.StoryEventFullVoice,
        [
            [1, MarathonId, 1, "event/marathon_101_01_voice", EventType.Marathon],
            [2, MarathonId, 2, "event/marathon_101_02_voice", EventType.Marathon],
            [3, CountdownId, 1, "event/countdown_201_01_voice", EventType.Countdown],
        ]);
        yield return new("m_story_event_selectable_by_user", StorySchema.StoryEventSelectableByUser,
        [
            [1, MarathonId, 2, "event/marathon_101_02_alt", EventType.Marathon, 300],
            [2, RallyId, 1, "event/rally_401_01_alt", EventType.Rally, 150],
        ]);
        yield return new("m_story_event_selectable_by_user_condition", StorySchema.StoryEventSelectableByUserCondition,
        [
            [MarathonId, 2, EventType.Marathon, 1, 10, EpisodeId(MarathonId, 2), 1],
            [RallyId, 1, EventType.Rally, null, 0, EpisodeId(RallyId, 1), 2],
        ]);
        yield return new("m_story_event_reward_idol", StorySchema.StoryEventRewardIdol,
            [[1, 1, MarathonId, EventType.Marathon], [2, 2, MarathonId, EventType.Marathon], [3, 3, CountdownId, EventType.Countdown], [4, 2, RallyId, EventType.Rally]]);
        yield return new("m_story_event_series_primary", StorySchema.StoryEventSeriesPrimary,
            [[1, Text("series_1"), 2, Start], [2, Text("series_2"), 1, FarFuture]]);
        yield return new("m_story_event_series_secondary", StorySchema.StoryEventSeriesSecondary,
        [
            [1, World.Jp, 1, Text("series_1_1"), 3, Start],
            [2, World.All, 1, Text("series_1_2"), 1, Start],
            [3, World.Gl, 2, Text("series_2_1"), 2, Start],
            [4, World.All, 2, Text("series_2_2"), 2, FarFuture],
        ]);
        yield return new("m_story_event_series_mapping", StorySchema.StoryEventSeriesMapping,
        [
            [1, 1, MarathonId, EventType.Marathon],
            [2, 2, CountdownId, EventType.Countdown],
            [3, 2, RallyId, EventType.Rally],
            [4, 3, GlMarathonId, EventType.Marathon],
            [5, 4, MapId, EventType.Map],
            [6, 4, MarathonId, EventType.Marathon],
        ]);
    }

    /// <summary>The episodes of an event of a kind without titles; the first is free and flagged for the debug tool.</summary>
    private static IEnumerable<object?[]> Episodes(int eventId, int count) =>
        Enumerable.Range(1, count).Select(episode => new object?[] { EpisodeId(eventId, episode), eventId, episode, $"event/event_{eventId}_{episode:D2}", 100 * (episode - 1), episode == 1 });

    private static object?[] Summary(int eventId, TextHorizontalAlignment? alignment, string? outlineColor, bool pictures = true) =>
    [
        eventId, eventId, Text($"summary_{eventId}"), Text($"summary_{eventId}_detail"), pictures ? $"event/summary_{eventId}_bg" : null, pictures ? $"event/summary_{eventId}_banner" : null,
        alignment, outlineColor is not null, outlineColor,
    ];
}
