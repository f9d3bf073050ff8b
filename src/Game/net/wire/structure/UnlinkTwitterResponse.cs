namespace Wendrel.Structure;

/// <summary>Returned by "/account/unlinkTwitter".</summary>
public sealed class UnlinkTwitterResponse : IDeserializable;
