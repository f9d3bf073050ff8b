namespace Wendrel.Structure;

/// <summary>The request that starts a session.</summary>
public sealed class LoginRequest(int userId, int authCount, string? mask) : ISerializable
{
    public int UserId { get; set; } = userId;

    /// <summary>The login counter after its increment.</summary>
    public int AuthCount { get; set; } = authCount;

    /// <summary>Base64 of the 32 login random bytes encrypted with the server's public key.</summary>
    public string? Mask { get; set; } = mask;
}
