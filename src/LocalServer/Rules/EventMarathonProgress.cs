using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// A player's run in one marathon, kept in his marathon row: entering and retiring, the live he plays next, and a
/// finished live's points, progress, mission and point rewards. A refusal changes nothing.
/// </summary>
internal sealed class EventMarathonProgress(PlayerState player, MasterRules master, EventMarathonRule marathon)
{
    public const string Table = "user_event_marathon_by_id";

    /// <summary>The item type of a card, whose reward carries its grade.</summary>
    public const int CardItemType = 101;

    private const int Entrance = 1;
    private const int Exit = 2;

    private const int ScoreRankMission = 1;
    private const int FullComboMission = 2;
    private const int HpMission = 4;

    /// <summary>The player's row; null until he first entered.</summary>
    public JsonObject? Row => player.Find(Table, marathon.Id);

    /// <summary>Enters at the difficulty, or re-enters after a retire with the progress kept; the refusal's text key, or null when entered.</summary>
    /// <exception cref="BadRequestException">The difficulty is not one a player may enter at.</exception>
    public string? Enter(int difficulty, long now)
    {
        Check.Holds(
            difficulty is >= EventMarathonFacts.LowestDifficulty and <= EventMarathonFacts.HighestDifficulty,
            $"A marathon is entered at difficulty {EventMarathonFacts.LowestDifficulty} to {EventMarathonFacts.HighestDifficulty}, not {difficulty}.");
        if (!marathon.IsOpen(now))
            return EventMarathonFacts.EventClosedKey;
        if (Row is { } held && Int(held, "status") == Entrance)
            return EventMarathonFacts.AlreadyEnteredKey;
        var row = Row ?? new JsonObject
        {
            ["event_marathon_id"] = marathon.Id,
            ["point"] = 0,
            ["current_live_clear_no"] = 0,
            ["max_live_clear_no"] = 0,
            ["current_mission_id"] = EventMarathonFacts.Missions.FirstOrDefault()?.Id,
            ["current_mission_count"] = 0,
            ["clear_count"] = 0,
            ["event_point_bonus"] = 0,
        };
        row["status"] = Entrance;
        row["difficulty"] = difficulty;
        player.Put(new StoredRow(Table, marathon.Id, row));
        return null;
    }

    /// <summary>Leaves the run; the refusal's text key, or null when left.</summary>
    public string? Retire()
    {
        if (Row is not { } row || Int(row, "status") != Entrance)
            return EventMarathonFacts.NotEnteredKey;
        row["status"] = Exit;
        player.Put(new StoredRow(Table, marathon.Id, row));
        return null;
    }

    /// <summary>Whether the live at the difficulty is the entered player's next one.</summary>
    public bool IsNextLive(int liveId, int difficulty) =>
        Row is { } row && Int(row, "status") == Entrance && Int(row, "difficulty") == difficulty && NextLive(row).LiveId == liveId;

    /// <summary>
    /// Takes a finished live: the entered difficulty's points, the progress one live on up to the last, the current
    /// mission counted (a cleared one pays its item and the next follows), one more clear, and each point reward the
    /// points just reached: items to the present box, stories unlocked.
    /// </summary>
    /// <exception cref="BadRequestException">The player has not entered.</exception>
    public void Finish(int rank, bool isFullCombo, int hp, IStoreTransaction store, long now)
    {
        var row = Row ?? throw new BadRequestException($"The player has not entered the marathon {marathon.Id}.");
        var difficulty = Int(row, "difficulty");
        var pointsBefore = Int(row, "point");
        var gain = EventMarathonFacts.ClearBonuses.FirstOrDefault(bonus => bonus.Difficulty == difficulty).Point;
        var pointsAfter = (int)Math.Min((long)pointsBefore + gain, int.MaxValue);
        row["point"] = pointsAfter;
        var cleared = Math.Min(Int(row, "current_live_clear_no") + 1, EventMarathonFacts.Lives.Max(live => live.LiveNo));
        row["current_live_clear_no"] = cleared;
        row["max_live_clear_no"] = Math.Max(Int(row, "max_live_clear_no"), cleared);
        row["clear_count"] = Int(row, "clear_count") + 1;
        CountMission(row, rank, isFullCombo, hp, store, now);
        player.Put(new StoredRow(Table, marathon.Id, row));

        foreach (var (pointCount, item) in EventMarathonFacts.PointItems.Where(reward => pointsBefore < reward.PointCount && reward.PointCount <= pointsAfter))
            Send(store, item, PresentFacts.RouteEventMarathonPointReward, pointCount, now);
        EventPointStories.Unlock(player, master, EventStoryTable.Marathon, marathon.Id, EventMarathonFacts.PointStories, pointsBefore, pointsAfter);
    }

    private static int Int(JsonObject row, string field) => row[field]!.GetValue<int>();

    private static (int LiveNo, int LiveId) NextLive(JsonObject row)
    {
        var next = Int(row, "current_live_clear_no") + 1;
        return EventMarathonFacts.Lives.FirstOrDefault(live => live.LiveNo == next) is { LiveId: > 0 } live ? live : EventMarathonFacts.Lives[^1];
    }

    /// <summary>
    /// Counts the live toward the current mission when it meets the condition. A finish carries no judgement counts,
    /// so a just-perfect mission is not advanced by it.
    /// </summary>
    private void CountMission(JsonObject row, int rank, bool isFullCombo, int hp, IStoreTransaction store, long now)
    {
        if (row["current_mission_id"]?.GetValue<int>() is not { } missionId || EventMarathonFacts.Missions.FirstOrDefault(mission => mission.Id == missionId) is not { } mission)
            return;
        var met = mission.Type switch
        {
            ScoreRankMission => rank >= mission.Condition,
            FullComboMission => isFullCombo,
            HpMission => hp >= mission.Condition,
            _ => false,
        };
        if (!met)
            return;
        var count = Int(row, "current_mission_count") + 1;
        if (count < mission.Count)
        {
            row["current_mission_count"] = count;
            return;
        }
        Send(store, mission.Item, PresentFacts.RouteEventMission, mission.Id, now);
        var index = EventMarathonFacts.Missions.ToList().FindIndex(candidate => candidate.Id == missionId);
        row["current_mission_id"] = index + 1 < EventMarathonFacts.Missions.Count ? EventMarathonFacts.Missions[index + 1].Id : null;
        row["current_mission_count"] = 0;
    }

    /// <summary>Sends a reward to the present box by its route, naming the count or mission reached and the marathon.</summary>
    private void Send(IStoreTransaction store, EventMarathonFacts.Reward item, int routeType, int reached, long now) =>
        PresentBox.Send(store, player.UserId, new RewardItem(item.ItemType, item.ItemId, item.Amount),
            new PresentRoute(routeType, reached.ToString(System.Globalization.CultureInfo.InvariantCulture), marathon.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)), now);
}
