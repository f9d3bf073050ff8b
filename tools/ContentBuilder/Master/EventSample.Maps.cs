/*
 * Supplies the sample rows for one map event, stored under MapId: its stages, songs, missions and
 * rewards. MapTables yields the tables one by one as they are enumerated, and turns the Missions
 * list into mission rows by numbering them from their position. The stage numbers in Missions, the
 * stage table and the live table have to agree, as do the groups in Missions and those of the
 * clear-condition table.
 */
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

public static partial class EventSample
{
    /// <summary>The factors of the map's stage and mission keys: an event's stage keys stay below the next event's.</summary>
    public const int MapStageCoefficient = 1000;

    /// <summary>
    /// A stage key multiplied by this factor leaves room for mission numbers 0 to 9 before the next
    /// stage's range begins. The sample numbers its missions 1 to 5 per stage.
    /// </summary>
    public const int MapStageMissionCoefficient = 10;

    /// <summary>The map's missions: three ordinary stages of five, together of every mission type in order.</summary>
    private static readonly (int Stage, EventMapMissionType Type, int? Group, int Condition)[] Missions =
    [
        (1, EventMapMissionType.JustPerfectCount, null, 100),
        (1, EventMapMissionType.PerfectCount, null, 300),
        (1, EventMapMissionType.PerfectComboClearCount, null, 1),
        (1, EventMapMissionType.FullComboClearCount, null, 1),
        (1, EventMapMissionType.Score, null, 500000),
        (2, EventMapMissionType.RemainingLpClearCount, 1, 2),
        (2, EventMapMissionType.MaxComboCount, null, 200),
        (2, EventMapMissionType.MaxComboClearCount, 2, 3),
        (2, EventMapMissionType.BadGreatLessClearCount, 3, 1),
        (2, EventMapMissionType.DeckCorwynClearCount, null, 3),
        (3, EventMapMissionType.DeckCorwynScoreRank, null, (int)LiveScoreRank.RankA),
        (3, EventMapMissionType.DeckIldrethClearCount, null, 3),
        (3, EventMapMissionType.DeckIldrethScoreRank, null, (int)LiveScoreRank.RankS),
        (3, EventMapMissionType.DeckIdolClearCount, 4, 2),
        (3, EventMapMissionType.DeckIdolScoreRank, 5, (int)LiveScoreRank.RankB),
    ];

    private static IEnumerable<MasterTable> MapTables()
    {
        // Missions has entries for stages 1 to 3 only, so stage 4, the StageEx one, gets no
        // mission rows.
        yield return new("m_event_map_stage", EventSchema.EventMapStage,
        [
            [MapId, 1, EventMapStageType.StageNone, null, 0, -300, 0],
            [MapId, 2, EventMapStageType.StageClear, 1, 0, -100, 120],
            [MapId, 3, EventMapStageType.StageMissionClear, 2, 6, 100, 240],
            [MapId, 4, EventMapStageType.StageEx, 0, 0, 300, 360],
        ]);
        // The fourth value numbers the songs within a stage. Stage 1 lists 2 before 1, so the
        // order of the row ids is not the order of that number. Lives needs at least three
        // entries, since indexes 0 to 2 are read.
        yield return new("m_event_map_live", EventSchema.EventMapLive,
        [
            [1, MapId, 1, 2, Lives[1]],
            [2, MapId, 1, 1, Lives[0]],
            [3, MapId, 2, 1, Lives[1]],
            [4, MapId, 3, 1, Lives[2]],
            [5, MapId, 3, 2, Lives[0]],
            [6, MapId, 4, 1, Lives[2]],
        ]);
        // The mission number comes from the position in Missions, so each stage needs exactly five
        // consecutive entries. Entry 7, for example, gives 7 % 5 + 1 = 3, the third mission of
        // stage 2; an extra entry in stage 1 would shift all later numbers.
        yield return new("m_event_map_mission", EventSchema.EventMapMission,
        [
            .. Missions.Select((mission, n) => new object?[] { MapId, mission.Stage, (n % 5) + 1, mission.Type, mission.Group, mission.Condition }),
        ]);

        // Groups 1 to 3 give second figures, 4 and 5 idols.
        yield return new("m_event_map_mission_clear_condition", EventSchema.EventMapMissionClearCondition,
            [[1, 80], [2, 50], [3, 10], [4, 1], [4, 2], [5, 3]]);
        yield return new("m_event_map_mission_bonus", EventSchema.EventMapMissionBonus,
            [[MapId, 3, 10], [MapId, 6, 20], [MapId, 10, 50]]);
        // Two rows share the figure 3 and are told apart by the next value, 1 or 2. The highest
        // figure, 15, equals the number of entries in Missions.
        yield return new("m_event_map_mission_reward_item", EventSchema.EventMapMissionRewardItem,
        [
            [MapId, 3, 1, ItemType.SnsCoin, null, null, 50],
            [MapId, 3, 2, ItemType.GachaPoint, 2, null, 5],
            [MapId, 6, 1, ItemType.ContentUnlock, 1, null, 3],
            [MapId, 15, 1, ItemType.Card, FirstCard + 1, 1, 1],
        ]);
        yield return new("m_event_map_point_reward_item", EventSchema.EventMapPointRewardItem,
        [
            [1, MapId, 1000, ItemType.SnsCoin, null, null, 100],
            [2, MapId, 5000, ItemType.Card, FirstCard + 2, 1, 1],
            [3, MapId, 10000, ItemType.GachaPoint, 2, null, 10],
            [4, MapId, 20000, ItemType.EventScoreBattleTicket, null, null, 3],
        ]);
        // The first row starts at 0, and 5000 also occurs in the item table above, so a story and
        // a card fall on the same figure.
        yield return new("m_event_map_point_reward_story", EventSchema.EventMapPointRewardStory,
            [[MapId, 0, 1], [MapId, 2000, 2], [MapId, 5000, 3]]);
    }
}
