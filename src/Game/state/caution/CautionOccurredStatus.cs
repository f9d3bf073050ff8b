/*
 * Numbers the reactions that CautionDM picks from a caution's kind and where it occurred.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The caution reaction to show.</summary>
public enum CautionOccurredStatus
{
    WarningDefault = 1,
    BanDefault = 2,
    BillingWarningHome = 3,
    BillingWarningShop = 4,
    BillingRestrictionShop = 5,
    AccountDeleteApply = 6,
    AccountDeleteFinish = 7,
}
