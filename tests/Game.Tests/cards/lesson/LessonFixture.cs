using System.Text.Json.Nodes;
using LocalServer.Storage;

namespace Game.Tests.Cards.Lesson;

/// <summary>The rows a lesson test seeds over the starter state: cards by id, kind, grade and exp totals, and held items.</summary>
internal static class LessonFixture
{
    /// <summary>A card whose level and skill levels follow its exp totals on the sample's tracks.</summary>
    public static StoredRow Card(int id, int cardMasterId, int grade = 1, int level = 1, int exp = 0, int skillLevel = 1, int skillExp = 0, bool locked = false) =>
        new("user_card_by_id", id, new JsonObject
        {
            ["id"] = id,
            ["card_master_id"] = cardMasterId,
            ["is_lock"] = locked,
            ["level"] = level,
            ["exp"] = exp,
            ["skill_level"] = skillLevel,
            ["skill_exp"] = skillExp,
            ["grade"] = grade,
            ["acquired_at"] = 0,
            ["current_card_image_step"] = 1,
            ["sub_skill_level"] = 0,
            ["sub_skill_exp"] = 0,
        });

    public static StoredRow Item(string table, string idField, int id, int amount) =>
        new(table, id, new JsonObject { [idField] = id, ["amount"] = amount });

    public static StoredRow ExpItem(int id, int amount) => Item("user_card_exp_item_by_id", "card_exp_item_id", id, amount);

    /// <summary>The exp total a sample card starts its level at.</summary>
    public static int LevelExp(int level) => SampleFacts.CardTrackFacts.LevelExp(level);
}
