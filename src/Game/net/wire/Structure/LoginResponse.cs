namespace Wendrel.Structure;

/// <summary>The session start.</summary>
public sealed class LoginResponse : IDeserializable
{
    /// <summary>Base64 of the session key XOR the login random bytes.</summary>
    public string? SessionKey { get; set; }
}
