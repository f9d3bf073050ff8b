namespace Wendrel.Structure;

/// <summary>The reply of "/account/getFacebookData".</summary>
public sealed class GetFacebookDataResponse : IDeserializable
{
    /// <summary>The game account linked to the outside account; null when no game account is linked to it.</summary>
    public GetFacebookDataResponseData? Data { get; set; }
}
