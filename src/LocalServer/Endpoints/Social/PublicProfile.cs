using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Social;

/// <summary>What a player lets others see of his profile, and when he last logged in; everything is published until he says otherwise.</summary>
internal sealed record PublicProfile(bool HeartLink, bool LoveLevel, bool LivePlay, bool UseIdolRanking, long LastLoginAt)
{
    private const string Table = ServerTables.PublicProfile;

    /// <summary>The stored profile; a player who never logged in since has everything published and his status's login day.</summary>
    public static PublicProfile Of(IStoreTransaction store, int userId)
    {
        var row = store.FindRow(userId, Table, 0);
        return new PublicProfile(
            Switch(row, "is_publishing_heart_link"),
            Switch(row, "is_publishing_love_level"),
            Switch(row, "is_publishing_live_play"),
            Switch(row, "is_publishing_use_idol_ranking"),
            row?["last_login_at"]?.GetValue<long>() ?? store.FindRow(userId, LoginUserModel.StatusKey, 0)?["lastlogin_days_count_at"]?.GetValue<long>() ?? 0);
    }

    /// <summary>Remembers the login time.</summary>
    public static void RecordLogin(IStoreTransaction store, int userId, long now) => (Of(store, userId) with { LastLoginAt = now }).Save(store, userId);

    public void Save(IStoreTransaction store, int userId) => store.PutRow(userId, new StoredRow(Table, 0, new JsonObject
    {
        ["is_publishing_heart_link"] = HeartLink,
        ["is_publishing_love_level"] = LoveLevel,
        ["is_publishing_live_play"] = LivePlay,
        ["is_publishing_use_idol_ranking"] = UseIdolRanking,
        ["last_login_at"] = LastLoginAt,
    }));

    private static bool Switch(JsonObject? row, string field) => row?[field]?.GetValue<bool>() ?? true;
}
