using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>What a draw is paid with.</summary>
public sealed class GachaPay : IDeserializable
{
    /// <summary>Kind of payment; draws use SnsCoin (1: free and paid premium coins alike), BillingSnsCoin (2: paid premium coins only), GachaPoint (3) and SubscriptionContinue (7).</summary>
    public PayType PayType { get; set; }

    /// <summary>For GachaPoint: id of the gacha point spent (the user's UserGachaPoint row of that id); for SubscriptionContinue: the GachaPointId of a GachaPointSubscription; null for the coin kinds.</summary>
    public int? PayId { get; set; }
}
