using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>One card line of a drop-rate list: the idol, attribute and card name, and the rate as the server wrote it.</summary>
    public class GachaCard
    {
        /// <exception cref="InvalidDataException">The card's idol has no master row.</exception>
        public GachaCard(CardMaster.Row card, Wendrel.Structure.GachaCard entry)
        {
            ArgumentNullException.ThrowIfNull(card);
            ArgumentNullException.ThrowIfNull(entry);
            CardName = Text("ui_View_Gacha_GachaCard_info", Idol(card.IdolId).Name, AttributeIconTag(card.LiveAttribute), card.Name);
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
