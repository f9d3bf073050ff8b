using Engine;
using Engine.Bundles;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using UserBasicView = Tolvane.View.Common.UserBasic.UserBasic;

namespace Tolvane.View.LiveResult;

/// <summary>The reward screen's supporter: the player who lent a card, with a friend request while they are no friend.</summary>
/// <remarks>
/// Main thread only. The plate takes no taps of its own; its request button becomes clickable with the screen's
/// next step. A sent request leaves the button shown, relabelled and inert; a refusal shows the server's message and
/// changes nothing.
/// </remarks>
public sealed class SupporterInfo : ViewBase
{
    public EntryPoint? EntryPoint { get; private set; }

    public Transform? Container { get; set; }

    /// <summary>Covers the plate while the main tutorial runs.</summary>
    public SceneObject? TutorialBarrier { get; set; }

    public UserBasicView? SupportUserInfo { get; private set; }

    /// <summary>Whether a friend request was sent from here.</summary>
    public bool IsRequested { get; private set; }

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <summary>Shows the supporter of the live, when there was one.</summary>
    public void Setup()
    {
        EnsureCreated();
        TutorialBarrier?.SetActive(TutorialMainPlayDM.IsTutorial());
        if (LiveResultDM.GetSupporterInfo() is not { } supporter || SupportUserInfo is not { } plate)
        {
            return;
        }

        plate.SceneObject.SetActive(true);
        plate.Set(supporter);
        plate.SetBaseButtonEnabled(false);
        IsRequested = false;
        plate.SetUniqueButton(supporter.CanFriendRequest, () => OnClickFriendRequest(supporter.UserId), Text("ui_View_LiveResult_SupporterInfo_1"), false);
    }

    /// <summary>Lets the plate and its request button take taps, or not; a sent request's button stays inert.</summary>
    public void SetButtonClickable(bool clickable)
    {
        SupportUserInfo?.SetBaseButtonEnabled(clickable);
        SupportUserInfo?.SetUniqueButtonClickable(clickable && !IsRequested);
    }

    /// <summary>Asks before sending the request.</summary>
    public void OnClickFriendRequest(int userId) =>
        MessageDialog.Open(FriendDM.FriendDialogTitle, FriendDM.FriendRequestConfirmationDialogMessage, CommonDialog.DialogAttribute.YesButton | CommonDialog.DialogAttribute.NoButton, (button, _) =>
        {
            if (button == CommonDialog.ButtonType.Yes)
            {
                SendFriendRequest(userId);
            }
        });

    /// <summary>Sends the request; the button is relabelled and goes inert once the server took it.</summary>
    public void SendFriendRequest(int userId) => FriendDM.FriendRequest(userId, (_, _, _) =>
    {
        IsRequested = true;
        SupportUserInfo?.SetUniqueButton(true, null, Text("ui_View_LiveResult_SupporterInfo_3"), false);
        MessageDialog.Open(FriendDM.FriendDialogTitle, FriendDM.FriendRequestDialogMessage);
    }, RequestErrorHandler);

    /// <summary>Shows the server's reason for refusing the request.</summary>
    public void RequestErrorHandler(string error) => MessageDialog.Open(FriendDM.FriendDialogTitle, error);

    /// <inheritdoc/>
    protected override void OnAwake() => EnsureCreated();

    private static string Text(string key) => LocaleDM.GetText(LiveSelectDM.LiveTextTag, key) ?? string.Empty;

    private void EnsureCreated()
    {
        if (SupportUserInfo is not null)
        {
            return;
        }

        var plate = AssetLoader.Load<SceneObjectTemplate>(AssetPath.UserBasicPath).Instantiate(Container ?? Transform).GetComponent<UserBasicView>()
            ?? throw new InvalidOperationException($"The template {AssetPath.UserBasicPath} holds no user plate.");
        plate.SceneObject.SetActive(false);
        plate.SetBaseClickHandlerEnabled(false);
        plate.SetBaseLongPressHandlerEnabled(false);
        SupportUserInfo = plate;
    }
}
