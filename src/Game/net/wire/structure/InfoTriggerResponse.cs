namespace Wendrel.Structure;

/// <summary>The user's pending info triggers after one was read.</summary>
public sealed class InfoTriggerResponse : IDeserializable
{
    /// <summary>The remaining triggers; replaces the client's list.</summary>
    public List<UserInfoTrigger?>? UserInfoTriggerList { get; set; }
}
