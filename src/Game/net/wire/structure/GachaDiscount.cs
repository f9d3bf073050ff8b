using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>A discounted price of a draw.</summary>
public sealed class GachaDiscount : IDeserializable
{
    /// <summary>Kind of discount: Undiscounted (0), PerDay (1), OnlyOne (2), Subscription (3); the draw request sends back the kind the user drew with.</summary>
    public GachaDiscountType DiscountType { get; set; }

    /// <summary>Discounted price of one draw; 0 makes the draw free.</summary>
    public int Cost { get; set; }

    /// <summary>The discount applies now.</summary>
    public bool IsEnabled { get; set; }
}
