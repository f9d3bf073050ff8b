using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

/// <summary>What the server says about events for one login: the rows it delivers beside the client tables, and the running score battle.</summary>
/// <remarks>Main thread only. Updates assign new lists and maps and never change a held one, so a reader keeps the rows it took.</remarks>
public sealed class EventState
{
    /// <summary>The marathon events the last home answer delivered, by start time.</summary>
    public List<EventMarathonMasterRow> EventMarathonMasterRows { get; set; } = [];

    /// <summary>Their story episodes, by event and episode.</summary>
    public List<StoryEventMarathonMasterRow> StoryEventMarathonMasterRows { get; set; } = [];

    /// <summary>Their story summaries, by event.</summary>
    public List<StoryEventMarathonSummaryMasterRow> StoryEventMarathonSummaryMasterRows { get; set; } = [];

    /// <summary>Their guide pages, by guide and priority.</summary>
    public List<LiveEventGuideSceneMasterRow> LiveEventMarathonGuideSceneMasterRows { get; set; } = [];

    /// <summary>The countdown events the last home answer delivered, by start time.</summary>
    public List<EventCountdownMasterRow> EventCountdownMasterRows { get; set; } = [];

    public List<StoryEventCountdownMasterRow> StoryEventCountdownMasterRows { get; set; } = [];

    public List<StoryEventCountdownSummaryMasterRow> StoryEventCountdownSummaryMasterRows { get; set; } = [];

    public List<LiveEventGuideSceneMasterRow> LiveEventCountdownGuideSceneMasterRows { get; set; } = [];

    /// <summary>The mission-story events the last home answer delivered, by start time.</summary>
    public List<EventMissionStorySettingMasterRow> EventMissionStorySettingMasterRows { get; set; } = [];

    public List<StoryEventMissionMasterRow> StoryEventMissionMasterRows { get; set; } = [];

    public List<StoryEventMissionSummaryMasterRow> StoryEventMissionSummaryMasterRows { get; set; } = [];

    /// <summary>The score-battle events the last home answer delivered, by start time.</summary>
    public List<EventScoreBattleMasterRow> EventScoreBattleMasterRows { get; set; } = [];

    /// <summary>Their rewards, by event, rank and reward number.</summary>
    public List<EventScoreBattleRewardItemMasterRow> EventScoreBattleRewardItemMasterRows { get; set; } = [];

    /// <summary>The user's battle rounds, by event and round: replaced by each home answer, merged by each entry.</summary>
    public List<UserEventScoreBattleRoundRow> UserEventScoreBattleRoundRows { get; set; } = [];

    /// <summary>The opponents of the score-battle live last started.</summary>
    public List<EventScoreBattleOpponent> EventScoreBattleOpponents { get; set; } = [];

    /// <summary>The battle points the last score-battle live earned, by bonus type; empty after a stopped one.</summary>
    public Dictionary<EventScoreBattleBonusType, int> EventScoreBattlePointBonuses { get; set; } = [];

    /// <summary>The live the player picked for the score battle; 0 before a pick.</summary>
    public int EventScoreBattleLiveId { get; set; }

    /// <summary>The difficulty the player picked for the score battle.</summary>
    public LiveDifficulty EventScoreBattleLiveDifficulty { get; set; } = LiveDifficulty.Normal;

    /// <summary>The rally events the last home answer delivered, by start time.</summary>
    public List<EventRallyMasterRow> EventRallyMasterRows { get; set; } = [];

    public List<StoryEventRallyMasterRow> StoryEventRallyMasterRows { get; set; } = [];

    public List<StoryEventRallySummaryMasterRow> StoryEventRallySummaryMasterRows { get; set; } = [];

    public List<LiveEventGuideSceneMasterRow> LiveEventRallyGuideSceneMasterRows { get; set; } = [];

    /// <summary>The seasonal events the last home answer delivered, by start time.</summary>
    public List<EventSeasonalMasterRow> EventSeasonalMasterRows { get; set; } = [];

    public List<LiveEventGuideSceneMasterRow> LiveEventSeasonalGuideSceneMasterRows { get; set; } = [];

    /// <summary>The map events the last home answer delivered, by start time.</summary>
    public List<EventMapMasterRow> EventMapMasterRows { get; set; } = [];

    public List<StoryEventMapMasterRow> StoryEventMapMasterRows { get; set; } = [];

    public List<StoryEventMapSummaryMasterRow> StoryEventMapSummaryMasterRows { get; set; } = [];

    public List<LiveEventGuideSceneMasterRow> LiveEventMapGuideSceneMasterRows { get; set; } = [];

    /// <summary>The flower-stand events the last home answer delivered, by start time.</summary>
    public List<EventFlowerStandMasterRow> EventFlowerStandMasterRows { get; set; } = [];

    /// <summary>Their per-idol images, by id.</summary>
    public List<EventBirthdayImagePathRow> EventBirthdayImagePathRows { get; set; } = [];

    public List<LiveEventGuideSceneMasterRow> LiveEventFlowerStandGuideSceneMasterRows { get; set; } = [];
}
