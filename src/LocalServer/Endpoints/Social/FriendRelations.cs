using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Social;

/// <summary>
/// The relations between players, stored with both of them (a request sent with the sender, received with the other),
/// and the friend limits of their levels.
/// </summary>
internal static class FriendRelations
{
    private const string Table = ServerTables.FriendRelation;

    public static FriendRelation Of(IStoreTransaction store, int userId, int otherId) =>
        store.FindRow(userId, Table, otherId)?["relation"]?.GetValue<int>() is { } relation ? (FriendRelation)relation : FriendRelation.None;

    /// <summary>Sets how the first stands to the other, and the other to the first; none drops both rows.</summary>
    public static void Set(IStoreTransaction store, int userId, int otherId, FriendRelation relation, long now)
    {
        var mirrored = relation switch
        {
            FriendRelation.Sent => FriendRelation.Received,
            FriendRelation.Received => FriendRelation.Sent,
            _ => relation,
        };
        Put(store, userId, otherId, relation, now);
        Put(store, otherId, userId, mirrored, now);
    }

    /// <summary>The players standing to the player in the relation, those related longest first.</summary>
    public static List<int> Others(IStoreTransaction store, int userId, FriendRelation relation) =>
        [.. store.Rows(userId)
            .Where(row => row.Table == Table && (FriendRelation)row.Row["relation"]!.GetValue<int>() == relation)
            .OrderBy(row => row.Row["at"]!.GetValue<long>())
            .ThenBy(row => row.Key)
            .Select(row => (int)row.Key)];

    /// <summary>Whether the player has fewer friends than his level allows.</summary>
    public static bool HasRoom(IStoreTransaction store, MasterRules master, int userId, long now) =>
        Others(store, userId, FriendRelation.Friend).Count < master.MaxFriendCount(PlayerState.Open(store, userId, now).Status["level"]!.GetValue<int>());

    /// <summary>The player's three lists as the friend answers carry them.</summary>
    public static JsonObject Lists(IStoreTransaction store, MasterRules master, int userId, long now) => new()
    {
        ["friend_list"] = Users(store, master, userId, FriendRelation.Friend, now),
        ["friend_approval_pending_list"] = Users(store, master, userId, FriendRelation.Received, now),
        ["friend_application_list"] = Users(store, master, userId, FriendRelation.Sent, now),
    };

    private static JsonArray Users(IStoreTransaction store, MasterRules master, int userId, FriendRelation relation, long now) =>
        [.. Others(store, userId, relation).Select(other => (JsonNode)OtherUserRecord.Of(store, master, userId, other, now))];

    private static void Put(IStoreTransaction store, int userId, int otherId, FriendRelation relation, long now)
    {
        if (relation == FriendRelation.None)
            store.DeleteRow(userId, Table, otherId);
        else
            store.PutRow(userId, new StoredRow(Table, otherId, new JsonObject { ["relation"] = (int)relation, ["at"] = now }));
    }
}
