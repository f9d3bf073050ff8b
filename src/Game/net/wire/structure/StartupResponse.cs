namespace Wendrel.Structure;

/// <summary>A new account.</summary>
public sealed class StartupResponse : IDeserializable
{
    /// <summary>Id of the new user.</summary>
    public int UserId { get; set; }

    /// <summary>The account password, masked: Base64 text of the password exclusive-ored byte by byte with the 32 random bytes that the client sent, encrypted, as the start-up request's mask; unmasked, it forms the client's credentials together with UserId.</summary>
    public string? AuthorizationKey { get; set; }
}
