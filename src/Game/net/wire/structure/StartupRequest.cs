namespace Wendrel.Structure;

/// <summary>The request that creates an account.</summary>
public sealed class StartupRequest(string? mask, string? resemaraDetectionIdentifier, int timeDifference) : ISerializable
{
    /// <summary>Base64 of the 32 start-up random bytes encrypted with the server's public key.</summary>
    public string? Mask { get; set; } = mask;

    public string? ResemaraDetectionIdentifier { get; set; } = resemaraDetectionIdentifier;

    /// <summary>The offset from UTC, in seconds, of the device's time zone at local 2017-01-01 00:00:00.</summary>
    public int TimeDifference { get; set; } = timeDifference;
}
