namespace Wendrel.Structure;

/// <summary>An extra progress count kept for a normal mission by its master id; a mission without a row counts 0.</summary>
public sealed class UserNormalMissionExtension : BaseUserModelElement
{
    /// <summary>The mission (mission master id).</summary>
    public int MissionId { get; set; }

    /// <summary>Progress count.</summary>
    public int Count { get; set; }
}
