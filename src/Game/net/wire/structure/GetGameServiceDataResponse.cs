namespace Wendrel.Structure;

/// <summary>The reply of "/account/getGameServiceData".</summary>
public sealed class GetGameServiceDataResponse : IDeserializable
{
    /// <summary>The game account linked to the outside account; null when no game account is linked to it.</summary>
    public GetGameServiceDataResponseData? Data { get; set; }
}
