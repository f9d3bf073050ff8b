using Microsoft.Data.Sqlite;

namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>Every staged mission of both types, by id.</summary>
    public IReadOnlyList<MissionRule> StagedMissions() =>
        Query(
            "SELECT id, mission, stage, mission_type, condition, reward_item_type, reward_item_id, reward_item_amount FROM m_mission ORDER BY id",
            reader => new MissionRule(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), NullableInt(reader, 4), Reward(reader, 5)));

    /// <summary>The extension mission, or null when the master data has none of the id.</summary>
    public MissionRule? ExtensionMission(int id) =>
        Query(
            "SELECT id, mission, mission_type, condition, reward_item_type, reward_item_id, reward_item_amount FROM m_normal_mission_extension WHERE id = $id",
            reader => new MissionRule(reader.GetInt32(0), reader.GetInt32(1), 0, reader.GetInt32(2), NullableInt(reader, 3), reader.IsDBNull(4) ? null : Reward(reader, 4)),
            ("$id", id)).SingleOrDefault();

    /// <summary>The weekly (<paramref name="monthly"/> false) or monthly missions in force at <paramref name="now"/>.</summary>
    public IReadOnlyList<MissionRule> ScheduledMissions(bool monthly, long now)
    {
        var (table, kind) = monthly ? ("m_monthly_mission", "monthly_mission") : ("m_weekly_mission", "weekly_mission");
        return Query(
            $"SELECT id, {kind}, condition, reward_item_type, reward_item_id, reward_item_amount, start_at, end_at FROM {table} WHERE start_at <= $now AND $now < end_at ORDER BY id",
            reader => new MissionRule(reader.GetInt32(0), reader.GetInt32(1), 0, 0, reader.GetInt32(2), Reward(reader, 3), reader.GetInt64(6), reader.GetInt64(7)),
            ("$now", now));
    }

    /// <summary>The difficulty level (easy 1 to master 5) of a live difficulty, or null when the master data has none.</summary>
    public int? LiveDifficultyLevel(int liveDifficultyId) =>
        Query("SELECT difficulty FROM m_live_difficulty WHERE id = $id", reader => (int?)reader.GetInt32(0), ("$id", liveDifficultyId)).SingleOrDefault();

    /// <summary>Every panel mission, by id.</summary>
    public IReadOnlyList<PanelMissionRule> PanelMissions() =>
        Query(
            "SELECT id, world, start_at, mission_end_at, reward_end_at, total_step FROM m_panel_mission ORDER BY id",
            reader => new PanelMissionRule(reader.GetInt32(0), reader.GetInt32(1), NullableLong(reader, 2), NullableLong(reader, 3), NullableLong(reader, 4), reader.GetInt32(5)));

    /// <summary>The squares of a panel mission's step, by position.</summary>
    public IReadOnlyList<PanelSquareRule> PanelSquares(int panelMissionId, int step) =>
        Query(
            "SELECT id, panel_position, panel_mission, condition, item_type, item_id, item_amount FROM m_panel_square_mission WHERE panel_mission_id = $id AND step = $step ORDER BY panel_position",
            reader => new PanelSquareRule(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), Reward(reader, 4)),
            ("$id", panelMissionId),
            ("$step", step));

    /// <summary>The lines of every board: each definition's three positions, by id.</summary>
    public IReadOnlyList<int[]> PanelLines() =>
        Query("SELECT panel_position_1, panel_position_2, panel_position_3 FROM m_panel_mission_line_definition ORDER BY id", reader => new[] { reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2) });

    /// <summary>The line rewards of a step by the lines each needs.</summary>
    public IReadOnlyList<(int LineCount, RewardItem Reward)> PanelLineRewards(int panelMissionId, int step) =>
        Query(
            "SELECT line_count, item_type, item_id, item_amount FROM m_panel_mission_line_reward WHERE panel_mission_id = $id AND step = $step ORDER BY line_count",
            reader => (reader.GetInt32(0), Reward(reader, 1)),
            ("$id", panelMissionId),
            ("$step", step));

    /// <summary>The first step reward of a step with its id, or null when the step has none.</summary>
    public (int Id, RewardItem Reward)? PanelStepReward(int panelMissionId, int step) =>
        Query(
            "SELECT id, item_type, item_id, item_amount FROM m_panel_mission_step_reward WHERE panel_mission_id = $id AND step = $step ORDER BY id",
            reader => ((int, RewardItem)?)(reader.GetInt32(0), Reward(reader, 1)),
            ("$id", panelMissionId),
            ("$step", step)).FirstOrDefault();

    private static RewardItem Reward(SqliteDataReader reader, int first) => new(reader.GetInt32(first), NullableInt(reader, first + 1), reader.GetInt32(first + 2));

    private static int? NullableInt(SqliteDataReader reader, int index) => reader.IsDBNull(index) ? null : reader.GetInt32(index);

    private static long? NullableLong(SqliteDataReader reader, int index) => reader.IsDBNull(index) ? null : reader.GetInt64(index);
}
