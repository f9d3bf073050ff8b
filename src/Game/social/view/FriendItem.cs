using Engine;
using Engine.Bundles;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Mutable;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using SpriteType = Tolvane.View.Common.UserBasic.UserBasicUniqueButtonSprite.SpriteType;
using UserBasicView = Tolvane.View.Common.UserBasic.UserBasic;

namespace Tolvane.View.Friend;

/// <summary>
/// One row of the friend lists: the player's panel with the tab's action button; a long press or tap opens his
/// profile, and a friend request sent from there turns a search hit's button off and refreshes the lists.
/// </summary>
/// <remarks>Main thread only. The button's text and look come from the adaptor's parameters under the keys below.</remarks>
public sealed class FriendItem : ViewBase, ICell
{
    public const string UniqueButtonTextKey = "UniqueButtonText";
    public const string UniqueButtonSpriteTypeKey = "UniqueButtonSpriteType";
    public const string UpdateFriendListCallbackKey = "UpdateFriendListCallback";
    public const string FriendListParameterKey = "FriendListParameter";

    // The leading spaces are the keys as the profile dialogs write them.
    public const string ReceivedListParameterKey = " ReceivedListParameter";
    public const string SendListParameterKey = " SendListParameter";

    private CellAdaptor<OtherUser>? _adaptor;

    /// <summary>Where the panel is made; the row itself without one.</summary>
    public Transform? UserBasicContainer { get; set; }

    public UserBasicView? UserBasic { get; private set; }

    /// <summary>The row shown; none before the first bind.</summary>
    public OtherUser? User => _adaptor?.ValueObject;

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<OtherUser>;
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnUpdateCell()
    {
        if (_adaptor is not { ValueObject: { } user } adaptor || UserBasic is not { } panel)
        {
            return;
        }

        panel.Set(user);
        panel.SetBaseLongPressHandler(OpenProfile);
        var clickable = user is not SearchResultUser hit || hit.EnableFriendRequest;
        var param = adaptor.Param;
        panel.SetUniqueButtonSprite(param?.Get<SpriteType>(UniqueButtonSpriteTypeKey) ?? SpriteType.Blue);
        panel.SetUniqueButton(true, adaptor.InvokeClickEvent, param?.Get<string>(UniqueButtonTextKey) ?? string.Empty, clickable);
        panel.SetCloseUserDetailDialog(OnCloseProfile);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        UserBasic = AssetLoader.Load<SceneObjectTemplate>(AssetPath.UserBasicPath).Instantiate(UserBasicContainer ?? Transform).GetComponent<UserBasicView>()
            ?? throw new InvalidOperationException($"The template '{AssetPath.UserBasicPath}' has no user panel on its root.");
    }

    private void OpenProfile()
    {
        if (User is { } user)
        {
            UserDetailDialogs.Open(user.UserId, true, OnCloseProfile);
        }
    }

    /// <summary>A bag means a friend request went out from the profile; only search rows carry what it changes.</summary>
    private void OnCloseProfile(IMemory? bag)
    {
        if (bag is null || _adaptor is not { } adaptor)
        {
            return;
        }

        if (adaptor.ValueObject is SearchResultUser hit)
        {
            hit.EnableFriendRequest = false;
            adaptor.UpdateValueObject(hit);
        }

        if (adaptor.Param?.Get<FriendLists>(UpdateFriendListCallbackKey) is { } update)
        {
            update(bag.Get<List<OtherUser>>(FriendListParameterKey) ?? [], bag.Get<List<OtherUser>>(ReceivedListParameterKey) ?? [], bag.Get<List<OtherUser>>(SendListParameterKey) ?? []);
        }
    }
}
