namespace Tolvane.DM.Dbapi;

/// <summary>Why the server logged a change of an info trigger.</summary>
public enum InfoTriggerLogReason
{
    Add = 1,
    Read = 2,
    Limit = 3,
}
