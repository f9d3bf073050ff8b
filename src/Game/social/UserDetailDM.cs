using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

/// <summary>The profile screens' data: one player's detail from the server, the profile being edited and the texts around them.</summary>
public static partial class UserDetailDM
{
    private const string ProfileTag = "userprofile";

    /// <summary>Whether players choose rental cards per live attribute; read anew on every call.</summary>
    public static bool IsOpenSelectRentalCards => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.SelectRentalCards);

    public static string EditingUserName
    {
        get => EditState.UserName;
        set => EditState.UserName = value;
    }

    public static string EditingUserMessage
    {
        get => EditState.Message;
        set => EditState.Message = value;
    }

    /// <summary>Null while not changed yet.</summary>
    public static bool? IsEditingPublishHeartLink
    {
        get => EditState.IsPublishHeartLink;
        set => EditState.IsPublishHeartLink = value;
    }

    /// <inheritdoc cref="IsEditingPublishHeartLink"/>
    public static bool? IsEditingPublishLove
    {
        get => EditState.IsPublishLove;
        set => EditState.IsPublishLove = value;
    }

    /// <inheritdoc cref="IsEditingPublishHeartLink"/>
    public static bool? IsEditingPublishLive
    {
        get => EditState.IsPublishLive;
        set => EditState.IsPublishLive = value;
    }

    /// <inheritdoc cref="IsEditingPublishHeartLink"/>
    public static bool? IsEditingPublishUseIdolRanking
    {
        get => EditState.IsPublishUseIdolRanking;
        set => EditState.IsPublishUseIdolRanking = value;
    }

    private static Wendrel.ProfileEditState EditState => Wendrel.ProfileEditState.Current;

    public static int GetUserId() => UserDM.UserId;

    /// <summary>Asks the server for the player's detail and hands the record built from it to <paramref name="onSuccess"/>.</summary>
    /// <remarks>A failed request is the API client's; <paramref name="onSuccess"/> then never runs.</remarks>
    public static void GetUserDetail(int userId, Action<UserDetail> onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        new GetUserDetail().Send(new UserDetailRequest(userId), response => onSuccess(new UserDetail(response)));
    }

    /// <inheritdoc cref="GetUserDetail"/>
    public static void FetchUserDetail(int userId, Action<UserDetail> onSuccess) => GetUserDetail(userId, onSuccess);

    public static string GetUserDetailEditSceneTitle() => Text(ProfileTag, "ui_View_UserProfile_UserDetailEdit_title");

    public static string GetClearCount(int count) => Text(ProfileTag, "ui_View_UserProfile_LiveCrearRecord_1", count);

    public static string GetUnlockCount(int unlockCount, int totalCount) => Text(ProfileTag, "ui_View_UserProfile_LiveCrearRecord_2", unlockCount, totalCount);

    public static string GetAllLiveClearRankingLabel() => Text(ProfileTag, "ui_View_UserProfile_LiveCrearRecord_3");

    public static string GetAllLiveClearRecordLabel() => Text(ProfileTag, "ui_View_UserProfile_LiveCrearRecord_4");

    public static string GetAllTotalClearCountLabel() => Text(ProfileTag, "ui_View_UserProfile_LiveCrearRecord_5");

    public static string GetUsualLiveClearRankingLabel() => Text(ProfileTag, "ui_View_UserProfile_LiveCrearRecord_6");

    public static string GetUsualLiveClearRecordLabel() => Text(ProfileTag, "ui_View_UserProfile_LiveCrearRecord_7");

    public static string GetUsualTotalClearCountLabel() => Text(ProfileTag, "ui_View_UserProfile_LiveCrearRecord_8");

    /// <summary>The rank text of a clear-count row.</summary>
    public static string GetLiveClearRankText(int rank) => Text("common", "ui_View_Common_Dialog_UserInfo_LiveClearRanking_1", rank);

    public static string GetLiveClearCountSuffix() => Text("common", "ui_View_Common_UserDetail_LiveClearCount_Suffix");

    public static string GetRentalCardSelectSceneTitle() => Text(ProfileTag, "ui_View_UserProfile_RentalCardSelect_title");

    public static string GetCardSelectEmptyMessage() => Text(ProfileTag, "ui_View_UserProfile_RentalCardSelect_empty");

    public static string GetSwapRentalCardDialogTitle() => Text(ProfileTag, "ui_View_UserProfile_SwapRentalCardDialog_title");

    private static string Text(string tag, string id, params object?[] args) => LocaleDM.GetText(tag, id, args) ?? string.Empty;
}
