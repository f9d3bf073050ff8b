namespace LocalServer.Content;

// The crowns: types and steps, the bonuses a draw picks from, the costs of a challenge and the crown set items.
internal sealed partial class MasterRules
{
    /// <summary>The crown types by step.</summary>
    public IReadOnlyList<CrownRule> CrownTypes() =>
        Query("SELECT crown_type, step, challengeable_card_grade FROM m_crown_type_setting ORDER BY step", reader => new CrownRule(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2)));

    /// <summary>The bonuses a challenge may draw, with their weights, in table order.</summary>
    public IReadOnlyList<(int Id, int Rate)> DrawnCrownAbilities() =>
        Query("SELECT id, rate FROM m_crown_ability WHERE rate > 0 ORDER BY rowid", reader => (reader.GetInt32(0), reader.GetInt32(1)));

    /// <summary>What a normal challenge of the crown costs a card of the live attribute.</summary>
    public IReadOnlyList<(int ItemType, int? ItemId, int Amount)> CrownCosts(int crownType, int liveAttribute) =>
        Query(
            "SELECT item_type, item_id, item_amount FROM m_crown_restriction WHERE crown_type = $type AND live_attribute = $attribute ORDER BY order_no",
            reader => (reader.GetInt32(0), NullableInt(reader, 1), reader.GetInt32(2)),
            ("$type", crownType), ("$attribute", liveAttribute));

    /// <summary>The crown set item's crown type and bonus, or null when the master data has none.</summary>
    public (int CrownType, int CrownAbilityId)? CrownItem(int id) =>
        Query("SELECT crown_type, crown_ability_id FROM m_crown_item WHERE id = $id", reader => ((int, int)?)(reader.GetInt32(0), reader.GetInt32(1)), ("$id", id)).SingleOrDefault();
}
