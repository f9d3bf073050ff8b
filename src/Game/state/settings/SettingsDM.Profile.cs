using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

// The profile being edited, its update and the texts of the dialogs that report it.
public static partial class SettingsDM
{
    public static string? UserNameSettingTitle => LocaleDM.GetText("userprofile", "ui_View_Common_DialogItem_UserDetailDialogItem_1");

    public static string? UserNameSettingMessage => LocaleDM.GetText("userprofile", "ui_View_Common_DialogItem_UserDetailDialogItem_2", UserDM.Name);

    public static string? UseNameSettingErrorTitle => LocaleDM.GetText("userprofile", "ui_View_Common_DialogItem_UserDetailDialogItem_3");

    /// <summary>Starts an edit from the own name and message, no switch changed yet.</summary>
    public static void SyncProfileEditState()
    {
        var edit = Edit;
        edit.UserName = UserDM.Name ?? string.Empty;
        edit.Message = UserDM.Message ?? string.Empty;
        edit.IsPublishHeartLink = null;
        edit.IsPublishLove = null;
        edit.IsPublishLive = null;
        edit.IsPublishUseIdolRanking = null;
    }

    /// <summary>Whether the edited name or message differs from the own one.</summary>
    public static bool ShouldUpdateProfile() =>
        !string.Equals(Edit.UserName, UserDM.Name ?? string.Empty, StringComparison.Ordinal)
        || !string.Equals(Edit.Message, UserDM.Message ?? string.Empty, StringComparison.Ordinal);

    /// <summary>Sends the whole edit; once the server took it the edit starts again from the stored profile.</summary>
    /// <exception cref="InvalidOperationException">A publish switch of the edit is not set.</exception>
    public static void UpdateProfile(Action<bool> success, Action<List<string>> error)
    {
        ArgumentNullException.ThrowIfNull(success);
        var edit = Edit;
        UpdateProfile(
            edit.UserName,
            edit.Message,
            Switch(edit.IsPublishHeartLink),
            Switch(edit.IsPublishLove),
            Switch(edit.IsPublishLive),
            Switch(edit.IsPublishUseIdolRanking),
            isUpdateUserName =>
            {
                SyncProfileEditState();
                success(isUpdateUserName);
            },
            error);
    }

    /// <summary>
    /// Sends the trimmed name, cut to its length limit, and the trimmed message, cut to its length and line limits, with
    /// the four publish switches; <paramref name="success"/> learns whether the name changed.
    /// </summary>
    /// <remarks>A blank name and the server's refusal go to <paramref name="error"/> as texts; other failures are the API client's.</remarks>
    public static void UpdateProfile(string name, string message, bool isPublishingHeartLink, bool isPublishingLove, bool isPublishingLive, bool isPublishingUseIdolRanking, Action<bool> success, Action<List<string>> error)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(message);
        ArgumentNullException.ThrowIfNull(success);
        var isUpdateUserName = !string.Equals(name, UserDM.Name, StringComparison.Ordinal);
        SendProfile(name, ShortMessage(message), [isPublishingHeartLink, isPublishingLove, isPublishingLive, isPublishingUseIdolRanking], () => success(isUpdateUserName), error);
    }

    /// <summary>Sends the trimmed name, cut to its length limit, with the four publish switches and the own message unchanged.</summary>
    /// <remarks>A blank name and the server's refusal go to <paramref name="error"/> as texts; other failures are the API client's.</remarks>
    public static void UpdateProfile(string name, bool isPublishingHeartLink, bool isPublishingLove, bool isPublishingLive, bool isPublishingUseIdolRanking, Action success, Action<List<string>> error) =>
        SendProfile(name, UserDM.Message, [isPublishingHeartLink, isPublishingLove, isPublishingLive, isPublishingUseIdolRanking], success, error);

    private static void SendProfile(string name, string? message, bool[] switches, Action success, Action<List<string>> error)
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

        new SetProfile().Send(
            new SetProfileRequest(Cut(trimmed, MConstant.UserNameMaxLength), message, switches[0], switches[1], switches[2], switches[3]),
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

    /// <summary>The trimmed message cut to its length, then to its first lines.</summary>
    private static string ShortMessage(string message)
    {
        var lines = Cut(message.Trim(), MConstant.MessageMaxLength).Split('\n');
        return string.Join("\n", lines.Take(MConstant.MessageMaxNumLines));
    }

    private static Wendrel.ProfileEditState Edit => Wendrel.ProfileEditState.Current;

    private static string Cut(string text, int limit) => text.Length > limit ? text[..limit] : text;

    private static bool Switch(bool? value) =>
        value ?? throw new InvalidOperationException("Every publish switch of the profile edit is set before the edit is sent.");
}
