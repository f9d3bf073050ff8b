using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>Which card group a card belongs to: the group's picture replaces the print art of its cards.</summary>
public static class CardGroupDM
{
    /// <summary>The picture of the first group found for the card; none when it is in no group or the group has no picture.</summary>
    public static CardGroupImageMaster.Row? GetCardGroupImageMasterRow(int cardId) =>
        CardGroupContentMaster.Select("WHERE card_id = ?", cardId).FirstOrDefault() is { } content ? CardGroupImageMaster.Get(content.GroupId) : null;

    /// <summary>The group picture of every card in a pictured group, by card id.</summary>
    /// <exception cref="ArgumentException">A card is in two pictured groups.</exception>
    public static Dictionary<int, CardGroupImageMaster.Row> GetCardGroupImageMasterRowByCardId() =>
        CardGroupContentMaster.Select(string.Empty)
            .Join(CardGroupImageMaster.Select(string.Empty), content => content.GroupId, image => image.GroupId, (content, image) => (content.CardId, Image: image))
            .ToDictionary(pair => pair.CardId, pair => pair.Image);

    /// <summary>The card rows of the group's cards, in the group's row order.</summary>
    /// <exception cref="KeyNotFoundException">A member card has no row in m_card.</exception>
    public static List<CardMaster.Row> GetCardMasterRowFromCardGroup(int groupId) =>
        [.. CardGroupContentMaster.Select("WHERE group_id = ?", groupId).Select(content => CardStatusDM.Card(content.CardId))];
}
