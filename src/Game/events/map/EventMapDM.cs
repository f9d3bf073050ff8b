using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The current map event and the user's place in it.</summary>
/// <remarks>
/// Main thread only. It keeps no state: every call reads the current event row, the user model and the map master
/// tables afresh, so an answer merged from the server shows at the next call.
/// </remarks>
public static partial class EventMapDM
{
    public const int InvalidEventId = -1;

    public const int InvalidRank = -1;

    public const int InvalidStageNo = 0;

    public const int InvalidLiveId = -1;

    private const string TextTag = "event_map";

    private const string StageTail = "WHERE event_map_id = ? AND stage_no = ?";

    /// <summary>The maximum HP of a live of the current stage: the EX stage has its own.</summary>
    public static int HPMax => IsExtraStage() ? MConstant.EventMapExLiveHp : MConstant.EventMapLiveHp;

    /// <summary>Whether support items may be used now.</summary>
    public static bool IsOpenSupportItem => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.SupportItem);

    /// <summary>The latest map event that has started; a server-sent row wins over earlier ones. Null when none has.</summary>
    public static EventMapMasterRow? GetEventMapMasterRow() => EventDM.EventMapMasterRows.LastOrDefault();

    public static int GetCurrentEventId() => GetEventMapMasterRow()?.Id ?? InvalidEventId;

    /// <summary>Whether the current map event is open for play: started and not yet closed by the server clock.</summary>
    public static bool IsEventOpen() =>
        GetEventMapMasterRow() is { } row && Wendrel.Clock.Timestamp is { } now && row.StartAt <= now && now < row.CloseAt;

    /// <summary>Whether the current map event is closed but not yet ended: its results are being settled.</summary>
    public static bool IsEventClose() =>
        GetEventMapMasterRow() is { } row && Wendrel.Clock.Timestamp is { } now && row.CloseAt <= now && now < row.EndAt;

    /// <summary>Whether the game day has changed since login.</summary>
    public static bool HasStraddleDate() => WendrelDM.TimeDM.HasStraddleDate();

    /// <summary>The card ability the current map event favours; null without a current event or a favoured ability.</summary>
    public static CardAbilityType? GetBonusAbilityType() => GetEventMapMasterRow()?.CardAbilityType;

    /// <summary>The stage whose set list the next live belongs to; <see cref="InvalidStageNo"/> without an event or a user row.</summary>
    public static int GetCurrentStageNo() => CurrentUserRow()?.CurrentStage ?? InvalidStageNo;

    /// <summary>The stage whose set list is in progress; <see cref="InvalidStageNo"/> when none is, or without an event or a user row.</summary>
    public static int GetPlayingStageNo() => CurrentUserRow()?.PlayingStage ?? InvalidStageNo;

    /// <summary>The stage of the last live played; <see cref="InvalidStageNo"/> without an event or a user row.</summary>
    public static int GetLastPlayedStageNo() => CurrentUserRow()?.LastPlayedStage ?? InvalidStageNo;

    /// <summary>The difficulty last played on the map; Pro without an event or a user row.</summary>
    public static LiveDifficulty GetLastPlayedDifficulty() => CurrentUserRow()?.LastPlayedDifficulty ?? LiveDifficulty.Pro;

    public static int GetOwnedPoint() => CurrentUserRow()?.EventPoint ?? 0;

    /// <summary>The points of the voltage gauge that pays for EX plays.</summary>
    public static int GetExLivePoint() => CurrentUserRow()?.ExGage ?? 0;

    public static int GetMapMissionClearCount() => CurrentUserRow()?.MissionClearCount ?? 0;

    /// <summary>The stage the map centres on: the current stage, else the one in play, else the last played.</summary>
    public static int GetEffectiveStageNo() =>
        GetCurrentStageNo() is var current and not InvalidStageNo ? current
        : GetPlayingStageNo() is var playing and not InvalidStageNo ? playing
        : GetLastPlayedStageNo();

    /// <summary>Whether no set list continues: no stage is in play or no stage is current. False without an event.</summary>
    public static bool IsFinishMusicSetList() =>
        GetCurrentEventId() != InvalidEventId && (GetPlayingStageNo() == InvalidStageNo || GetCurrentStageNo() == InvalidStageNo);

    /// <summary>Whether the current stage is the EX stage.</summary>
    public static bool IsExtraStage() => IsExtraStage(GetCurrentStageNo());

    /// <summary>Whether the stage of the current event is the EX stage; false without an event or a stage row.</summary>
    public static bool IsExtraStage(int stageNo) => EventMapStageMaster.Get(GetCurrentEventId(), stageNo)?.StageType == EventMapStageType.StageEx;

    /// <summary>The HP carried into the next live of the current stage; 0 without a stage row.</summary>
    public static int GetRemainingHP() => CurrentStageRow(GetCurrentStageNo())?.RemainingHp ?? 0;

    /// <inheritdoc cref="GetRemainingHPBonus(int)"/>
    public static int GetRemainingHPBonus() => GetRemainingHPBonus(GetCurrentStageNo());

    /// <summary>The remaining-HP bonus the stage still pays: a share per live less what lost HP took off. 0 on the EX stage or without a stage row.</summary>
    public static int GetRemainingHPBonus(int stageNo)
    {
        if (IsExtraStage() || CurrentStageRow(stageNo) is not { } row)
            return 0;
        var lives = StageLives(stageNo, string.Empty).Count();
        return unchecked((lives * MConstant.EventMapLifeBonusPoint) - row.DecreaseLifeBonus);
    }

    /// <inheritdoc cref="GetPlayingLiveNo(int)"/>
    public static int GetPlayingLiveNo() => GetPlayingLiveNo(GetCurrentStageNo());

    /// <summary>The number of the stage's live to play next; the master's default without a stage row.</summary>
    public static int GetPlayingLiveNo(int stageNo) => CurrentStageRow(stageNo)?.LiveNo ?? MConstant.EventMapLiveNoDefault;

    /// <summary>The live id of the live to play next; <see cref="InvalidLiveId"/> when the set list has no such live.</summary>
    public static int GetCurrentLiveId() =>
        StageLives(GetCurrentStageNo(), " AND live_no = ?", GetPlayingLiveNo()).FirstOrDefault()?.LiveId ?? InvalidLiveId;

    /// <summary>The live to play next, at the difficulty last played; it carries no live when the live has no row.</summary>
    public static LiveSelectDM.LiveIdentifer LoadLiveIdentifier()
    {
        var master = Wendrel.State.Inst!.MasterDataState;
        LiveSelectDM.UserLive? live = null;
        if (master.GetLiveMasterRow(GetCurrentLiveId()) is { } row && master.GetLiveInfoMasterRow(row.LiveInfoId) is { } info)
            live = new LiveSelectDM.UserLive(row, info, LiveCategory.EventMap, null);
        return new LiveSelectDM.LiveIdentifer(live, LiveCategory.EventMap, GetLastPlayedDifficulty());
    }

    /// <summary>The user's row of the current map event; null without an event or a row.</summary>
    private static Wendrel.Structure.UserEventMap? CurrentUserRow() =>
        GetCurrentEventId() is var eventId and not InvalidEventId ? UserDM.UserEventMapById.GetValueOrDefault(eventId) : null;

    /// <summary>The user's row of a stage of the current event; null without an event or a row.</summary>
    private static Wendrel.Structure.UserEventMapStage? CurrentStageRow(int stageNo) =>
        GetCurrentEventId() is var eventId and not InvalidEventId ? UserDM.GetUserEventMapStage(eventId, stageNo) : null;

    /// <summary>The live rows of a stage of the current event, the event and stage bound first, then the further values.</summary>
    private static IEnumerable<EventMapLiveMaster.Row> StageLives(int stageNo, string more, params object?[] further) =>
        EventMapLiveMaster.Select(StageTail + more, [GetCurrentEventId(), stageNo, .. further]);
}
