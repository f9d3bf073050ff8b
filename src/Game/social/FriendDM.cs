using System.Globalization;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

/// <summary>
/// Friends as the server keeps them: every operation asks the server, whose answer carries the player's three lists
/// (friends, requests received, requests sent), each handed on sorted. No list is kept here.
/// </summary>
public static partial class FriendDM
{
    private const string Tag = "friend";

    public static string Title => Text("ui_View_Friend_FriendDialogItem_1");

    public static string UserIdCopyTitle => Text("ui_View_Friend_FriendSearch_1");

    public static string UserIdCopyMessage => Text("ui_View_Friend_FriendSearch_2");

    /// <summary>The title of every confirmation, result and error dialog of the friend screens.</summary>
    public static string FriendDialogTitle => Text("ui_View_Friend_FriendDialogItem_25");

    public static string FriendRequestFriendMaxErrorDialogMessage => Text("ui_View_Friend_FriendDialogItem_11");

    public static string FriendRequestConfirmationDialogMessage => Text("ui_View_Friend_FriendDialogItem_12");

    public static string FriendRequestDialogMessage => Text("ui_View_Friend_FriendDialogItem_13");

    public static string RejectRequestDialogConfirmationMessage => Text("ui_View_Friend_FriendDialogItem_9");

    public static string RejectRequestDialogMessage => Text("ui_View_Friend_FriendDialogItem_10");

    public static string CancelRequestDialogConfirmationMessage => Text("ui_View_Friend_FriendDialogItem_7");

    public static string CancelRequestDialogMessage => Text("ui_View_Friend_FriendDialogItem_8");

    public static string ApprovalDialogConfirmationMessage => Text("ui_View_Friend_FriendDialogItem_4");

    public static string ApprovalDialogMessage => Text("ui_View_Friend_FriendDialogItem_5");

    public static string RefuseAllDialogConfirmationMessage => Text("ui_View_Friend_FriendDialogItem_3");

    public static MyInfo GetMyInfo() => new(UserDM.Name ?? string.Empty, UserDM.UserId.ToString(CultureInfo.InvariantCulture));

    public static void FetchFriendList(FriendLists lists) =>
        new FetchFriendList().Send(response => Deliver(response, true, lists));

    public static void FriendRequest(int userId, FriendLists lists, Action<string> error) =>
        new ApplyFriend().Send(new ApplyFriendRequest(userId), response => Deliver(response, false, lists), Refused(error));

    public static void ApprovalRequest(int userId, FriendLists lists, Action<string> error) =>
        new ApproveFriend().Send(new ApproveFriendRequest(userId), response => Deliver(response, true, lists), Refused(error));

    public static void RefuseRequest(int userId, FriendLists lists) =>
        new RefuseFriendApprovals().Send(new RefuseFriendApprovalRequest(userId), response => Deliver(response, true, lists));

    public static void RefuseAllRequest(FriendLists lists) =>
        new RefuseAllFriendApprovals().Send(response => Deliver(response, true, lists));

    public static void CancelRequest(int userId, FriendLists lists, Action<string> error) =>
        new CancelFriendApplies().Send(new CancelFriendApplyRequest(userId), response => Deliver(response, false, lists), Refused(error));

    public static void RemoveFriend(int userId, FriendLists lists, Action<string> error) =>
        new RemoveFriend().Send(new RemoveFriendRequest(userId), response => Deliver(response, false, lists), Refused(error));

    /// <summary>Highest leader rarity first, then highest level, then latest login; equals keep the server's order.</summary>
    public static List<OtherUser> SortFriendlist(IEnumerable<OtherUser> users)
    {
        ArgumentNullException.ThrowIfNull(users);
        return [.. users.OrderByDescending(user => user.LeaderCardThumbnail.Rarity).ThenByDescending(user => user.Level).ThenByDescending(user => user.LastLoginAt)];
    }

    /// <summary>The typed character when the search fields allow it, else "?"; the search inputs' validator.</summary>
    public static char ValidateUserId(string text, int insertIndex, char addedChar) => StringValidateDM.ValidateChar(addedChar)[0];

    /// <inheritdoc cref="ValidateUserId"/>
    public static char ValidateUserName(string text, int insertIndex, char addedChar) => StringValidateDM.ValidateChar(addedChar)[0];

    private static void Deliver(FriendListResponse response, bool countsApprovals, FriendLists lists)
    {
        var friends = Users(response.FriendList);
        var received = Users(response.FriendApprovalPendingList);
        var sent = Users(response.FriendApplicationList);
        if (countsApprovals && Wendrel.State.Inst is { } state)
        {
            state.HomeState.FriendApprovalPenddingCount = received.Count;
        }

        lists(friends, received, sent);
    }

    /// <summary>One list of the answer as sorted records; the leader cards' rows are read once for the list, and not at all for an empty one.</summary>
    internal static List<OtherUser> Users(List<Wendrel.Structure.OtherUser?>? users)
    {
        List<Wendrel.Structure.OtherUser> received = [.. users?.OfType<Wendrel.Structure.OtherUser>() ?? []];
        if (received.Count == 0)
        {
            return [];
        }

        var cards = new CardMasterTables(received.Select(user => user.LeaderCardId));
        return SortFriendlist(received.Select(user => new OtherUser(user, cards)));
    }

    private static Action<FriendRecoverableExceptionResponse> Refused(Action<string> error)
    {
        ArgumentNullException.ThrowIfNull(error);
        return refusal => error(LocaleDM.GetText(refusal.ErrorKey ?? string.Empty) ?? string.Empty);
    }

    private static string Text(string id) => LocaleDM.GetText(Tag, id) ?? string.Empty;
}
