namespace Wendrel.Structure;

/// <summary>The result of tapping an idol on the home screen.</summary>
public sealed class SendLoveResponse : IDeserializable
{
    /// <summary>The changed parts of the user model.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>Per panel mission id, the number of rewards that can now be received.</summary>
    public Dictionary<int, int>? PanelMissionEnableRewardDict { get; set; }
}
