using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Live;

/// <summary>
/// The supporters last offered to a player, kept so that a start takes a supporter and the skill it lends only from
/// what was offered, never from the request.
/// </summary>
internal static class SupporterOffer
{
    private const string Table = ServerTables.LiveSupporterOffer;

    /// <summary>How many times the player asked for another set; 0 before any offer.</summary>
    public static int Draw(IStoreTransaction store, int userId) => store.FindRow(userId, Table, 0)?["draw"]?.GetValue<int>() ?? 0;

    /// <summary>Keeps the offer, replacing the one before.</summary>
    public static void Keep(IStoreTransaction store, int userId, int draw, IEnumerable<OfferedSupporter> supporters) =>
        store.PutRow(userId, new StoredRow(Table, 0, new JsonObject
        {
            ["draw"] = draw,
            ["supporters"] = new JsonArray([.. supporters.Select(supporter => (JsonNode)new JsonObject
            {
                ["user_id"] = supporter.UserId,
                ["is_friend"] = supporter.IsFriend,
                ["skills"] = new JsonArray([.. supporter.Skills.Select(skill => (JsonNode)new JsonObject { ["id"] = skill.Id, ["level"] = skill.Level })]),
            })]),
        }));

    /// <summary>The candidate of the last offer with the user id; null when the last offer did not list him.</summary>
    public static OfferedSupporter? Find(IStoreTransaction store, int userId, int supporterUserId)
    {
        var offered = store.FindRow(userId, Table, 0)?["supporters"]?.AsArray() ?? [];
        var row = offered.OfType<JsonObject>().FirstOrDefault(entry => entry["user_id"]!.GetValue<int>() == supporterUserId);
        return row is null
            ? null
            : new OfferedSupporter(
                supporterUserId,
                row["is_friend"]!.GetValue<bool>(),
                [.. row["skills"]!.AsArray().OfType<JsonObject>().Select(skill => new LentSkill(skill["id"]!.GetValue<int>(), skill["level"]!.GetValue<int>()))]);
    }
}

/// <summary>One offered candidate: whether he is the player's friend and the leader skills of the cards he lends, favourite first.</summary>
internal sealed record OfferedSupporter(int UserId, bool IsFriend, IReadOnlyList<LentSkill> Skills);

/// <summary>A lent card's leader skill and its level.</summary>
internal sealed record LentSkill(int Id, int Level);

/// <summary>The supporter of a play and the leader skill he lends, none when his offered cards have no leader skill.</summary>
internal sealed record LentSupporter(int UserId, int? LeaderSkillId, int? LeaderSkillLevel);
