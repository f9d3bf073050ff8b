namespace Wendrel;

/// <summary>The request of the endpoints without a request record; it is never encoded.</summary>
public sealed class EmptyRequest : ISerializable;
