/*
 * Builds the rules tab in one pass of the constructor, appending cells in the order shown: the
 * title, the lottery rule, the limits, then the notes that apply. The group's current draws decide
 * the bonus notes, while the flags, which must be built from the same group beforehand, decide the
 * special-slot notes. Limitation returns its text together with a once mark, which the step-up
 * note needs later to choose its wording. The finished list is read from CellList.
 */
using System.Text;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>The rules tab: the group's name, the lottery rule, its limits and the notes on bonuses, step-ups and special slots.</summary>
    public class GachaDropDescription
    {
        public GachaDropDescription(Wendrel.Structure.GachaGroup group, GachaSpecialDropRateFlag flags)
        {
            ArgumentNullException.ThrowIfNull(group);
            ArgumentNullException.ThrowIfNull(flags);
            var current = GetGachaStructures(group).ToList();
            CellList.Add(new(GachaDropRateDialogCell.CellType.Title, group.GachaVisual?.DialogName ?? group.GachaVisual?.Name ?? string.Empty));
            Describe("m_gacha_lottery_rule", Text("m_gacha_lottery_rule_description"));
            var (limitation, once) = Limitation(group, current);
            // With no limit the text is empty and the whole section is left out; TrimEnd drops the
            // line break that ends the last line.
            if (limitation.Length > 0)
            {
                Describe("m_gacha_limitation", limitation.TrimEnd());
            }

            // One draw that qualifies is enough, and the note appears once however many do.
            if (current.Any(gacha => gacha.CanGainBonusPoint))
            {
                Describe("ui_gacha_drop_bonus_point_title", Text("ui_gacha_drop_bonus_point_description"));
            }

            if (current.Any(gacha => gacha.CanGainBailoutTicket))
            {
                Describe("ui_gacha_drop_bailout_ticket_title", Text("ui_gacha_drop_bailout_ticket_description"));
            }

            if (flags.RarityGuaranteeCard)
            {
                Describe("m_gacha_rarity_guarantee", Text("m_gacha_rarity_guarantee_description"));
            }

            if (group.GachaStepup is { IsResetStep: true } stepup)
            {
                // DefaultIfEmpty makes Max give 0 for a step-up without steps, where an empty
                // sequence would throw.
                var last = Steps(stepup).Select(step => step.Step).DefaultIfEmpty().Max();
                Describe("ui_gacha_drop_stepup_title_1", Text(once ? "ui_gacha_drop_stepup_description_1" : "ui_gacha_drop_stepup_description_1_2", current.FirstOrDefault()?.Name, last, stepup.Count));
            }

            // The same pick as in GachaSpecialDropRateFlag, so the flags and the numbers in the
            // text describe the same draw. A list that is present but empty also counts.
            var optional = current.FirstOrDefault(gacha => gacha.OptionalGachaRarityList is not null);
            if ((flags.SpecialOnlyCard || flags.IdolSelectSpecialOnlyCard) && optional is not null)
            {
                Describe("ui_gacha_drop_optional_card_title", Text("ui_gacha_drop_optional_card_description_1", optional.Name, optional.DrawCount, optional.OptionalCount).TrimEnd());
            }

            if (flags.IdolSelectSpecialCard && optional is not null)
            {
                AddIdolSelectSlot(optional);
            }

            if (flags.FirstSpecialCard)
            {
                Describe("ui_gacha_drop_first_time_optional_card_title", Text("ui_gacha_drop_first_time_optional_card"));
            }

            CellList.Add(new(GachaDropRateDialogCell.CellType.Space));
        }

        public List<GachaDropRateDialogCell> CellList { get; } = [];

        /// <summary>The limitation lines (end, discount, draw limit, paid coins only) and whether the step-up's limited draw is once only.</summary>
        private static (string Text, bool Once) Limitation(Wendrel.Structure.GachaGroup group, List<Wendrel.Structure.Gacha> current)
        {
            var lines = new StringBuilder();
            void Line(string text) => lines.Append(text).Append('\n');
            if (group.EndLimit is { } endLimit)
            {
                // Whole days, rounded down: 200,000 seconds give 2, and less than a day gives 0.
                Line(Text("m_gacha_limitation_time_description", endLimit / SecondsPerDay));
            }

            if (current.FirstOrDefault(gacha => gacha.GachaDiscount is { Cost: > 0 }) is { } discounted)
            {
                Line(Text(discounted.GachaDiscount!.DiscountType == GachaDiscountType.OnlyOne ? "m_gacha_limitation_discount_only_one_description" : "m_gacha_limitation_discount_per_day_description", discounted.Name));
            }

            var once = false;
            if (group.GachaStepup is { } stepup)
            {
                // A step-up group is judged by its first draw with a total limit, looked for in
                // Gachas(group) rather than in the current draws; a daily limit adds no line here.
                if (Gachas(group).FirstOrDefault(gacha => gacha.GachaLimit?.TotalCount is not null) is { } limited)
                {
                    var last = Steps(stepup).Select(step => step.Step).DefaultIfEmpty().Max();
                    var total = limited.GachaLimit!.TotalCount!.Value;
                    // With a reset the total is multiplied by the steps; without one, the steps
                    // before the last count once and the last counts total times. For 5 steps and
                    // a total of 3 that gives 15, or 5 + 3 - 1 = 7.
                    Line(Text("m_gacha_limitation_limit_per_total_description", limited.Name, stepup.IsResetStep ? last * total : last + total - 1));
                    once = total == 1;
                }
            }
            else if (current.FirstOrDefault(gacha => gacha.GachaLimit is not null) is { GachaLimit: { } limit } limited)
            {
                // A daily limit wins over a total one when the draw has both.
                Line(limit.DayCount is { } perDay
                    ? Text("m_gacha_limitation_limit_per_day_description", limited.Name, perDay)
                    : Text("m_gacha_limitation_limit_per_total_description", limited.Name, limit.TotalCount));
            }

            // One current draw with another payment type, or with none, is enough to drop this
            // line.
            if (current.All(gacha => gacha.GachaPay?.PayType == PayType.BillingSnsCoin))
            {
                Line(Text("m_gacha_limitation_limit_billing_description", LocaleDM.GetText("item", MConstant.SnsCoinInlineImageTagDicKey)));
            }

            return (lines.ToString(), once);
        }

        /// <summary>The idol-select slot's note by its lowest optional rarity; none below <see cref="CardRarity.Rare"/>, which has no texts.</summary>
        private void AddIdolSelectSlot(Wendrel.Structure.Gacha gacha)
        {
            // The lowest rarity picks the texts, so a slot of SuperRare and UltraRare uses the _sr
            // keys. An empty rarity list falls back to the enum's default value instead of
            // throwing.
            var keys = OptionalRarities(gacha).DefaultIfEmpty().Min() switch
            {
                CardRarity.Rare => ("ui_gacha_drop_select_idol_optional_card_title_r", "ui_gacha_drop_select_idol_all_card_description_r", "ui_gacha_drop_select_idol_optional_card_description_r"),
                CardRarity.SuperRare => ("ui_gacha_drop_select_idol_optional_card_title_sr", "ui_gacha_drop_select_idol_all_card_description_sr", "ui_gacha_drop_select_idol_optional_card_description_sr"),
                CardRarity.UltraRare => ("ui_gacha_drop_select_idol_optional_card_title_ur", "ui_gacha_drop_select_idol_all_card_description_ur", "ui_gacha_drop_select_idol_optional_card_description_ur"),
                _ => ((string Title, string AllCards, string OptionalCards)?)null,
            };
            if (keys is not var (title, allCards, optionalCards))
            {
                return;
            }

            var (optional, draw) = (gacha.OptionalCount, gacha.DrawCount);
            // The two texts take their numbers in different orders: for 1 slot in 10 draws the
            // first gets 10 and 1, the second gets 1 and the 9 draws left.
            var text = gacha.IsSelectedIdolOnly ? Text(allCards, draw, optional) : Text(optionalCards, optional, draw - optional);
            CellList.Add(new(GachaDropRateDialogCell.CellType.Description, Text(title, optional, draw), text.TrimEnd()));
        }

        private void Describe(string titleKey, string description) => CellList.Add(new(GachaDropRateDialogCell.CellType.Description, Text(titleKey), description));
    }
}
