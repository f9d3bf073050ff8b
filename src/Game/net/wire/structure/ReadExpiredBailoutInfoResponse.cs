namespace Wendrel.Structure;

/// <summary>The reply of "/infoTrigger/readExpiredBailoutInfo".</summary>
public sealed class ReadExpiredBailoutInfoResponse : IDeserializable;
