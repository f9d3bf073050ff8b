using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Faults;
using LocalServer.Storage;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
using Wendrel;

namespace Game.Tests.Events.Marathon;

/// <summary>
/// A player against the local server's marathons: 101 pays its ranking by percentage tiers and, by its overwrite,
/// closes three days and ends a day before the sample window's end; 102, the current one as the latest started,
/// pays by rank ranges and ends at the window's end. Both clocks move forward only, together unless a test parts them.
/// </summary>
public sealed partial class MarathonTests : SampleMasterServerTest
{
    private const int MarathonId = ContentBuilder.Master.EventSample.MarathonId;
    private const int ByRankingId = ContentBuilder.Master.EventSample.LaterMarathonId;
    private const string FetchPath = "/eventMarathon/fetchLiveEventMarathon";
    private const long Day = 86400;
    private const long CloseAt = ContentBuilder.Master.LiveSample.WindowEnd - (3 * Day);
    private const long EndAt = ContentBuilder.Master.LiveSample.WindowEnd - Day;
    private const string RunTable = "user_event_marathon_by_id";

    private static readonly long Start = Now.ToUnixTimeSeconds();

    public MarathonTests() => OpenDictionaries(["event_marathon", "live", "common", "card", "item", "story"]);

    /// <summary>Logs in a player past the tutorial whose login counted today, so no day change interrupts, holding the rows.</summary>
    private int LogIn(params StoredRow[] rows) => LogInAs(new Dictionary<string, JsonNode?>
    {
        ["tutorial_step"] = 100,
        ["tutorial_end_at"] = Start - Day,
        ["lastlogin_days_count_at"] = Start,
    }, rows);

    /// <summary>Moves both clocks to the time and counts the login of its day, so no day change interrupts there.</summary>
    private void LaterAt(long time)
    {
        At(time);
        Wendrel.State.Inst!.UserModel.UserStatus!.LastloginDaysCountAt = time;
    }

    /// <summary>Moves the server's and the client's clocks to the time.</summary>
    private void At(long time)
    {
        SampleClock!.Now = DateTimeOffset.FromUnixTimeSeconds(time);
        Clock.SetServerTime(time, 0, isGuarded: true);
    }

    /// <summary>Runs a data manager call of three outcomes and waits for the one that ran.</summary>
    private string Outcome(Action<Action, Action, Action> call, string description)
    {
        string? outcome = null;
        call(() => outcome = "success", () => outcome = "failure", () => outcome = "day changed");
        WaitFor(() => outcome is not null || Reactions.Terminals > 0, description);
        return outcome ?? "terminal";
    }

    /// <summary>Fetches the marathon of the id, or the current one when it is over.</summary>
    private string Fetch(int eventId = MarathonId) =>
        Outcome((success, failure, day) => LiveEventDM.FetchLiveEventByIdOrLast(success, failure, day, eventId), "the marathon fetch");

    /// <summary>Makes the next fetch answer the record given in place of the server's own.</summary>
    private void AnswerNextFetch(JsonObject marathon) => Server.Faults.Set(FetchPath, Fault.Answer(new JsonObject { ["live_event_marathon"] = marathon }), 1);

    /// <summary>A rival who holds a run of the marathon with the points, seeded on the server.</summary>
    private int Rival(int points, int marathonId = MarathonId) => Server.Controls.SeedPlayer(new PlayerSeed { Rows = [Run(points: points, marathonId: marathonId)] }).UserId;

    /// <summary>A player's run of the marathon: entered (status 1) at the difficulty, with the progress given.</summary>
    internal static StoredRow Run(int status = 1, int points = 0, int difficulty = 1, int cleared = 0, int? missionId = 1, int missionCount = 0, int clears = 0, int marathonId = MarathonId) =>
        new(RunTable, marathonId, new JsonObject
        {
            ["event_marathon_id"] = marathonId,
            ["point"] = points,
            ["status"] = status,
            ["difficulty"] = difficulty,
            ["current_live_clear_no"] = cleared,
            ["max_live_clear_no"] = cleared,
            ["current_mission_id"] = missionId,
            ["current_mission_count"] = missionCount,
            ["clear_count"] = clears,
            ["event_point_bonus"] = 0,
        });

    /// <summary>
    /// A marathon record as the fetch answers it: the sample lives and missions, the point rewards and tiers given
    /// (by percent unless rank tiers are given) and the ranking rows.
    /// </summary>
    internal static JsonObject Record(
        IEnumerable<JsonObject> users, IEnumerable<JsonObject>? pointItems = null, IEnumerable<JsonObject>? pointStories = null,
        IEnumerable<JsonObject>? percentTiers = null, IEnumerable<JsonObject>? rankTiers = null) => new()
        {
            ["id"] = MarathonId,
            ["open_at"] = Start - Day,
            ["close_at"] = CloseAt,
            ["limit_at"] = CloseAt + Day,
            ["clear_bonus_list"] = new JsonArray(),
            ["live_list"] = new JsonArray([.. EventMarathonFacts.Lives.Select(live => (JsonNode)new JsonObject { ["live_no"] = live.LiveNo, ["live_id"] = live.LiveId })]),
            ["mission_list"] = new JsonArray([.. EventMarathonFacts.Missions.Select(mission => (JsonNode)new JsonObject
        {
            ["id"] = mission.Id,
            ["mission_type"] = mission.Type,
            ["condition"] = mission.Condition,
            ["count"] = mission.Count,
            ["item"] = Item(1, null, 10),
        })]),
            ["point_reward_story_list"] = new JsonArray([.. (pointStories ?? [])]),
            ["point_reward_item_list"] = new JsonArray([.. (pointItems ?? [])]),
            ["ranking_reward_list"] = new JsonArray([.. (percentTiers ?? [])]),
            ["ranking_user_list"] = new JsonArray([.. users]),
            ["ranking_reward_by_ranking_list"] = new JsonArray([.. (rankTiers ?? [])]),
            ["reward_range_type"] = rankTiers is null ? 1 : 2,
            ["is_fixed_ranking"] = false,
        };

    internal static JsonObject User(int userId, int ranking, int point, bool isFriend = false, int leaderCardId = StarterFacts.FirstCardMasterId) => new()
    {
        ["user_id"] = userId,
        ["name"] = $"player {userId}",
        ["level"] = 5,
        ["leader_card_idol_love_level"] = 2,
        ["leader_card_id"] = leaderCardId,
        ["leader_card_level"] = 10,
        ["leader_card_image_step"] = 1,
        ["leader_card_grade"] = 1,
        ["leader_card_crown_step"] = null,
        ["is_friend"] = isFriend,
        ["ranking"] = ranking,
        ["point"] = point,
        ["sticker_id"] = null,
    };

    private static JsonObject Item(int itemType, int? itemId, int amount) => new() { ["item_type"] = itemType, ["item_id"] = itemId, ["grade"] = itemType == 101 ? 1 : null, ["amount"] = amount };

    private static JsonObject PointItem(int pointCount, JsonObject item) => new() { ["point_count"] = pointCount, ["item"] = item };

    private static JsonObject PointStory(int pointCount, int episodeNo) => new() { ["point_count"] = pointCount, ["episode_no"] = episodeNo };

    private static JsonObject PercentTier(int range, int borderRanking, int borderPoint) =>
        new() { ["reward_range"] = range, ["border_ranking"] = borderRanking, ["border_point"] = borderPoint, ["item_list"] = new JsonArray(Item(1, null, 100)) };

    private static JsonObject RankTier(int grade, int top, int? bottom, int borderRanking, int borderPoint) => new()
    {
        ["reward_grade"] = grade,
        ["reward_range_top"] = top,
        ["reward_range_bottom"] = bottom,
        ["border_ranking"] = borderRanking,
        ["border_point"] = borderPoint,
        ["item_list"] = new JsonArray(Item(101, StarterFacts.FirstCardMasterId, 1)),
    };
}
