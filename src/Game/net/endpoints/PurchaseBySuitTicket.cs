using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class PurchaseBySuitTicket : Rule<PurchaseBySuitTicketRequest, UserModelResponse>
{
    public override string Path => "/shop/purchaseBySuitTicket";
}
