namespace Wendrel.Structure;

/// <summary>The user's state in one panel mission.</summary>
public sealed class UserPanelMission : BaseUserModelElement
{
    /// <summary>The panel mission (panel mission master id).</summary>
    public int PanelMissionId { get; set; }

    /// <summary>The step (panel) the user is on.</summary>
    public int CurrentStep { get; set; }

    /// <summary>Every step is cleared; the panel mission counts as completed.</summary>
    public bool IsAllClear { get; set; }
}
