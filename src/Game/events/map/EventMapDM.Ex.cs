using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>The gauge points one EX play costs.</summary>
    public static int GetExLivePlayWantPoint() => MConstant.EventMapExgageOne;

    public static int GetExLivePointMax() => MConstant.EventMapExgageMax;

    /// <summary>The EX plays the gauge pays for now; 0 when a play costs nothing, as the master then names no price.</summary>
    public static int GetExLivePlayableCount() => WholePlays(GetExLivePoint());

    /// <summary>The EX plays a full gauge pays for.</summary>
    public static int GetExLivePlayableMax() => WholePlays(MConstant.EventMapExgageMax);

    /// <summary>The EX stage's first live with the user's best score of it and the event's bonus ability.</summary>
    public static ExStageDetailInfo GetExStageDetailInfo(int exStageNo)
    {
        var liveId = StageLives(exStageNo, " ORDER BY live_no").FirstOrDefault()?.LiveId ?? InvalidLiveId;
        return new ExStageDetailInfo(liveId, BestScore(GetCurrentEventId(), liveId), GetBonusAbilityType(), GetLiveJacketPath(liveId));
    }

    /// <summary>Asks the server to start the EX stage; the server takes the gauge points, a refusal merges nothing.</summary>
    public static void StartExStage(int stageNo, Action onSuccess, Action onFailure) => StartNomalStage(stageNo, onSuccess, onFailure);

    /// <summary>
    /// Marks the EX play dialog due when the live just merged raised the whole plays the gauge pays for; erased when
    /// the model from before the live had no row of the event.
    /// </summary>
    /// <remarks>
    /// A current model without the row counts as an empty gauge, and a play that costs nothing as no plays: this runs
    /// in the live's finish, where a throw would strand the result.
    /// </remarks>
    public static void SetExLiveDialogOpenFlag(UserModel beforeUserModel)
    {
        ArgumentNullException.ThrowIfNull(beforeUserModel);
        if (beforeUserModel.UserEventMapById?.GetValueOrDefault(GetCurrentEventId()) is not { } before)
        {
            TnLocalStorage.IsEventLiveDialogOpen = null;
            return;
        }
        TnLocalStorage.IsEventLiveDialogOpen = WholePlays(before.ExGage) < GetExLivePlayableCount() ? 1 : 0;
    }

    /// <summary>Whether the EX play dialog is due.</summary>
    /// <summary>The EX stage of the current event; 0 when it has none.</summary>
    public static int GetExStageNo() =>
        EventMapStageMaster.Select("WHERE event_map_id = ?", GetCurrentEventId()).FirstOrDefault(stage => stage.StageType == EventMapStageType.StageEx)?.StageNo ?? InvalidStageNo;

    public static bool CheckExMusicLiveDaialogOpen() => TnLocalStorage.IsEventLiveDialogOpen == 1;

    public static void ClearExLiveDialogOpenFlag() => TnLocalStorage.IsEventLiveDialogOpen = null;

    public static string GetExLivePlayableCountFormat() => Text("ui_View_EventMap_StageSelect_EXLivePlayableCountFormat");

    public static string GetExLivePlayPointFormat() => Text("ui_View_EventMap_StageSelect_EXLivePlayPointFormat");

    public static string GetExStagePlayConfirmDialogTitle() => Text("ui_View_EventMap_ExStagePlayConfirmDialog_Title");

    public static string GetVoltageGaugeMaxExStageDialogTitle() => Text("ui_View_EventMap_ExLive_Dialog_Title");

    public static string GetExStagePlayConfirmDialogMessage() => Text("ui_View_EventMap_ExStagePlayConfirmDialog_Message");

    public static string GetExStagePlayConfirmDialogConsumeValueFormat() => Text("ui_View_EventMap_ExStagePlayConfirmDialog_ConsumeValueFormat");

    public static string GetExStagePlayConfirmDialogShortageMessage() => Text("ui_View_EventMap_ExStagePlayConfirmDialog_ShortageMessage");

    public static string GetExStagePlayConfirmDialogCancelButtonLabel() => Text("ui_View_EventMap_ExStagePlayConfirmDialog_CancelButtonLabel");

    private static int WholePlays(int points) => MConstant.EventMapExgageOne is var one and not 0 ? points / one : 0;
}
