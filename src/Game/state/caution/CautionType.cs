namespace Tolvane.DM.Dbapi;

/// <summary>The kind of a server caution.</summary>
public enum CautionType
{
    Warning = 1,
    Ban = 2,
    BillingWarning = 3,
    BillingRestriction = 4,
    AccountDeleteApply = 5,
    AccountDeleteFinish = 6,
}
