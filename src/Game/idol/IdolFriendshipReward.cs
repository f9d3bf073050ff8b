namespace Tolvane.DM;

/// <summary>A friendship reward: the home voice set unlocked at a friendship point count.</summary>
public sealed class IdolFriendshipReward
{
    private readonly int _currentFriendship;

    /// <param name="rewardId">The reward; 0 while it is not received.</param>
    /// <param name="friendship">The point count, both the condition and the points held.</param>
    public IdolFriendshipReward(int rewardId, int friendship)
    {
        RewardId = rewardId;
        Condition = friendship;
        _currentFriendship = friendship;
        HomeVoiceMotionSetName = LocaleDM.GetText(IdolFriendshipDM.TextTag, "voice_friendship_reward", friendship) ?? string.Empty;
    }

    public int RewardId { get; set; }

    public int Condition { get; set; }

    public string HomeVoiceMotionSetName { get; set; }

    public bool IsUnlocked => _currentFriendship >= Condition;

    public bool IsUnread => IsUnlocked && RewardId == 0;
}
