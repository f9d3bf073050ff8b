using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Rules;

/// <summary>
/// Counts a finished live toward the missions of its stage by type and marks those it clears. A finish carries no
/// judgement counts, so the missions that count perfect judgements or misses are not advanced by it.
/// </summary>
internal sealed class EventMapMissionCount(PlayerState player, EventMapRule map, long stageKey)
{
    private const int FullComboClearCount = 4;
    private const int Score = 5;
    private const int RemainingLpClearCount = 6;
    private const int MaxComboCount = 7;
    private const int MaxComboClearCount = 8;
    private const int DeckCorwynClearCount = 10;
    private const int DeckCorwynScoreRank = 11;
    private const int DeckIldrethClearCount = 12;
    private const int DeckIldrethScoreRank = 13;
    private const int DeckIdolClearCount = 14;
    private const int DeckIdolScoreRank = 15;

    /// <summary>Counts the live toward every mission of the stage; the number of missions it newly cleared.</summary>
    public int Count(int stageNo, MapLiveOutcome outcome)
    {
        var cleared = 0;
        foreach (var mission in map.Missions.Where(mission => mission.StageNo == stageNo))
        {
            var key = stageKey + mission.MissionNo;
            var row = player.Find(EventMapProgress.MissionTable, key) ?? new JsonObject
            {
                ["map_mission_id"] = key,
                ["event_map_id"] = map.Id,
                ["stage_no"] = stageNo,
                ["map_mission_no"] = mission.MissionNo,
                ["is_cleared"] = false,
                ["count"] = 0,
            };
            var before = row["count"]!.GetValue<int>();
            var count = Advance(mission, before, outcome);
            var wasCleared = row["is_cleared"]!.GetValue<bool>();
            var isCleared = wasCleared || count >= Target(mission);
            if (count == before && isCleared == wasCleared)
                continue;
            row["count"] = count;
            row["is_cleared"] = isCleared;
            if (!wasCleared && isCleared)
                cleared++;
            player.Put(new StoredRow(EventMapProgress.MissionTable, key, row));
        }
        return cleared;
    }

    private static bool IsScoreRank(int type) => type is DeckCorwynScoreRank or DeckIldrethScoreRank or DeckIdolScoreRank;

    private static int Target(EventMapRule.Mission mission) => IsScoreRank(mission.MissionType) ? 1 : mission.Condition;

    private static int Advance(EventMapRule.Mission mission, int count, MapLiveOutcome outcome)
    {
        var second = mission.Values.Count > 0 ? mission.Values[0] : 0;
        return mission.MissionType switch
        {
            FullComboClearCount => outcome.Combo >= outcome.NoteCount ? count + 1 : count,
            Score => Math.Max(count, outcome.Score),
            RemainingLpClearCount => outcome.Hp >= second ? count + 1 : count,
            MaxComboCount => Math.Max(count, outcome.Combo),
            MaxComboClearCount => outcome.Combo >= second ? count + 1 : count,
            DeckCorwynClearCount => DeckOfGroup(outcome, 1) ? count + 1 : count,
            DeckIldrethClearCount => DeckOfGroup(outcome, 2) ? count + 1 : count,
            DeckIdolClearCount => DeckOfIdols(outcome, mission.Values) ? count + 1 : count,
            DeckCorwynScoreRank => DeckOfGroup(outcome, 1) && outcome.Rank >= mission.Condition ? 1 : count,
            DeckIldrethScoreRank => DeckOfGroup(outcome, 2) && outcome.Rank >= mission.Condition ? 1 : count,
            DeckIdolScoreRank => DeckOfIdols(outcome, mission.Values) && outcome.Rank >= mission.Condition ? 1 : count,
            _ => count,
        };
    }

    /// <summary>Whether every card of the formation is of an idol of the group.</summary>
    private static bool DeckOfGroup(MapLiveOutcome outcome, int group) =>
        outcome.DeckIdols.Count > 0 && outcome.DeckIdols.All(idol => idol.IdolGroup == group);

    /// <summary>Whether every card of the formation is of one of the idols.</summary>
    private static bool DeckOfIdols(MapLiveOutcome outcome, IReadOnlyList<int> idols) =>
        outcome.DeckIdols.Count > 0 && outcome.DeckIdols.All(idol => idols.Contains(idol.IdolId));
}
