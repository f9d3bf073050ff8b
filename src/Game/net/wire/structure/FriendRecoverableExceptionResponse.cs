namespace Wendrel.Structure;

/// <summary>The error body of "/friend/apply", "/friend/approve", "/friend/cancel", "/friend/remove", "/friend/searchUserId" and "/friend/searchUserName".</summary>
public sealed class FriendRecoverableExceptionResponse : IDeserializable
{
    /// <summary>Key of the message in the text dictionary to show the user; the user can correct the input and try again.</summary>
    public string? ErrorKey { get; set; }
}
