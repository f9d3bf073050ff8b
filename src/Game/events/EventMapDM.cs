using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The current map event and the user's place in it.</summary>
public static class EventMapDM
{
    public const int InvalidEventId = -1;

    public const int InvalidStageNo = 0;

    /// <summary>The maximum HP of a live of the current stage: the EX stage has its own.</summary>
    public static int HPMax => IsExtraStage() ? MConstant.EventMapExLiveHp : MConstant.EventMapLiveHp;

    /// <summary>The latest map event that has started; a server-sent row wins over earlier ones. Null when none has.</summary>
    public static EventMapMasterRow? GetEventMapMasterRow() => EventDM.EventMapMasterRows.LastOrDefault();

    public static int GetCurrentEventId() => GetEventMapMasterRow()?.Id ?? InvalidEventId;

    /// <summary>The stage whose set list the next live belongs to; <see cref="InvalidStageNo"/> without an event or a user row.</summary>
    public static int GetCurrentStageNo() =>
        GetCurrentEventId() is var eventId and not InvalidEventId && UserDM.UserEventMapById.GetValueOrDefault(eventId) is { } row
            ? row.CurrentStage
            : InvalidStageNo;

    /// <summary>Whether the current stage is the EX stage.</summary>
    public static bool IsExtraStage() => IsExtraStage(GetCurrentStageNo());

    /// <summary>Whether the stage of the current event is the EX stage; false without an event or a stage row.</summary>
    public static bool IsExtraStage(int stageNo) => EventMapStageMaster.Get(GetCurrentEventId(), stageNo)?.StageType == EventMapStageType.StageEx;
}
