namespace Wendrel.Structure;

/// <summary>The user's state in one step of a panel mission.</summary>
public sealed class UserPanelMissionStep : IDeserializable
{
    /// <summary>The panel mission.</summary>
    public int PanelMissionId { get; set; }

    /// <summary>The step.</summary>
    public int Step { get; set; }

    /// <summary>Number of completed lines of squares in the step; a line reward is earned when this reaches the reward's required line count.</summary>
    public int LineCount { get; set; }

    /// <summary>The step's all-clear reward has been received; the step counts as complete.</summary>
    public bool IsAllClearReward { get; set; }
}
