namespace Wendrel.Structure;

/// <summary>The reply of "/account/getSignInWithAppleData".</summary>
public sealed class GetSignInWithAppleDataResponse : IDeserializable
{
    /// <summary>The game account linked to the outside account; null when no game account is linked to it.</summary>
    public GetSignInWithAppleDataResponseData? Data { get; set; }
}
