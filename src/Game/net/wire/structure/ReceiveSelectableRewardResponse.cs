namespace Wendrel.Structure;

/// <summary>The result of choosing one content of a selectable reward.</summary>
public sealed class ReceiveSelectableRewardResponse : IDeserializable
{
    /// <summary>The user model after the request.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>The whole current list of extra missions; the client keeps it, sorted by DisplayPriority ascending, in place of the one it held.</summary>
    public List<ExtraMissionMasterRow?>? ExtraMissionRows { get; set; }
}
