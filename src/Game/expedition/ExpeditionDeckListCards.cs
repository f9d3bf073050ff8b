namespace Tolvane.DM.WendrelDM;

/// <summary>The expedition deck's list builder, declared with the expedition whose records it builds, so the card lists name none of them.</summary>
public static class ExpeditionDeckListCards
{
    extension(CardThumbnailDM)
    {
        /// <summary>The expedition deck's bulk-edit list; every row of every card is required.</summary>
        /// <exception cref="NotImplementedException">The query's sort key is of no card list.</exception>
        /// <exception cref="KeyNotFoundException">While walking: a card, its kind or one of its rows is missing.</exception>
        public static IEnumerable<ExpeditionDM.BulkEditExpeditionDeckListCard> GetBulkEditExpeditionDeckListCards(IEnumerable<int> userCardIds, FilterSorterQuery? query, ExpeditionDeck expeditionDeck,
            CardThumbnail? selectedCard, ExpeditionDM.ExpeditionBonusInfo bonusInfo, ExpeditionDM.ExpeditionRegulationInfo regulationInfo)
        {
            ArgumentNullException.ThrowIfNull(expeditionDeck);
            ArgumentNullException.ThrowIfNull(bonusInfo);
            ArgumentNullException.ThrowIfNull(regulationInfo);
            var crowns = CardThumbnailDM.CrownRows();
            var infoType = CardThumbnailDM.GetThumbnailInfoTypeByQuery(query);
            var running = UserDM.GetExpeditionRunningCards();
            return CardThumbnailDM.GetThumbnailStaves(userCardIds).Select(staff =>
            {
                var id = staff.UserCard.Id;
                var card = staff.CardMaster.Id;
                return new ExpeditionDM.BulkEditExpeditionDeckListCard(id, ExpeditionDM.IsEqualUserCard(selectedCard, id), ExpeditionDM.ContainsCard(expeditionDeck, id), running.Contains(id),
                    bonusInfo.IsBonusTarget(card), !regulationInfo.HasRegulation() || regulationInfo.IsRegulationPassTarget(card),
                    staff.CardMaster, staff.RaritySettingMaster, staff.ImageMaster, staff.LargeThumbnailMaster, staff.MediumThumbnailMaster, staff.GroupImageMaster, infoType, crowns);
            });
        }
    }
}
