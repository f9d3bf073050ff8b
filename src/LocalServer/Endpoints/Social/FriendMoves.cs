using LocalServer.Content;
using LocalServer.Storage;

namespace LocalServer.Endpoints.Social;

/// <summary>
/// The friend moves a player makes toward another: each changes the relation when the rules allow it and otherwise
/// answers the text key of the refusal, changing nothing.
/// </summary>
internal static class FriendMoves
{
    public const string OwnUserIdKey = "friend.friend_error_message_own_user_id";
    public const string UnknownUserKey = "friend.friend_error_message_user_not_found";
    public const string AlreadyRelatedKey = "friend.friend_error_message_already_related";
    public const string OwnLimitKey = "friend.friend_error_message_friend_max";
    public const string PartnerLimitKey = "friend.friend_error_message_partner_friend_max";
    public const string NoRequestKey = "friend.friend_error_message_request_gone";
    public const string NotFriendKey = "friend.friend_error_message_not_friend";

    /// <summary>A move: the store, the rules, the player, the other player and the time; answers the refusal's key or null.</summary>
    public delegate string? Move(IStoreTransaction store, MasterRules master, int userId, int otherId, long now);

    /// <summary>A request to another player with no relation either way, both below their friend limits.</summary>
    public static string? Apply(IStoreTransaction store, MasterRules master, int userId, int otherId, long now)
    {
        if (otherId == userId)
            return OwnUserIdKey;
        if (store.FindPlayer(otherId) is null)
            return UnknownUserKey;
        if (FriendRelations.Of(store, userId, otherId) != FriendRelation.None)
            return AlreadyRelatedKey;
        return Befriend(store, master, userId, otherId, now, FriendRelation.Sent);
    }

    /// <summary>Approves a request awaiting the player, both below their friend limits.</summary>
    public static string? Approve(IStoreTransaction store, MasterRules master, int userId, int otherId, long now) =>
        FriendRelations.Of(store, userId, otherId) != FriendRelation.Received ? NoRequestKey : Befriend(store, master, userId, otherId, now, FriendRelation.Friend);

    /// <summary>Takes back a request the player sent.</summary>
    public static string? Cancel(IStoreTransaction store, MasterRules master, int userId, int otherId, long now) =>
        Drop(store, userId, otherId, now, FriendRelation.Sent, NoRequestKey);

    /// <summary>Ends a friendship.</summary>
    public static string? Remove(IStoreTransaction store, MasterRules master, int userId, int otherId, long now) =>
        Drop(store, userId, otherId, now, FriendRelation.Friend, NotFriendKey);

    /// <summary>Refuses a request awaiting the player; any other id changes nothing and is no refusal.</summary>
    public static string? Refuse(IStoreTransaction store, MasterRules master, int userId, int otherId, long now)
    {
        Drop(store, userId, otherId, now, FriendRelation.Received, null);
        return null;
    }

    private static string? Befriend(IStoreTransaction store, MasterRules master, int userId, int otherId, long now, FriendRelation relation)
    {
        if (!FriendRelations.HasRoom(store, master, userId, now))
            return OwnLimitKey;
        if (!FriendRelations.HasRoom(store, master, otherId, now))
            return PartnerLimitKey;
        FriendRelations.Set(store, userId, otherId, relation, now);
        return null;
    }

    private static string? Drop(IStoreTransaction store, int userId, int otherId, long now, FriendRelation expected, string? refusal)
    {
        if (FriendRelations.Of(store, userId, otherId) != expected)
            return refusal;
        FriendRelations.Set(store, userId, otherId, FriendRelation.None, now);
        return null;
    }
}
