using System.Text.Json.Nodes;
using LocalServer.Storage;

namespace LocalServer.Tests.Endpoints.Cards;

/// <summary>Card and item rows the enhancement tests seed over the starter player (cards 1 to 7 in deck 1, card 1 the favourite).</summary>
internal static class CardRows
{
    public const string CardTable = "user_card_by_id";

    public static StoredRow Card(int id, int cardMasterId, int grade = 1, int level = 1, int exp = 0, bool locked = false) => new(CardTable, id, new JsonObject
    {
        ["id"] = id,
        ["card_master_id"] = cardMasterId,
        ["is_lock"] = locked,
        ["level"] = level,
        ["exp"] = exp,
        ["skill_level"] = 1,
        ["skill_exp"] = 0,
        ["grade"] = grade,
        ["acquired_at"] = 0,
        ["current_card_image_step"] = 1,
        ["sub_skill_level"] = 0,
        ["sub_skill_exp"] = 0,
    });

    public static StoredRow Item(string table, string idField, int id, int amount) => new(table, id, new JsonObject { [idField] = id, ["amount"] = amount });

    public static StoredRow ExpItem(int id, int amount) => Item("user_card_exp_item_by_id", "card_exp_item_id", id, amount);

    /// <summary>The row of a key in a table of a login model, or null.</summary>
    public static JsonNode? Find(JsonNode model, string table, long key) =>
        ((JsonArray?)model[table] ?? []).SkipWhile(node => node is not JsonValue value || value.GetValue<long>() != key).Skip(1).FirstOrDefault();
}
