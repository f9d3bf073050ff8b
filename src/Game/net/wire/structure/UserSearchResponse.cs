namespace Wendrel.Structure;

/// <summary>The reply of "/friend/searchUserId" and "/friend/searchUserName".</summary>
public sealed class UserSearchResponse : IDeserializable
{
    /// <summary>Players found.</summary>
    public List<OtherUser?>? UserSearchList { get; set; }
}
