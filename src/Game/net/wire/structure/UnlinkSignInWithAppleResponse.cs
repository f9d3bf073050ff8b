namespace Wendrel.Structure;

/// <summary>Returned by "/account/unlinkSignInWithApple".</summary>
public sealed class UnlinkSignInWithAppleResponse : IDeserializable;
