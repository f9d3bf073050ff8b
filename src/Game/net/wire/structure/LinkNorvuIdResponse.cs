namespace Wendrel.Structure;

/// <summary>The reply of "/account/linkNorvuId".</summary>
public sealed class LinkNorvuIdResponse : IDeserializable
{
    /// <summary>The changed parts of the user model after the link, merged into the client state.</summary>
    public UserModel? UserModel { get; set; }
}
