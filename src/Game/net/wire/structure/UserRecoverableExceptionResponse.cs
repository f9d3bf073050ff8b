namespace Wendrel.Structure;

/// <summary>The error body of "/deck/saveDeckName" and "/user/setProfile",.</summary>
public sealed class UserRecoverableExceptionResponse : IDeserializable
{
    /// <summary>Key of the message in the text dictionary to show the user; the user can correct the input and try again.</summary>
    public string? ErrorKey { get; set; }
}
