using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The purchase was refused.</summary>
public sealed class PurchaseByMemorialBangleFailResponse : IDeserializable
{
    /// <summary>The changed parts of the user model; the client applies them although the purchase failed.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>Why: EndOfSale (1), MonthlyReset (2) or ShortageMemorialBangle (3); each gives its own failure message.</summary>
    public PurchaseFailType PurchaseFailType { get; set; }
}
