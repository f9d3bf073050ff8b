using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>The rows of the bonus-card dialog: a title with the count, then per rarity from the highest its heading and its cards.</summary>
    public sealed class BonusCardDialogItemInfo
    {
        /// <summary>Every card of the bonus idols, owned or not, and every bonus card, without the cards of other worlds.</summary>
        /// <exception cref="InvalidDataException">A bonus card has no card row, or a rarity outside the four.</exception>
        public BonusCardDialogItemInfo(ExpeditionBonusInfo bonusInfo)
        {
            ArgumentNullException.ThrowIfNull(bonusInfo);
            var cards = GatheredCards(bonusInfo);
            CellInfoList =
            [
                BonusCardListCellInfo.TextCell(BonusCardListCellInfo.CellType.Title, Text("ui_View_Expedition_BonusCardDialog_RarityByAll_Title", cards.Count)),
                BonusCardListCellInfo.Space(),
            ];
            var byRarity = cards.GroupBy(card => card.Rarity).ToDictionary(group => group.Key, group => group.ToList());
            if (byRarity.Keys.Where(rarity => rarity is not (CardRarity.UltraRare or CardRarity.SuperRare or CardRarity.Rare or CardRarity.Normal)).Cast<CardRarity?>().FirstOrDefault() is { } odd)
            {
                throw new InvalidDataException($"A bonus card has the rarity {odd}, which is none of the four of the dialog.");
            }

            foreach (var rarity in byRarity.Keys.OrderDescending())
            {
                var group = byRarity[rarity];
                var setting = CardRaritySettingMaster.Get(rarity) ?? throw new InvalidDataException($"The rarity {rarity} has no row in m_card_rarity_setting.");
                CellInfoList.Add(BonusCardListCellInfo.TextCell(BonusCardListCellInfo.CellType.Text, Text("ui_View_Expedition_BonusCardDialog_CardByRarity_Title", setting.RarityText, group.Count)));
                CellInfoList.AddRange(group.OrderBy(card => card.AlbumNo.HasValue).ThenBy(card => card.AlbumNo).Select(card => BonusCardListCellInfo.Card(new BonusCardInfo(card))));
                CellInfoList.Add(BonusCardListCellInfo.Space());
            }
        }

        public List<BonusCardListCellInfo> CellInfoList { get; }

        /// <summary>The cards once each in gathering order: each bonus idol's cards as the table gives them, then the bonus cards.</summary>
        private static List<CardMaster.Row> GatheredCards(ExpeditionBonusInfo bonusInfo)
        {
            List<CardMaster.Row> cards = [];
            var seen = new HashSet<int>();
            if (bonusInfo.HasIdolBonus())
            {
                foreach (var idolId in bonusInfo.GetBonusTargetIdolIds())
                {
                    cards.AddRange(CardMaster.Select("WHERE idol_id = ?", idolId).Where(card => seen.Add(card.Id)));
                }
            }

            if (bonusInfo.HasCardBonus())
            {
                foreach (var cardId in bonusInfo.GetBonusTargetCardIds().Where(seen.Add))
                {
                    cards.Add(CardMaster.Get(cardId) ?? throw new InvalidDataException($"The bonus card {cardId} has no row in m_card."));
                }
            }

            var otherWorlds = OtherWorldCardIds();
            return [.. cards.Where(card => !otherWorlds.Contains(card.Id))];
        }
    }
}
