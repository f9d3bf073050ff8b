using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The current map event and the user's place in it.</summary>
public static class EventMapDM
{
    public const int InvalidEventId = -1;

    public const int InvalidStageNo = 0;

    /// <summary>The maximum HP of a live of the current stage.</summary>
    /// <remarks>Until the map's stage table is read, every stage counts as a normal stage.</remarks>
    public static int HPMax => MConstant.EventMapLiveHp;

    /// <summary>Whether the current stage is the EX stage.</summary>
    /// <remarks>Until the map's stage table is read, every stage counts as a normal stage.</remarks>
    public static bool IsExtraStage() => false;

    /// <summary>The latest map event that has started; a server-sent row wins over earlier ones. Null when none has.</summary>
    public static EventMapMasterRow? GetEventMapMasterRow() => EventDM.EventMapMasterRows.LastOrDefault();

    public static int GetCurrentEventId() => GetEventMapMasterRow()?.Id ?? InvalidEventId;

    /// <summary>The stage whose set list the next live belongs to; <see cref="InvalidStageNo"/> without an event or a user row.</summary>
    public static int GetCurrentStageNo() =>
        GetCurrentEventId() is var eventId and not InvalidEventId && UserDM.UserEventMapById.GetValueOrDefault(eventId) is { } row
            ? row.CurrentStage
            : InvalidStageNo;
}
