using System.Globalization;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>Asks the server to start or continue the stage's set list; a refusal merges nothing.</summary>
    /// <remarks>The phase of the event is not checked here: the screens test it first.</remarks>
    public static void StartNomalStage(int stageNo, Action onSuccess, Action onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        new Wendrel.SVAPI.StartEventMapStage().Send(new StartEventMapStageRequest(GetCurrentEventId(), stageNo), response =>
        {
            Merge(response);
            onSuccess();
        }, _ => onFailure());
    }

    /// <summary>Asks the server to give up the stage's set list; on success records a stage the retire reached.</summary>
    public static void RetireNomalStage(int stageNo, Action onSuccess, Action onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        new Wendrel.SVAPI.RetireEventMapStage().Send(new RetireEventMapStageRequest(GetCurrentEventId(), stageNo), response =>
        {
            var before = new UserModel(Wendrel.State.Inst!.UserModel);
            Merge(response);
            CheckUnlockStage(before);
            onSuccess();
        }, _ => onFailure());
    }

    /// <summary>Drops the stored map keys of another event and targets them at the current one.</summary>
    public static void CheckEvevtMapId()
    {
        var eventId = GetCurrentEventId();
        if (TnLocalStorage.TargetEventMapId != eventId)
        {
            TnLocalStorage.IsEventLiveDialogOpen = null;
            ClearLocalStorageData();
        }
        TnLocalStorage.TargetEventMapId = eventId;
    }

    /// <summary>Records the stage a live or retire moved the current stage to, from the model before the merge.</summary>
    public static void CheckUnlockStage(UserModel beforeUserModel)
    {
        ArgumentNullException.ThrowIfNull(beforeUserModel);
        var eventId = GetCurrentEventId();
        if (CurrentUserRow() is not { } after || beforeUserModel.UserEventMapById?.GetValueOrDefault(eventId) is not { } before)
        {
            ClearLocalStorageData();
            return;
        }
        if (before.CurrentStage == after.CurrentStage || after.CurrentStage == InvalidStageNo)
            return;
        TnLocalStorage.EventMapUnlockStageNo = after.CurrentStage;
        TnLocalStorage.EventMapPreviosStageNo = before.CurrentStage;
    }

    /// <summary>
    /// Whether the unlock record still stands: written for this event, its stage still new, and the last live played
    /// on the stage it was written from or on the EX stage. A record that fails is erased.
    /// </summary>
    public static bool ValidationLocalStorageData()
    {
        var eventId = GetCurrentEventId();
        var unlocked = TnLocalStorage.EventMapUnlockStageNo ?? InvalidStageNo;
        var previous = TnLocalStorage.EventMapPreviosStageNo ?? InvalidStageNo;
        var lastPlayed = GetLastPlayedStageNo();
        var valid = TnLocalStorage.TargetEventMapId == eventId
            && UserDM.GetUserEventMapStage(eventId, unlocked) is { IsNew: true }
            && (lastPlayed == previous || IsExtraStage(lastPlayed));
        if (!valid)
            ClearLocalStorageData();
        return valid;
    }

    /// <summary>The stage newly reached (<see cref="InvalidStageNo"/> when none is recorded) and the stage last played.</summary>
    public static (int Item1, int Item2) GetUnlockStageInfo() =>
        (TnLocalStorage.EventMapUnlockStageNo ?? InvalidStageNo, GetLastPlayedStageNo());

    /// <summary>Erases the unlock record.</summary>
    public static void ClearLocalStorageData()
    {
        TnLocalStorage.EventMapUnlockStageNo = null;
        TnLocalStorage.EventMapPreviosStageNo = null;
    }

    /// <summary>Erases the stored map popups once per newly opened event, stamping when it did.</summary>
    /// <remarks>A stamp that is no decimal number counts as never written, so the popups are erased and the stamp mended.</remarks>
    public static void ValidationInfoTriggerLocalStorageData()
    {
        var last = long.TryParse(TnLocalStorage.ClearEventMapInfoTriggerLastAt, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var stamp) ? stamp : 0;
        if (GetEventMapMasterRow() is not { } row || row.OpenAt < last)
            return;
        TnLocalStorage.ClearEventMapInfoTriggerLastAt = Clock.RequireTimestamp().ToString(CultureInfo.InvariantCulture);
        FeatureProviders.ClearEventMapPopups();
    }

    private static void Merge(UserModelResponse response)
    {
        if (response.UserModel is { } changes)
            UserModelDiffDM.UpdateUserModel(changes);
    }
}
