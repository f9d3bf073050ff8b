using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Idol;

/// <summary>The player's tables the idol paths read and write.</summary>
internal static class IdolTables
{
    public const string Idol = "user_idol_by_idol_id";

    public const string CardKind = "user_card_unique_by_card_id";

    public const string SuitItem = "user_suit_item_by_id";

    public const string Friendship = "user_idol_friendship_by_id";

    /// <summary>The key of a pair's friendship row: the from idol times this, plus the to idol.</summary>
    public const int FriendshipIdCoefficient = 10000;

    /// <summary>The answer of the changed rows with the status row, which the client merges every partial model by.</summary>
    public static EndpointResult Answer(PlayerState player)
    {
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}
