/*
 * Numbers seven ways of paying from 1, leaving 0 without a name.
 */
namespace Tolvane.DM.Dbapi;

public enum PayType
{
    SnsCoin = 1,
    BillingSnsCoin = 2,
    GachaPoint = 3,
    SuitPremiereTicket = 4,
    BillingSuitPremiereTicket = 5,
    BailoutTicket = 6,
    SubscriptionContinue = 7,
}
