namespace Wendrel.Structure;

/// <summary>Returned by "/account/unlinkGameService".</summary>
public sealed class UnlinkGameServiceResponse : IDeserializable;
