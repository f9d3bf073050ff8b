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

    /// <summary>Whether the current map event is open for play: started and not yet closed by the server clock.</summary>
    public static bool IsEventOpen() =>
        GetEventMapMasterRow() is { } row && Wendrel.Clock.Timestamp is { } now && row.StartAt <= now && now < row.CloseAt;

    /// <summary>The card ability the current map event favours; null without a current event or a favoured ability.</summary>
    public static CardAbilityType? GetBonusAbilityType() => GetEventMapMasterRow()?.CardAbilityType;

    /// <summary>The stage whose set list the next live belongs to; <see cref="InvalidStageNo"/> without an event or a user row.</summary>
    public static int GetCurrentStageNo() => CurrentUserRow()?.CurrentStage ?? InvalidStageNo;

    /// <summary>The stage whose set list is in progress; <see cref="InvalidStageNo"/> when none is, or without an event or a user row.</summary>
    public static int GetPlayingStageNo() => CurrentUserRow()?.PlayingStage ?? InvalidStageNo;

    /// <summary>The stage of the last live played; <see cref="InvalidStageNo"/> without an event or a user row.</summary>
    public static int GetLastPlayedStageNo() => CurrentUserRow()?.LastPlayedStage ?? InvalidStageNo;

    /// <summary>Whether the current stage is the EX stage.</summary>
    public static bool IsExtraStage() => IsExtraStage(GetCurrentStageNo());

    /// <summary>Whether the stage of the current event is the EX stage; false without an event or a stage row.</summary>
    public static bool IsExtraStage(int stageNo) => EventMapStageMaster.Get(GetCurrentEventId(), stageNo)?.StageType == EventMapStageType.StageEx;

    /// <summary>The user's row of the current map event; null without an event or a row.</summary>
    private static Wendrel.Structure.UserEventMap? CurrentUserRow() =>
        GetCurrentEventId() is var eventId and not InvalidEventId ? UserDM.UserEventMapById.GetValueOrDefault(eventId) : null;
}
