using System.Globalization;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View;

/// <summary>
/// The profile tab of the newer profile screens: the own id and message input, or another player's message, last
/// login and friend request button; and the three rental cards, each with a change action on the own edit.
/// </summary>
/// <remarks>Main thread only. The message input writes the edit record at every end of editing, so the profile edit finds it when it saves.</remarks>
public sealed class UserProfilePane : ViewBase
{
    private UserDetailDM.UserDetail? _detail;
    private FriendLists? _friendRequestCallback;

    public SceneObject? MineContainer { get; set; }

    public Label? UserId { get; set; }

    public SimpleButton? UserIdCopyButton { get; set; }

    public InputField? MessageInputField { get; set; }

    public SceneObject? MessageInputIcon { get; set; }

    /// <summary>Absent where the pane shows only the own profile.</summary>
    public SceneObject? OtherUserContainer { get; set; }

    public SimpleButton? FriendRequestButton { get; set; }

    public Label? LastLogin { get; set; }

    public Label? OtherUserMessage { get; set; }

    public RentalCardInfo? Attribute1RentalCardInfo { get; set; }

    public RentalCardInfo? Attribute2RentalCardInfo { get; set; }

    public RentalCardInfo? Attribute3RentalCardInfo { get; set; }

    /// <summary>Fills the tab; the rental cards get <paramref name="rentalCardChangeCallback"/> only while <paramref name="isEditable"/>.</summary>
    public void Setup(UserDetailDM.UserDetail detail, bool isEditable, Action<LiveAttribute>? rentalCardChangeCallback, FriendLists? friendRequestCallback)
    {
        ArgumentNullException.ThrowIfNull(detail);
        _detail = detail;
        _friendRequestCallback = friendRequestCallback;
        MineContainer?.SetActive(detail.IsMine);
        OtherUserContainer?.SetActive(!detail.IsMine);
        if (detail.IsMine)
        {
            UserId?.Text = detail.UserId.ToString(CultureInfo.InvariantCulture);
            UserIdCopyButton?.Clickable = isEditable;
            var editing = UserDetailDM.EditingUserMessage;
            MessageInputField?.Text = isEditable && !string.Equals(editing, detail.Message, StringComparison.Ordinal) ? editing : detail.Message;
            MessageInputField?.ReadOnly = !isEditable;
            MessageInputIcon?.SetActive(isEditable);
        }
        else
        {
            FriendRequestButton?.Clickable = detail.CanFriendRequest;
            LastLogin?.Text = detail.LastLogin;
            OtherUserMessage?.Text = detail.Message;
        }

        Rental(Attribute1RentalCardInfo, detail.RentalCardForAttribute1, LiveAttribute.Attribute1);
        Rental(Attribute2RentalCardInfo, detail.RentalCardForAttribute2, LiveAttribute.Attribute2);
        Rental(Attribute3RentalCardInfo, detail.RentalCardForAttribute3, LiveAttribute.Attribute3);

        void Rental(RentalCardInfo? widget, UserDetailDM.RentalCard? card, LiveAttribute attribute) =>
            widget?.Setup(card, isEditable && rentalCardChangeCallback is not null ? () => rentalCardChangeCallback(attribute) : null);
    }

    public void SetupForEditable(UserDetailDM.UserDetail detail, Action<LiveAttribute>? rentalCardChangeCallback) => Setup(detail, true, rentalCardChangeCallback, null);

    public void SetupForViewer(UserDetailDM.UserDetail detail, FriendLists? friendRequestCallback) => Setup(detail, false, null, friendRequestCallback);

    public static void OpenCompleteDialog(string title, string message) => MessageDialog.Open(title, message);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        UserIdCopyButton?.AddEvent(InputEventType.OnClick, CopyUserId);
        if (MessageInputField is { } field)
        {
            field.ValidateInput = UserInfoDM.ValidateMessage;
            field.EndEdit += text => UserDetailDM.EditingUserMessage = text;
        }

        if (OtherUserContainer is not null)
        {
            FriendRequestButton?.AddEvent(InputEventType.OnClick, ConfirmFriendRequest);
        }
    }

    private void CopyUserId()
    {
        ScreenUtility.CopyClipboard(_detail?.UserId.ToString(CultureInfo.InvariantCulture) ?? string.Empty);
        OpenCompleteDialog(FriendDM.UserIdCopyTitle, FriendDM.UserIdCopyMessage);
    }

    private void ConfirmFriendRequest()
    {
        if (_detail is not { } detail)
        {
            return;
        }

        MessageDialog.Open(FriendDM.FriendDialogTitle, FriendDM.FriendRequestConfirmationDialogMessage, CommonDialog.YesNoDialogAttribute, (button, _) =>
        {
            if (button != CommonDialog.ButtonType.Yes)
            {
                return;
            }

            FriendDM.FriendRequest(detail.UserId, (friends, received, sent) =>
            {
                OpenCompleteDialog(FriendDM.FriendDialogTitle, FriendDM.FriendRequestDialogMessage);
                FriendRequestButton?.Clickable = false;
                _friendRequestCallback?.Invoke(friends, received, sent);
            }, error => OpenCompleteDialog(FriendDM.FriendDialogTitle, error));
        });
    }
}
