namespace Wendrel.Structure;

/// <summary>One square of a panel, keyed by the square mission master id.</summary>
public sealed class UserPanelSquareMission : BaseUserModelElement
{
    /// <summary>The square mission.</summary>
    public int PanelSquareMissionId { get; set; }

    /// <summary>Progress count, shown against the square's condition.</summary>
    public int Count { get; set; }

    /// <summary>The square is cleared.</summary>
    public bool IsClear { get; set; }

    /// <summary>The square's reward has been received.</summary>
    public bool IsReward { get; set; }

    /// <summary>Flag of the reward's effect; carried and copied, not read by the client.</summary>
    public bool IsRewardEffect { get; set; }
}
