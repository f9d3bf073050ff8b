namespace Wendrel.Structure;

/// <summary>Typed error body of "/account/getFacebookData" and "/account/linkFacebook": the outside service refused the request.</summary>
public sealed class FacebookAPIErrorResponse : IDeserializable;
