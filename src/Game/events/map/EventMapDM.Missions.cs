using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>
    /// The condition text of a mission of the type; empty for an unknown type. A second figure the type needs but the
    /// mission lacks reads as 0.
    /// </summary>
    public static string GetMapMissionConditionText(EventMapMissionType type, int condition, List<int>? optionalConditions)
    {
        var second = optionalConditions is { Count: > 0 } values ? values[0] : 0;
        var key = $"ui_View_EventMap_MapMission_Condition_{type}_Format";
        return type switch
        {
            EventMapMissionType.RemainingLpClearCount or EventMapMissionType.MaxComboClearCount or EventMapMissionType.BadGreatLessClearCount => Text(key, condition, second),
            EventMapMissionType.DeckCorwynScoreRank or EventMapMissionType.DeckIldrethScoreRank => Text(key, ConditionToScoreRankText(condition)),
            EventMapMissionType.DeckIdolClearCount => Text(key, condition, ConditionToIdolNameText(optionalConditions ?? [])),
            EventMapMissionType.DeckIdolScoreRank => Text(key, ConditionToScoreRankText(condition), ConditionToIdolNameText(optionalConditions ?? [])),
            >= EventMapMissionType.JustPerfectCount and <= EventMapMissionType.DeckIldrethClearCount => Text(key, condition),
            _ => string.Empty,
        };
    }

    /// <summary>The display text of a score rank value; empty for a value that is no rank.</summary>
    public static string ConditionToScoreRankText(int scoreRankCondition) =>
        Enum.IsDefined((LiveScoreRank)scoreRankCondition) ? LiveDM.GetRankString((LiveScoreRank)scoreRankCondition) ?? string.Empty : string.Empty;

    /// <summary>The first names of the idols in list order, joined by the conjunction text; an idol without a row is left out.</summary>
    public static string ConditionToIdolNameText(List<int> idolIdConditions)
    {
        ArgumentNullException.ThrowIfNull(idolIdConditions);
        var names = IdolMaster.Select(string.Empty).ToDictionary(idol => idol.Id, idol => idol.FirstName ?? string.Empty);
        var known = idolIdConditions.Where(names.ContainsKey).Select(id => names[id]);
        return string.Join(Text("ui_View_EventMap_MapMission_Condition_IdolName_Conjunction"), known);
    }

    /// <summary>
    /// The texts and the gauge of a mission cell. A score-rank mission counts against a target of 1; a target of 0
    /// counts as reached.
    /// </summary>
    public static MapMissionDisplayInfo GetMapMissionDisplayInfo(MapMissionInfo mapMissionInfo)
    {
        ArgumentNullException.ThrowIfNull(mapMissionInfo);
        var target = IsScoreRank(mapMissionInfo.MissionType) ? 1 : mapMissionInfo.Condition;
        var value = target == 0 ? 1f : Math.Min((float)mapMissionInfo.Count / target, 1f);
        return new MapMissionDisplayInfo(
            GetMapMissionConditionText(mapMissionInfo.MissionType, mapMissionInfo.Condition, mapMissionInfo.OptionalConditions),
            Text("ui_View_EventMap_MapMission_Progress_Format", mapMissionInfo.Count, target),
            value);
    }

    /// <summary>The number of missions of the current event; 0 without one.</summary>
    public static int GetMapMissionTotalCount() => EventMapMissionMaster.Select(EventTail, GetCurrentEventId()).Count();

    public static string GetMapMissionStatusClearCountFormat() => Text("ui_View_EventMap_StageSelect_MapMissionClearCountFormat");

    /// <summary>The idols the current stage's missions ask for, each once at its first place, in mission order.</summary>
    public static List<int> GetEventMissionTargetIdols()
    {
        var ids = new List<int>();
        foreach (var mission in GetStageDetailInfo(GetCurrentStageNo()).MissionInfoList)
        {
            var asked = mission.MissionType switch
            {
                EventMapMissionType.DeckCorwynClearCount or EventMapMissionType.DeckCorwynScoreRank => GroupIdols(IdolGroup.Group1),
                EventMapMissionType.DeckIldrethClearCount or EventMapMissionType.DeckIldrethScoreRank => GroupIdols(IdolGroup.Group2),
                EventMapMissionType.DeckIdolClearCount or EventMapMissionType.DeckIdolScoreRank => mission.OptionalConditions ?? [],
                _ => [],
            };
            ids.AddRange(asked.Where(id => !ids.Contains(id)));
        }
        return ids;
    }

    private static bool IsScoreRank(EventMapMissionType type) =>
        type is EventMapMissionType.DeckCorwynScoreRank or EventMapMissionType.DeckIldrethScoreRank or EventMapMissionType.DeckIdolScoreRank;

    private static List<int> GroupIdols(IdolGroup group) => [.. IdolMaster.SelectIds("WHERE idol_group = ?", (int)group)];
}
