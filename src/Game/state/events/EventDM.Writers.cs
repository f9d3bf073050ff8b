using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

public static partial class EventDM
{
    /// <summary>Replaces the rows of all seven event kinds with those of a home answer, each list sorted by its keys (stable, so equal keys keep the delivered order).</summary>
    /// <remarks>An absent record or list empties what it would fill, null rows are dropped, and one error names the gaps.</remarks>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static void UpdateEventState(EventStructure? eventStructure) => Reported(gaps => UpdateEventState(eventStructure, gaps));

    /// <inheritdoc cref="UpdateEventState(EventStructure?)"/>
    public static void UpdateEventState(EventMarathonStructure? structure) => Reported(gaps => Replace(structure, gaps));

    /// <inheritdoc cref="UpdateEventState(EventStructure?)"/>
    public static void UpdateEventState(EventCountdownStructure? structure) => Reported(gaps => Replace(structure, gaps));

    /// <inheritdoc cref="UpdateEventState(EventStructure?)"/>
    public static void UpdateEventState(EventMissionStructure? structure) => Reported(gaps => Replace(structure, gaps));

    /// <inheritdoc cref="UpdateEventState(EventStructure?)"/>
    /// <remarks>The delivered round rows replace the held ones; only a score-battle entry merges them.</remarks>
    public static void UpdateEventState(EventScoreBattleStructure? structure) => Reported(gaps => Replace(structure, gaps));

    /// <inheritdoc cref="UpdateEventState(EventStructure?)"/>
    public static void UpdateEventState(EventRallyStructure? structure) => Reported(gaps => Replace(structure, gaps));

    /// <inheritdoc cref="UpdateEventState(EventStructure?)"/>
    public static void UpdateEventState(EventSeasonalStructure? structure) => Reported(gaps => Replace(structure, gaps));

    /// <inheritdoc cref="UpdateEventState(EventStructure?)"/>
    public static void UpdateEventState(EventMapStructure? structure) => Reported(gaps => Replace(structure, gaps));

    /// <summary>Replaces the flower-stand rows with those of a home answer, sorted as the event kinds' are.</summary>
    /// <inheritdoc cref="UpdateEventState(EventStructure?)"/>
    public static void UpdateEventState(EventFlowerStandSetStructure? structure) => Reported(gaps => UpdateEventState(structure, gaps));

    /// <summary>Merges a score-battle entry's round rows: a delivered row replaces the held one of its event and round, the last of several delivered wins.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static void UpdateEventState(IEnumerable<UserEventScoreBattleRoundRow?> userEventScoreBattleRoundRows)
    {
        ArgumentNullException.ThrowIfNull(userEventScoreBattleRoundRows);
        var state = Writable;
        state.UserEventScoreBattleRoundRows =
        [
            .. state.UserEventScoreBattleRoundRows.Concat(userEventScoreBattleRoundRows.OfType<UserEventScoreBattleRoundRow>())
                .GroupBy(row => (row.EventScoreBattleId, row.BattleRound)).Select(group => group.Last())
                .OrderBy(row => row.EventScoreBattleId).ThenBy(row => row.BattleRound),
        ];
    }

    /// <summary>Keeps the opponents of the score-battle live just started; the state holds that very list.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static void UpdateEventState(List<EventScoreBattleOpponent> eventScoreBattleOpponents)
    {
        ArgumentNullException.ThrowIfNull(eventScoreBattleOpponents);
        Writable.EventScoreBattleOpponents = eventScoreBattleOpponents;
    }

    /// <summary>Keeps the battle points of the score-battle live just ended, replacing those of the one before; the state holds that very map.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static void UpdateEventState(Dictionary<Dbapi.EventScoreBattleBonusType, int> eventScorebattlePointBonuses)
    {
        ArgumentNullException.ThrowIfNull(eventScorebattlePointBonuses);
        Writable.EventScoreBattlePointBonuses = eventScorebattlePointBonuses;
    }

    /// <summary>Keeps the live and difficulty the player picked for the score battle.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static void UpdateEventState(LiveSelectDM.LiveIdentifer liveIdentifer)
    {
        ArgumentNullException.ThrowIfNull(liveIdentifer);
        var state = Writable;
        state.EventScoreBattleLiveId = (liveIdentifer.Live ?? throw new ArgumentException("The score battle's choice must name a live.", nameof(liveIdentifer))).LiveId;
        state.EventScoreBattleLiveDifficulty = liveIdentifer.Difficulty;
    }

    /// <summary>The seven kinds in the order marathon, countdown, mission, score battle, rally, seasonal, map, noting gaps in the answer's list.</summary>
    internal static void UpdateEventState(EventStructure? eventStructure, EventAnswerGaps gaps)
    {
        var structure = gaps.Record(eventStructure, "event_structure");
        Replace(Sub(structure, s => s.EventMarathon, "event_marathon", gaps), gaps);
        Replace(Sub(structure, s => s.EventCountdown, "event_countdown", gaps), gaps);
        Replace(Sub(structure, s => s.EventMission, "event_mission", gaps), gaps);
        Replace(Sub(structure, s => s.EventScoreBattle, "event_score_battle", gaps), gaps);
        Replace(Sub(structure, s => s.EventRally, "event_rally", gaps), gaps);
        Replace(Sub(structure, s => s.EventSeasonal, "event_seasonal", gaps), gaps);
        Replace(Sub(structure, s => s.EventMap, "event_map", gaps), gaps);
    }

    /// <summary>The flower-stand rows, noting gaps in the answer's list.</summary>
    internal static void UpdateEventState(EventFlowerStandSetStructure? structure, EventAnswerGaps gaps)
    {
        var set = gaps.Record(structure, "event_flower_stand_set_structure");
        var stand = Sub(set, s => s.EventFlowerStand, "event_flower_stand", gaps);
        var state = Writable;
        state.EventFlowerStandMasterRows = [.. gaps.Rows(stand, s => s.EventFlowerStandMasterRows, "event_flower_stand_master_rows").OrderBy(row => row.StartAt)];
        state.EventBirthdayImagePathRows = [.. gaps.Rows(stand, s => s.EventBirthdayImagePathRows, "event_birthday_image_path_rows").OrderBy(row => row.Id)];
        state.LiveEventFlowerStandGuideSceneMasterRows = GuidePages(gaps.Rows(stand, s => s.LiveEventFlowerStandGuideSceneMasterRows, "live_event_flower_stand_guide_scene_master_rows"));
    }

    private static void Replace(EventMarathonStructure? structure, EventAnswerGaps gaps)
    {
        var state = Writable;
        state.EventMarathonMasterRows = [.. gaps.Rows(structure, s => s.EventMarathonMasterRows, "event_marathon_master_rows").OrderBy(row => row.StartAt)];
        state.StoryEventMarathonMasterRows = [.. gaps.Rows(structure, s => s.StoryEventMarathonMasterRows, "story_event_marathon_master_rows").OrderBy(row => row.EventMarathonId).ThenBy(row => row.EpisodeNo)];
        state.StoryEventMarathonSummaryMasterRows = [.. gaps.Rows(structure, s => s.StoryEventMarathonSummaryMasterRows, "story_event_marathon_summary_master_rows").OrderBy(row => row.EventMarathonId)];
        state.LiveEventMarathonGuideSceneMasterRows = GuidePages(gaps.Rows(structure, s => s.LiveEventMarathonGuideSceneMasterRows, "live_event_marathon_guide_scene_master_rows"));
    }

    private static void Replace(EventCountdownStructure? structure, EventAnswerGaps gaps)
    {
        var state = Writable;
        state.EventCountdownMasterRows = [.. gaps.Rows(structure, s => s.EventCountdownMasterRows, "event_countdown_master_rows").OrderBy(row => row.StartAt)];
        state.StoryEventCountdownMasterRows = [.. gaps.Rows(structure, s => s.StoryEventCountdownMasterRows, "story_event_countdown_master_rows").OrderBy(row => row.EventCountdownId).ThenBy(row => row.EpisodeNo)];
        state.StoryEventCountdownSummaryMasterRows = [.. gaps.Rows(structure, s => s.StoryEventCountdownSummaryMasterRows, "story_event_countdown_summary_master_rows").OrderBy(row => row.EventCountdownId)];
        state.LiveEventCountdownGuideSceneMasterRows = GuidePages(gaps.Rows(structure, s => s.LiveEventCountdownGuideSceneMasterRows, "live_event_countdown_guide_scene_master_rows"));
    }

    private static void Replace(EventMissionStructure? structure, EventAnswerGaps gaps)
    {
        var state = Writable;
        state.EventMissionStorySettingMasterRows = [.. gaps.Rows(structure, s => s.EventMissionStorySettingMasterRows, "event_mission_story_setting_master_rows").OrderBy(row => row.StartAt)];
        state.StoryEventMissionMasterRows = [.. gaps.Rows(structure, s => s.StoryEventMissionMasterRows, "story_event_mission_master_rows").OrderBy(row => row.EventMissionStorySettingId).ThenBy(row => row.EpisodeNo)];
        state.StoryEventMissionSummaryMasterRows = [.. gaps.Rows(structure, s => s.StoryEventMissionSummaryMasterRows, "story_event_mission_summary_master_rows").OrderBy(row => row.EventMissionStorySettingId)];
    }

    private static void Replace(EventScoreBattleStructure? structure, EventAnswerGaps gaps)
    {
        var state = Writable;
        state.EventScoreBattleMasterRows = [.. gaps.Rows(structure, s => s.EventScoreBattleMasterRows, "event_score_battle_master_rows").OrderBy(row => row.StartAt)];
        state.EventScoreBattleRewardItemMasterRows =
        [
            .. gaps.Rows(structure, s => s.EventScoreBattleRewardItemMasterRows, "event_score_battle_reward_item_master_rows")
                .OrderBy(row => row.EventScoreBattleId).ThenBy(row => (int)row.BattleRank).ThenBy(row => row.RewardNo),
        ];
        state.UserEventScoreBattleRoundRows = [.. gaps.Rows(structure, s => s.UserEventScoreBattleRoundRows, "user_event_score_battle_round_rows").OrderBy(row => row.EventScoreBattleId).ThenBy(row => row.BattleRound)];
    }

    private static void Replace(EventRallyStructure? structure, EventAnswerGaps gaps)
    {
        var state = Writable;
        state.EventRallyMasterRows = [.. gaps.Rows(structure, s => s.EventRallyMasterRows, "event_rally_master_rows").OrderBy(row => row.StartAt)];
        state.StoryEventRallyMasterRows = [.. gaps.Rows(structure, s => s.StoryEventRallyMasterRows, "story_event_rally_master_rows").OrderBy(row => row.EventRallyId).ThenBy(row => row.EpisodeNo)];
        state.StoryEventRallySummaryMasterRows = [.. gaps.Rows(structure, s => s.StoryEventRallySummaryMasterRows, "story_event_rally_summary_master_rows").OrderBy(row => row.EventRallyId)];
        state.LiveEventRallyGuideSceneMasterRows = GuidePages(gaps.Rows(structure, s => s.LiveEventRallyGuideSceneMasterRows, "live_event_rally_guide_scene_master_rows"));
    }

    private static void Replace(EventSeasonalStructure? structure, EventAnswerGaps gaps)
    {
        var state = Writable;
        state.EventSeasonalMasterRows = [.. gaps.Rows(structure, s => s.EventSeasonalMasterRows, "event_seasonal_master_rows").OrderBy(row => row.StartAt)];
        state.LiveEventSeasonalGuideSceneMasterRows = GuidePages(gaps.Rows(structure, s => s.LiveEventSeasonalGuideSceneMasterRows, "live_event_seasonal_guide_scene_master_rows"));
    }

    private static void Replace(EventMapStructure? structure, EventAnswerGaps gaps)
    {
        var state = Writable;
        state.EventMapMasterRows = [.. gaps.Rows(structure, s => s.EventMapMasterRows, "event_map_master_rows").OrderBy(row => row.StartAt)];
        state.LiveEventMapGuideSceneMasterRows = GuidePages(gaps.Rows(structure, s => s.LiveEventMapGuideSceneMasterRows, "live_event_map_guide_scene_master_rows"));
        state.StoryEventMapMasterRows = [.. gaps.Rows(structure, s => s.StoryEventMapMasterRows, "story_event_map_master_rows").OrderBy(row => row.EventMapId).ThenBy(row => row.EpisodeNo)];
        state.StoryEventMapSummaryMasterRows = [.. gaps.Rows(structure, s => s.StoryEventMapSummaryMasterRows, "story_event_map_summary_master_rows").OrderBy(row => row.EventMapId)];
    }

    private static List<LiveEventGuideSceneMasterRow> GuidePages(IEnumerable<LiveEventGuideSceneMasterRow> rows) =>
        [.. rows.OrderBy(row => row.Id).ThenBy(row => row.DisplayPriority)];

    /// <summary>The sub-record of a present record, noting it when absent; none under an absent record, which was noted itself.</summary>
    private static TSub? Sub<TRecord, TSub>(TRecord? record, Func<TRecord, TSub?> sub, string name, EventAnswerGaps gaps)
        where TRecord : class
        where TSub : class =>
        record is null ? null : gaps.Record(sub(record), name);

    private static void Reported(Action<EventAnswerGaps> update)
    {
        var gaps = new EventAnswerGaps();
        update(gaps);
        gaps.Report();
    }

    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    private static EventState Writable => Wendrel.State.Inst?.EventState ?? throw new InvalidOperationException("The event state exists only while a user is logged in.");
}
