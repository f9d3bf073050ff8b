using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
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
            && (player.Find(CountTable, key)?["count"]?.GetValue<int>() ?? 0) >= keyMission.Condition);

    private const string CountTable = "user_event_mission_by_id";

    /// <summary>The window the mission stands in at <paramref name="now"/>: its own, or a daily mission's game day.</summary>
    public static (long Start, long End) Window(MissionFacts.EventMissionFact mission, long now, int offset)
    {
        if (!mission.IsDaily)
            return (mission.StartAt, mission.EndAt);
        var day = MissionCounter.DayStart(now, offset);
        return (day, day + 86_400);
    }

    /// <summary>The player's count of the mission; a daily mission's count of an earlier game day is none.</summary>
    public static int Count(PlayerState player, MissionFacts.EventMissionFact mission, long dayStart) =>
        !mission.IsDaily || player.Find(ServerTables.DailyMissionDay, mission.Id)?["day_start"]?.GetValue<long>() == dayStart
            ? player.Find(CountTable, mission.Id)?["count"]?.GetValue<int>() ?? 0
            : 0;

    /// <summary>Stores the player's count of the mission, a daily one's with the game day it belongs to.</summary>
    public static void PutCount(PlayerState player, MissionFacts.EventMissionFact mission, int count, long dayStart)
    {
        player.Put(new StoredRow(CountTable, mission.Id, new JsonObject { ["event_mission_id"] = mission.Id, ["count"] = count }));
        if (mission.IsDaily)
            player.Put(new StoredRow(ServerTables.DailyMissionDay, mission.Id, new JsonObject { ["day_start"] = dayStart }));
    }

    /// <summary>Starts the daily missions' counts again when their game day has passed, so the player sees them anew.</summary>
    public static void StartNewDays(PlayerState player, long dayStart)
    {
        foreach (var mission in MissionFacts.EventMissions.Where(mission => mission.IsDaily && player.Find(CountTable, mission.Id) is not null))
        {
            if (player.Find(ServerTables.DailyMissionDay, mission.Id)?["day_start"]?.GetValue<long>() != dayStart)
                PutCount(player, mission, 0, dayStart);
        }
    }

    /// <summary>The mission's reward item; null for a story episode, which the story unlock pays.</summary>
    public static RewardItem? Reward(MissionFacts.EventMissionFact mission) =>
        MissionFacts.EventRewardItems.FirstOrDefault(entry => entry.RewardId == mission.RewardId) is { Reward: { } reward } ? Reward(reward) : null;

    public static RewardItem Reward(MissionFacts.MissionRewardFact reward) => new(reward.ItemType, reward.ItemId, reward.Amount);
}
