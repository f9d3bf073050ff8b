using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A discounted price of a draw.</summary>
public class GachaDiscount(Wendrel.Structure.GachaDiscount discount)
{
    public GachaDiscountType DiscountType { get; set; } = discount.DiscountType;

    /// <summary>The discounted price; 0 for a free draw.</summary>
    public int Cost { get; set; } = discount.Cost;

    /// <summary>The discount can be used now.</summary>
    public bool IsEnabled { get; set; } = discount.IsEnabled;
}
