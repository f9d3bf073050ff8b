using LocalServer.Protocol;

namespace LocalServer.Content;

// The content boards: a card's flows with their prices, costs and contents, item kinds resolved as the client does.
internal sealed partial class MasterRules
{
    private const int IdolItemKind = 5;

    /// <summary>The card's board fields, or null when the master data has no such card.</summary>
    public ContentBoardCardRule? ContentBoardCard(int cardId) =>
        Query(
            "SELECT id, idol_id, live_attribute, content_flow_id, additional_content_flow_id FROM m_card WHERE id = $id",
            reader => new ContentBoardCardRule(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), NullableInt(reader, 4)),
            ("$id", cardId)).SingleOrDefault();

    /// <summary>The premium flow of the card, or null when it has no premium board.</summary>
    public int? PremiumFlowId(int cardId) =>
        Query("SELECT flow_id FROM m_card_premium_content_flow_setting WHERE card_id = $id", reader => (int?)reader.GetInt32(0), ("$id", cardId)).SingleOrDefault();

    public ContentFlowRule NormalFlow(int flowId) => new(
        Query("SELECT stage, use_sns_coin FROM m_card_content_flow_group WHERE flow_id = $flow ORDER BY stage", reader => (reader.GetInt32(0), 0, NullableInt(reader, 1)), ("$flow", flowId)),
        Query("SELECT stage, content_unlock_item_id, amount FROM m_card_content_flow_restriction WHERE flow_id = $flow ORDER BY stage", reader => (reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2)), ("$flow", flowId)),
        Contents("m_card_content_flow", flowId));

    /// <exception cref="BadRequestException">A cost names an item kind that the card has no item of.</exception>
    public ContentFlowRule AdditionalFlow(int flowId, ContentBoardCardRule card) => GradedFlow("m_card_additional_content_flow", flowId, card);

    /// <inheritdoc cref="AdditionalFlow"/>
    public ContentFlowRule PremiumFlow(int flowId, ContentBoardCardRule card) => GradedFlow("m_card_premium_content_flow", flowId, card);

    private ContentFlowRule GradedFlow(string table, int flowId, ContentBoardCardRule card) => new(
        Query($"SELECT stage, grade, use_sns_coin FROM {table}_group WHERE flow_id = $flow ORDER BY stage", reader => (reader.GetInt32(0), reader.GetInt32(1), NullableInt(reader, 2)), ("$flow", flowId)),
        [.. Query($"SELECT stage, content_unlock_item_type, amount FROM {table}_restriction WHERE flow_id = $flow ORDER BY stage", reader => (Stage: reader.GetInt32(0), Kind: reader.GetInt32(1), Amount: reader.GetInt32(2)), ("$flow", flowId))
            .Select(cost => (cost.Stage, KindItem(cost.Kind, card), cost.Amount))],
        Contents(table, flowId));

    private List<(int Stage, int ContentType)> Contents(string table, int flowId) =>
        Query($"SELECT stage, content_type FROM {table} WHERE id = $flow ORDER BY stage, order_no", reader => (reader.GetInt32(0), reader.GetInt32(1)), ("$flow", flowId));

    /// <summary>The item of a kind for the card: the idol's for idol pieces, else the first of the card's attribute.</summary>
    private int KindItem(int kind, ContentBoardCardRule card) =>
        (kind == IdolItemKind
            ? Query("SELECT id FROM m_content_unlock_item WHERE content_unlock_item_type = $kind AND idol_id = $key", reader => (int?)reader.GetInt32(0), ("$kind", kind), ("$key", card.IdolId))
            : Query("SELECT id FROM m_content_unlock_item WHERE content_unlock_item_type = $kind AND live_attribute = $key", reader => (int?)reader.GetInt32(0), ("$kind", kind), ("$key", card.LiveAttribute)))
        .FirstOrDefault() ?? throw new BadRequestException($"The master data has no content-unlock item of kind {kind} for card {card.Id}.");
}
