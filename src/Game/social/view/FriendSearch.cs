using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Mutable;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Friend;

/// <summary>
/// The friend search tab: the player's own name and id with a copy button, and a search by id or by name whose
/// result the dialog lists. A search lives here until a reset.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class FriendSearch : ViewBase
{
    public FriendDialogItem? FriendDialogItem { get; set; }

    /// <summary>The input area, hidden while a result or a failure shows.</summary>
    public SceneObject? SearchView { get; set; }

    public Label? UserNameLabel { get; set; }

    public Label? UserIdLabel { get; set; }

    public InputField? UserIdInputField { get; set; }

    public InputField? UserNameInputField { get; set; }

    public SimpleButton? UserIdCopyButton { get; set; }

    public SimpleButton? SearchByUserIdButton { get; set; }

    public SimpleButton? SearchByUserNameButton { get; set; }

    /// <summary>The hits of the last search; none before one or after a failure.</summary>
    public List<SearchResultUser>? SearchResult { get; private set; }

    public bool Searched { get; private set; }

    /// <summary>The dialog's row refresh, run after every search.</summary>
    public Action? ViewUpdater { get; set; }

    /// <summary>Shows the own name and id and the empty input area, forgetting any search.</summary>
    public void Setup()
    {
        var me = FriendDM.GetMyInfo();
        UserNameLabel?.Text = me.Name;
        UserIdLabel?.Text = me.Id;
        SearchView?.SetActive(true);
        SearchResult = null;
        Searched = false;
        if (UserIdInputField is { } id)
        {
            id.ValidateInput = FriendDM.ValidateUserId;
            id.CharacterValidation = CharacterValidation.Integer;
        }

        UserNameInputField?.ValidateInput = FriendDM.ValidateUserName;
    }

    /// <summary>The re-search button's action.</summary>
    public void OnClickResearchButton() => Setup();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        UserIdCopyButton?.AddEvent(InputEventType.OnClick, CopyUserId);
        SearchByUserIdButton?.AddEvent(InputEventType.OnClick, () => Search(FriendDM.SearchOtherUserListByUserId, UserIdInputField));
        SearchByUserNameButton?.AddEvent(InputEventType.OnClick, () => Search(FriendDM.SearchOtherUserListByUserName, UserNameInputField));
        Setup();
    }

    private void CopyUserId()
    {
        ScreenUtility.CopyClipboard(UserIdLabel?.Text ?? string.Empty);
        MessageDialog.Open(FriendDM.UserIdCopyTitle, FriendDM.UserIdCopyMessage);
    }

    private void Search(Action<string?, Action<List<SearchResultUser>>, Action<string>> search, InputField? field)
    {
        FriendDialogItem?.SetNoMatchUserSearchText(string.Empty);
        search(field?.Text, found => Show(found), error =>
        {
            Show(null);
            FriendDialogItem?.SetNoMatchUserSearchText(error);
        });
    }

    private void Show(List<SearchResultUser>? hits)
    {
        SearchView?.SetActive(false);
        SearchResult = hits;
        Searched = true;
        ViewUpdater?.Invoke();
    }
}
