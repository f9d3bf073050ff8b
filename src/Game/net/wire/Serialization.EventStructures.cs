/*
 * Rebuilds a nested tree of event data, mostly master rows, from a parsed JSON dictionary. Control
 * runs from DeserializeFetchEventStoryViewerResponse to DeserializeEventStructure, and from there
 * to one method per kind of event. Those methods are passed to fields.Record as delegates, so the
 * reader looks up the child by key and the method turns it into an object. At the lowest level
 * fields.List builds row lists, with a Converters entry supplying the conversion for each element.
 * The methods share no state, so any branch can also be deserialized by itself.
 */
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// The seven kinds of event sit side by side under their own keys, and all seven are requested
    /// on each call; no type field selects one. A new kind therefore needs a property and key here
    /// as well as a method for its contents.
    /// </summary>
    public static EventStructure DeserializeEventStructure(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventStructure));
        // The child methods take a nullable dictionary, the same shape as this one, which lets
        // them be passed by name without a wrapping lambda.
        return new EventStructure
        {
            EventMarathon = fields.Record("event_marathon", DeserializeEventMarathonStructure),
            EventCountdown = fields.Record("event_countdown", DeserializeEventCountdownStructure),
            EventMission = fields.Record("event_mission", DeserializeEventMissionStructure),
            EventScoreBattle = fields.Record("event_score_battle", DeserializeEventScoreBattleStructure),
            EventRally = fields.Record("event_rally", DeserializeEventRallyStructure),
            EventSeasonal = fields.Record("event_seasonal", DeserializeEventSeasonalStructure),
            EventMap = fields.Record("event_map", DeserializeEventMapStructure),
        };
    }

    /// <summary>
    /// The guide scene key is specific to marathons, but its converter is the general
    /// LiveEventGuideSceneMasterRowElement, also used for countdown, rally, seasonal and map
    /// events. A change to that converter reaches all five.
    /// </summary>
    public static EventMarathonStructure DeserializeEventMarathonStructure(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventMarathonStructure));
        return new EventMarathonStructure
        {
            EventMarathonMasterRows = fields.List("event_marathon_master_rows", Converters.EventMarathonMasterRowElement),
            StoryEventMarathonMasterRows = fields.List("story_event_marathon_master_rows", Converters.StoryEventMarathonMasterRowElement),
            StoryEventMarathonSummaryMasterRows = fields.List("story_event_marathon_summary_master_rows", Converters.StoryEventMarathonSummaryMasterRowElement),
            LiveEventMarathonGuideSceneMasterRows = fields.List("live_event_marathon_guide_scene_master_rows", Converters.LiveEventGuideSceneMasterRowElement),
        };
    }

    /// <summary>
    /// Has the same four-part layout as the marathon structure, with its own converters for the
    /// event, story and summary rows. The compiler cannot check the key strings, so a key left over
    /// from a copied block would go unnoticed until run time.
    /// </summary>
    public static EventCountdownStructure DeserializeEventCountdownStructure(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventCountdownStructure));
        return new EventCountdownStructure
        {
            EventCountdownMasterRows = fields.List("event_countdown_master_rows", Converters.EventCountdownMasterRowElement),
            StoryEventCountdownMasterRows = fields.List("story_event_countdown_master_rows", Converters.StoryEventCountdownMasterRowElement),
            StoryEventCountdownSummaryMasterRows = fields.List("story_event_countdown_summary_master_rows", Converters.StoryEventCountdownSummaryMasterRowElement),
            LiveEventCountdownGuideSceneMasterRows = fields.List("live_event_countdown_guide_scene_master_rows", Converters.LiveEventGuideSceneMasterRowElement),
        };
    }

    /// <summary>
    /// Differs from the marathon layout: the first list holds story settings, not event master
    /// rows, and there is no guide scene list.
    /// </summary>
    public static EventMissionStructure DeserializeEventMissionStructure(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventMissionStructure));
        return new EventMissionStructure
        {
            EventMissionStorySettingMasterRows = fields.List("event_mission_story_setting_master_rows", Converters.EventMissionStorySettingMasterRowElement),
            StoryEventMissionMasterRows = fields.List("story_event_mission_master_rows", Converters.StoryEventMissionMasterRowElement),
            StoryEventMissionSummaryMasterRows = fields.List("story_event_mission_summary_master_rows", Converters.StoryEventMissionSummaryMasterRowElement),
        };
    }

    /// <summary>
    /// Combines shared master rows with user-specific round rows, so the result as a whole must not
    /// be cached as if it were the same for all players. It has no story or guide scene lists.
    /// </summary>
    public static EventScoreBattleStructure DeserializeEventScoreBattleStructure(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventScoreBattleStructure));
        return new EventScoreBattleStructure
        {
            EventScoreBattleMasterRows = fields.List("event_score_battle_master_rows", Converters.EventScoreBattleMasterRowElement),
            EventScoreBattleRewardItemMasterRows = fields.List("event_score_battle_reward_item_master_rows", Converters.EventScoreBattleRewardItemMasterRowElement),
            UserEventScoreBattleRoundRows = fields.List("user_event_score_battle_round_rows", Converters.UserEventScoreBattleRoundRowElement),
        };
    }

    /// <summary>
    /// Follows the four-list marathon layout. Story rows and story summary rows are separate lists
    /// with separate converters, and nothing here joins a summary to its stories.
    /// </summary>
    public static EventRallyStructure DeserializeEventRallyStructure(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventRallyStructure));
        return new EventRallyStructure
        {
            EventRallyMasterRows = fields.List("event_rally_master_rows", Converters.EventRallyMasterRowElement),
            StoryEventRallyMasterRows = fields.List("story_event_rally_master_rows", Converters.StoryEventRallyMasterRowElement),
            StoryEventRallySummaryMasterRows = fields.List("story_event_rally_summary_master_rows", Converters.StoryEventRallySummaryMasterRowElement),
            LiveEventRallyGuideSceneMasterRows = fields.List("live_event_rally_guide_scene_master_rows", Converters.LiveEventGuideSceneMasterRowElement),
        };
    }

    /// <summary>
    /// Reads just the event rows and guide scenes; code that walks all event kinds cannot expect
    /// story lists on this one.
    /// </summary>
    public static EventSeasonalStructure DeserializeEventSeasonalStructure(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventSeasonalStructure));
        return new EventSeasonalStructure
        {
            EventSeasonalMasterRows = fields.List("event_seasonal_master_rows", Converters.EventSeasonalMasterRowElement),
            LiveEventSeasonalGuideSceneMasterRows = fields.List("live_event_seasonal_guide_scene_master_rows", Converters.LiveEventGuideSceneMasterRowElement),
        };
    }

    /// <summary>
    /// These are definitions of map events. A player's progress through them is held by
    /// UserEventMap, UserEventMapStage and UserEventMapMission, which are deserialized separately.
    /// </summary>
    public static EventMapStructure DeserializeEventMapStructure(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(EventMapStructure));
        return new EventMapStructure
        {
            EventMapMasterRows = fields.List("event_map_master_rows", Converters.EventMapMasterRowElement),
            StoryEventMapMasterRows = fields.List("story_event_map_master_rows", Converters.StoryEventMapMasterRowElement),
            StoryEventMapSummaryMasterRows = fields.List("story_event_map_summary_master_rows", Converters.StoryEventMapSummaryMasterRowElement),
            LiveEventMapGuideSceneMasterRows = fields.List("live_event_map_guide_scene_master_rows", Converters.LiveEventGuideSceneMasterRowElement),
        };
    }

    /// <summary>
    /// Expects the outer response, not the event data itself. For example, map rows are found by
    /// following event_structure, then event_map, then event_map_master_rows, with one method
    /// handling each level; passing the inner dictionary here would look for event_structure one
    /// level too deep.
    /// </summary>
    public static FetchEventStoryViewerResponse DeserializeFetchEventStoryViewerResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchEventStoryViewerResponse));
        return new FetchEventStoryViewerResponse
        {
            EventStructure = fields.Record("event_structure", DeserializeEventStructure),
        };
    }
}
