namespace Tolvane.DM.Dbapi;

/// <summary>The tabs of the user item list; the value is also the tab's index.</summary>
public enum ItemListTabType
{
    Billing = 0,
    Nurture = 1,
    Support = 2,
    Other = 3,
}
