using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>The events of the current login.</summary>
/// <remarks>Until the event data managers exist, the home and event responses' handlers fill the list themselves.</remarks>
public static class EventDM
{
    /// <summary>The score-battle events started so far, in start order.</summary>
    public static List<EventScoreBattleMasterRow> EventScoreBattleMasterRows { get; } = [];
}
