using SampleFacts;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>
/// The event and story tables of the sample content: an event of every kind with its settings, a map event on the
/// sample lives, expeditions, the main story on the sample lives, side stories of the starter cards, the event
/// stories with their backstage, full-voice and selectable versions, reward idols and series.
/// </summary>
/// <remarks>
/// Dictionary columns hold ids of the "event" dictionary, whose texts come from <see cref="Texts"/>; the plain text
/// keys that rows name are in <see cref="PlainTexts"/> under their categories. Event ids are unique across kinds,
/// since events are found by id alone. Current events span the live sample's window.
/// </remarks>
public static partial class EventSample
{
    public const string DictionaryTag = "event";

    /// <summary>The current marathon of the client's world, changed by an overwrite a month in.</summary>
    public const int MarathonId = 101;

    /// <summary>A marathon of every world that starts two months in.</summary>
    public const int LaterMarathonId = 102;

    /// <summary>The marathons' music, played on their top screen.</summary>
    public const string MarathonBgm = "bgm_event_marathon";

    /// <summary>A marathon of the other world only.</summary>
    public const int GlMarathonId = 103;

    public const int CountdownId = 201;

    public const int MissionStoryId = 301;

    /// <summary>The rally with point-up lives and its own event money.</summary>
    public const int RallyId = 401;

    /// <summary>The rally with empty money texts, whose money takes the defaults.</summary>
    public const int PlainRallyId = 402;

    /// <summary>The rally scene's music, which both sample rallies play.</summary>
    public const string RallyBgm = "bgm_event_rally";

    /// <summary>The score battle with a bonus and a rarity regulation.</summary>
    public const int ScoreBattleId = 601;

    public const int FlowerStandId = SampleFacts.FlowerStandEventFacts.Id;

    public const int MapId = 801;

    /// <summary>The moment the marathon's overwrite starts.</summary>
    public const long OverwriteStart = Start + (30 * Day);

    /// <summary>The moment the later marathon starts.</summary>
    public const long LaterStart = Start + (60 * Day);

    /// <summary>The moment the countdown starts: after every other running event with a story, so its chapter is the running one.</summary>
    public const long CountdownStart = LaterStart + Day;

    /// <summary>A time beyond the signed 32-bit range (the year 2100), which a 64-bit read keeps.</summary>
    public const long FarFuture = 4102444800;

    private const long Start = LiveSample.WindowStart;
    private const long End = LiveSample.WindowEnd;
    private const long Day = 86400;
    private const int FirstCard = StarterFacts.FirstCardMasterId;

    /// <summary>The lives of the sample songs, in song order.</summary>
    private static readonly int[] Lives = [.. SampleSong.All.Select(song => song.LiveId)];

    /// <summary>The tables, each with its rows.</summary>
    public static IEnumerable<MasterTable> Tables() =>
        [.. EventTables(), .. KindTables(), .. MapTables(), .. ExpeditionTables(), .. StoryTables(), .. EventStoryTables(), .. StoryExtraTables()];

    private static IEnumerable<MasterTable> EventTables()
    {
        yield return new("m_event_marathon_client", EventSchema.EventMarathonClient,
        [
            [MarathonId, World.Jp, Start, Start, End - (2 * Day), End - Day, End, Text("marathon_101"), "event/marathon_101_bg", "event/marathon_101_banner", MarathonBgm, SampleFacts.EventMarathonFacts.GuideSceneId],
            [LaterMarathonId, World.All, LaterStart, LaterStart, End - (2 * Day), End - Day, End, Text("marathon_102"), "event/marathon_102_bg", "event/marathon_102_banner", MarathonBgm, SampleFacts.EventMarathonFacts.LaterGuideSceneId],
            [GlMarathonId, World.Gl, Start, Start, End - (2 * Day), End - Day, End, Text("marathon_103"), "event/marathon_103_bg", "event/marathon_103_banner", MarathonBgm, 3],
        ]);
        yield return new("m_event_marathon_overwrite", EventSchema.EventMarathonOverwrite,
        [
            [MarathonId, World.Jp, OverwriteStart, OverwriteStart, End - (3 * Day), End - (2 * Day), End - Day, "event/marathon_101_bg_2", "event/marathon_101_banner_2", "bgm_event_marathon_2"],
        ]);
        yield return new("m_event_countdown_client", EventSchema.EventCountdownClient,
        [
            [
                CountdownId, World.All, CountdownStart, CountdownStart, End - (2 * Day), End - Day, End, Text("countdown_201"), "event/countdown_201_bg", "event/countdown_201_banner",
                "event/countdown_201_logo", "jacket/jacket_secret", "bgm_event_countdown", 4, ItemType.SnsCoin, null, 120, "event/countdown_201_story_bg", EventCountdownFacts.NoiseBgmCue,
            ],
        ]);
        yield return new("m_event_rally_client", EventSchema.EventRallyClient,
        [
            [
                RallyId, World.Jp, Start, Start, End - (2 * Day), End - Day, End, Text("rally_401"), "event/rally_401_banner", "event/rally_401_bg", CardAbilityType.Ability2,
                RallyBgm, SampleFacts.EventRallyFacts.GuideSceneId, "item/rally_401_money", "rally_401_money_tag", "rally_401_money_name", "rally_401_money_detail", false, 2,
            ],
            [
                PlainRallyId, World.All, Start, Start, End - (2 * Day), End - Day, End, Text("rally_402"), "event/rally_402_banner", "event/rally_402_bg", null,
                RallyBgm, SampleFacts.EventRallyFacts.PlainGuideSceneId, string.Empty, string.Empty, string.Empty, string.Empty, true, 3,
            ],
        ]);
        yield return new("m_event_score_battle_client", EventSchema.EventScoreBattleClient,
        [
            [ScoreBattleId, World.Jp, Start, Start, End - (2 * Day), End - Day, End, Text("score_battle_601"), "event/score_battle_601_title", "sticker/title_601", EventScoreBattleBonusType.IdolMatch, EventScoreBattleRegulationType.SuperRareOrLower, 11, "event/score_battle_601_bg"],
            [ScoreBattleId + 1, World.All, LaterStart, LaterStart, End - (2 * Day), End - Day, End, Text("score_battle_602"), "event/score_battle_602_title", "sticker/title_602", null, EventScoreBattleRegulationType.NonRegulation, 12, "event/score_battle_602_bg"],
            [
                ScoreBattleFacts.CurrentId, World.All, LaterStart + Day, LaterStart + Day, End - (2 * Day), End - Day, End, Text("score_battle_603"), "event/score_battle_603_title", "sticker/title_603",
                EventScoreBattleBonusType.AttributeMatch, EventScoreBattleRegulationType.SuperRareOrLower, 13, "event/score_battle_603_bg",
            ],
        ]);
        yield return new("m_event_map_client", EventSchema.EventMapClient,
        [
            [MapId, World.All, Start, Start, End - (2 * Day), End - Day, End, Text("map_801"), "event/map_801_banner", "event/map_801_map", "event/map_801_bg", CardAbilityType.Ability3, EventMapFacts.BgmCue, EventMapFacts.GuideSceneId],
            [MapId + 1, World.Region202205, LaterStart, LaterStart, End - (2 * Day), End - Day, End, Text("map_802"), "event/map_802_banner", "event/map_802_map", "event/map_802_bg", null, EventMapFacts.BgmCue, EventMapFacts.GuideSceneId],
        ]);
        yield return new("m_event_mission_story_setting_client", EventSchema.EventMissionStorySettingClient,
        [
            [MissionStoryId, World.All, Start, End, Text("mission_story_301"), "event/mission_301_bg", "event/mission_301_banner", "bgm_event_mission"],
            [MissionStoryId + 1, World.Region202205, Start, End, Text("mission_story_302"), "event/mission_302_bg", "event/mission_302_banner", "bgm_event_mission"],
            [MissionStoryId + 2, World.Gl, Start, End, Text("mission_story_303"), "event/mission_303_bg", "event/mission_303_banner", "bgm_event_mission"],

            // The seasonal event's story: its board's story button opens this chapter.
            [SeasonalEventFacts.Id, World.All, SeasonalEventFacts.StartAt, SeasonalEventFacts.EndAt, Text("seasonal_501"), SeasonalEventFacts.BackgroundAssetPath, "event/seasonal_501_banner", SeasonalEventFacts.BgmCueName],
        ]);
        yield return new("m_event_type_setting", EventSchema.EventTypeSetting,
        [
            .. Enum.GetValues<EventType>().Select(type => new object?[]
            {
                type, type is EventType.Marathon or EventType.Rally or EventType.Map, $"story_unlock_{type.ToString().ToLowerInvariant()}",
            }),
        ]);
    }

    private static IEnumerable<MasterTable> KindTables()
    {
        yield return new("m_event_countdown_live_clear_reward", EventSchema.EventCountdownLiveClearReward,
        [
            [1, CountdownId, Lives[0], 1, ItemType.Card, FirstCard, 1, 1],
            [2, CountdownId, Lives[0], 2, ItemType.SnsCoin, null, null, 100],
            [3, CountdownId, Lives[1], 1, ItemType.GachaPoint, 2, null, 10],
        ]);
        yield return new("m_event_countdown_backstage_story_auto_play_exclusion_condition", EventSchema.EventCountdownBackstageStoryAutoPlayExclusionCondition,
            [[BackstageId(2), Lives[2]]]);
        yield return new("m_event_rally_point_up_live_setting", EventSchema.EventRallyPointUpLiveSetting,
        [
            [1, RallyId, 1, Start + Day, Start + (8 * Day), 1],
            [2, RallyId, 2, Start, End, 2],
        ]);
        yield return new("m_event_score_battle_rank_setting", EventSchema.EventScoreBattleRankSetting,
        [
            .. Ranks.Select((rank, n) => new object?[]
            {
                rank.Rank, Text($"rank_{rank.Rank}"), $"event/rank_{rank.Rank}", Text($"rank_{rank.Rank}_small"), Text($"rank_{rank.Rank}_large"),
                n == 0 ? null : $"sticker/rank_{rank.Rank}", n < 2 ? null : $"sticker/frame_{rank.Rank}", rank.Points,
            }),
        ]);
        yield return new("m_event_score_battle_bonus_type_setting", EventSchema.EventScoreBattleBonusTypeSetting,
        [
            .. Enum.GetValues<EventScoreBattleBonusType>().Select(type => new object?[] { type, Text($"bonus_{type}"), Text($"bonus_{type}_detail"), 10 - (int)type }),
        ]);
        yield return new("m_event_seasonal_mission_group", EventSchema.EventSeasonalMissionGroup,
            [[SeasonalEventFacts.MissionGroupId, 11, 3], [SeasonalEventFacts.MissionGroupId, 12, 1], [SeasonalEventFacts.MissionGroupId, 13, 2]]);
        yield return new("m_event_mission_user_play_live_setting", EventSchema.EventMissionUserPlayLiveSetting,
            [[1, 21, Lives[0], null], [2, 22, null, 2], [3, 23, null, null]]);
        yield return new("m_event_flower_stand_image", EventSchema.EventFlowerStandImage, [.. FlowerStandImages()]);
        yield return new("m_event_flower_stand_step", EventSchema.EventFlowerStandStep,
            [[FlowerStandId, 1, 100], [FlowerStandId, 2, 300], [FlowerStandId, 3, 600]]);
    }

    /// <summary>The stand itself, then flowers in the main and the sub colour of every idol's colour at each step.</summary>
    private static IEnumerable<object?[]> FlowerStandImages() =>
        FlowerStandPictures().Select((picture, k) => new object?[] { k + 1, FlowerStandId, picture.Type, picture.Step, picture.Color, picture.Path });

    /// <summary>The stand's pictures: the base (step 0, no colour), then each step's main and sub flowers in each idol's colour.</summary>
    public static IEnumerable<(FlowerStandType Type, int Step, int? Color, string Path)> FlowerStandPictures()
    {
        yield return (FlowerStandType.Base, 0, null, "event/flower_base");
        foreach (var step in new[] { 1, 2, 3 })
        {
            foreach (var type in new[] { FlowerStandType.Main, FlowerStandType.Sub })
            {
                foreach (var color in Enumerable.Range(1, IdolSample.IdolCount))
                {
                    yield return (type, step, color, $"event/flower_{type.ToString().ToLowerInvariant()}_{step}_{color}");
                }
            }
        }
    }

    /// <summary>The score-battle ranks and the points each needs; the lowest needs none.</summary>
    private static readonly (EventScoreBattleRank Rank, string Name, int Points)[] Ranks =
    [
        (EventScoreBattleRank.RankE, "E", 0), (EventScoreBattleRank.RankD, "D", 1000), (EventScoreBattleRank.RankC, "C", 3000), (EventScoreBattleRank.RankB, "B", 6000),
        (EventScoreBattleRank.RankA, "A", 10000), (EventScoreBattleRank.RankS, "S", 15000), (EventScoreBattleRank.RankSs, "SS", 20000),
    ];

    private static string Text(string key) => $"{DictionaryTag}.{key}";
}
