using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Idol;

/// <summary>The pair rows of the heart link: one per from idol and to idol, keyed by both.</summary>
internal static class FriendshipRows
{
    public static long Key(int fromIdolId, int toIdolId) => ((long)fromIdolId * IdolTables.FriendshipIdCoefficient) + toIdolId;

    /// <summary>The from idol's pair rows, in key order.</summary>
    public static IEnumerable<StoredRow> Of(PlayerState player, int fromIdolId) =>
        player.RowsOf(IdolTables.Friendship).Where(row => row.Key / IdolTables.FriendshipIdCoefficient == fromIdolId);

    /// <summary>The pair's row, or a new one without points with the pair voice allowed.</summary>
    public static JsonObject FindOrNew(PlayerState player, long key) => player.Find(IdolTables.Friendship, key) ?? new JsonObject
    {
        ["idol_friendship_id"] = key,
        ["friendship"] = 0,
        ["friendship_level"] = 0,
        ["before_friendship"] = 0,
        ["before_friendship_level"] = 0,
        ["voice_available"] = true,
    };
}
