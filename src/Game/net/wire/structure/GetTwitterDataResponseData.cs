namespace Wendrel.Structure;

/// <summary>The game account linked to the Twitter account.</summary>
public sealed class GetTwitterDataResponseData : IDeserializable, ILinkedAccount
{
    /// <summary>User id of the linked game account.</summary>
    public int UserId { get; set; }

    /// <summary>That account's password, masked: Base64 text of the password exclusive-ored byte by byte with the 32 random bytes that the client sent, encrypted, as the look-up request's mask; unmasked, it and UserId become the client's credentials after a data recovery.</summary>
    public string? AuthorizationKey { get; set; }

    /// <summary>Player name of the linked account.</summary>
    public string? Name { get; set; }

    /// <summary>Player level of the linked account.</summary>
    public int Rank { get; set; }

    /// <summary>Last login of the linked account, Unix seconds (shown in local time).</summary>
    public long LastLoginAt { get; set; }

    /// <summary>Free premium currency held by the linked account.</summary>
    public int FreeSnsCoin { get; set; }

    /// <summary>Paid premium currency held by the linked account.</summary>
    public int PaymentSnsCoin { get; set; }
}
