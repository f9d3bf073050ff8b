using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

// The profile's name update and the texts of the dialogs that report it.
public static partial class SettingsDM
{
    public static string? UserNameSettingTitle => LocaleDM.GetText("userprofile", "ui_View_Common_DialogItem_UserDetailDialogItem_1");

    public static string? UserNameSettingMessage => LocaleDM.GetText("userprofile", "ui_View_Common_DialogItem_UserDetailDialogItem_2", UserDM.Name);

    public static string? UseNameSettingErrorTitle => LocaleDM.GetText("userprofile", "ui_View_Common_DialogItem_UserDetailDialogItem_3");

    /// <summary>Sends the trimmed name, cut to its length limit, with the four publish switches and the own message unchanged.</summary>
    /// <remarks>A blank name and the server's refusal go to <paramref name="error"/> as texts; other failures are the API client's.</remarks>
    public static void UpdateProfile(string name, bool isPublishingHeartLink, bool isPublishingLove, bool isPublishingLive, bool isPublishingUseIdolRanking, Action success, Action<List<string>> error)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(success);
        ArgumentNullException.ThrowIfNull(error);
        var trimmed = name.Trim();
        if (trimmed.Length == 0)
        {
            error([LocaleDM.GetText("profile", "profile_error_massage_blank_word_user_name") ?? string.Empty]);
            return;
        }

        if (trimmed.Length > MConstant.UserNameMaxLength)
        {
            trimmed = trimmed[..MConstant.UserNameMaxLength];
        }

        new SetProfile().Send(
            new SetProfileRequest(trimmed, UserDM.Message, isPublishingHeartLink, isPublishingLove, isPublishingLive, isPublishingUseIdolRanking),
            response =>
            {
                if (response.UserModel is { } model)
                {
                    UserModelDiffDM.UpdateUserModel(model);
                }

                success();
            },
            refusal => error([LocaleDM.GetText(refusal.ErrorKey ?? string.Empty) ?? string.Empty]));
    }
}
