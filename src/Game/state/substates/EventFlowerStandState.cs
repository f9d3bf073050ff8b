namespace Wendrel;

/// <summary>The flower-stand event in view; -1 while none is chosen, with the row of the id last looked up.</summary>
public sealed class EventFlowerStandState
{
    public int EventID { get; set; } = -1;

    public Tolvane.DM.EventFlowerStandMasterRow? EventFlowerStandMasterRow { get; set; }

    public void ClearCache()
    {
        EventID = -1;
        EventFlowerStandMasterRow = null;
    }
}
