namespace Wendrel.Structure;

/// <summary>Link flags of the outside accounts.</summary>
public sealed class LinkedInfo : IDeserializable
{
    /// <summary>The platform game service account is linked.</summary>
    public bool IsPlatformLinked { get; set; }

    /// <summary>A Norvu ID account is linked.</summary>
    public bool IsNorvuIdLinked { get; set; }

    /// <summary>A Twitter account is linked.</summary>
    public bool IsTwitterLinked { get; set; }

    /// <summary>A Facebook account is linked.</summary>
    public bool IsFacebookLinked { get; set; }

    /// <summary>A Sign in with Apple account is linked.</summary>
    public bool IsSignInWithAppleLinked { get; set; }
}
