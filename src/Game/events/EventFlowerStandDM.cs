using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The current flower-stand event.</summary>
public static class EventFlowerStandDM
{
    /// <summary>The id of the current (latest started) flower-stand event; 0 when there is none.</summary>
    public static int GetFlowerStandEventId() => EventDM.EventFlowerStandMasterRows.LastOrDefault()?.Id ?? 0;
}
