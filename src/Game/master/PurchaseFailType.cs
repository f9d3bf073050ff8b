/*
 * Numbers three reasons for a failed purchase, starting at 1.
 */
namespace Tolvane.DM.Dbapi;

public enum PurchaseFailType
{
    EndOfSale = 1,
    MonthlyReset = 2,
    ShortageMemorialBangle = 3,
}
