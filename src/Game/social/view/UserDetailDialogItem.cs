using Engine;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.UserDetail;

namespace Tolvane.View.Common.Dialog;

/// <summary>
/// The profile screen while rental choices are closed: four tabs, and on the viewer's own profile opened for edit the
/// name and message typed in place, saved when the player goes back.
/// </summary>
/// <remarks>Main thread only. The edits live only in the two inputs; a refused save keeps the dialog open with them.</remarks>
public sealed class UserDetailDialogItem : UserDetailPageItem
{
    public const string IsEditableKey = "IsEditableKey";

    private bool _isEditable;

    public InputField? PlayerNameField { get; set; }

    public SceneObject? PlayerNameInputIcon { get; set; }

    /// <summary>The message input; the profile tab fills the same input.</summary>
    public InputField? MessageField { get; set; }

    public UserProfile? Profile { get; set; }

    public UserLive? Live { get; set; }

    /// <summary>Whether the page was opened for edit and shows the viewer's own profile.</summary>
    public bool IsEditable => _isEditable && Detail is { IsMine: true };

    protected override IReadOnlyList<SceneObject?> Panes => [Profile?.SceneObject, HeartLink?.SceneObject, Love?.SceneObject, Live?.SceneObject];

    public static IMemory CreateParameter(int userId, bool isEditable)
    {
        var bag = Bag(userId);
        bag.Set(IsEditableKey, isEditable);
        return bag;
    }

    /// <summary>Reads the bag, forgets the sticker list's saved filter and sort, and refuses while typing what a name or message may not hold.</summary>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _isEditable = parameter?.Get<bool>(IsEditableKey) ?? false;
        FilterSorterDM.CleanFilterSoterData(FilterSorterScene.StickerList);
        PlayerNameField?.ValidateInput = UserInfoDM.ValidateName;
        MessageField?.ValidateInput = UserInfoDM.ValidateMessage;
    }

    /// <summary>On the own edit the name and message go to the server first, with every pane published; otherwise the page closes.</summary>
    public override void OnBack()
    {
        if (!IsEditable)
        {
            base.OnBack();
            return;
        }

        SettingsDM.UpdateProfile(
            PlayerNameField?.Text ?? string.Empty,
            MessageField?.Text ?? string.Empty,
            true,
            true,
            true,
            true,
            isUpdateUserName => ProfileSaveDialogs.Saved(isUpdateUserName, base.OnBack),
            ProfileSaveDialogs.Refused);
    }

    protected override void RequestDetail(int userId, Action<UserDetailDM.UserDetail> onSuccess) => UserDetailDM.GetUserDetail(userId, onSuccess);

    protected override void Fill(UserDetailDM.UserDetail detail)
    {
        PlayerNameField?.Text = detail.Name;
        PlayerNameField?.ReadOnly = !IsEditable;
        PlayerNameInputIcon?.SetActive(IsEditable);
        Profile?.Setup(detail, DialogBase, IsEditable, OnFriendRequest);
        Love?.Setup(detail);
        HeartLink?.Setup(detail);
        Live?.Setup(detail);
    }
}
