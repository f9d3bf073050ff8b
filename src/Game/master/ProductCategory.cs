/*
 * Numbers the product categories; SalePopupMessageMaster casts its category column straight to
 * them, so the values must match the table.
 */
namespace Tolvane.DM.Dbapi;

public enum ProductCategory
{
    Item = 1,
    VirtualMoney = 2,
    LivePoint = 3,
    Other = 4,
    Subscription = 5,
}
