/*
 * Shows the player's friends, received requests and sent requests, plus a user search, as one
 * scroll list whose content depends on the active tab. LoadDM fills the three lists and LoadAssets
 * supplies the row prefab; RefreshRows then turns the active tab's list, or the search tab's hits,
 * into adaptors and binds them. A tapped row runs its tab's action: a confirmation, a FriendDM
 * request, then Completed or Refused. Every answer replaces all three lists through Store, which
 * draws nothing itself, so a refresh has to follow before the screen shows the new data.
 */
using System.Globalization;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.Mutable;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using SpriteType = Tolvane.View.Common.UserBasic.UserBasicUniqueButtonSprite.SpriteType;

namespace Tolvane.View.Friend;

/// <summary>
/// The friend screen the home's sub-menu opens: four tabs of friends, received requests, sent requests and the search,
/// each row with the tab's action; the friend count and the received requests' badge above.
/// </summary>
/// <remarks>
/// Main thread only. The three lists are replaced by every answer and the rows rebuilt from them; after a refused
/// action the lists are fetched again so the rows match the server.
/// </remarks>
public sealed class FriendDialogItem : CommonDialogItemBase
{
    private const string Tag = "friend";

    /// <summary>
    /// Lets callbacks that arrive while the dialog is closed keep their data without rebuilding
    /// rows; OnOpen draws from that data later.
    /// </summary>
    private bool _isOpen;

    public enum Tab
    {
        /// <summary>
        /// The values are toggle indexes: ActiveTab casts the group's index straight to this enum,
        /// so the order of Tabs must match it.
        /// </summary>
        Friends = 0,
        Received = 1,
        Sent = 2,
        Search = 3,
    }

    public TolvaneScrollList? ScrollList { get; set; }

    public TolvaneToggleGroup? TabGroup { get; set; }

    /// <summary>The tabs' toggles in tab order; they join <see cref="TabGroup"/> when the dialog is made.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    public Label? FriendCountLabel { get; set; }

    /// <summary>The badge on the received tab.</summary>
    public SceneObject? ReceivedFriendRequestCount { get; set; }

    public Label? ReceivedFriendRequestCountLabel { get; set; }

    public SimpleButton? ReSearchButton { get; set; }

    public SimpleButton? RefuseAllButton { get; set; }

    /// <summary>The line over the list: a tab's empty text or a search failure.</summary>
    public Label? MessageText { get; set; }

    public FriendSearch? SearchTab { get; set; }

    public List<OtherUser> FriendList { get; private set; } = [];

    public List<OtherUser> ReceivedList { get; private set; } = [];

    public List<OtherUser> SendList { get; private set; } = [];

    /// <summary>
    /// A missing group or a negative index falls back to Friends: an index of -1 becomes 0.
    /// </summary>
    public Tab ActiveTab => (Tab)Math.Max(0, TabGroup?.ActiveToggleIndex ?? 0);

    public override Attr Attribute => Attr.HorizonLarge | Attr.CloseButton;

    public override string? Title => FriendDM.Title;

    /// <summary>
    /// Completes only after the lists are stored, so whoever waits on the completer finds them
    /// filled.
    /// </summary>
    public override ICompleter? LoadDM() => new Completer(done => FriendDM.FetchFriendList((friends, received, sent) =>
    {
        Store(friends, received, sent);
        done();
    }));

    public override IAsyncOperation? LoadAssets() =>
        AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.FriendCellPath, template =>
        {
            // A prefab already in place is kept, so a repeated load doesn't instantiate a second
            // one.
            if (ScrollList is { CellPrefab: null } list)
            {
                var cell = template.Instantiate(SceneObject.Transform);
                cell.SetActive(false);
                list.CellPrefab = cell;
                // If the dialog opened before the template arrived, RefreshRows had no prefab and
                // skipped the binding, so it is run again here.
                if (_isOpen)
                {
                    RefreshRows();
                }
            }
        });

    public override void OnOpen()
    {
        _isOpen = true;
        RefreshAll();
    }

    /// <summary>Gives the rows' cells back to the list's pool.</summary>
    public override void OnClose()
    {
        _isOpen = false;
        ScrollList?.ClearAllCells(true);
    }

    /// <summary>Keeps the lists of an answer and rebuilds the rows; the search rows' list-update action.</summary>
    public void UpdateFriendList(List<OtherUser> friends, List<OtherUser> received, List<OtherUser> sent)
    {
        Store(friends, received, sent);
        if (_isOpen)
        {
            RefreshRows();
        }
    }

    /// <summary>A changed tab forgets the search and shows the tab's rows.</summary>
    public void OnActiveTabChanged(int index)
    {
        // The reset must come before the refresh: with Searched still true, SearchRows would list
        // the old hits instead of the input area.
        SearchTab?.Setup();
        RefreshRows();
    }

    public void SetNoMatchUserSearchText(string text)
    {
        MessageText?.Text = text;
        MessageText?.SceneObject.SetActive(true);
    }

    /// <summary>Rebuilds the rows of the active tab from the lists, or from the search.</summary>
    public void RefreshRows()
    {
        // Everything optional is hidden before the rows are built, because ListRows and SearchRows
        // switch the message, the search area and the re-search button back on as they need them.
        // Hiding later would undo that.
        MessageText?.SceneObject.SetActive(false);
        RefuseAllButton?.SceneObject.SetActive(false);
        SearchTab?.SceneObject.SetActive(false);
        ReSearchButton?.SceneObject.SetActive(false);
        var tab = ActiveTab;
        var adaptors = tab switch
        {
            Tab.Friends => ListRows(FriendList, Remove, "ui_View_Friend_FriendDialogItem_22"),
            Tab.Received => ListRows(ReceivedList, Approve, "ui_View_Friend_FriendDialogItem_20"),
            Tab.Sent => ListRows(SendList, Cancel, "ui_View_Friend_FriendDialogItem_21"),
            _ => SearchRows(),
        };
        // The button's text and look per tab. They travel as adaptor parameters because FriendItem
        // reads them when its cell updates, so they must be added before the adaptors are bound.
        var (text, look) = tab switch
        {
            Tab.Friends => ("ui_View_Friend_FriendDialogItem_17", SpriteType.Blue),
            Tab.Received => ("ui_View_Friend_FriendDialogItem_14", SpriteType.Red),
            Tab.Sent => ("ui_View_Friend_FriendDialogItem_15", SpriteType.White),
            _ => ("ui_View_Friend_FriendDialogItem_16", SpriteType.Red),
        };
        foreach (var adaptor in adaptors)
        {
            adaptor.AddParameter(FriendItem.UniqueButtonTextKey, Text(text));
            adaptor.AddParameter(FriendItem.UniqueButtonSpriteTypeKey, look);
        }

        if (tab == Tab.Received)
        {
            // The button is visible on the received tab even with no requests, but can then not be
            // clicked.
            RefuseAllButton?.SceneObject.SetActive(true);
            RefuseAllButton?.Clickable = ReceivedList.Count > 0;
        }

        // Without a prefab nothing is bound yet; LoadAssets repeats the refresh once it has one.
        // Each rebuild also returns the list to its top row.
        if (ScrollList is { CellPrefab: not null } list)
        {
            list.BindAdaptors(adaptors);
            list.JumpByIndex(0);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ReSearchButton?.AddEvent(InputEventType.OnClick, () =>
        {
            SearchTab?.Setup();
            RefreshRows();
        });
        RefuseAllButton?.AddEvent(InputEventType.OnClick, ConfirmRefuseAll);
        // The search tab needs both links: it writes its errors through the dialog, and after each
        // search it calls RefreshRows, which reads its result back in SearchRows.
        SearchTab?.FriendDialogItem = this;
        SearchTab?.ViewUpdater = RefreshRows;
        if (TabGroup is { } group)
        {
            // The first tab is selected before the handler is added, so this initial selection
            // doesn't run OnActiveTabChanged.
            group.AddClickable(Tabs);
            group.SetActive(0);
            group.AddEvent(OnActiveTabChanged);
        }
    }

    private void Store(List<OtherUser> friends, List<OtherUser> received, List<OtherUser> sent)
    {
        FriendList = friends;
        ReceivedList = received;
        SendList = sent;
    }

    private static string Text(string id) => LocaleDM.GetText(Tag, id) ?? string.Empty;

    /// <summary>
    /// Only Yes runs the action; any other way of closing the message sends nothing.
    /// </summary>
    private static void Confirm(string message, Action onYes) =>
        MessageDialog.Open(FriendDM.FriendDialogTitle, message, CommonDialog.YesNoDialogAttribute, (button, _) =>
        {
            if (button == CommonDialog.ButtonType.Yes)
            {
                onYes();
            }
        });

    private List<CellAdaptor<OtherUser>> ListRows(List<OtherUser> users, Action<CellAdaptor<OtherUser>> action, string emptyText)
    {
        if (users.Count == 0)
        {
            SetNoMatchUserSearchText(Text(emptyText));
        }

        return CellAdaptor<OtherUser>.CreateAdaptorList(users, action);
    }

    /// <summary>
    /// Three cases: no search yet shows the input area, a null or empty result shows a message with
    /// the re-search button, and hits become rows with the request action.
    /// </summary>
    private List<CellAdaptor<OtherUser>> SearchRows()
    {
        if (SearchTab is not { } search)
        {
            return [];
        }

        search.SceneObject.SetActive(true);
        if (!search.Searched)
        {
            search.Setup();
            return [];
        }

        if (search.SearchResult is not { Count: > 0 } hits)
        {
            // Null stands for a failed search and an empty list for one without hits. After a
            // failure FriendSearch replaces this text with the error it received, since it sets
            // its message after the refresh.
            SetNoMatchUserSearchText(Text(search.SearchResult is null ? "ui_View_Friend_FriendDialogItem_23" : "ui_View_Friend_FriendDialogItem_24"));
            ReSearchButton?.SceneObject.SetActive(true);
            return [];
        }

        var adaptors = CellAdaptor<OtherUser>.CreateAdaptorList(hits, Request);
        foreach (var adaptor in adaptors)
        {
            // FriendItem calls this when a request was sent from the opened profile, so the lists
            // follow that request too.
            adaptor.AddParameter<FriendLists>(FriendItem.UpdateFriendListCallbackKey, UpdateFriendList);
        }

        return adaptors;
    }

    private void RefreshAll()
    {
        RefreshRows();
        RefreshCounts();
    }

    private void RefreshCounts()
    {
        FriendCountLabel?.Text = string.Format(CultureInfo.CurrentCulture, Text("ui_View_Friend_FriendDialogItem_18"), FriendList.Count, UserInfoDM.GetUserInfo().MaxFriendCount);
        // The badge number is capped: with a limit of 2, three requests would show as 2. At zero
        // the badge is hidden.
        var shown = Math.Min(ReceivedList.Count, MConstant.FriendRequestDisplayUpperLimitNum);
        ReceivedFriendRequestCount?.SetActive(shown != 0);
        ReceivedFriendRequestCountLabel?.Text = shown.ToString(CultureInfo.InvariantCulture);
    }

    private void Remove(CellAdaptor<OtherUser> row) => Confirm(FriendDM.RejectRequestDialogConfirmationMessage, () =>
        FriendDM.RemoveFriend(row.ValueObject.UserId, Completed(FriendDM.RejectRequestDialogMessage), Refused));

    private void Approve(CellAdaptor<OtherUser> row) => Confirm(FriendDM.ApprovalDialogConfirmationMessage, () =>
        FriendDM.ApprovalRequest(row.ValueObject.UserId, Completed(FriendDM.ApprovalDialogMessage), Refused));

    /// <summary>
    /// Passing RefreshRows takes the cancelled row off the list while the result message is still
    /// open; Remove and Approve wait until it closes.
    /// </summary>
    private void Cancel(CellAdaptor<OtherUser> row) => Confirm(FriendDM.CancelRequestDialogConfirmationMessage, () =>
        FriendDM.CancelRequest(row.ValueObject.UserId, Completed(FriendDM.CancelRequestDialogMessage, RefreshRows), Refused));

    private void Request(CellAdaptor<OtherUser> row)
    {
        // A full friend list ends here with a message, before any confirmation or request.
        if (FriendList.Count == UserInfoDM.GetUserInfo().MaxFriendCount)
        {
            MessageDialog.Open(FriendDM.FriendDialogTitle, FriendDM.FriendRequestFriendMaxErrorDialogMessage);
            return;
        }

        Confirm(FriendDM.FriendRequestConfirmationDialogMessage, () => FriendDM.FriendRequest(row.ValueObject.UserId, Completed(FriendDM.FriendRequestDialogMessage, () =>
        {
            // The answer carries the three lists but not the search hits, so the hit itself is
            // marked; FriendItem then disables its button when the row is drawn again.
            if (row.ValueObject is SearchResultUser hit)
            {
                hit.EnableFriendRequest = false;
                row.UpdateValueObject(hit);
            }

            RefreshRows();
        }), Refused));
    }

    /// <summary>
    /// Unlike the row actions, this one shows no result message: the answer is stored and the
    /// screen refreshed directly.
    /// </summary>
    private void ConfirmRefuseAll() => Confirm(FriendDM.RefuseAllDialogConfirmationMessage, () => FriendDM.RefuseAllRequest(StoreAndRefresh));

    /// <summary>Keeps an answer's lists, runs <paramref name="atOnce"/>, then shows the result message whose close refreshes the screen.</summary>
    private FriendLists Completed(string message, Action? atOnce = null) => (friends, received, sent) =>
    {
        Store(friends, received, sent);
        atOnce?.Invoke();
        MessageDialog.Open(FriendDM.FriendDialogTitle, message, (_, _) => RefreshAll());
    };

    /// <summary>Shows the refusal; its close fetches the lists again so the rows match the server.</summary>
    private void Refused(string error) => MessageDialog.Open(FriendDM.FriendDialogTitle, error, (_, _) => FriendDM.FetchFriendList(StoreAndRefresh));

    private void StoreAndRefresh(List<OtherUser> friends, List<OtherUser> received, List<OtherUser> sent)
    {
        Store(friends, received, sent);
        RefreshAll();
    }
}
