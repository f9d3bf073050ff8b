namespace Wendrel.Structure;

/// <summary>The state of one event mission counted over the whole event.</summary>
public sealed class UserTotalEventMission : BaseUserModelElement
{
    /// <summary>The event mission.</summary>
    public int EventMissionId { get; set; }

    /// <summary>True once the mission is achieved; the client counts the mission as cleared only when true.</summary>
    public bool IsGiving { get; set; }
}
