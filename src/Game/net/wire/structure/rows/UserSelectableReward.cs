namespace Wendrel.Structure;

/// <summary>The choice the user made for one selectable reward ("/selectableReward/receive").</summary>
public sealed class UserSelectableReward : BaseUserModelElement
{
    /// <summary>Selectable reward master id; the map key.</summary>
    public int SelectableRewardId { get; set; }

    /// <summary>Reward contents master id of the chosen reward; it also decides which rewards later selectable rewards that depend on this one offer.</summary>
    public int RewardContentId { get; set; }
}
