using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ReadExpiredBailoutInfo : Rule<ReadExpiredBailoutInfoRequest, ReadExpiredBailoutInfoResponse>
{
    public override string Path => "/infoTrigger/readExpiredBailoutInfo";
}
