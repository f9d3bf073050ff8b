using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Social;

/// <summary>Another player as lists and profiles show him, read from his stored model: his favourite card leads.</summary>
internal static class OtherUserRecord
{
    private const string CardTable = "user_card_by_id";

    /// <summary>The player as the viewer's lists and searches show him.</summary>
    /// <exception cref="InvalidDataException">The player's favourite card is not in his card box.</exception>
    public static JsonObject Of(IStoreTransaction store, MasterRules master, int viewerId, int userId, long now)
    {
        var player = PlayerState.Open(store, userId, now);
        var card = SupporterCard(player, master, Favorite(player))
            ?? throw new InvalidDataException($"The player {userId} has no favourite card in his card box.");
        var relation = FriendRelations.Of(store, viewerId, userId);
        var user = Leader(player, card, null);
        user["leader_skill_level"] = card["leader_skill_level"]?.DeepClone();
        user["last_played_at"] = PublicProfile.Of(store, userId).LastLoginAt;
        user["is_friend"] = relation == FriendRelation.Friend;
        user["is_friend_application"] = relation == FriendRelation.Received;
        user["is_approval_pending"] = relation == FriendRelation.Sent;
        user["sticker_id"] = StickerId(player);
        return user;
    }

    /// <summary>The player's id, name and level with his leader card (a <see cref="SupporterCard"/>) at the crown step given, as player lists show them.</summary>
    public static JsonObject Leader(PlayerState player, JsonObject card, int? crownStep) => new()
    {
        ["user_id"] = player.UserId,
        ["name"] = player.Status["name"]?.DeepClone(),
        ["level"] = player.Status["level"]?.DeepClone(),
        ["leader_card_idol_love_level"] = card["idol_love_level"]?.DeepClone(),
        ["leader_card_id"] = card["card_id"]?.DeepClone(),
        ["leader_card_level"] = card["level"]?.DeepClone(),
        ["leader_card_image_step"] = card["image_step"]?.DeepClone(),
        ["leader_card_grade"] = card["grade"]?.DeepClone(),
        ["leader_card_crown_step"] = crownStep,
    };

    /// <summary>The player's favourite card id.</summary>
    public static int Favorite(PlayerState player) => player.Status["favorite_user_card_id"]?.GetValue<int>() ?? 0;

    /// <summary>A card of the player as others see it lent, with his love level of its idol; null when he holds no such card.</summary>
    public static JsonObject? SupporterCard(PlayerState player, MasterRules master, int? userCardId)
    {
        if (userCardId is not { } id || player.Find(CardTable, id) is not { } card)
            return null;
        var cardId = CardCollection.Int(card, "card_master_id");
        var idolId = master.SupporterCard(cardId)?.IdolId ?? 0;
        return new JsonObject
        {
            ["idol_love_level"] = player.Find("user_idol_by_idol_id", idolId)?["love_level"]?.GetValue<int>() ?? 1,
            ["card_id"] = cardId,
            ["level"] = CardCollection.Int(card, "level"),
            ["image_step"] = CardCollection.Int(card, "current_card_image_step"),
            ["grade"] = CardCollection.Int(card, "grade"),
            ["crown_step"] = null,
            ["leader_skill_level"] = player.Find("user_card_unique_by_card_id", cardId)?["leader_skill_level"]?.GetValue<int>() ?? 1,
        };
    }

    /// <summary>The master id of the sticker the player attached; none without one.</summary>
    public static int? StickerId(PlayerState player) =>
        player.Status["user_sticker_id"]?.GetValue<int>() is { } id ? player.Find("user_sticker_by_id", id)?["sticker_master_id"]?.GetValue<int>() : null;
}
