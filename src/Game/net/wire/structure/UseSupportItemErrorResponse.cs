namespace Wendrel.Structure;

/// <summary>The error body of "/supportItem/useSupportItem".</summary>
public sealed class UseSupportItemErrorResponse : IDeserializable;
