using System.Globalization;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Sticker;

namespace Tolvane.View;

/// <summary>
/// What both profile tabs share: the own id with its copy, the own sticker and its change, the birthday button, another
/// player's sticker, last login and the friend request to him.
/// </summary>
/// <remarks>Main thread only. The sticker views are made with the tab.</remarks>
public abstract class ProfileTabBase : ViewBase
{
    private FriendLists? _friendRequestCallback;

    public RectTransform? StickerContainer { get; set; }

    public RectTransform? OtherUserStickerContainer { get; set; }

    public SimpleButton? StickerChangeButton { get; set; }

    public Label? UserId { get; set; }

    public SimpleButton? UserIdCopyButton { get; set; }

    public SimpleButton? BirthdayButton { get; set; }

    public Label? BirthdayButtonLabel { get; set; }

    public InputField? MessageInputField { get; set; }

    public SimpleButton? FriendRequestButton { get; set; }

    public Label? LastLogin { get; set; }

    public StickerView? StickerView { get; private set; }

    public StickerView? OtherUserStickerView { get; private set; }

    /// <summary>The detail shown; none before the first set-up.</summary>
    public UserDetailDM.UserDetail? Detail { get; private set; }

    /// <summary>Whether the tab has another player's part; without it the request button and his sticker are left alone.</summary>
    protected virtual bool HasOtherUserPart => true;

    public static void OpenCompleteDialog(string title, string message) => MessageDialog.Open(title, message);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        StickerChangeButton?.AddEvent(InputEventType.OnClick, ChangeSticker);
        UserIdCopyButton?.AddEvent(InputEventType.OnClick, CopyUserId);
        BirthdayButton?.AddEvent(InputEventType.OnClick, OpenBirthday);
        StickerView = CreateStickerView(StickerContainer);
        if (HasOtherUserPart)
        {
            FriendRequestButton?.AddEvent(InputEventType.OnClick, ConfirmFriendRequest);
            OtherUserStickerView = CreateStickerView(OtherUserStickerContainer);
        }
    }

    /// <summary>Remembers the detail and the action that receives the lists after a friend request.</summary>
    protected void Remember(UserDetailDM.UserDetail detail, FriendLists? friendRequestCallback)
    {
        Detail = detail ?? throw new ArgumentNullException(nameof(detail));
        _friendRequestCallback = friendRequestCallback;
    }

    /// <summary>The id; the sticker, copy and birthday buttons take taps only on the own edit.</summary>
    protected void ShowId(UserDetailDM.UserDetail detail, bool isEditable)
    {
        ArgumentNullException.ThrowIfNull(detail);
        UserId?.Text = detail.UserId.ToString(CultureInfo.InvariantCulture);
        StickerChangeButton?.Clickable = isEditable;
        UserIdCopyButton?.Clickable = isEditable;
        BirthdayButton?.Clickable = isEditable;
    }

    /// <summary>The own sticker and the birthday button's label.</summary>
    protected void ShowMine(UserDetailDM.UserDetail detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        StickerView?.UpdateView(detail.Sticker);
        RefreshBirthdayLabel();
    }

    /// <summary>Another player's part: his sticker, the request button while he can be asked, and his last login.</summary>
    protected void ShowOther(UserDetailDM.UserDetail detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        OtherUserStickerView?.UpdateView(detail.Sticker);
        FriendRequestButton?.Clickable = detail.CanFriendRequest;
        LastLogin?.Text = detail.LastLogin;
    }

    private static StickerView? CreateStickerView(RectTransform? container) => container is null ? null : StickerView.Create(container);

    private void RefreshBirthdayLabel() =>
        BirthdayButtonLabel?.Text = UserDetailDM.GetBirthday().CanBirthdaySetting ? UserDetailDM.GetBirthdayConfirmLabel() : UserDetailDM.GetBirthdayInputLabel();

    /// <summary>After the choice closes, by any button, the own sticker is the one now selected.</summary>
    private void ChangeSticker() =>
        CommonDialog.OpenIfBuilt(AssetPath.StickerSelectDialogItemPath, (_, _) =>
        {
            if (StickerSelectDM.GetStickerList().FirstOrDefault(sticker => sticker.IsSelected) is { } selected)
            {
                StickerView?.UpdateView(selected);
            }
        });

    private void CopyUserId()
    {
        ScreenUtility.CopyClipboard(Detail?.UserId.ToString(CultureInfo.InvariantCulture) ?? string.Empty);
        OpenCompleteDialog(FriendDM.UserIdCopyTitle, FriendDM.UserIdCopyMessage);
    }

    /// <summary>A stored birthday is only shown; an unset one is asked for, and the label follows whatever the player did.</summary>
    private void OpenBirthday()
    {
        if (UserDetailDM.GetBirthday().CanBirthdaySetting)
        {
            MessageDialog.Open(UserDetailDM.GetBirthdayConfirmDialogTitle(), UserDetailDM.GetBirthdayConfirmDialogMessage());
        }
        else
        {
            CommonDialog.Open(AssetPath.BirthDayInputDialogItemPath, BirthDayInputDialogItem.CreateParameter(RefreshBirthdayLabel));
        }
    }

    private void ConfirmFriendRequest()
    {
        if (Detail is not { } detail)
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
