/*
 * Builds the special tab by appending up to three kinds of block to CellList: the first-draw slot,
 * the optional slots and the guarantee. The flags say which blocks are wanted, and the constructor
 * then finds the matching draw again among the group's current draws, so flags and group must
 * belong together. Each block is described as a DropRatePool and turned into cells by
 * AddDropRatePool. The filter holds a separate idol choice per section.
 */
using CellRateType = Tolvane.DM.GachaTopDM.GachaDropRateDialogCell.CellRateType;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>
    /// The special tab: the first-draw bonus slot, the optional slots and the guaranteed rarity, each with its rates
    /// and cards; empty for a group without special rates.
    /// </summary>
    public class GachaSpecialDropRateList
    {
        /// <exception cref="InvalidDataException">A rarity of a pool has no setting row, or an idol shown has no master row.</exception>
        public GachaSpecialDropRateList(Wendrel.Structure.GachaGroup group, GachaSpecialDropRateFlag flags, IReadOnlyDictionary<CellRateType, int>? filter)
        {
            ArgumentNullException.ThrowIfNull(group);
            ArgumentNullException.ThrowIfNull(flags);
            // Shared by all blocks, so the card master is read once and idol names found for one
            // block serve the next.
            var rows = new DropRateRows();
            var name = DropRateListName(group);
            var current = GetGachaStructures(group).ToList();
            if (flags.FirstSpecialCard && current.FirstOrDefault(gacha => gacha.DrawCount == FirstSpecialDrawCount && gacha.FirstTimeOptionalGachaCardId is not null) is { } first)
            {
                // This pool has no idol choice, so the None heading is the one used; the same key
                // fills the other two places.
                const string heading = "m_gacha_card_list_special_first_rality";
                AddDropRatePool(CellList, rows, new DropRatePool(
                    first.FirstTimeOptionalGachaCardList, first.OptionalGachaRarityList, Text("m_gacha_special_rality_first_rate"), (heading, heading, heading), [name]));
            }

            var optional = current.FirstOrDefault(gacha => gacha.OptionalGachaRarityList is not null);
            if (flags.SpecialOnlyCard && optional is not null)
            {
                AddDropRatePool(CellList, rows, OptionalPool(group, optional, name, CellRateType.Only, filter, "m_gacha_special_rality_only_rate", ("m_gacha_card_list_special_only_idol", "m_gacha_card_list_special_only_idol_filter", "m_gacha_card_list_special_only_rality")));
            }

            if ((flags.OptionalRarityUrCard || flags.OptionalRaritySrCard) && optional is not null)
            {
                // The flags' constructor sets at most one of the two, but their setters are
                // public; if both are true, the Ur block is the one shown.
                var pool = flags.OptionalRarityUrCard
                    ? OptionalPool(group, optional, name, CellRateType.Ur, filter, "m_gacha_special_rality_ur_rate", ("m_gacha_card_list_special_ur_idol", "m_gacha_card_list_special_ur_idol_filter", "m_gacha_card_list_special_ur_rality"))
                    : OptionalPool(group, optional, name, CellRateType.Sr, filter, "m_gacha_special_rality_sr_rate", ("m_gacha_card_list_special_sr_idol", "m_gacha_card_list_special_sr_idol_filter", "m_gacha_card_list_special_sr_rality"));
                AddDropRatePool(CellList, rows, pool);
            }

            if (flags.RarityGuaranteeCard)
            {
                AddGuarantee(group, rows, name, filter);
            }
        }

        public List<GachaDropRateDialogCell> CellList { get; } = [];

        /// <summary>
        /// The optional slots' pool: with an idol choice, the idols the gacha marks active while none is chosen, else the
        /// chosen one whether active or not.
        /// </summary>
        private static DropRatePool OptionalPool(
            Wendrel.Structure.GachaGroup group, Wendrel.Structure.Gacha gacha, string name, CellRateType rateType, IReadOnlyDictionary<CellRateType, int>? filter, string rateTitleKey, (string All, string One, string None) headings)
        {
            DropRateIdolChoice? choice = null;
            if (gacha.IsOptionalSelectIdolGacha)
            {
                var chosen = ChosenIdol(filter, rateType);
                var selectable = (gacha.SelectIdolList ?? []).OfType<Wendrel.Structure.GachaSelectIdol>();
                // With 0 chosen the active idols get sections; with 7 chosen, idol 7 alone does.
                // An id missing from the draw's list leaves no idols, so the block keeps its
                // filter, rates and heading but has no card sections.
                var idols = chosen < 1 ? selectable.Where(idol => idol.IsActive) : selectable.Where(idol => idol.IdolId == chosen);
                // The filter offers the group's idols, while the sections come from the draw's own
                // list, so an idol can be offered without showing at first.
                choice = new DropRateIdolChoice(group.GachaSelectIdolList ?? [], rateType, chosen, [.. idols.Select(idol => idol.IdolId)]);
            }

            return new DropRatePool(
                gacha.OptionalGachaCardList,
                gacha.OptionalGachaRarityList,
                Text(rateTitleKey),
                headings,
                [name],
                choice);
        }

        /// <summary>The guaranteed rarity with the player's limit; left out, and logged, while the player has no guarantee row of the group.</summary>
        private void AddGuarantee(Wendrel.Structure.GachaGroup group, DropRateRows rows, string name, IReadOnlyDictionary<CellRateType, int>? filter)
        {
            // The limit is the player's own, not the group's, so the player's rows must be loaded
            // before this list is built. Blocks already added stay.
            if (WendrelDM.UserDM.UserGachaGuaranteedRarityById.GetValueOrDefault(group.Id) is not { } guarantee)
            {
                TnLogger.Warn($"The gacha group {group.Id} guarantees a rarity but the player has no guarantee row of it; its guaranteed rates are left out.");
                return;
            }

            // LimitCount appears twice: in the rate title, and in the heading as its second
            // argument. The heading's arguments are then the name, the limit and the card count,
            // followed by the idol's name and the cards shown when one is chosen; the three
            // heading texts depend on that order.
            AddDropRatePool(CellList, rows, new DropRatePool(
                group.GuaranteedGachaCardList,
                group.GuaranteedGachaRarityList,
                Text("m_gacha_special_rality_guarantee_rate", guarantee.LimitCount),
                ("m_gacha_card_list_special_guarantee_idol", "m_gacha_card_list_special_guarantee_idol_filter", "m_gacha_card_list_special_guarantee_rality"),
                [name, guarantee.LimitCount],
                GroupIdolChoice(group, CellRateType.Guaranteed, filter)));
        }
    }
}
