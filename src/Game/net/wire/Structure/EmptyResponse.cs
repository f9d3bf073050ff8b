namespace Wendrel.Structure;

/// <summary>The answer of endpoints that return nothing.</summary>
public sealed class EmptyResponse : IDeserializable;
