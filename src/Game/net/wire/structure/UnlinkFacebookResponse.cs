namespace Wendrel.Structure;

/// <summary>Returned by "/account/unlinkFacebook".</summary>
public sealed class UnlinkFacebookResponse : IDeserializable;
