using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>The section of one rarity of one pool, for all idols or one: [idol name,] rarity heading, cards, gap.</summary>
    public class DropRateDialogRarityContents
    {
        /// <summary>A section of the group's normal pool.</summary>
        /// <inheritdoc cref="DropRateDialogRarityContents(Dictionary{int, CardMaster.Row}, List{Wendrel.Structure.GachaCard?}?, List{GachaRarity?}?, GachaRarity, int)"/>
        public DropRateDialogRarityContents(Dictionary<int, CardMaster.Row> cards, Wendrel.Structure.GachaGroup group, GachaRarity rarity, int idolId)
            : this(cards, group?.GachaCardList, group?.GachaRarityList, rarity, idolId)
        {
        }

        /// <exception cref="InvalidDataException">The rarity has no setting row, or an idol shown has no master row.</exception>
        public DropRateDialogRarityContents(Dictionary<int, CardMaster.Row> cards, List<Wendrel.Structure.GachaCard?>? cardList, List<GachaRarity?>? rarityList, GachaRarity rarity, int idolId)
            : this(new DropRateRows(cards), cardList, rarityList, rarity, idolId)
        {
        }

        /// <summary>A section of a list whose other sections share its rows.</summary>
        /// <inheritdoc cref="DropRateDialogRarityContents(Dictionary{int, CardMaster.Row}, List{Wendrel.Structure.GachaCard?}?, List{GachaRarity?}?, GachaRarity, int)"/>
        internal DropRateDialogRarityContents(DropRateRows rows, List<Wendrel.Structure.GachaCard?>? cardList, List<GachaRarity?>? rarityList, GachaRarity rarity, int idolId)
        {
            ArgumentNullException.ThrowIfNull(rarity);
            var setting = RaritySetting(rarity.Rarity);
            Rarity = setting.Rarity;
            var entries = PoolCards(rows.Cards, cardList)
                .Where(pair => pair.Row.Rarity == Rarity && (idolId == 0 || pair.Row.IdolId == idolId))
                .OrderByDescending(pair => pair.Entry.DisplayPriority)
                .ThenBy(pair => pair.Row.IdolId)
                .ThenBy(pair => pair.Row.LiveAttribute)
                .ThenBy(pair => pair.Row.Id)
                .Select(pair => new GachaDropRateDialogCell(GachaDropRateDialogCell.CellType.CardDropRate, new GachaCard(rows, pair.Row, pair.Entry)))
                .ToList();
            CellList = [new(GachaDropRateDialogCell.CellType.ListTop, Text("m_gacha_card_list_rarity", setting.RarityText, entries.Count)), .. entries, new(GachaDropRateDialogCell.CellType.Space)];
            if (idolId != 0)
            {
                SelectIdolId = idolId;
                if (Rarity == Rarities(rarityList).Max(entry => entry.Rarity))
                {
                    CellList.Insert(0, new(GachaDropRateDialogCell.CellType.NoFrameListTop, GetIdolName(idolId)));
                }
            }
        }

        public CardRarity Rarity { get; }

        /// <summary>0 when the section is for all idols.</summary>
        public int SelectIdolId { get; }

        public List<GachaDropRateDialogCell> CellList { get; }

        /// <summary>The card entries of the section.</summary>
        internal int CardCount => CellList.Count(cell => cell.Type == GachaDropRateDialogCell.CellType.CardDropRate);
    }
}
