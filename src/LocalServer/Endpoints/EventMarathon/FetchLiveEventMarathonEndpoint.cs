/*
 * Builds one answer from three sources: the marathon's own rule gives the id and times, the fixed
 * EventMarathonFacts give the bonuses, lives, missions and point rewards, and EventMarathonRanking
 * gives the users, tiers and final flag. Handle changes nothing for the player; it first settles
 * whether the marathon is running, then computes the ranking once and copies its parts into the
 * larger object.
 */
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.EventMarathon;

/// <summary>
/// A running marathon whole: its times, lives, clear points, missions, point rewards and the ranking with the tiers of
/// its kind; an unknown or ended marathon refuses.
/// </summary>
internal sealed class FetchLiveEventMarathonEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/eventMarathon/fetchLiveEventMarathon";

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        // Running gives null both for an unknown id and for a marathon outside its period, so both
        // get the same refusal.
        if (EventMarathonRequest.Running(master, request) is not { } marathon)
            return EventMarathonRequest.Refusal(EventMarathonFacts.UnknownEventKey);
        var ranking = new EventMarathonRanking(request.Store, master, marathon, request.Now).Answer(request.Player().UserId);
        // A JsonNode can have only one parent, so parts of the ranking answer are cloned before
        // they join the new object. The tiers fill just one of two lists: with PaysByPercent they
        // go to "ranking_reward_list" and "reward_range_type" is 1; otherwise they go to
        // "ranking_reward_by_ranking_list" with type 2, and the other list stays an empty array.
        var tiers = ranking["ranking_reward_list"]!.DeepClone();
        return EndpointResult.Normal(new JsonObject
        {
            ["live_event_marathon"] = new JsonObject
            {
                ["id"] = marathon.Id,
                ["open_at"] = marathon.OpenAt,
                ["close_at"] = marathon.CloseAt,
                ["limit_at"] = marathon.LimitAt,
                ["clear_bonus_list"] = new JsonArray([.. EventMarathonFacts.ClearBonuses.Select(bonus => (JsonNode)new JsonObject
                {
                    // The bonus facts are not kept per marathon, so each row is stamped with the
                    // requested marathon's id.
                    ["event_marathon_id"] = marathon.Id,
                    ["difficulty"] = bonus.Difficulty,
                    ["point"] = bonus.Point,
                })]),
                ["live_list"] = new JsonArray([.. EventMarathonFacts.Lives.Select(live => (JsonNode)new JsonObject { ["live_no"] = live.LiveNo, ["live_id"] = live.LiveId })]),
                ["mission_list"] = new JsonArray([.. EventMarathonFacts.Missions.Select(mission => (JsonNode)new JsonObject
                {
                    ["id"] = mission.Id,
                    ["mission_type"] = mission.Type,
                    ["condition"] = mission.Condition,
                    ["count"] = mission.Count,
                    ["item"] = EventMarathonRanking.Item(mission.Item),
                })]),
                ["point_reward_story_list"] = new JsonArray([.. EventMarathonFacts.PointStories.Select(story => (JsonNode)new JsonObject
                {
                    ["point_count"] = story.PointCount,
                    ["episode_no"] = story.EpisodeNo,
                })]),
                ["point_reward_item_list"] = new JsonArray([.. EventMarathonFacts.PointItems.Select(reward => (JsonNode)new JsonObject
                {
                    ["point_count"] = reward.PointCount,
                    ["item"] = EventMarathonRanking.Item(reward.Item),
                })]),
                ["ranking_reward_list"] = marathon.PaysByPercent ? tiers : new JsonArray(),
                ["ranking_user_list"] = ranking["ranking_user_list"]!.DeepClone(),
                ["ranking_reward_by_ranking_list"] = marathon.PaysByPercent ? new JsonArray() : tiers.DeepClone(),
                ["reward_range_type"] = marathon.PaysByPercent ? 1 : 2,
                ["is_fixed_ranking"] = ranking["is_fixed_ranking"]!.DeepClone(),
            },
        });
    }
}
