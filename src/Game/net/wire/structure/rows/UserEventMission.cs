namespace Wendrel.Structure;

/// <summary>Progress of one event mission.</summary>
public sealed class UserEventMission : BaseUserModelElement
{
    /// <summary>The event mission.</summary>
    public int EventMissionId { get; set; }

    /// <summary>Progress count.</summary>
    public int Count { get; set; }
}
