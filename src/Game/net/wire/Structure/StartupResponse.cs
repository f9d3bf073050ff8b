namespace Wendrel.Structure;

/// <summary>A new account.</summary>
public sealed class StartupResponse : IDeserializable
{
    public int UserId { get; set; }

    /// <summary>Base64 of the password XOR the start-up random bytes.</summary>
    public string? AuthorizationKey { get; set; }
}
