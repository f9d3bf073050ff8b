namespace Wendrel.Structure;

/// <summary>The reply of "/supportItem/useSupportItem".</summary>
public sealed class UseSupportItemResponse : IDeserializable
{
    /// <summary>The changed parts of the user model, merged before the caller's success handler runs.</summary>
    public UserModel? UserModel { get; set; }
}
