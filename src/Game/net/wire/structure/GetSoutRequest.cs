namespace Wendrel.Structure;

/// <summary>The request of the service check; it has no fields.</summary>
public sealed class GetSoutRequest : ISerializable;
