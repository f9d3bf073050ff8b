namespace Wendrel.Structure;

/// <summary>The user's state in the panel missions.</summary>
public sealed class FetchPanelMissionResponse : IDeserializable
{
    /// <summary>The user's state in every step; the client keeps this list in place of the one it held.</summary>
    public List<UserPanelMissionStep?>? UserPanelMissionStepList { get; set; }

    /// <summary>Ids of the selectable rewards of cleared steps; when the client asks for them, they become the values of the panel-mission step-clear notice.</summary>
    public List<int>? StepSelectableRewardIdList { get; set; }

    /// <summary>The user model after the request.</summary>
    public UserModel? UserModel { get; set; }
}
