namespace Wendrel.Structure;

/// <summary>One map mission of a stage.</summary>
public sealed class UserEventMapMission : BaseUserModelElement
{
    /// <summary>The map mission.</summary>
    public int MapMissionId { get; set; }

    /// <summary>The map event.</summary>
    public int EventMapId { get; set; }

    /// <summary>Number of the stage the mission belongs to.</summary>
    public int StageNo { get; set; }

    /// <summary>Number of the mission within the stage.</summary>
    public int MapMissionNo { get; set; }

    /// <summary>The mission is cleared.</summary>
    public bool IsCleared { get; set; }

    /// <summary>Progress count toward the mission.</summary>
    public int Count { get; set; }
}
