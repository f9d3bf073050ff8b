/*
 * Looks up other players by id or by name and reports through one of two callbacks: the users
 * found, or a localized text saying why there are none. Input refused locally reaches the error
 * callback before the method returns. Otherwise a request goes out, and its answer passes through
 * Found, or through Refused when the server turns it down.
 */
using System.Globalization;
using Tolvane.DM.Mutable;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

// Finding other players by id or name.
public static partial class FriendDM
{
    /// <summary>Searches a nine-digit id other than the player's own; a blank, malformed or own id is refused without a request.</summary>
    public static void SearchOtherUserListByUserId(string? userId, Action<List<SearchResultUser>> found, Action<string> error)
    {
        ArgumentNullException.ThrowIfNull(found);
        ArgumentNullException.ThrowIfNull(error);
        if (string.IsNullOrEmpty(userId))
        {
            error(Text("friend_error_message_blank_word"));
        }
        else if (!UserDM.IsValidUserId(userId))
        {
            error(Text("friend_error_message_format_violation"));
        }
        else if (userId == GetMyInfo().Id)
        {
            error(Text("friend_error_message_own_user_id"));
        }
        else
        {
            // The parse relies on the format check above: nine digits reach at most 999999999,
            // which fits an int.
            new SearchFriendUserId().Send(new UserSearchUserIdRequest(int.Parse(userId, CultureInfo.InvariantCulture)), response => Found(response, found, error), Refused(error));
        }
    }

    /// <summary>Searches a name as typed; a blank one is refused without a request.</summary>
    public static void SearchOtherUserListByUserName(string? userName, Action<List<SearchResultUser>> found, Action<string> error)
    {
        ArgumentNullException.ThrowIfNull(found);
        ArgumentNullException.ThrowIfNull(error);
        if (string.IsNullOrEmpty(userName))
        {
            error(Text("friend_error_message_blank_word"));
            return;
        }

        new SearchFriendName().Send(new UserSearchNameRequest(userName), response => Found(response, found, error), Refused(error));
    }

    private static void Found(UserSearchResponse response, Action<List<SearchResultUser>> found, Action<string> error)
    {
        // OfType drops null entries, so a null list, an empty one and one holding just nulls all
        // count as no result. Unlike the friend lists, the server's order is kept.
        List<SearchResultUser> users = [.. response.UserSearchList?.OfType<Wendrel.Structure.OtherUser>().Select(user => new SearchResultUser(user)) ?? []];
        if (users.Count == 0)
        {
            error(Text("friend_error_message_no_result"));
            return;
        }

        found(users);
    }
}
