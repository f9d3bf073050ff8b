namespace Wendrel.Structure;

/// <summary>The rewards received for a panel mission.</summary>
public sealed class ReceivePanelMissionRewardResponse : IDeserializable
{
    /// <summary>Rewards of the squares received now.</summary>
    public List<Item?>? SquareRewardList { get; set; }

    /// <summary>Rewards of the completed lines received now; the client shows square rewards first, then line rewards.</summary>
    public List<Item?>? LineRewardList { get; set; }

    /// <summary>Ids of the rewards of steps cleared by this request, added to the values of the panel-mission step-clear notice.</summary>
    public List<int>? StepRewardIdList { get; set; }

    /// <summary>The user's state in every step after the request.</summary>
    public List<UserPanelMissionStep?>? UserPanelMissionStepList { get; set; }

    /// <summary>The user model after the request.</summary>
    public UserModel? UserModel { get; set; }
}
