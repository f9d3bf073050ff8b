using System.Text.Json.Nodes;
using LocalServer.Storage;

namespace Game.Tests.Idol;

/// <summary>The stored friendship row of one idol toward another, as a seeded player holds it.</summary>
internal static class FriendshipRows
{
    public static StoredRow Pair(int fromIdolId, int toIdolId, int points, int level, int before, bool voice = true) => new("user_idol_friendship_by_id", (fromIdolId * 10000) + toIdolId, new JsonObject
    {
        ["idol_friendship_id"] = (fromIdolId * 10000) + toIdolId,
        ["friendship"] = points,
        ["friendship_level"] = level,
        ["before_friendship"] = 0,
        ["before_friendship_level"] = before,
        ["voice_available"] = voice,
    });
}
