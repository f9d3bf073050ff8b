using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>A card of the bonus-card dialog: its idol, its attribute's icon and its name.</summary>
    public sealed class BonusCardInfo
    {
        /// <exception cref="InvalidDataException">The card's idol has no row.</exception>
        public BonusCardInfo(CardMaster.Row card)
        {
            ArgumentNullException.ThrowIfNull(card);
            var idol = IdolMaster.Get(card.IdolId) ?? throw new InvalidDataException($"The card {card.Id} names the idol {card.IdolId}, which has no row in m_idol.");
            CardDisplayName = ExpeditionDM.Text("ui_View_Expedition_BonusCardDialog_CardCell_Format", idol.Name, AttributeTag(card.LiveAttribute), card.Name);
        }

        public string CardDisplayName { get; }

        private static string AttributeTag(LiveAttribute attribute) => attribute switch
        {
            LiveAttribute.Attribute1 => "inline_element_star_l",
            LiveAttribute.Attribute2 => "inline_element_shine_l",
            _ => "inline_element_dream_l",
        };
    }
}
