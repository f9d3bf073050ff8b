namespace Wendrel.Structure;

/// <summary>Typed error body of "/account/getTwitterData" and "/account/linkTwitter": the outside service refused the request.</summary>
public sealed class TwitterAPIErrorResponse : IDeserializable;
