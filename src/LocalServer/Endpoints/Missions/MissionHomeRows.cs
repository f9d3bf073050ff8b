/*
 * Fills the missions' share of the home answer in a fixed order: first it changes the player, then
 * it reads the result into JSON. Fill pays the reached totals and starts new days, takes the
 * changed model, and only then writes the event, total, extra and panel fields. Total supplies the
 * summed counts both for the payment check and for the numbers shown, so the two agree. The row
 * builders only map facts to fields, and ExtraRows is public because the selectable reward answer
 * sends the same list.
 */
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Missions;

/// <summary>
/// The missions part of the home answer: the running events' missions with their rewards and totals summed over
/// every stored player (a reached total is given to the player and paid once), the extra missions, the player's
/// waiting panel rewards and panel steps, and the weekly and monthly periods in the game day.
/// </summary>
internal static class MissionHomeRows
{
    private const int TotalPlayLiveCounterId = 1;
    private const int TotalLiveScoreCounterId = 1;

    /// <summary>Puts the missions' fields into the home answer.</summary>
    public static void Fill(JsonObject home, MasterRules master, PlayerState player, IStoreTransaction store, long now)
    {
        // Without published master data there is no constant to read, so days, weeks and months
        // are cut with no offset.
        var offset = master.IsPublished ? master.ConstantInt(MasterRules.AppDateOffsetSecs) : 0;
        var (weekStart, monthStart) = MissionCounter.Periods(now, offset);
        // Must run before the model is taken below, so that rows and rewards given here can reach
        // the client in this same answer.
        GiveReachedTotals(player, store, now);
        EventMissions.StartNewDays(player, MissionCounter.DayStart(now, offset));
        // Taken after both steps that change the player; a change made further down would come too
        // late for this field.
        home["user_model"] = player.ChangedModel();
        // Each mission's window is computed for this moment and offset, so the start and end sent
        // can differ from the fixed ones in the facts.
        home["event_mission_list"] = new JsonArray([.. MissionFacts.EventMissions.Select(mission => EventRow(mission, EventMissions.Window(mission, now, offset)))]);
        home["event_mission_reward_item_list"] = new JsonArray([.. MissionFacts.EventRewardItems.Select(entry => (JsonNode)RewardRow(entry.RewardId, entry.Reward))]);
        home["event_mission_reward_story_list"] = new JsonArray(new JsonObject
        {
            ["reward_id"] = MissionFacts.EventRewardStory.RewardId,
            ["event_mission_story_setting_id"] = MissionFacts.EventRewardStory.StorySettingId,
            ["episode_no"] = MissionFacts.EventRewardStory.EpisodeNo,
        });
        // The list holds a single counter whose count is the sum over the stored players, or 0
        // when no event mission has this kind.
        home["event_mission_total_play_live_count_list"] = new JsonArray(new JsonObject
        {
            ["total_play_live_counter_id"] = TotalPlayLiveCounterId,
            ["live_count"] = Total(store, MissionFacts.TotalPlayLive),
        });
        home["event_mission_total_live_score_list"] = new JsonArray(new JsonObject
        {
            ["total_live_score_counter_id"] = TotalLiveScoreCounterId,
            ["total_score"] = Total(store, MissionFacts.TotalLiveScore),
        });
        home["extra_mission_rows"] = ExtraRows();
        home["weekly_mission_start_at"] = weekStart;
        home["monthly_mission_start_at"] = monthStart;

        // The waiting rewards form a flat list of alternating key and value: two begun panels 3
        // and 7 give [3, rewards of 3, 7, rewards of 7]. Each id must therefore be added together
        // with its rewards.
        JsonArray waiting = [], steps = [];
        // Unpublished master data yields no panels, which leaves both lists empty but still
        // present in the answer.
        foreach (var panel in master.IsPublished ? master.PanelMissions().Where(panel => panel.IsOffered(now)) : [])
        {
            var board = new PanelBoard(master, player, store, panel, now);
            // A panel without progress is left out of both lists; reading home does not begin a
            // board, which is done by the panel fetch.
            if (board.Progress is null)
                continue;
            waiting.Add(panel.Id);
            waiting.Add(board.WaitingRewards());
            // The steps of all the boards go into one list. A JsonNode can have only one parent,
            // so each step is cloned rather than moved out of the array that holds it.
            foreach (var step in board.StepList())
                steps.Add(step!.DeepClone());
        }

        home["panel_mission_enable_reward_dict"] = waiting;
        home["user_panel_mission_step_list"] = steps;
    }

    /// <summary>The count of a total mission of that kind summed over every stored player.</summary>
    private static long Total(IStoreTransaction store, int kind) =>
        MissionFacts.EventMissions.FirstOrDefault(mission => mission.Kind == kind) is { } mission ? store.SumOverPlayers(SummedField.TotalMissionShare, mission.Id) : 0;

    /// <summary>
    /// Pays this player for shared totals once the sum over the players reaches the condition. It
    /// happens when the player loads home, so others receive theirs on their own next load.
    /// </summary>
    private static void GiveReachedTotals(PlayerState player, IStoreTransaction store, long now)
    {
        var payer = new MissionPayer(player, store, now);
        // The start is inclusive and the end exclusive: a mission from 100 to 200 pays at 100 and
        // at 199, not at 200. Missions collecting event items are excluded from payment here.
        foreach (var mission in MissionFacts.EventMissions.Where(mission => mission.IsTotal && mission.StartAt <= now && now < mission.EndAt && mission.Kind != MissionFacts.TotalCollectEventItem))
        {
            // The stored row doubles as the mark that this total was given, so a later load skips
            // it. With a condition of 1000, a sum of 999 waits and 1000 passes.
            if (Total(store, mission.Kind) < mission.Condition || player.Find("user_total_event_mission_by_id", mission.Id) is not null)
                continue;
            player.Put(new StoredRow("user_total_event_mission_by_id", mission.Id, new JsonObject { ["event_mission_id"] = mission.Id, ["is_giving"] = true }));
            payer.PayOnce(MissionPayer.Event, 0, mission.Id, EventMissions.Reward(mission));
        }
    }

    /// <summary>
    /// Carries only the reward's id; the client finds the item in the separate reward list, whereas
    /// an extra mission's row holds its reward inline.
    /// </summary>
    private static JsonNode EventRow(MissionFacts.EventMissionFact mission, (long Start, long End) window) => new JsonObject
    {
        ["event_mission_id"] = mission.Id,
        ["event_mission"] = mission.Kind,
        ["relational_id"] = mission.RelationalId,
        ["start_at"] = window.Start,
        ["end_at"] = window.End,
        ["condition"] = mission.Condition,
        ["display_priority"] = mission.DisplayPriority,
        ["title"] = mission.Title,
        ["reward_id"] = mission.RewardId,
        ["key_mission_id"] = mission.KeyMissionId,
        ["progress_rate_name"] = MissionFacts.ProgressTextId,
    };

    private static JsonObject RewardRow(int rewardId, MissionFacts.MissionRewardFact reward) => new()
    {
        ["reward_id"] = rewardId,
        ["reward_item_type"] = reward.ItemType,
        ["reward_item_id"] = reward.ItemId,
        ["reward_item_grade"] = null,
        ["reward_item_amount"] = reward.Amount,
    };

    /// <summary>The extra missions as the answers list them, in the order of their ids.</summary>
    public static JsonArray ExtraRows() => [.. MissionFacts.ExtraMissions.Select(ExtraRow)];

    private static JsonNode ExtraRow(MissionFacts.ExtraMissionFact mission) => new JsonObject
    {
        ["id"] = mission.Id,
        ["mission"] = mission.Kind,
        ["display_priority"] = mission.DisplayPriority,
        ["condition"] = mission.Condition,
        ["title"] = mission.Title,
        ["reward_item_type"] = mission.Reward.ItemType,
        ["reward_item_id"] = mission.Reward.ItemId,
        ["reward_item_grade"] = null,
        ["reward_item_amount"] = mission.Reward.Amount,
        ["progress_rate_name"] = MissionFacts.ProgressTextId,
    };
}
