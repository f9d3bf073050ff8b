using Engine;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View;

/// <summary>
/// The profile tab of the newer profile screens: the own id, sticker, birthday and message input, or another player's
/// sticker, message, last login and friend request button; and the three rental cards, each with a change action on
/// the own edit.
/// </summary>
/// <remarks>Main thread only. The message input writes the edit record at every end of editing, so the profile edit finds it when it saves.</remarks>
public sealed class UserProfilePane : ProfileTabBase
{
    public SceneObject? MineContainer { get; set; }

    public SceneObject? MessageInputIcon { get; set; }

    /// <summary>Absent where the pane shows only the own profile.</summary>
    public SceneObject? OtherUserContainer { get; set; }

    public Engine.UI.Label? OtherUserMessage { get; set; }

    public RentalCardInfo? Attribute1RentalCardInfo { get; set; }

    public RentalCardInfo? Attribute2RentalCardInfo { get; set; }

    public RentalCardInfo? Attribute3RentalCardInfo { get; set; }

    /// <inheritdoc/>
    protected override bool HasOtherUserPart => OtherUserContainer is not null;

    /// <summary>Fills the tab; the rental cards get <paramref name="rentalCardChangeCallback"/> only while <paramref name="isEditable"/>.</summary>
    public void Setup(UserDetailDM.UserDetail detail, bool isEditable, Action<LiveAttribute>? rentalCardChangeCallback, FriendLists? friendRequestCallback)
    {
        Remember(detail, friendRequestCallback);
        MineContainer?.SetActive(detail.IsMine);
        OtherUserContainer?.SetActive(!detail.IsMine);
        if (detail.IsMine)
        {
            ShowId(detail, isEditable);
            ShowMine(detail);
            var editing = UserDetailDM.EditingUserMessage;
            MessageInputField?.Text = isEditable && !string.Equals(editing, detail.Message, StringComparison.Ordinal) ? editing : detail.Message;
            MessageInputField?.ReadOnly = !isEditable;
            MessageInputIcon?.SetActive(isEditable);
        }
        else
        {
            ShowOther(detail);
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

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        if (MessageInputField is { } field)
        {
            field.ValidateInput = UserInfoDM.ValidateMessage;
            field.EndEdit += text => UserDetailDM.EditingUserMessage = text;
        }
    }
}
