using LocalServer.Content;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>The rules of the sample's event and extra missions: key missions and rewards.</summary>
internal static class EventMissions
{
    /// <summary>Whether the mission's key mission (if any) is cleared, so the mission is offered and pays.</summary>
    public static bool IsKeyCleared(PlayerState player, MissionFacts.EventMissionFact mission) =>
        mission.KeyMissionId is not { } key
        || (MissionFacts.EventMissions.FirstOrDefault(other => other.Id == key) is { } keyMission
            && (player.Find("user_event_mission_by_id", key)?["count"]?.GetValue<int>() ?? 0) >= keyMission.Condition);

    /// <summary>The mission's reward item; null for a story episode, which the story unlock pays.</summary>
    public static RewardItem? Reward(MissionFacts.EventMissionFact mission) =>
        MissionFacts.EventRewardItems.FirstOrDefault(entry => entry.RewardId == mission.RewardId) is { Reward: { } reward } ? Reward(reward) : null;

    public static RewardItem Reward(MissionFacts.MissionRewardFact reward) => new(reward.ItemType, reward.ItemId, reward.Amount);
}
