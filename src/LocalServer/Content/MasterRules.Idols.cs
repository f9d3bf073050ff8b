namespace LocalServer.Content;

// The idols and the suits they may wear: cards with a suit, suit items and the extra cards of alternate colours.
internal sealed partial class MasterRules
{
    /// <summary>Whether the idol master has the idol.</summary>
    public bool IdolExists(int idolId) =>
        Query("SELECT 1 FROM m_idol WHERE id = $id", reader => reader.GetInt32(0), ("$id", idolId)).Count > 0;

    /// <summary>
    /// What the id names among the three kinds a suit comes from, tried in the client's order (card with a suit, suit
    /// item, extra card), with its idol; null when none of them has it.
    /// </summary>
    public (SuitSource Source, int IdolId)? SuitCard(int cardId) =>
        Query("SELECT idol_id FROM m_card WHERE id = $id AND suit_id IS NOT NULL", reader => ((SuitSource, int)?)(SuitSource.Card, reader.GetInt32(0)), ("$id", cardId)).SingleOrDefault()
        ?? Query("SELECT idol_id FROM m_card_suit_item WHERE card_id = $id", reader => ((SuitSource, int)?)(SuitSource.SuitItem, reader.GetInt32(0)), ("$id", cardId)).SingleOrDefault()
        ?? Query("SELECT idol_id FROM m_extra_card WHERE id = $id", reader => ((SuitSource, int)?)(SuitSource.ExtraCard, reader.GetInt32(0)), ("$id", cardId)).SingleOrDefault();

    /// <summary>The card whose alternate colour the extra card is; null when no card links to it.</summary>
    public int? BaseCardOfAlternate(int extraCardId) =>
        Query("SELECT card_id FROM m_card_premium_content_flow_suit WHERE another_card_id = $id ORDER BY card_id, stage LIMIT 1", reader => (int?)reader.GetInt32(0), ("$id", extraCardId)).SingleOrDefault();

    /// <summary>The gift the idol returns on White Day of the gift event; null when the master names none.</summary>
    public RewardItem? WhitedayGift(int giftEventId, int idolId) =>
        Query(
            "SELECT item_type, item_id, item_amount FROM m_gift_event_whiteday_idol WHERE gift_event_id = $event AND idol_id = $idol",
            reader => new RewardItem(reader.GetInt32(0), reader.IsDBNull(1) ? null : reader.GetInt32(1), reader.GetInt32(2)),
            ("$event", giftEventId),
            ("$idol", idolId)).SingleOrDefault();

    /// <summary>Each idol of the gift event's valentine rows with the collect item she is given, in idol order.</summary>
    public IReadOnlyList<(int IdolId, int GiftItemId)> ValentineGifts(int giftEventId) =>
        Query(
            "SELECT idol_id, gift_collect_item_id FROM m_gift_event_valentine_idol WHERE gift_event_id = $event ORDER BY idol_id",
            reader => (reader.GetInt32(0), reader.GetInt32(1)),
            ("$event", giftEventId));
}
