using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>What one draw button shows and whether it may be pressed; a snapshot of the stored list when it was built.</summary>
    public class GachaDraw
    {
        public int Id { get; set; }

        public string Name { get; set; } = string.Empty;

        public string Description { get; set; } = string.Empty;

        /// <summary>The price of this draw, discounted when a discount applies.</summary>
        public int Cost { get; set; }

        /// <summary>The discount that applies, sent with the draw so the server can tell a stale one.</summary>
        public GachaDiscountType DiscountType { get; set; }

        /// <summary>The balloons beside the button, by balloon type.</summary>
        public List<GachaBalloon> BalloonList { get; set; } = [];

        /// <summary>The rates by rarity of the bonus-ticket gacha as one line.</summary>
        public string? BonusGachaBalloonText { get; set; }

        /// <summary>The optional-rarity text of the coin-ticket gacha, with the rarity's icon.</summary>
        public string? CoinGachaBalloonText { get; set; }

        public bool IsDrawable { get; set; }

        /// <summary>The group's subscription draw can be made now.</summary>
        public bool IsDrawableSubscription { get; set; }

        /// <summary>The result screen may offer to draw again.</summary>
        public bool IsRedrawable { get; set; }
    }
}
