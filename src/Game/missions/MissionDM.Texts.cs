using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class MissionDM
{
    /// <summary>The header of the row's mission type followed directly by its title; the bare title without a header.</summary>
    public static string GetMissionDetailText(MissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return HeaderOf(row.MissionType) + row.Title;
    }

    /// <inheritdoc cref="GetMissionDetailText(MissionMaster.Row)"/>
    public static string GetMissionDetailText(NormalMissionExtensionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return HeaderOf(row.MissionType) + row.Title;
    }

    /// <summary>The address a follow mission opens; empty when the link is unknown.</summary>
    public static string GetTwitterFollowMissionURL(int relationalId) => ExternalLinkMaster.Get(relationalId)?.UrlParam ?? string.Empty;

    public static bool IsTransitionExternalSiteFlag
    {
        get => State.Inst!.IsTransitionExternalSite;
        set => State.Inst!.IsTransitionExternalSite = value;
    }

    public static MissionCategory TransitionExternalSiteMissionCategory
    {
        get => State.Inst!.TransitionExternalSiteMissionCategory;
        set => State.Inst!.TransitionExternalSiteMissionCategory = value;
    }

    /// <summary>Reports the idol-touch zoom beginner mission cleared, unless it already is; <paramref name="callback"/> runs once it is.</summary>
    public static void SetClearIdolTouchZoom(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (State.Inst!.UserModel.UserStatus!.BeginnerMissionIdolTouchZoomIsClear)
        {
            callback();
            return;
        }

        new Wendrel.SVAPI.SetMissionIdolTouchZoom().Send(res => TakeReportedClear(res, callback));
    }

    /// <summary>Reports the follow extension mission <paramref name="id"/> done; <paramref name="callback"/> runs once the server took it.</summary>
    public static void SetClearTwitterFollowMission(int id, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        new Wendrel.SVAPI.ClearNormalMission().Send(new ClearNormalMissionRequest(id), res => TakeReportedClear(res, callback));
    }

    public static string GetMissionRewardItemUnit(ItemType itemType, int? itemId) => ItemDM.GetItemUnit(itemType, itemId);

    public static int GetMissionRewardUserItemaAmount(ItemType itemType, int? itemId) => ItemDM.GetItemAmount(itemType, itemId);

    /// <summary>Merges the user model of an answer and queues the pop-ups its change earns.</summary>
    internal static void TakeUserModel(UserModel? changes)
    {
        var before = new UserModel(State.Inst!.UserModel);
        if (changes is not null)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }

        InfoTriggerCoreDM.SetInfoTrigger(before, string.Empty);
    }

    private static void TakeReportedClear(UserModelResponse res, Action callback)
    {
        TakeUserModel(res.UserModel);
        callback();
    }

    private static string HeaderOf(MissionType missionType) =>
        MissionHeaderSettingMaster.Select("WHERE mission_type = ?", (int)missionType).FirstOrDefault()?.HeaderKey ?? string.Empty;
}
