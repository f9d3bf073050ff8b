/*
 * Numbers four purchase stages from button tap to outcome, starting at 1.
 */
namespace Tolvane.DM.Dbapi;

public enum PurchaseOperationStatus
{
    PurchaseButtonTap = 1,
    PurchaseSuccess = 2,
    PurchaseFailed = 3,
    Cancel = 4,
}
