using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class EventMapDM
{
    private const string EventTail = "WHERE event_map_id = ?";

    /// <summary>The map with every stage button's state; no picture and no stages without a current event.</summary>
    /// <remarks>A normal stage is open exactly when the server has given the user its row; the client never decides it.</remarks>
    public static MapInfo GetMapInfo()
    {
        var eventId = GetCurrentEventId();
        var missions = EventMapMissionMaster.Select(EventTail + " ORDER BY mission_no", eventId).ToLookup(row => row.StageNo);
        var groups = ConditionGroups();
        var buttons = new List<StageButtonInfo>();
        var lockedSeen = false;
        foreach (var stage in EventMapStageMaster.Select(EventTail + " ORDER BY stage_no", eventId))
        {
            if (stage.StageType == EventMapStageType.StageEx)
            {
                buttons.Add(new StageButtonInfo(stage, GetExLivePoint() < MConstant.EventMapExgageOne, false, false, false, []));
                continue;
            }
            var row = UserDM.GetUserEventMapStage(eventId, stage.StageNo);
            var isLocked = row is null;
            var isNext = isLocked && !lockedSeen;
            lockedSeen |= isLocked;
            var infos = missions[stage.StageNo].Select(mission => ToMissionInfo(eventId, mission, groups)).ToList();
            buttons.Add(new StageButtonInfo(stage, isLocked, row?.IsNew ?? false, row?.IsCleared ?? false, isNext, infos));
        }
        return new MapInfo(GetEventMapMasterRow()?.MapBackgroundImagePath, buttons);
    }

    /// <summary>The unlock conditions of a stage: its stage clear first, then its count of cleared missions. Empty for an unknown stage.</summary>
    public static List<StageConditionInfo> GetStageConditionInfos(int stageNo)
    {
        var eventId = GetCurrentEventId();
        var conditions = new List<StageConditionInfo>();
        if (EventMapStageMaster.Select(StageTail, eventId, stageNo).FirstOrDefault() is not { } stage)
            return conditions;
        if (stage.UnlockKeyStageClear is >= 1 and var clear)
        {
            var isCleared = UserDM.GetUserEventMapStage(eventId, clear) is { IsCleared: true };
            conditions.Add(new StageConditionInfo(Text("ui_View_EventMap_StageConditionDialog_Condition_StageClear_Format", clear), isCleared));
        }
        if (stage.UnlockKeyMissionClearCount > 0)
        {
            var count = stage.UnlockKeyMissionClearCount;
            conditions.Add(new StageConditionInfo(Text("ui_View_EventMap_StageConditionDialog_Condition_MissonClearCount_Format", count), GetMapMissionClearCount() >= count));
        }
        return conditions;
    }

    /// <summary>A stage's missions and set list with the best scores; a stage without lives has an empty set list and plays the user row's live or the default.</summary>
    public static StageDetailInfo GetStageDetailInfo(int stageNo)
    {
        var eventId = GetCurrentEventId();
        var groups = ConditionGroups();
        var missions = EventMapMissionMaster.Select(StageTail + " ORDER BY mission_no", eventId, stageNo)
            .Select(mission => ToMissionInfo(eventId, mission, groups)).ToList();
        var lives = StageLives(stageNo, " ORDER BY live_no").ToList();
        var playing = UserDM.GetUserEventMapStage(eventId, stageNo)?.LiveNo
            ?? (lives.Count > 0 ? lives[0].LiveNo : MConstant.EventMapLiveNoDefault);
        var infos = lives.Select(live => new StageLiveInfo(live.LiveNo, live.LiveId, BestScore(eventId, live.LiveId), live.LiveNo == playing)).ToList();
        return new StageDetailInfo(stageNo, missions, infos, playing);
    }

    public static StageLiveDetailInfo GetStageLiveDetail(int liveId) => new(liveId);

    /// <summary>The live's jacket: its extra jacket when it has one, else its info's; empty when the live or its info has no row.</summary>
    public static string GetLiveJacketPath(int liveId)
    {
        if (LiveInfoMaster.Get(LiveMaster.Get(liveId)?.LiveInfoId ?? 0) is not { } info)
            return string.Empty;
        return LiveExtraJacketMaster.Get(liveId)?.JacketImageAssetPath ?? info.JacketImageAssetPath;
    }

    /// <summary>The user's best score of the live in the event over all its difficulties; 0 without a record or difficulties.</summary>
    private static int BestScore(int eventId, int liveId) =>
        LiveDifficultyMaster.Select("WHERE live_id = ?", liveId)
            .Select(difficulty => UserDM.GetUserLiveDifficultyEventMap(eventId, difficulty.Id)?.MaxScore ?? 0)
            .DefaultIfEmpty(0)
            .Max();

    /// <summary>Every condition group's values, in table order.</summary>
    private static ILookup<int, int> ConditionGroups() =>
        EventMapMissionClearConditionMaster.Select(string.Empty).ToLookup(row => row.GroupId, row => row.Value);

    private static MapMissionInfo ToMissionInfo(int eventId, EventMapMissionMaster.Row mission, ILookup<int, int> groups)
    {
        var values = mission.ConditionGroupId is { } group && groups[group].ToList() is { Count: > 0 } found ? found : null;
        return new MapMissionInfo(mission, values, UserDM.GetUserEventMapMission(eventId, mission.StageNo, mission.MissionNo));
    }
}
