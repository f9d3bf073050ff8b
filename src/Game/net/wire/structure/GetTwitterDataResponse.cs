namespace Wendrel.Structure;

/// <summary>The reply of "/account/getTwitterData".</summary>
public sealed class GetTwitterDataResponse : IDeserializable
{
    /// <summary>The game account linked to the outside account; null when no game account is linked to it.</summary>
    public GetTwitterDataResponseData? Data { get; set; }
}
