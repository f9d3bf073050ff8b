using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>One card line of a drop-rate list: the idol, attribute and card name, and the rate as the server wrote it.</summary>
    public class GachaCard
    {
        /// <summary>A line alone: it needs no card rows, only its idol's.</summary>
        /// <exception cref="InvalidDataException">The card's idol has no master row.</exception>
        public GachaCard(CardMaster.Row card, Wendrel.Structure.GachaCard entry)
            : this(new DropRateRows([]), card, entry)
        {
        }

        /// <summary>A line of a list whose rows are read once for all its lines.</summary>
        /// <exception cref="InvalidDataException">The card's idol has no master row.</exception>
        internal GachaCard(DropRateRows rows, CardMaster.Row card, Wendrel.Structure.GachaCard entry)
        {
            ArgumentNullException.ThrowIfNull(card);
            ArgumentNullException.ThrowIfNull(entry);
            CardName = rows.CardLineName(card, AttributeIconTag(card.LiveAttribute));
            CardRate = entry.Rate ?? string.Empty;
        }

        public string CardName { get; set; }

        /// <summary>A finished text, not a number.</summary>
        public string CardRate { get; set; }

        private static string AttributeIconTag(LiveAttribute attribute) => attribute switch
        {
            LiveAttribute.Attribute1 => "inline_element_star_l",
            LiveAttribute.Attribute2 => "inline_element_shine_l",
            _ => "inline_element_dream_l",
        };
    }
}
