namespace Wendrel.Structure;

/// <summary>Typed error body of "/account/getTwitterData" and "/account/linkTwitter": as for Facebook.</summary>
public sealed class TwitterAPIErrorResponse : IDeserializable;
