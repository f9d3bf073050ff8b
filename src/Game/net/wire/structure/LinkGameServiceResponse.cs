namespace Wendrel.Structure;

/// <summary>Returned by "/account/linkGameService" and by "/account/linkOnStartUpGameService" (the link made automatically at start-up).</summary>
public sealed class LinkGameServiceResponse : IDeserializable;
