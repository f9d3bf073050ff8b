namespace Wendrel.Structure;

/// <summary>Progress of one extra mission (the missions themselves come as ExtraMissionMasterRow).</summary>
public sealed class UserExtraMission : BaseUserModelElement
{
    /// <summary>The extra mission.</summary>
    public int ExtraMissionId { get; set; }

    /// <summary>Progress count.</summary>
    public int Count { get; set; }

    /// <summary>The mission is cleared.</summary>
    public bool IsClear { get; set; }

    /// <summary>Its reward has been received.</summary>
    public bool IsReward { get; set; }

    /// <summary>Flag of the reward's effect; carried and copied, not read by the client.</summary>
    public bool IsRewardEffect { get; set; }
}
