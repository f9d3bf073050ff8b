namespace Wendrel.Structure;

/// <summary>The reply of a path that returns nothing.</summary>
public sealed class EmptyResponse : IDeserializable;
