using CellRateType = Tolvane.DM.GachaTopDM.GachaDropRateDialogCell.CellRateType;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>The normal tab: the group's rarity rates and every card of its pool with its rate, by rarity (and idol).</summary>
    public class GachaNormalDropRateList
    {
        /// <exception cref="InvalidDataException">A rarity of the pool has no setting row, or an idol shown has no master row.</exception>
        public GachaNormalDropRateList(Wendrel.Structure.GachaGroup group, IReadOnlyDictionary<CellRateType, int>? filter)
        {
            ArgumentNullException.ThrowIfNull(group);
            AddDropRatePool(CellList, new DropRateRows(), new DropRatePool(
                group.GachaCardList,
                group.GachaRarityList,
                Text("m_gacha_rarity_rate"),
                ("m_gacha_card_list_idol", "m_gacha_card_list_idol_filter", "m_gacha_card_list_rality"),
                [DropRateListName(group)],
                GroupIdolChoice(group, CellRateType.Normal, filter)));
        }

        public List<GachaDropRateDialogCell> CellList { get; } = [];
    }

    /// <summary>The choice among the group's idols of an idol-select group: every idol with none chosen, else the chosen one.</summary>
    internal static DropRateIdolChoice? GroupIdolChoice(Wendrel.Structure.GachaGroup group, CellRateType rateType, IReadOnlyDictionary<CellRateType, int>? filter)
    {
        if (!group.IsSelectIdolGacha)
        {
            return null;
        }

        var idols = group.GachaSelectIdolList ?? [];
        var chosen = ChosenIdol(filter, rateType);
        return new DropRateIdolChoice(idols, rateType, chosen, chosen < 1 ? idols : idols.Where(idol => idol == chosen));
    }
}
