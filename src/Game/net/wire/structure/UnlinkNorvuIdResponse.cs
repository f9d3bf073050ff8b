namespace Wendrel.Structure;

/// <summary>Returned by "/account/unlinkNorvuId"; typed error body NorvuIdAPIErrorResponse.</summary>
public sealed class UnlinkNorvuIdResponse : IDeserializable;
