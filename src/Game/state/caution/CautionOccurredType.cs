namespace Tolvane.DM.Dbapi;

/// <summary>Where a server caution occurred.</summary>
public enum CautionOccurredType
{
    Authenticate = 1,
    Loggin = 2,
    Billing = 3,
    Home = 4,
}
